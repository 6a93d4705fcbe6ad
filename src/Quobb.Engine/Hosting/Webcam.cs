namespace Quobb.Engine;

/// <summary>A source of live pictures.</summary>
public abstract class Webcam : IDisposable
{
    /// <summary>The latest picture, with four channels; null until there is one.</summary>
    public Texture? Picture { get; protected set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Whether its pictures are upside down.</summary>
    public virtual bool IsMirrored => false;

    /// <summary>How far its pictures are turned, in degrees.</summary>
    public virtual float Rotation => 0f;

    /// <summary>Starts it with the nearest format that it has.</summary>
    public void Play(int width, int height, int framesPerSecond) =>
        IsPlaying = IsPlaying || Open(width, height, framesPerSecond);

    /// <summary>Takes the newest picture, if one has come.</summary>
    public virtual void Refresh() { }

    /// <summary>Lets go of the device. It can be played again.</summary>
    public void Dispose()
    {
        Close();
        IsPlaying = false;
        GC.SuppressFinalize(this);
    }

    protected abstract bool Open(int width, int height, int framesPerSecond);

    protected virtual void Close() { }
}
