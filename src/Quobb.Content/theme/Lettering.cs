namespace Quobb.Content;

/// <summary>A style of text. As they stand they are white with an ink outline, for pictures and coloured surfaces.</summary>
internal sealed record Lettering(float Size, Color Color, bool IsOutlined = true, bool IsBold = true)
{
    public static readonly Lettering Banner = new(72f, Color.White);
    public static readonly Lettering Title = new(42f, Color.White);
    public static readonly Lettering Heading = new(30f, Color.White);
    public static readonly Lettering Figures = new(24f, Color.White);
    public static readonly Lettering Label = new(19f, Color.White);
    public static readonly Lettering Small = new(15f, Color.White);

    /// <summary>Running text, on cream.</summary>
    public static readonly Lettering Body = new(19f, Theme.Ink, IsOutlined: false, IsBold: false);

    /// <summary>An aside, on cream.</summary>
    public static readonly Lettering Note = new(16f, Theme.SoftInk, IsOutlined: false, IsBold: false);

    /// <summary>Ink, for cream pages and white cards.</summary>
    public Lettering OnCream => this with { Color = Theme.Ink, IsOutlined = false };

    /// <summary>Plain white, for dark panels.</summary>
    public Lettering OnGlass => this with { Color = Color.White, IsOutlined = false };

    public Lettering In(Color color) => this with { Color = color };
}
