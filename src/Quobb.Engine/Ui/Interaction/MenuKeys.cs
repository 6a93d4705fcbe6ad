namespace Quobb.Engine;

/// <summary>The kit's view of the keys and the gamepad. A game replaces it to block or watch them.</summary>
public class MenuKeys
{
    /// <summary>Asked exactly once a frame for each control of <see cref="Watched"/>.</summary>
    public virtual bool WentDown(Control control) => Controls.WentDown(control);

    /// <summary>Whether a key that moves the selection by leaps, such as Tab or Page Down, went down or repeats.</summary>
    public virtual bool Strikes(Key key) => Controls.Strikes(key);

    /// <summary>The direction that is held, with X to the right and Y up.</summary>
    public virtual Vector2 Heading() =>
        Controls.TappedHeading + Controls.ArrowKeys + Controls.DPad + Controls.LeftStick;

    /// <summary>Runs each frame, before the kit asks anything.</summary>
    public virtual void Poll() { }

    /// <summary>What the kit asks about. The first three confirm.</summary>
    internal static Control[] Watched { get; } =
    [
        Key.Return,
        Key.PadEnter,
        PadControl.South,
        Key.Escape,
        PadControl.East,
        PadControl.Start,
        PadControl.LeftBumper,
        PadControl.RightBumper,
    ];
}
