namespace Quobb.Engine;

/// <summary>Plays a clip, everywhere alike or from its node's place. It keeps real time, with or without a sound device.</summary>
public sealed class Speaker : Component
{
    private long _playing;

    [Wired]
    public SoundClip? Clip { get; set; }

    [Wired]
    public float Volume { get; set; } = 1f;

    [Wired]
    public float Pitch { get; set; } = 1f;

    /// <summary>From -1 for left to 1 for right.</summary>
    [Wired]
    public float Pan { get; set; }

    [Wired]
    public bool Loops { get; set; }

    [Wired]
    public bool PlaysWhenEnabled { get; set; }

    /// <summary>From 0, heard everywhere alike, to 1, heard from the node's place.</summary>
    [Wired]
    public float Placement { get; set; }

    /// <summary>Within this distance of the ear it is at full volume.</summary>
    [Wired]
    public float NearDistance { get; set; } = 1f;

    /// <summary>Beyond this distance it is silent.</summary>
    [Wired]
    public float FarDistance { get; set; } = 30f;

    public bool IsPlaying => _playing != 0 && !IsPaused;

    public bool IsPaused { get; set; }

    /// <summary>The seconds into the clip.</summary>
    public float Time { get; private set; }

    /// <summary>Plays the clip from so many seconds in. A speaker that is not running stays silent.</summary>
    public void Play(float from = 0f)
    {
        Stop();
        if (IsRunning && Clip is not null)
        {
            Time = from;
            _playing = World.Current.Sound.Begin(this);
        }
    }

    /// <summary>Plays another clip once, over whatever it is playing.</summary>
    public void PlayOver(SoundClip clip, float volume)
    {
        var echo = Node.AddChild(clip.Name)
            .Add(
                new Speaker
                {
                    Clip = clip,
                    Volume = volume,
                    Placement = Placement,
                }
            );
        echo.Play();
        echo.StartRoutine(echo.VanishWhenDone());
    }

    public void Stop()
    {
        if (_playing != 0)
        {
            World.Current.Sound.End(this);
        }

        (_playing, Time, IsPaused) = (0, 0f, false);
    }

    /// <summary>The speaker's voice for this frame; afterwards it moves on by so many seconds.</summary>
    internal Voice? Advance(float seconds, Node? ear, float masterVolume)
    {
        if (Clip is not { Length: > 0f } clip || (!Loops && Time >= clip.Length))
        {
            Stop();
            return null;
        }

        var voice = new Voice(_playing, clip, Time, GainFor(ear) * masterVolume, Pitch, Loops);
        Time += seconds * MathF.Max(Pitch, 0f);
        Time = Loops ? Time % clip.Length : Time;
        return voice;
    }

    protected override void OnEnabled()
    {
        if (PlaysWhenEnabled)
        {
            Play();
        }
    }

    protected override void OnDisabled() => Stop();

    private IEnumerator<Wait> VanishWhenDone()
    {
        yield return Wait.Until(() => _playing == 0);
        Node.Destroy();
    }

    private Vector2 GainFor(Node? ear)
    {
        var (volume, pan) = (MathF.Max(Volume, 0f), Pan);
        if (ear is not null && Placement > 0f)
        {
            var offset = Node.Position - ear.Position;
            var nearness = 1f - Maths.Fraction(NearDistance, FarDistance, offset.Length());
            volume *= Maths.Lerp(1f, nearness * nearness, Placement);
            pan +=
                Placement
                * Vector3.Dot(offset, ear.AxisX)
                / MathF.Max(offset.Length(), MathF.Max(NearDistance, 0.001f));
        }

        return new Vector2(Maths.Clamp01(1f - pan), Maths.Clamp01(1f + pan)) * volume;
    }
}
