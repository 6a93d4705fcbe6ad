namespace Quobb.Engine;

/// <summary>A colour of a <see cref="Gradient"/> and where it stands.</summary>
public record struct GradientStop(float Position, Color Color);

/// <summary>Colours blended along the positions 0 to 1.</summary>
[Content]
public sealed class Gradient
{
    private readonly GradientStop[] _stops;

    public Gradient()
        : this([]) { }

    /// <param name="stops">In order of position.</param>
    public Gradient(params GradientStop[] stops) => _stops = stops;

    /// <summary>Spreads the colours evenly.</summary>
    public static Gradient Of(params Color[] colors)
    {
        var gaps = Math.Max(colors.Length - 1f, 1f);
        return new Gradient([.. colors.Select((color, index) => new GradientStop(index / gaps, color))]);
    }

    /// <summary>The colour at a position; white when there are no stops.</summary>
    public Color At(float position)
    {
        for (var i = 0; i < _stops.Length; i++)
        {
            if (position < _stops[i].Position)
            {
                var (from, to) = (_stops[Math.Max(i - 1, 0)], _stops[i]);
                return Color.Lerp(from.Color, to.Color, Maths.Fraction(from.Position, to.Position, position));
            }
        }

        return _stops.Length == 0 ? Color.White : _stops[^1].Color;
    }
}
