namespace Quobb.Art;

/// <summary>A group of clips: the takes of one sound.</summary>
/// <param name="Name">The name by which the game asks for it.</param>
/// <param name="Seconds">The length of a take.</param>
/// <param name="Loudness">The mean level of its loudest stretch, out of 1.</param>
/// <param name="Record">Lays a take on a tape.</param>
public sealed record SoundDesign(string Name, float Seconds, float Loudness, Action<Tape> Record)
{
    /// <summary>The semitones by which takes differ, so that a sound heard often does not tire the ear.</summary>
    private static readonly float[] Detunings = [0f, 1.3f, -1.1f, 2.4f, -2.2f];

    public int Takes { get; init; } = 1;

    /// <summary>Whether its takes keep to the music's key, and make their own differences.</summary>
    public bool IsTuned { get; init; }
    public bool Loops { get; init; }
    public bool IsStereo { get; init; }

    public IEnumerable<SoundClip> Clips => Enumerable.Range(0, Takes).Select(Clip);

    public SoundClip Clip(int take = 0)
    {
        var name = Takes == 1 ? Name : $"{Name}_{take}";
        return Sounds.Keep(
            name,
            () =>
            {
                var tape = new Tape(Seconds, take, Loops)
                {
                    Pitch = IsTuned ? 1f : MathF.Pow(2f, Detunings[take % Detunings.Length] / 12f),
                };
                Record(tape);
                return tape.Master(name, Loudness, IsStereo);
            }
        );
    }
}
