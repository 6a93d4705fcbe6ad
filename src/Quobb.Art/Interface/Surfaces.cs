using SkiaSharp;

namespace Quobb.Art;

/// <summary>The stretchable surfaces of the interface. The white ones are tinted where they are used.</summary>
internal static class Surfaces
{
    private static readonly Color Ink = Easel.Ink;
    private static readonly Color White = Color.White;
    private static readonly Insets Shadowed = new(8f, 12f, 8f, 6f);
    private static readonly Insets Soft = new(1f);

    private static readonly Shading[] RarityColors =
    [
        Shading.Of(0x28A070, 0x8CE0A0),
        Shading.Of(0x12A0B0, 0x7CECDC),
        Shading.Of(0x2470E0, 0x6CD4FF),
        Shading.Of(0x7838D8, 0xD890FF),
        Shading.Of(0xFF7E1C, 0xFFE060),
    ];

    public static IEnumerable<SpriteDesign> All =>
        [
            .. Enum.GetValues<Tone>()
                .Select(tone => new SpriteDesign(
                    $"Button_{tone}",
                    new(80f, 64f),
                    easel => Button(easel, ColorsOf(tone), 18f, 5f),
                    new(20f),
                    Shadowed
                )),
            .. Enum.GetValues<Tone>()
                .Select(tone => new SpriteDesign(
                    $"Disc_{tone}",
                    new(96f),
                    easel => Button(easel, ColorsOf(tone), 48f, 5f),
                    default,
                    Shadowed
                )),
            .. Enum.GetValues<Tone>()
                .Select(tone => new SpriteDesign(
                    $"Fill_{tone}",
                    new(48f, 24f),
                    easel => Filling(easel, ColorsOf(tone)),
                    new(12f),
                    Soft
                )),
            .. Enum.GetValues<Rarity>()
                .Zip(
                    RarityColors,
                    (rarity, colors) =>
                        new SpriteDesign($"Burst_{rarity}", new(176f), easel => Burst(easel, colors), default, Soft)
                ),
            new("Fill_White", new(48f, 24f), easel => Filling(easel, Shading.Of(0xFFFFFF, 0xC8C8D0)), new(12f), Soft),
            new("Frame", new(160f), Frame, new(44f), new(28f, 36f, 28f, 20f)),
            new(
                "Page",
                new(96f),
                easel => Edged(easel, 22f, 2f, Color.Hex(0x15478A), Shading.Of(0xFFF8E8, 0xFBE4B8)),
                new(24f),
                Soft
            ),
            new("Card", new(80f), Card, new(22f), Shadowed),
            new("Glass", new(64f), Glass, new(18f), Soft),
            new(
                "Field",
                new(64f, 48f),
                easel => Edged(easel, 14f, 3f, Ink, Shading.Of(0xDCE8F6, 0xFFFFFF)),
                new(16f),
                Soft
            ),
            new("Track", new(56f, 28f), easel => Edged(easel, 14f, 2.5f, Ink, Color.Hex(0x1C4272)), new(14f), Soft),
            new(
                "Tab",
                new(64f, 48f),
                easel => Edged(easel, 14f, 2f, Color.Hex(0x15478A), Shading.Of(0xFFFFFF, 0xFFF8E8)),
                new(16f),
                Soft
            ),
            new("Round", new(48f), easel => easel.Round(easel.Whole, 16f, White), new(18f), Soft),
            new("Pill", new(72f, 64f), easel => easel.Round(easel.Whole, 32f, White), new(32f), Soft),
            new("Circle", new(128f), easel => easel.Round(easel.Whole, 64f, White), default, Soft),
            new("Hoop", new(128f), easel => easel.Rim(easel.Whole, 64f, 9f, White), default, Soft),
            new("Selection", new(72f), easel => Selection(easel, 22f), new(26f), new(10f)),
            new("Selection_Disc", new(104f), easel => Selection(easel, 52f), default, new(10f)),
            new("Knob", new(32f), easel => Button(easel, Shading.Of(0xFFFFFF, 0xC8DCF0), 16f, 2f), default, Shadowed),
            new("Glow", new(96f), easel => easel.Shine(1f)),
            new("Rays", new(224f), easel => easel.Shine(1f, rays: 12)),
            new(
                "Fade",
                new(16f, 64f),
                easel => easel.Round(easel.Inset(-4f), 0f, new Shading(White, White.WithAlpha(0f))),
                new(4f, 0f),
                Soft
            ),
        ];

    private static Shading ColorsOf(Tone tone) =>
        tone switch
        {
            Tone.Play => Shading.Of(0xFFE850, 0xFFA012),
            Tone.Buy => Shading.Of(0x9CF050, 0x38B838),
            Tone.Close => Shading.Of(0xFF7A6A, 0xE02848),
            Tone.Special => Shading.Of(0xC888FF, 0x7838D8),
            Tone.Quiet => Shading.Of(0xC4D0E0, 0x8494B0),
            _ => Shading.Of(0x4CB4FF, 0x2468D8),
        };

    /// <summary>A soft shadow, an ink border, a dark bottom lip and a gloss on the upper part.</summary>
    private static void Button(Easel easel, Shading colors, float radius, float lip, bool isGlossy = true)
    {
        const float border = 3f;
        var inner = radius - border;
        easel.Round(easel.Inset(0f, 4f, -4f), radius, Color.Hex(0x04142C, 0.35f), blur: 2.5f);
        easel.Round(easel.Whole, radius, Ink);
        easel.Round(easel.Inset(border), inner, Color.Lerp(colors.Bottom, Ink, 0.35f));
        easel.Round(
            easel.Inset(border, bottom: border + lip),
            inner,
            colors with
            {
                Top = Color.Lerp(colors.Top, White, 0.55f),
            }
        );
        easel.Round(easel.Inset(border + 0.75f, border + 2.25f, border + lip), inner, colors);
        if (isGlossy)
        {
            var side = radius > 24f ? radius * 0.45f : 8f;
            easel.Round(
                easel.Inset(side, 8f, easel.Whole.Height * 0.52f),
                MathF.Min(inner - 4f, 20f),
                new Shading(White.WithAlpha(0.26f), White.WithAlpha(0.04f))
            );
        }
    }

    private static void Frame(Easel easel)
    {
        easel.Round(easel.Inset(-4f, 8f, -12f), 36f, Color.Hex(0x020A1C, 0.5f), blur: 8f);
        Button(easel, Shading.Of(0x38B4F0, 0x1F6AD0), 33f, 8f, isGlossy: false);
    }

    private static void Card(Easel easel)
    {
        easel.Round(easel.Inset(1f, 5f, -4f), 19f, Color.Hex(0x3A2410, 0.3f), blur: 2.5f);
        Edged(easel, 19f, 3f, Ink, Shading.Of(0xFFFFFF, 0xE4EEFA));
    }

    private static void Glass(Easel easel)
    {
        easel.Round(easel.Inset(1.5f), 14.5f, Shading.Of(0x0C3260, 0x081F44, 0.86f));
        easel.Rim(easel.Whole, 16f, 2f, Color.Hex(0x9EEBFF, 0.3f));
    }

    private static void Edged(Easel easel, float radius, float edge, Color edgeColor, Shading inside)
    {
        easel.Round(easel.Whole, radius, edgeColor);
        easel.Round(easel.Inset(edge), radius - edge, inside);
    }

    private static void Filling(Easel easel, Shading colors)
    {
        easel.Round(easel.Whole, 12f, colors);
        easel.Round(easel.Inset(6f, 3f, 14f), 3.5f, White.WithAlpha(0.35f));
    }

    private static void Burst(Easel easel, Shading colors)
    {
        easel.Round(easel.Whole, 11f, colors);
        easel.Canvas.ClipRoundRect(new SKRoundRect(easel.Whole, 11f), antialias: true);
        easel.Shine(0.3f, rays: 12, reach: 0.95f);
        easel.Shine(0.3f);
    }

    /// <summary>White between two dark lines, so that it shows on sand, cream and blue alike.</summary>
    private static void Selection(Easel easel, float radius)
    {
        easel.Rim(easel.Inset(-8f), radius + 8f, 9f, Color.Hex(0x59D9FF, 0.35f));
        easel.Rim(easel.Inset(-5.5f), radius + 5.5f, 8f, Ink);
        easel.Rim(easel.Inset(-4f), radius + 4f, 5f, Shading.Of(0xFFFFFF, 0xFFF27A));
    }
}
