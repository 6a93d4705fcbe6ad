namespace Quobb.Engine;

/// <summary>Keeps a world's playing speakers, and turns them into each frame's list of voices.</summary>
public sealed class Soundscape
{
    private readonly List<Speaker> _speakers = [];
    private readonly ValueList<Voice> _voices = new();
    private long _lastId;

    internal Soundscape() { }

    /// <summary>Multiplies every sound.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>Holds every sound where it is.</summary>
    public bool IsPaused { get; set; }

    /// <summary>What the last frame sounded like.</summary>
    public ReadOnlySpan<Voice> Voices => _voices.Items;

    internal List<Ear> Ears { get; } = [];

    internal long Begin(Speaker speaker)
    {
        _speakers.Add(speaker);
        return ++_lastId;
    }

    internal void End(Speaker speaker) => _speakers.Remove(speaker);

    internal void Advance(float seconds)
    {
        _voices.Clear();
        var ear = Ears is [.., var newest] ? newest.Node : null;

        // Backwards, because a speaker that has finished takes itself off the list.
        for (var i = _speakers.Count - 1; i >= 0 && !IsPaused; i--)
        {
            if (_speakers[i].IsPlaying && _speakers[i].Advance(seconds, ear, Volume) is { } voice)
            {
                _voices.Add(voice);
            }
        }
    }
}
