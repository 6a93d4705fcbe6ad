namespace Quobb.Engine;

/// <summary>Shows a value from 0 to 1 by the width of a widget inside its own.</summary>
public class ProgressBar : Layout
{
    [Wired]
    private float _value;

    [Wired]
    public List<Callback> Changed { get; init; } = [];

    [Wired]
    public Widget Filling { get; set; } = null!;

    /// <summary>Rides on the end of the filling.</summary>
    [Wired]
    public Node? Thumb { get; set; }

    /// <summary>Left free at both ends of the bar.</summary>
    [Wired]
    public float Margin { get; set; }

    /// <summary>Whether the filling is never narrower than it is high, so that its ends keep their shape.</summary>
    [Wired]
    public bool HasRoundEnds { get; set; } = true;

    /// <summary>Changing it runs the callbacks. Anything that is not a number counts as 0.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetQuietly(value);
            if (_value != before)
            {
                Changed.InvokeAll();
            }
        }
    }

    private protected Rect Track => new Insets(Margin, 0f).Shrink(Node.Require<Widget>().LocalRect);

    /// <summary>Sets it without running its callbacks.</summary>
    public void SetQuietly(float value) => _value = float.IsNaN(value) ? 0f : Maths.Clamp01(value);

    public override void Arrange()
    {
        var track = Track;
        Filling.Enabled = _value > 0f;

        Filling.Width = Maths.Lerp(HasRoundEnds ? MathF.Min(Filling.Height, track.Width) : 0f, track.Width, _value);
        Filling.Node.LocalPosition = Filling.Node.LocalPosition with
        {
            X = track.X + (Filling.Width * Filling.Pivot.X),
        };
        Thumb?.LocalPosition = Thumb.LocalPosition with { X = track.X + (track.Width * _value) };
    }
}
