namespace Quobb.Engine;

/// <summary>Everything that a host must draw for one frame, already culled, sorted and batched. It is reused.</summary>
public sealed class DrawList
{
    public Vector2 ScreenSize { get; internal set; }

    /// <summary>Game time, for what shaders animate.</summary>
    public float Time { get; internal set; }

    public GraphicsSettings Settings { get; internal set; } = GraphicsSettings.Default;

    /// <summary>Pictures that cameras took earlier and no host has drawn yet, oldest first. They come before the views.</summary>
    public IReadOnlyList<Snapshot> Snapshots => PendingSnapshots;

    /// <summary>The cameras' views, in order. The interface comes after them.</summary>
    public ValueList<CameraView> Views { get; } = new();

    public ValueList<Batch> Batches { get; } = new();

    public ValueList<Instance> Instances { get; } = new();

    public ValueList<Pose> BonePoses { get; } = new();

    public ValueList<UiCommand> UiCommands { get; } = new();

    /// <summary>Four to a quad.</summary>
    public ValueList<UiVertex> UiVertices { get; } = new();

    /// <summary>Kept from frame to frame, unlike the rest.</summary>
    internal List<Snapshot> PendingSnapshots { get; } = [];

    internal void Clear()
    {
        Views.Clear();
        Batches.Clear();
        Instances.Clear();
        BonePoses.Clear();
        UiCommands.Clear();
        UiVertices.Clear();
    }
}

/// <summary>What one camera sees, and what the sun sees for its shadows. The ranges are of the list's batches.</summary>
public readonly record struct CameraView(
    Camera Camera,
    Matrix4x4 ViewProjection,
    Range Batches,
    Atmosphere Atmosphere,
    Vector3 ToSun,
    Matrix4x4 ShadowProjection,
    Range ShadowBatches
)
{
    /// <summary>Multiplies all that the sun lights.</summary>
    public Color Light { get; init; } = Color.White;

    public float ShadowStrength { get; init; } = 1f;

    /// <summary>Where the camera stood, as it may have moved before the view is drawn.</summary>
    public Vector3 Eye { get; init; }

    /// <inheritdoc cref="Eye"/>
    public Quaternion Rotation { get; init; } = Quaternion.Identity;
}

/// <summary>One draw call a pass: a mesh in one material at some of the list's instances, or once with bones.</summary>
public record struct Batch(
    Mesh Mesh,
    Material Material,
    int FirstInstance,
    int InstanceCount,
    int FirstBone,
    int BoneCount
);

/// <summary>A transform without its constant column, as the shaders read it.</summary>
public readonly struct Pose(in Matrix4x4 matrix)
{
    public readonly Vector4 X = new(matrix.M11, matrix.M21, matrix.M31, matrix.M41);
    public readonly Vector4 Y = new(matrix.M12, matrix.M22, matrix.M32, matrix.M42);
    public readonly Vector4 Z = new(matrix.M13, matrix.M23, matrix.M33, matrix.M43);

    public Vector3 Position => new(X.W, Y.W, Z.W);
}

/// <summary>One copy of a batch's mesh.</summary>
public struct Instance(in Matrix4x4 placement, Color tint)
{
    public Pose Pose = new(placement);
    public Color Tint = tint;

    /// <summary>The part of the texture that the mesh's coordinates span.</summary>
    public Rect Region = Rect.Unit;
}

/// <summary>
/// A run of quads that share their textures or, when it has batches, of models between them. The clip is in pixels
/// from the screen's centre, as everything in the interface is; where the disc is not empty, the quads show only inside
/// the ellipse inside it.
/// </summary>
public record struct UiCommand(
    Rect Clip,
    int FirstQuad,
    int QuadCount,
    Texture? Picture,
    Texture? Glyphs,
    Range Batches,
    Rect Disc = default
);

/// <summary>A corner of a quad of the interface.</summary>
/// <param name="Position">In pixels from the screen's centre.</param>
/// <param name="Uv">In the picture or the glyphs.</param>
/// <param name="PackedColor">What the picture is multiplied by, or the glyph is filled with.</param>
/// <param name="GlyphRange">The pixels that a glyph's distance field spans; 0 for a picture, and negative for plain colour.</param>
/// <param name="GlyphGrowth">The pixels by which the glyph is thickened.</param>
public readonly record struct UiVertex(
    Vector2 Position,
    Vector2 Uv,
    uint PackedColor,
    float GlyphRange,
    float GlyphGrowth
);
