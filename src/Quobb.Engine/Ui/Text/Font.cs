namespace Quobb.Engine;

/// <summary>One character of a font. Lengths are shares of the font's size, from the pen on the baseline.</summary>
public readonly record struct Glyph(Rect Box, Rect Region, float Advance);

/// <summary>Characters as a distance field, which stays sharp at any size and can be thickened into an outline.</summary>
public sealed class Font : Asset
{
    /// <summary>Null for a font that only stands for its replacement.</summary>
    [Wired]
    public Texture? Texture { get; init; }

    [Wired]
    public Dictionary<char, Glyph> Glyphs { get; init; } = [];

    /// <summary>The distance that the field spans from 0 to 1, as a share of the size.</summary>
    [Wired]
    public float Range { get; init; }

    /// <summary>The height of a capital, as a share of the size.</summary>
    [Wired]
    public float CapHeight { get; init; } = 0.73f;

    /// <summary>The font that every label of this one shows in its place.</summary>
    [Wired]
    public Font? Replacement { get; set; }

    /// <summary>The font whose glyphs are shown.</summary>
    public Font Face => Replacement ?? this;

    /// <summary>The character's glyph, or that of a question mark.</summary>
    public Glyph GlyphOf(char character) =>
        Glyphs.TryGetValue(character, out var glyph) ? glyph : Glyphs.GetValueOrDefault('?');
}
