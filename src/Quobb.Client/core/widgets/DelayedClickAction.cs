namespace Quobb.Client;

/// <summary>Does something to a target some time after each click.</summary>
public abstract class DelayedClickAction : Component, IClickListener
{
    [Wired]
    public float delayTime;

    [Wired]
    public Node target = null!;

    public void OnClick() => StartRoutine(ActLater());

    protected abstract void Act();

    private IEnumerator<Wait> ActLater()
    {
        // Menus keep working while the game is paused.
        yield return Wait.RealSeconds(delayTime);
        if (target.IsAlive())
        {
            Act();
        }
    }
}

/// <summary>Activates its target after a click.</summary>
public sealed class ActivateOnClick : DelayedClickAction
{
    protected override void Act() => target.Active = true;
}

/// <summary>Deactivates its target after a click.</summary>
public sealed class DeactivateOnClick : DelayedClickAction
{
    protected override void Act() => target.Active = false;
}

/// <summary>Destroys its target after a click.</summary>
public sealed class DestroyOnClick : DelayedClickAction
{
    public float delay => delayTime;

    protected override void Act() => target.Destroy();
}

/// <summary>Puts a copy of a template under its target after a click.</summary>
public sealed class InstantiatePrefab : DelayedClickAction
{
    [Wired]
    public Node prefab = null!;

    protected override void Act() => Ui.AddChild(target, prefab).Active = true;
}
