namespace Quobb.Engine;

/// <summary>A point of a <see cref="Curve"/>, with the slopes at which the curve arrives and leaves.</summary>
public record struct CurveKey(float Time, float Value, float SlopeIn = 0f, float SlopeOut = 0f);

/// <summary>A value over time: cubic between its keys, level before the first and after the last.</summary>
[Content]
public sealed class Curve
{
    private readonly CurveKey[] _keys;

    public Curve()
        : this([]) { }

    /// <param name="keys">In order of time.</param>
    public Curve(params CurveKey[] keys) => _keys = keys;

    public ReadOnlySpan<CurveKey> Keys => _keys;

    /// <summary>The time of the last key.</summary>
    public float Duration => _keys.Length == 0 ? 0f : _keys[^1].Time;

    public static Curve Constant(float value) => new(new CurveKey(0f, value));

    /// <summary>A straight line over the times 0 to 1.</summary>
    public static Curve Linear(float from = 0f, float to = 1f) => Through((0f, from), (1f, to));

    /// <summary>Starts and ends gently, over the times 0 to 1.</summary>
    public static Curve Eased(float from = 0f, float to = 1f) => new(new CurveKey(0f, from), new CurveKey(1f, to));

    /// <summary>A smooth curve through the points, which are in order of time.</summary>
    public static Curve Through(params ReadOnlySpan<(float Time, float Value)> points)
    {
        var keys = new CurveKey[points.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var before = points[Math.Max(i - 1, 0)];
            var after = points[Math.Min(i + 1, keys.Length - 1)];
            var slope = after.Time > before.Time ? (after.Value - before.Value) / (after.Time - before.Time) : 0f;
            keys[i] = new CurveKey(points[i].Time, points[i].Value, slope, slope);
        }

        return new Curve(keys);
    }

    public float At(float time)
    {
        if (_keys.Length == 0)
        {
            return 0f;
        }

        for (var i = 0; i < _keys.Length; i++)
        {
            if (time < _keys[i].Time)
            {
                return i == 0 ? _keys[0].Value : Between(_keys[i - 1], _keys[i], time);
            }
        }

        return _keys[^1].Value;
    }

    private static float Between(CurveKey from, CurveKey to, float time)
    {
        var span = to.Time - from.Time;
        var done = (time - from.Time) / span;
        var left = 1f - done;
        var bend = done * left * span * ((left * from.SlopeOut) - (done * to.SlopeIn));
        return Maths.Lerp(from.Value, to.Value, Maths.Smooth(done)) + bend;
    }
}
