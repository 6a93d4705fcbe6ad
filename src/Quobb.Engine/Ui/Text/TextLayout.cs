using System.Globalization;

namespace Quobb.Engine;

/// <summary>Sets text in lines. "[RRGGBB]" starts a colour and "[-]" ends it; "[url=…]" and "[/url]" mark a link.</summary>
internal sealed class TextLayout
{
    public const float LineHeight = 1.2f;

    private readonly ValueList<Letter> _letters = new();
    private readonly ValueList<float> _lineWidths = new();

    public ReadOnlySpan<Letter> Letters => _letters.Items;

    public ReadOnlySpan<float> LineWidths => _lineWidths.Items;

    /// <summary>In shares of the font's size.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Whether some word was too long for a line.</summary>
    public bool SplitsWord { get; private set; }

    /// <summary>Where the address of the last link lies in the text; empty without one.</summary>
    public Range Link { get; private set; }

    public void Read(ReadOnlySpan<char> text, Font font, bool hasMarkup)
    {
        _letters.Clear();
        Link = default;
        var wholeLength = text.Length;
        Color? color = null;
        while (!text.IsEmpty)
        {
            var tagLength = hasMarkup ? ReadTag(text, ref color) + ReadLinkTag(text, wholeLength - text.Length) : 0;
            if (tagLength == 0 && text[0] != '\r' && !char.IsLowSurrogate(text[0]))
            {
                var glyph = text[0] == '\n' ? default : font.GlyphOf(text[0]);
                _letters.Add(
                    new Letter
                    {
                        Character = text[0],
                        Glyph = glyph,
                        Color = color,
                    }
                );
            }

            text = text[Math.Max(tagLength, 1)..];
        }
    }

    /// <summary>
    /// Breaks what was read into lines no wider than so many sizes. Balanced, it keeps as few lines but breaks them where
    /// they come out most even, so that a long code reads in halves rather than as a line and a scrap.
    /// </summary>
    public void Wrap(float maxWidth, bool balanced = false)
    {
        WrapGreedily(maxWidth);
        var (lines, splits) = (_lineWidths.Count, SplitsWord);
        if (!balanced || lines < 2 || splits)
        {
            return;
        }

        var (tooNarrow, wideEnough) = (0f, Size.X);
        for (var step = 0; step < 12; step++)
        {
            var middle = (tooNarrow + wideEnough) / 2f;
            WrapGreedily(middle);
            (tooNarrow, wideEnough) =
                _lineWidths.Count > lines || SplitsWord ? (middle, wideEnough) : (tooNarrow, middle);
        }

        WrapGreedily(wideEnough);
    }

    private void WrapGreedily(float maxWidth)
    {
        _lineWidths.Clear();
        SplitsWord = false;
        var widest = 0f;
        for (var rest = _letters.Items; !rest.IsEmpty; )
        {
            var count = CountFitting(rest, maxWidth);
            widest = MathF.Max(widest, PlaceLine(rest[..count]));
            rest = rest[count..];
        }

        Size = new Vector2(widest, _lineWidths.Count * LineHeight);
    }

    private static int ReadTag(ReadOnlySpan<char> text, ref Color? color)
    {
        if (text.StartsWith("[-]"))
        {
            color = null;
            return 3;
        }

        if (
            text is ['[', _, _, _, _, _, _, ']', ..]
            && uint.TryParse(text[1..7], NumberStyles.AllowHexSpecifier, null, out var rgb)
        )
        {
            color = Color.Hex(rgb);
            return 8;
        }

        return 0;
    }

    private int ReadLinkTag(ReadOnlySpan<char> text, int position)
    {
        const string opening = "[url=";
        const string closing = "[/url]";
        if (text.StartsWith(opening) && text.IndexOf(']') is > 0 and var end)
        {
            Link = (position + opening.Length)..(position + end);
            return end + 1;
        }

        return text.StartsWith(closing) ? closing.Length : 0;
    }

    private int CountFitting(ReadOnlySpan<Letter> letters, float maxWidth)
    {
        var (width, afterLastSpace) = (0f, 0);
        for (var i = 0; i < letters.Length; i++)
        {
            width += letters[i].Glyph.Advance;
            if (letters[i].Character == '\n')
            {
                return i + 1;
            }

            if (width > maxWidth && i > 0 && letters[i].Character != ' ')
            {
                SplitsWord |= afterLastSpace == 0;
                return afterLastSpace > 0 ? afterLastSpace : i;
            }

            // A line may also end after a hyphen that fits, as in a long id or a double-barrelled name.
            if (letters[i].Character is ' ' or '-')
            {
                afterLastSpace = i + 1;
            }
        }

        return letters.Length;
    }

    private float PlaceLine(Span<Letter> line)
    {
        var (pen, width) = (0f, 0f);
        foreach (ref var letter in line)
        {
            (letter.X, letter.Line) = (pen, _lineWidths.Count);
            pen += letter.Glyph.Advance;
            width = char.IsWhiteSpace(letter.Character) ? width : pen;
        }

        _lineWidths.Add(width);
        return width;
    }

    internal struct Letter
    {
        public char Character;
        public Glyph Glyph;
        public Color? Color;
        public float X;
        public int Line;
    }
}
