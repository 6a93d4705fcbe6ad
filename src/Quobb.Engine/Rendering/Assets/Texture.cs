namespace Quobb.Engine;

/// <summary>A picture, top row first. Colours are multiplied by their alpha, so that edges filter cleanly.</summary>
public class Texture : Asset
{
    [Wired]
    public int Width { get; init; }

    [Wired]
    public int Height { get; init; }

    /// <summary>4 for R, G, B and A; 1 for a single value.</summary>
    [Wired]
    public int Channels { get; init; } = 4;

    /// <summary>Call <see cref="MarkChanged"/> after changing these.</summary>
    [Wired]
    public byte[] Pixels { get; set; } = [];

    [Wired]
    public bool Repeats { get; init; }

    /// <summary>Whether it has smaller copies, for being seen from afar.</summary>
    [Wired]
    public bool HasMipmaps { get; init; }

    /// <summary>Whether its pixels stay square when it is enlarged.</summary>
    [Wired]
    public bool IsPixelated { get; init; }

    public int Version { get; private set; }

    /// <summary>Where the interface keeps a copy of it, among other pictures.</summary>
    internal UiAtlas.Place? AtlasPlace { get; set; }

    public Vector2 Size => new(Width, Height);

    /// <summary>Whether the pixels are as many as the size says.</summary>
    public bool IsWhole =>
        Width > 0 && Height > 0 && Channels is 1 or 4 && Pixels.Length == (long)Width * Height * Channels;

    public void MarkChanged() => Version++;

    /// <summary>
    /// Whether a host may keep its own copy of the pixels in place of this one. Only an archive's textures qualify, as
    /// nothing changes them, and only those that the interface never copies among other pictures. One that repeats
    /// keeps them, because its smaller copies are made again when the filtering changes.
    /// </summary>
    public bool MayLetGoOfPixels =>
        IsFromArchive && !Repeats && this is not CameraTexture && IsWhole && !UiAtlas.IsPackable(this);

    /// <summary>Lets go of the pixels, once a host that never needs them again has its own copy.</summary>
    public void LetGoOfPixels()
    {
        if (MayLetGoOfPixels)
        {
            Pixels = [];
        }
    }
}

/// <summary>A texture that a camera draws into, on the graphics card only.</summary>
public sealed class CameraTexture : Texture
{
    /// <summary>
    /// Has the last picture that <see cref="Camera.Render"/> took for this texture copied into a texture of the same
    /// size with four channels, which keeps it when this one is drawn over. The copy is made, and marked changed, when a
    /// host draws the picture.
    /// </summary>
    public void CopyTo(Texture copy)
    {
        if (
            copy is CameraTexture
            || (copy.Width, copy.Height) != (Width, Height)
            || copy is not { IsWhole: true, Channels: 4 }
        )
        {
            Log.Warning($"A picture of {Width} by {Height} cannot be copied into '{copy.Name}'");
            return;
        }

        World.Current.Graphics.CopyLastSnapshot(this, copy);
    }
}
