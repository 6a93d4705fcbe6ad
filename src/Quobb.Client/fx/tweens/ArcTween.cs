namespace Quobb.Client;

/// <summary>A tween that moves its node through the air, at a height given by a curve.</summary>
public abstract class ArcTween : Tweener
{
    [Wired]
    internal Curve m_posAnimCurve = Curve.Constant(0f);

    /// <summary>Whether <see cref="value"/> reads the position in the world. It always writes the local one.</summary>
    [Wired]
    internal bool worldSpace;

    public Vector3 value
    {
        get => worldSpace ? Node.Position : Node.LocalPosition;
        set => Node.LocalPosition = value;
    }

    public virtual void SetStartToCurrentValue() { }

    public virtual void SetEndToCurrentValue() { }

    public abstract void SetCurrentValueToStart();

    public abstract void SetCurrentValueToEnd();

    /// <summary>Plays once from the start without delay, or jumps to the end when there is no time.</summary>
    protected void Begin(float duration)
    {
        (Duration, Delay, Repeat) = (duration, 0f, TweenRepeat.Once);
        Restart();
        if (duration <= 0f)
        {
            Finish();
        }
    }
}
