namespace Quobb.Engine;

/// <summary>Looks along its node's Z with Y up. Screen points are pixels, and viewport points 0 to 1, from the bottom left.</summary>
public sealed class Camera : Component
{
    /// <summary>The running camera that draws to the screen first.</summary>
    public static Camera? Main => World.Current.Graphics.MainCamera;

    /// <summary>From top to bottom, in degrees.</summary>
    [Wired]
    public float FieldOfView { get; set; } = 45f;

    /// <summary>Half the height of what a parallel projection sees; 0 for perspective.</summary>
    [Wired]
    public float ParallelSize { get; set; }

    [Wired]
    public float Near { get; set; } = 0.3f;

    [Wired]
    public float Far { get; set; } = 200f;

    /// <summary>One bit for each layer that it sees.</summary>
    [Wired]
    public int LayerMask { get; set; } = ~0;

    /// <summary>Cameras draw from the lowest order to the highest.</summary>
    [Wired]
    public int Order { get; set; }

    /// <summary>What is behind everything.</summary>
    [Wired]
    public Color Background { get; set; } = Color.Hex(0x0B2545);

    /// <summary>Whether it draws over what earlier cameras drew, in place of the background.</summary>
    [Wired]
    public bool IsOverlay { get; set; }

    /// <summary>Where it draws; null for the screen.</summary>
    [Wired]
    public CameraTexture? Target { get; set; }

    [Wired]
    public PostEffects Effects { get; set; } = new();

    /// <summary>
    /// How tall its texture is shown, in pixels of a screen 720 high, so that outlines come out as wide as on the
    /// screen; 0 for a picture as tall as the screen.
    /// </summary>
    [Wired]
    public float ShownHeight { get; set; }

    public Vector2 PixelSize => Vector2.Max(Target?.Size ?? Host.Current.ScreenSize, Vector2.One);

    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>Takes the world into the camera's space, whatever the node's scale.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Node.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Node.Rotation));

    /// <summary>Takes the camera's space to X and Y from -1 to 1 and depth from 0 to 1.</summary>
    public Matrix4x4 Projection =>
        ParallelSize > 0f
            ? Matrix4x4.CreateOrthographicLeftHanded(2f * ParallelSize * Aspect, 2f * ParallelSize, Near, Far)
            : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(OpeningAngle, Aspect, Near, Far);

    private float OpeningAngle => Maths.Clamp(FieldOfView, 1f, 179f) * Maths.DegreesToRadians;

    /// <summary>Z is the distance ahead of the camera, and negative behind it.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var seen = Vector3.Transform(point, View);
        var depth = seen.Z == 0f ? 1e-6f : seen.Z;
        return ((seen.XY() / HalfSizeAt(depth) * 0.5f) + new Vector2(0.5f)).WithZ(seen.Z);
    }

    /// <inheritdoc cref="WorldToViewport"/>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * PixelSize.WithZ(1f);

    /// <param name="point">With the distance ahead of the camera as Z.</param>
    public Vector3 ViewportToWorld(Vector3 point)
    {
        var across = ((point.XY() * 2f) - Vector2.One) * HalfSizeAt(point.Z);
        return Node.Position + across.WithZ(point.Z).Rotated(Node.Rotation);
    }

    /// <inheritdoc cref="ViewportToWorld"/>
    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(point / PixelSize.WithZ(1f));

    public Ray ViewportRay(Vector2 point)
    {
        var origin = ViewportToWorld(point.WithZ(Near));
        return new Ray(origin, ViewportToWorld(point.WithZ(Near + 1f)) - origin);
    }

    public Ray ScreenRay(Vector2 point) => ViewportRay(point / PixelSize);

    /// <summary>
    /// Keeps what it sees now, to be drawn into its target when a host next draws, whether or not it is enabled. This is
    /// how a camera that only makes the odd picture works: it stays disabled, and is placed and told to render.
    /// </summary>
    public void Render()
    {
        if (Target is null)
        {
            Log.Warning($"'{Node.Path}' has no texture to render into");
            return;
        }

        World.Current.Graphics.TakeSnapshot(this, Target);
    }

    protected override void OnEnabled() => World.Current.Graphics.Cameras.Add(this);

    protected override void OnDisabled() => World.Current.Graphics.Cameras.Remove(this);

    private Vector2 HalfSizeAt(float distance) =>
        new Vector2(Aspect, 1f) * (ParallelSize > 0f ? ParallelSize : MathF.Tan(OpeningAngle / 2f) * distance);
}
