namespace Quobb.Engine;

/// <summary>A moment of a <see cref="Motion"/>, as a fraction of its length, at which listeners hear an id.</summary>
[Content]
public sealed record MotionEvent(float At, string Id)
{
    private MotionEvent()
        : this(0f, "") { }
}

/// <summary>Hears the events of the motions that a <see cref="Puppet"/> on the same node plays.</summary>
public interface IMotionListener
{
    void OnAnimEvent(string id);
}

/// <summary>An animation clip: how some nodes of a tree move over time.</summary>
public sealed class Motion : Asset
{
    /// <summary>In seconds.</summary>
    [Wired]
    public float Length { get; init; } = 1f;

    [Wired]
    public bool Loops { get; init; }

    /// <summary>Whether the tracks replace the rest pose. Otherwise they offset it, and so fit rigs of any build.</summary>
    [Wired]
    public bool IsAbsolute { get; init; }

    [Wired]
    public MotionTrack[] Tracks { get; init; } = [];

    [Wired]
    public MotionEvent[] Events { get; init; } = [];
}
