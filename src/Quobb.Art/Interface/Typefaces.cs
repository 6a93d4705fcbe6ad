using SkiaSharp;

namespace Quobb.Art;

/// <summary>The two faces of the Inter font that the interface draws with, kept beside this file as font files.</summary>
public static class Typefaces
{
    private static readonly Lazy<SKTypeface> BoldFace = new(() => Load("Inter-Bold.ttf"));
    private static readonly Lazy<SKTypeface> MediumFace = new(() => Load("Inter-Medium.ttf"));

    public static SKTypeface Bold => BoldFace.Value;

    public static SKTypeface Medium => MediumFace.Value;

    private static SKTypeface Load(string file)
    {
        using var stream =
            typeof(Typefaces).Assembly.GetManifestResourceStream(file)
            ?? throw new InvalidOperationException($"The font file {file} is not built into the art.");
        return SKTypeface.FromStream(stream)
            ?? throw new InvalidOperationException($"The font file {file} does not hold a font.");
    }
}
