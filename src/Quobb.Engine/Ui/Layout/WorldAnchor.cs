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

    /// <summary>
    /// How far below the screen's top, in its parent's units, the node is held, so that it stays clear of what runs
    /// along the top even when a tall object reaches past it; 0 leaves it free.
    /// </summary>
    [Wired]
    public float TopMargin { get; set; }

    public bool IsOnScreen { get; private set; }

    public override void Arrange()
    {
        if (Target.IsAlive() && (Camera.OrNull() ?? Camera.Main) is { } camera)
        {
            var seen = camera.WorldToViewport(Target.Position + WorldOffset);
            IsOnScreen = seen.Z > 0f && Rect.Unit.Contains(seen.XY());
            var point = seen.Z > 0f ? seen.XY() * Host.Current.ScreenSize : new Vector2(FarOffScreen);
            var scale = Node.Parent?.Scale.XY() ?? Vector2.One;
            var position = Ui.FromScreen(point) + (ScreenOffset * scale);
            if (TopMargin > 0f && IsHeldDown(seen))
            {
                var top = Ui.FromScreen(Host.Current.ScreenSize).Y - (TopMargin * scale.Y);
                position.Y = MathF.Min(position.Y, top);
            }

            Node.Position = position.WithZ(Node.Position.Z);
        }
    }

    /// <summary>
    /// A point at most half a screen above the top is held down: the body of a tall object below it still shows.
    /// </summary>
    private static bool IsHeldDown(Vector3 seen) => seen is { Z: > 0f, X: >= 0f and <= 1f, Y: >= 0f and < 1.5f };
}
