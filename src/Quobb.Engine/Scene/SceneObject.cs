namespace Quobb.Engine;

/// <summary>What nodes and components share: they can be destroyed while others still hold them.</summary>
public abstract class SceneObject
{
    private protected SceneObject() { }

    /// <summary>True once the destroy hooks have run. <c>IsAlive()</c> also covers null.</summary>
    public bool IsDestroyed { get; private protected set; }

    /// <summary>True from the moment destruction is asked for.</summary>
    public bool IsDoomed { get; private protected set; }

    /// <summary>Whether this belongs to a description rather than a scene. No hook runs on a template.</summary>
    public abstract bool IsTemplate { get; }

    private protected bool IsBeingDestroyed { get; set; }

    /// <summary>Destroys this at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsTemplate)
        {
            DestroyNow();
        }
        else if (!IsDoomed)
        {
            Doom();
            World.Current.Destruction.Add(this);
        }
    }

    /// <summary>Destroys this once the scaled seconds have passed.</summary>
    public void DestroyAfter(float seconds) => World.Current.Destruction.AddDelayed(this, seconds);

    /// <summary>Destroys this before returning.</summary>
    public abstract void DestroyNow();

    internal virtual void Doom() => IsDoomed = true;
}
