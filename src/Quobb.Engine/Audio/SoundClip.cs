namespace Quobb.Engine;

/// <summary>A recorded sound.</summary>
public sealed class SoundClip : Asset
{
    /// <summary>Left and right in turn when there are two channels.</summary>
    [Wired]
    public short[] Samples { get; init; } = [];

    [Wired]
    public bool IsStereo { get; init; }

    [Wired]
    public int SampleRate { get; init; } = Mixer.SampleRate;

    public int FrameCount => Samples.Length / (IsStereo ? 2 : 1);

    /// <summary>In seconds.</summary>
    public float Length => SampleRate > 0 ? (float)FrameCount / SampleRate : 0f;
}
