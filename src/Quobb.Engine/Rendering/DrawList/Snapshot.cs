namespace Quobb.Engine;

/// <summary>
/// What a camera saw at one moment, for a host to draw into the camera's texture and, when asked, to copy into another
/// that keeps it. It holds a list of its own, so it lasts until a host that draws has taken it, however many frames
/// go by without one, unless many newer ones push it out.
/// </summary>
public sealed class Snapshot
{
    internal Snapshot(CameraTexture target) => Target = target;

    /// <summary>One view, with its batches and instances.</summary>
    public DrawList Picture { get; } = new();

    public CameraTexture Target { get; }

    /// <summary>A texture of the target's size with four channels, into which the finished pixels go; null for none.</summary>
    public Texture? Copy { get; internal set; }

    public bool IsDrawn { get; private set; }

    /// <summary>Told by the host once it has drawn the picture and filled <see cref="Copy"/>.</summary>
    public void MarkDrawn()
    {
        IsDrawn = true;
        Copy?.MarkChanged();
    }
}
