namespace Quobb.Engine;

/// <summary>Where a ray or a swept sphere met a solid.</summary>
public readonly record struct SolidHit(Solid Solid, Vector3 Point, Vector3 Normal, float Distance)
{
    public Node Node => Solid.Node;
}

/// <summary>A component that hears, after each step, of the trigger contacts of the solids on its node or of its node's body.</summary>
public interface ITriggerListener
{
    void OnTriggerEntered(Solid other) { }
    void OnTriggerLeft(Solid other) { }
}

/// <summary>A shape in space, for rays, triggers and debris. Two solids touch only if one has a <see cref="FreeBody"/>.</summary>
public abstract class Solid : Component
{
    private uint? _measuredVersion;
    private Bounds _bounds;

    private protected Solid() { }

    /// <summary>Whether things pass through it, and are only reported. Rays hit it all the same.</summary>
    [Wired]
    public bool IsTrigger { get; set; }

    /// <summary>The layers whose solids it can touch.</summary>
    [Wired]
    public int Meets { get; set; } = ~0;

    /// <summary>The nearest body on its node or above.</summary>
    public FreeBody? Body => Node.GetAbove<FreeBody>();

    /// <summary>The box around it in the world.</summary>
    public Bounds Bounds
    {
        get
        {
            Refresh();
            return _bounds;
        }
    }

    /// <summary>The layer under which the physics has it listed.</summary>
    internal int FiledLayer { get; set; }

    /// <summary>The distance to the surface along a ray that starts outside, if it is within reach.</summary>
    internal abstract bool Cast(in Ray ray, float reach, out float distance, out Vector3 normal);

    /// <summary>The solid's nearest point, if one is within reach. A point inside is its own nearest.</summary>
    internal abstract bool TryNearest(Vector3 point, float reach, out Vector3 nearest);

    /// <summary>Works out the shape's place in the world, and returns the box around it.</summary>
    private protected abstract Bounds Measure();

    private protected void Refresh()
    {
        if (_measuredVersion != Node.TransformVersion)
        {
            (_bounds, _measuredVersion) = (Measure(), Node.TransformVersion);
        }
    }

    private protected void Reshape<T>(ref T setting, T value)
    {
        setting = value;
        _measuredVersion = null;
    }

    protected override void OnEnabled() => World.Current.Solids.Add(this);

    protected override void OnDisabled() => World.Current.Solids.Remove(this);
}
