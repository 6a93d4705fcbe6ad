namespace Quobb.Art;

/// <summary>A reverberation: four echoes that feed each other and lose their treble as they go.</summary>
internal sealed class Room
{
    private static readonly int[] Lengths = [1051, 1327, 1693, 2131];

    private readonly float[][] _lines = [.. Lengths.Select(length => new float[length])];
    private readonly float[][] _diffusers = [new float[163], new float[397]];
    private readonly Vector4 _kept;
    private Vector4 _dulled;
    private int _time;

    public Room(float decaySeconds) =>
        _kept = new Vector4([.. Lengths.Select(length => MathF.Pow(0.001f, length / (decaySeconds * Tape.Rate)))]);

    /// <summary>Takes the next sample, and gives what the room answers.</summary>
    public Vector2 Echo(Vector2 sample)
    {
        var input = Diffuse((sample.X + sample.Y) / 2f);
        var heard = new Vector4(Slot(_lines[0]), Slot(_lines[1]), Slot(_lines[2]), Slot(_lines[3]));
        _dulled = Vector4.Lerp(_dulled, heard * _kept, 0.55f);
        var fed = _dulled + new Vector4(input - (Vector4.Sum(_dulled) / 2f));
        for (var i = 0; i < _lines.Length; i++)
        {
            Slot(_lines[i]) = fed[i];
        }

        _time++;
        return new Vector2(heard.X - heard.Z, heard.Y - heard.W) / 2f;
    }

    private ref float Slot(float[] line) => ref line[_time % line.Length];

    /// <summary>Smears a sample out, so that the first echoes are not heard one by one.</summary>
    private float Diffuse(float sample)
    {
        foreach (var line in _diffusers)
        {
            var delayed = Slot(line);
            Slot(line) = sample + (delayed * 0.6f);
            sample = delayed - (Slot(line) * 0.6f);
        }

        return sample;
    }
}
