namespace Quobb.Engine;

/// <summary>Keeps a node of the interface over an object in the world.</summary>
public sealed class WorldAnchor : Layout
{
    private const float FarOffScreen = -100_000f;

    [Wired]
    public Node? Target { get; set; }

    /// <summary>The main camera when there is none.</summary>
    [Wired]
    public Camera? Camera { get; set; }

    [Wired]
    public Vector3 WorldOffset { get; set; }

    /// <summary>
    /// How far from its point the node stands, in its parent's units: a gap that stays the same on the screen however
    /// big or near the object is, where a gap in the world grows with them.
    /// </summary>
    [Wired]
    public Vector2 ScreenOffset { get; set; }

    public bool IsOnScreen { get; private set; }

    public override void Arrange()
    {
        if (Target.IsAlive() && (Camera.OrNull() ?? Camera.Main) is { } camera)
        {
            var seen = camera.WorldToViewport(Target.Position + WorldOffset);
            IsOnScreen = seen.Z > 0f && Rect.Unit.Contains(seen.XY());
            var point = seen.Z > 0f ? seen.XY() * Host.Current.ScreenSize : new Vector2(FarOffScreen);
            var offset = ScreenOffset * (Node.Parent?.Scale.XY() ?? Vector2.One);
            Node.Position = (Ui.FromScreen(point) + offset).WithZ(Node.Position.Z);
        }
    }
}
