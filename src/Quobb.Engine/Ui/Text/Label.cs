namespace Quobb.Engine;

/// <summary>What a label does with text that is too much for its rectangle.</summary>
public enum TextFit
{
    /// <summary>Wraps, and makes the text smaller until it fits.</summary>
    Shrink,

    /// <summary>Keeps to one line, and makes the text smaller until it fits.</summary>
    ShrinkLine,

    /// <summary>Wraps, and takes the height that it needs.</summary>
    GrowDown,

    /// <summary>Takes the size that it needs.</summary>
    Grow,
}

/// <summary>Shows text. Sizes are in UI units.</summary>
public sealed class Label : Widget
{
    private const float SmallestShare = 0.3f;

    private readonly TextLayout _layout = new();
    private (
        string? Text,
        Font? Font,
        float FontSize,
        Vector2 Size,
        TextFit Fit,
        bool HasMarkup,
        float Ceiling,
        bool Balances
    ) _laidOut;
    private float _shownSize;
    private float _fittingSize;

    [Wired]
    public string Text { get; set; } = "";

    [Wired]
    public Font Font { get; set; } = null!;

    [Wired]
    public float FontSize { get; set; } = 19f;

    [Wired]
    public TextFit Fit { get; set; }

    /// <summary>Where the text lies in the rectangle, from (0, 0) at the bottom left to (1, 1).</summary>
    [Wired]
    public Vector2 Alignment { get; set; } = new(0.5f);

    /// <summary>Whether "[RRGGBB]" and "[-]" change the colour. Turn it off for what players type.</summary>
    [Wired]
    public bool HasMarkup { get; set; } = true;

    /// <summary>What the colour is multiplied by at the foot of each letter.</summary>
    [Wired]
    public Color FootTint { get; set; } = Color.White;

    [Wired]
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>As a share of the size.</summary>
    [Wired]
    public float OutlineWidth { get; set; } = 0.085f;

    /// <summary>How far the outline is repeated downwards, as a share of the size.</summary>
    [Wired]
    public float Drop { get; set; } = 0.06f;

    /// <summary>Whether wrapped lines break where they come out most even, as an id does best in halves.</summary>
    [Wired]
    public bool Balances { get; set; }

    /// <summary>The largest size at which the text is shown, for a label that keeps to the size of others.</summary>
    [Wired]
    public float Ceiling { get; set; } = float.PositiveInfinity;

    /// <summary>The size at which the text would fit without a <see cref="Ceiling"/>.</summary>
    public float FittingFontSize
    {
        get
        {
            Refresh();
            return _fittingSize;
        }
    }

    /// <summary>The size at which the text is really shown.</summary>
    public float ShownFontSize
    {
        get
        {
            Refresh();
            return _shownSize;
        }
    }

    /// <summary>The room that the text really takes.</summary>
    public Vector2 TextSize => ShownFontSize * _layout.Size;

    /// <summary>The address of the link that its markup holds, or an empty text.</summary>
    public string Link
    {
        get
        {
            Refresh();
            return Text[_layout.Link];
        }
    }

    /// <summary>Sets the text again if anything that shapes it has changed. A growing label takes its size here.</summary>
    public void Refresh()
    {
        if (Font is null || _laidOut == (Text, Font.Face, FontSize, Size, Fit, HasMarkup, Ceiling, Balances))
        {
            return;
        }

        _layout.Read(Text, Font.Face, HasMarkup);
        _shownSize = FontSize;
        while (!WrapAndCheck() && _shownSize > FontSize * SmallestShare)
        {
            _shownSize *= 0.95f;
        }

        _fittingSize = _shownSize;
        if (Ceiling < _shownSize)
        {
            _shownSize = Ceiling;
            WrapAndCheck();
        }

        var needed = _layout.Size * _shownSize;
        Size = Fit switch
        {
            TextFit.Grow => needed,
            TextFit.GrowDown => Size with { Y = needed.Y },
            _ => Size,
        };
        _laidOut = (Text, Font.Face, FontSize, Size, Fit, HasMarkup, Ceiling, Balances);
    }

    /// <summary>The X, in the node's space, in front of a letter of a one-line text.</summary>
    internal float XBefore(int index)
    {
        Refresh();
        var letters = _layout.Letters;
        if (letters.IsEmpty)
        {
            return LocalRect.X + (Width * Alignment.X);
        }

        return index < letters.Length
            ? PenOf(letters[index]).X
            : PenOf(letters[^1]).X + (letters[^1].Glyph.Advance * _shownSize);
    }

    internal override void Paint(UiPainter painter, Color color)
    {
        Refresh();
        if (_layout.Letters.IsEmpty || Font.Face.Texture is not { } glyphs)
        {
            return;
        }

        if (OutlineColor.A > 0f)
        {
            var ink = OutlineColor.WithAlpha(OutlineColor.A * color.A * color.A);
            painter.UseGlyphs(glyphs, Font.Face.Range * _shownSize, OutlineWidth * _shownSize);
            painter.SetColors(ink, ink);
            PaintLetters(painter, Drop, null);
            PaintLetters(painter, 0f, null);
        }

        painter.UseGlyphs(glyphs, Font.Face.Range * _shownSize, 0f);
        PaintLetters(painter, 0f, color);
    }

    private bool WrapAndCheck()
    {
        var wraps = Fit is TextFit.Shrink or TextFit.GrowDown;
        _layout.Wrap(wraps ? Width / _shownSize : float.MaxValue, Balances);

        // The gap below the last line may hang out.
        var needed = (_layout.Size - new Vector2(0f, TextLayout.LineHeight - 1f)) * _shownSize;
        return Fit is TextFit.Grow or TextFit.GrowDown
            || (needed.X <= Width && needed.Y <= Height && !_layout.SplitsWord);
    }

    private void PaintLetters(UiPainter painter, float drop, Color? fill)
    {
        foreach (ref readonly var letter in _layout.Letters)
        {
            if (fill is { } color)
            {
                color = letter.Color?.WithAlpha(color.A) ?? color;
                painter.SetColors(color, color * FootTint);
            }

            var (box, pen) = (letter.Glyph.Box, PenOf(letter) - new Vector2(0f, drop * _shownSize));
            var rect = Rect.FromCorners(pen + (box.Min * _shownSize), pen + (box.Max * _shownSize));
            painter.AddRect(rect, letter.Glyph.Region, rect);
        }
    }

    private Vector2 PenOf(in TextLayout.Letter letter)
    {
        var block = new Vector2(_layout.LineWidths[letter.Line], _layout.Size.Y) * _shownSize;
        var corner = LocalRect.Min + ((Size - block) * Alignment);
        var baseline =
            _layout.Size.Y
            - (letter.Line * TextLayout.LineHeight)
            - ((TextLayout.LineHeight + Font.Face.CapHeight) / 2f);
        return corner + (new Vector2(letter.X, baseline) * _shownSize);
    }
}
