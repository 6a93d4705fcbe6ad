namespace Quobb.Engine;

/// <summary>How much of an image shows when its fill is below 1.</summary>
public enum FillStyle
{
    LeftToRight,
    BottomToTop,

    /// <summary>From twelve o'clock.</summary>
    Clockwise,
}

/// <summary>Shows a sprite, stretched around its border; or a whole texture; or, with neither, plain colour.</summary>
public sealed class Image : Widget
{
    [Wired]
    public Sprite? Sprite { get; set; }

    /// <summary>Where <see cref="SpriteName"/> is looked up.</summary>
    [Wired]
    public SpriteSheet? Sheet { get; set; }

    /// <summary>Shown when there is no sprite.</summary>
    [Wired]
    public Texture? Texture { get; set; }

    /// <summary>The part of <see cref="Texture"/> that shows, from 0 to 1 and from the top left.</summary>
    [Wired]
    public Rect TextureRegion { get; set; } = Rect.Unit;

    [Wired]
    public float Fill { get; set; } = 1f;

    [Wired]
    public FillStyle FillStyle { get; set; }

    /// <summary>Whether it keeps the sprite's proportions inside its rectangle.</summary>
    [Wired]
    public bool KeepsShape { get; set; }

    /// <summary>Whether it keeps the proportions by covering its rectangle, and cuts off what sticks out.</summary>
    [Wired]
    public bool Crops { get; set; }

    /// <summary>Whether only the disc inside its rectangle shows.</summary>
    [Wired]
    public bool IsRound { get; set; }

    /// <summary>Fades the image alone, where the colour's alpha fades what is below its node too.</summary>
    [Wired]
    public float OwnAlpha { get; set; } = 1f;

    /// <summary>Picks the sprite from the sheet. An unknown name shows nothing.</summary>
    public string SpriteName
    {
        get => Sprite?.Name ?? "";
        set => Sprite = Sheet?.Find(value);
    }

    internal override void Paint(UiPainter painter, Color color)
    {
        if (Fill <= 0f || (Sprite is null && Sheet is not null))
        {
            return;
        }

        painter.UsePicture(Sprite?.Texture ?? Texture, color.WithAlpha(color.A * OwnAlpha));
        var rect = ShownRect();
        var outer = Sprite is null ? rect : WithOverhang(rect, Sprite);
        var region = Sprite?.Region ?? TextureRegion;
        if (IsRound)
        {
            PaintDisc(painter, outer, region);
        }
        else if (Fill < 1f && FillStyle == FillStyle.Clockwise)
        {
            PaintSweep(painter, outer, region);
        }
        else if (Sprite is { } sprite && sprite.Border != default)
        {
            PaintSlices(painter, sprite, rect, FilledPart(outer));
        }
        else
        {
            painter.AddRect(outer, region, FilledPart(Crops ? LocalRect : outer));
        }
    }

    private static void PaintSlices(UiPainter painter, Sprite sprite, Rect rect, Rect visible)
    {
        // A rectangle too small for the border gets all of it scaled down, which keeps round ends round.
        var room = rect.Size / Vector2.Max(sprite.Border.Low + sprite.Border.High, new Vector2(0.001f));
        var scale = Maths.Clamp01(MathF.Min(room.X, room.Y));
        ReadOnlySpan<Vector2> places =
        [
            rect.Min - (sprite.Overhang.Low * scale),
            rect.Min + (sprite.Border.Low * scale),
            rect.Max - (sprite.Border.High * scale),
            rect.Max + (sprite.Overhang.High * scale),
        ];
        var whole = sprite.Size + sprite.Overhang.Low + sprite.Overhang.High;
        ReadOnlySpan<Vector2> shares =
        [
            Vector2.Zero,
            (sprite.Overhang.Low + sprite.Border.Low) / whole,
            Vector2.One - ((sprite.Overhang.High + sprite.Border.High) / whole),
            Vector2.One,
        ];
        for (var cell = 0; cell < 9; cell++)
        {
            var (row, column) = Math.DivRem(cell, 3);
            painter.AddRect(
                Cell(places, column, row),
                UiPainter.PartOf(sprite.Region, Cell(shares, column, row)),
                visible
            );
        }
    }

    /// <summary>The overhang of a sprite without a border stretches with the rest of it.</summary>
    private static Rect WithOverhang(Rect rect, Sprite sprite)
    {
        var scale = sprite.Border == default ? rect.Size / sprite.Size : Vector2.One;
        return Rect.FromCorners(rect.Min - (sprite.Overhang.Low * scale), rect.Max + (sprite.Overhang.High * scale));
    }

    private static void PaintDisc(UiPainter painter, Rect rect, Rect region)
    {
        const int sides = 48;
        static Vector2 Corner(int index) =>
            new Vector2(0.5f) + (new Vector2(float.SinPi(2f * index / sides), float.CosPi(2f * index / sides)) / 2f);

        for (var side = 0; side < sides; side += 2)
        {
            painter.AddShape(rect, region, [new Vector2(0.5f), Corner(side), Corner(side + 1), Corner(side + 2)]);
        }
    }

    private static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
        Rect.FromCorners(
            new Vector2(lines[column].X, lines[row].Y),
            new Vector2(lines[column + 1].X, lines[row + 1].Y)
        );

    /// <summary>Where a line from the centre of the unit square leaves it, a share of a turn after twelve o'clock.</summary>
    private static Vector2 EdgeAt(float turn)
    {
        var (x, y) = MathF.SinCos(turn * MathF.Tau);
        return new Vector2(0.5f) + (new Vector2(x, y) / (2f * MathF.Max(MathF.Abs(x), MathF.Abs(y))));
    }

    private void PaintSweep(UiPainter painter, Rect rect, Rect region)
    {
        for (var start = 0f; start < Fill; start += 0.25f)
        {
            var (middle, end) = (MathF.Min(start + 0.125f, Fill), MathF.Min(start + 0.25f, Fill));
            painter.AddShape(rect, region, [new Vector2(0.5f), EdgeAt(start), EdgeAt(middle), EdgeAt(end)]);
        }
    }

    private Rect ShownRect()
    {
        if (!(KeepsShape || Crops) || (Sprite?.Size ?? Texture?.Size) is not { } natural)
        {
            return LocalRect;
        }

        var fits = Size / natural;
        return Rect.FromCenter(
            LocalRect.Center,
            natural * (Crops ? MathF.Max(fits.X, fits.Y) : MathF.Min(fits.X, fits.Y))
        );
    }

    private Rect FilledPart(Rect rect) =>
        FillStyle == FillStyle.BottomToTop
            ? rect with
            {
                Height = rect.Height * Maths.Clamp01(Fill),
            }
            : rect with
            {
                Width = rect.Width * Maths.Clamp01(Fill),
            };
}
