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

    public bool IsOnScreen { get; private set; }

    public override void Arrange()
    {
        if (Target.IsAlive() && (Camera.OrNull() ?? Camera.Main) is { } camera)
        {
            var seen = camera.WorldToViewport(Target.Position + WorldOffset);
            IsOnScreen = seen.Z > 0f && Rect.Unit.Contains(seen.XY());
            var point = seen.Z > 0f ? seen.XY() * Host.Current.ScreenSize : new Vector2(FarOffScreen);
            Node.Position = Ui.FromScreen(point).WithZ(Node.Position.Z);
        }
    }
}
