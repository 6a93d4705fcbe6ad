namespace Quobb.Art;

/// <summary>
/// Music as text, one word to a step: a note such as "C5", "F#4" or "Bb3", a chord of notes joined by "+", "-" to hold
/// the last, and "." for a rest. A "|" between bars is only for the reader.
/// </summary>
public static class Notation
{
    private const string Octave = "C D EF G A B";

    public static float HertzOf(float key) => 440f * MathF.Pow(2f, (key - 69f) / 12f);

    /// <summary>The number of a note; middle C, "C4", is 60.</summary>
    public static int KeyOf(string note) =>
        Octave.IndexOf(note[0]) + note.Count('#') - note.Count('b') + (12 * (note[^1] - '0' + 1));

    public static IEnumerable<(int Key, int Step, int Steps)> Read(string line)
    {
        var words = line.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);
        for (var step = 0; step < words.Length; step++)
        {
            var held = words.Skip(step + 1).TakeWhile(word => word == "-").Count();
            foreach (var note in words[step] is "-" or "." ? [] : words[step].Split('+'))
            {
                yield return (KeyOf(note), step, 1 + held);
            }
        }
    }
}
