namespace Quobb.Art;

/// <summary>How the <see cref="Rasteriser"/> looks at a model. There is no perspective.</summary>
public sealed record Shot(int Width, int Height)
{
    /// <summary>Degrees by which the view goes round the model, from its face.</summary>
    public float Yaw { get; init; }

    /// <summary>Degrees above the horizon; 90 looks straight down.</summary>
    public float Pitch { get; init; } = 12f;

    /// <summary>Degrees by which the picture is turned.</summary>
    public float Roll { get; init; }

    /// <summary>Takes the model's space to the view's (X right, Y up, Z away), in place of the three angles.</summary>
    public Quaternion? Rotation { get; init; }

    /// <summary>What the picture covers, in the view's units. Without it the model is fitted in.</summary>
    public Rect? Frame { get; init; }

    /// <summary>The width of each shape's own outline, in pixels.</summary>
    public float Outline { get; init; } = 1.3f;

    /// <summary>The width of the ink border around the whole, in pixels.</summary>
    public float Border { get; init; }

    /// <summary>Samples to a pixel, each way.</summary>
    public int Samples { get; init; } = 3;

    internal Matrix4x4 ToView =>
        Rotation is { } rotation
            ? Matrix4x4.CreateFromQuaternion(rotation)
            : Matrix4x4.CreateRotationY((180f + Yaw) * Maths.DegreesToRadians)
                * Matrix4x4.CreateRotationX(-Pitch * Maths.DegreesToRadians)
                * Matrix4x4.CreateRotationZ(Roll * Maths.DegreesToRadians);
}
