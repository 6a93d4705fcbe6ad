/*
 * Describes the stretchable pictures of the interface as designs whose paint actions run only when
 * a design is drawn. All lists them: one per tone or rarity for the coloured families, then the
 * single ones. The private methods paint in layers from back to front on the easel they are given,
 * so the order of calls within them decides what is seen. Button and Edged are the shared bases
 * for most bordered shapes, and ColorsOf gives a tone its shading.
 */
using SkiaSharp;

namespace Quobb.Art;

/// <summary>The stretchable surfaces of the interface. The white ones are tinted where they are used.</summary>
internal static class Surfaces
{
    private static readonly Color Ink = Easel.Ink;
    /// <summary>
    /// Must stay above Gloss, which reads it: static fields are initialised in the order they are
    /// written, and Gloss would otherwise be built from an unset colour.
    /// </summary>
    private static readonly Color White = Color.White;
    /// <summary>
    /// Shared by Page and Tab, so that a tab's edge continues that of the page it joins.
    /// </summary>
    private static readonly Color PageEdge = Color.Hex(0x15478A);
    private static readonly Shading Gloss = new(White.WithAlpha(0.26f), White.WithAlpha(0.04f));
    /// <summary>
    /// Room around a shape for the soft shadow that Button and Card paint outside it; the second
    /// inset is larger because that shadow is shifted 4 or more units down.
    /// </summary>
    private static readonly Insets Shadowed = new(8f, 12f, 8f, 6f);
    /// <summary>
    /// One unit of room, for shapes without a shadow, so that their smoothed edges are not cut at
    /// the picture's border.
    /// </summary>
    private static readonly Insets Soft = new(1f);

    /// <summary>
    /// A new Tone adds six sprites here by itself, and a new Rarity one. Where a border is given it
    /// has to hold the rounded corners, as 20 does for Button's radius of 18, or they would be
    /// distorted when the sprite stretches. Round shapes such as Disc, whose radius of 48 is half
    /// of 96, have no border and are meant to scale as a whole.
    /// </summary>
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
                    $"BigButton_{tone}",
                    new(72f, 100f),
                    easel => Button(easel, ColorsOf(tone), 24f, 7f),
                    new(26f, 32f, 26f, 26f),
                    Shadowed
                )),
            .. Enum.GetValues<Tone>()
                .Select(tone => new SpriteDesign(
                    $"SmallButton_{tone}",
                    new(44f),
                    easel => Button(easel, ColorsOf(tone), 14f, 3.5f),
                    new(15f, 18f, 15f, 14f),
                    Shadowed
                )),
            .. Enum.GetValues<Tone>()
                .Select(tone => new SpriteDesign(
                    $"Dot_{tone}",
                    new(32f),
                    easel => Edged(easel, 16f, 3f, Ink, ColorsOf(tone)),
                    default,
                    Soft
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
                    new(48f, 40f),
                    easel => Filling(easel, ColorsOf(tone)),
                    new(20f),
                    Soft
                )),
            .. Enum.GetValues<Rarity>()
                .Select(rarity => new SpriteDesign(
                    $"Burst_{rarity}",
                    new(176f),
                    easel => Burst(easel, rarity.RaysOf()),
                    default,
                    Soft
                )),
            new("Frame", new(128f, 360f), Frame, new(44f), new(28f, 36f, 28f, 20f)),
            new(
                "Page",
                new(64f, 240f),
                easel => Edged(easel, 22f, 2f, PageEdge, Shading.Of(0xFFF8E8, 0xFBE4B8)),
                new(24f),
                Soft
            ),
            new("Card", new(64f, 128f), Card, new(22f), Shadowed),
            new("Glass", new(64f), Glass, new(18f), Soft),
            new(
                "Field",
                new(64f, 48f),
                easel => Edged(easel, 14f, 3f, Ink, Shading.Of(0xDCE8F6, 0xFFFFFF)),
                new(16f),
                Soft
            ),
            new(
                "Track",
                new(52f, 44f),
                easel => Edged(easel, 22f, 4f, Ink, Shading.Of(0x183A66, 0x22508A)),
                new(22f),
                Soft
            ),
            new("Tab", new(64f, 48f), Tab, new(16f), Soft),
            new("Ribbon", new(160f, 68f), Ribbon, new(62f, 34f), Soft),
            new("Tail", new(32f, 20f), Tail, default, Soft),
            new("Rosette", new(72f), Rosette, default, Soft),
            new("Outline", new(48f), easel => easel.Rim(easel.Whole, 19f, 4f, White), new(20f), Soft),
            new(
                "Twinkle",
                new(32f),
                easel => easel.Path("M16 0Q18 14 32 16Q18 18 16 32Q14 18 0 16Q14 14 16 0Z", White, 0f, isFilled: true),
                default,
                Soft
            ),
            new("Sea", new(128f), Sea, default, Soft),
            new("Round", new(48f), easel => easel.Round(easel.Whole, 16f, White), new(18f), Soft),
            new("Pill", new(72f, 64f), easel => easel.Round(easel.Whole, 32f, White), new(32f), Soft),
            new("Circle", new(128f), easel => easel.Round(easel.Whole, 64f, White), default, Soft),
            new("Hoop", new(128f), easel => easel.Rim(easel.Whole, 64f, 9f, White), default, Soft),
            new("Selection", new(72f), easel => Selection(easel, 19f), new(26f), new(10f)),
            new("Selection_Disc", new(104f), easel => Selection(easel, 52f), default, new(10f)),
            new("Knob", new(32f), easel => Button(easel, Shading.Of(0xFFFFFF, 0xC8DCF0), 16f, 2f), default, Shadowed),
            new("Glow", new(96f), easel => easel.Shine(1f)),
            new("Halo", new(72f), easel => easel.Round(easel.Whole, 19f, White, blur: 6f), new(26f), new(18f)),
            new("Rays", new(224f), easel => easel.Shine(1f, rays: 12)),
            new(
                "Fade",
                new(16f, 64f),
                easel => easel.Round(easel.Inset(-4f), 0f, new Shading(White, White.WithAlpha(0f))),
                new(4f, 0f),
                Soft
            ),
        ];

    /// <summary>
    /// Ordinary has no arm and takes the blue of the last one, as would a tone added without
    /// colours of its own.
    /// </summary>
    private static Shading ColorsOf(Tone tone) =>
        tone switch
        {
            Tone.Play => Shading.Of(0xFFE850, 0xFFA012),
            Tone.Buy => Shading.Of(0x9CF050, 0x38B838),
            Tone.Close => Shading.Of(0xFF7A6A, 0xE02848),
            Tone.Special => Shading.Of(0xC888FF, 0x7838D8),
            Tone.Quiet => Shading.Of(0xC4D0E0, 0x8494B0),
            Tone.Cream => Shading.Of(0xFFFBF0, 0xFFE8BC),
            Tone.White => Shading.Of(0xFFFFFF, 0xD0DCEC),
            _ => Shading.Of(0x4CB4FF, 0x2468D8),
        };

    /// <summary>A soft shadow, an ink border, a dark bottom lip and a gloss on the upper part.</summary>
    private static void Button(Easel easel, Shading colors, float radius, float lip, bool isGlossy = true)
    {
        const float border = 3f;
        // Taking the border off the radius keeps inner and outer corners concentric: 18 outside
        // gives 15 inside.
        var inner = radius - border;
        // Moved down by 4 at both top and bottom, so the shadow keeps the shape's height and shows
        // below it.
        easel.Round(easel.Inset(0f, 4f, -4f), radius, Color.Hex(0x04142C, 0.35f), blur: 2.5f);
        easel.Round(easel.Whole, radius, Ink);
        // This dark body reaches down to the border, while the layers above stop short of it by
        // the lip. On the 64 high button with a lip of 5 it ends at 61 and they end at 56, which
        // leaves the strip that looks like thickness.
        easel.Round(easel.Inset(border), inner, Color.Lerp(colors.Bottom, Ink, 0.35f));
        easel.Round(
            easel.Inset(border, bottom: border + lip),
            inner,
            colors with
            {
                Top = Color.Lerp(colors.Top, White, 0.55f),
            }
        );
        // Covers the lighter layer before it except for 0.75 at the sides and 2.25 at the top,
        // which remain as a bright upper edge.
        easel.Round(easel.Inset(border + 0.75f, border + 2.25f, border + lip), inner, colors);
        if (isGlossy)
        {
            // Strongly rounded shapes need the gloss further in, or it would cross their curve: a
            // disc of radius 48 gets 21.6, and radii up to 24 get 8.
            var side = radius > 24f ? radius * 0.45f : 8f;
            easel.Round(
                easel.Inset(side, MathF.Min(8f, radius / 2f), easel.Whole.Height * 0.52f),
                MathF.Min(inner - 4f, 20f),
                Gloss
            );
        }
    }

    private static void Frame(Easel easel)
    {
        // A wider and darker shadow, painted first so that it lies beneath the one Button adds.
        // The overhang given to Frame in All is larger than Shadowed to hold it.
        easel.Round(easel.Inset(-4f, 8f, -12f), 36f, Color.Hex(0x020A1C, 0.5f), blur: 8f);
        Button(easel, Shading.Of(0x38B4F0, 0x1F6AD0), 33f, 8f, isGlossy: false);
    }

    private static void Card(Easel easel)
    {
        easel.Round(easel.Inset(1f, 5f, -4f), 19f, Color.Hex(0x3A2410, 0.3f), blur: 2.5f);
        Edged(easel, 19f, 3f, Ink, Shading.Of(0xFFFFFF, 0xE4EEFA));
    }

    /// <summary>Open at the foot, where it joins its page.</summary>
    private static void Tab(Easel easel)
    {
        // Both layers run 20 below the foot. Their lower corners, with radii of 16 and 14, thus
        // fall outside the picture, and the sides run straight down to its end.
        easel.Round(easel.Inset(0f, 0f, -20f), 16f, PageEdge);
        easel.Round(easel.Inset(2f, 2f, -20f), 14f, Shading.Of(0xFFFFFF, 0xFFF5DE));
    }

    private static void Ribbon(Easel easel)
    {
        const string tails = "M5 19H50V63H5L18 41Z M155 19H110V63H155L142 41Z";
        // The same path with pens of 8 and then 2 leaves (8 - 2) / 2 = 3 of ink around the tails,
        // equal to the 3 between the two layers of the band. The band comes last and hides the
        // tails' inner ends at x = 50 and 110. The border of 62 given in All keeps these ends out
        // of the part that stretches.
        easel.Path(tails, Ink, 8f, isFilled: true);
        easel.Path(tails, Shading.Of(0xD02444, 0xA01840), 2f, isFilled: true);
        easel.Round(easel.Inset(28f, 0f, 10f), 12f, Ink);
        easel.Round(easel.Inset(31f, 3f, 13f), 9f, ColorsOf(Tone.Close));
        easel.Round(easel.Inset(35f, 7f, 42f), 6f, Gloss);
    }

    /// <summary>The point that makes a speech bubble of a card.</summary>
    private static void Tail(Easel easel)
    {
        // The fill has the colour in which Card's shading ends, so the two blend where they meet.
        easel.Path("M1 0H31L16 17Z", Color.Hex(0xE4EEFA), 0f, isFilled: true);
        // Only the two slanted sides are inked; the top stays open towards the card.
        easel.Path("M3 3L16 17L29 3", Ink, 3f, isFilled: false);
    }

    private static void Rosette(Easel easel)
    {
        const string squares = "M14 14H58V58H14Z M36 5L67 36L36 67L5 36Z";
        // Both squares are in one path, so all the ink is laid before any blue and no dark line
        // shows where they cross. Pens of 9 and 3 leave 3 of ink outside.
        easel.Path(squares, Ink, 9f, isFilled: true);
        easel.Path(squares, Shading.Of(0x8CE8FF, 0x38A0F0), 3f, isFilled: true);
        easel.Round(easel.Inset(15f), 21f, Shading.Of(0x1F6AD0, 0x2C8CE8));
    }

    private static void Sea(Easel easel)
    {
        // One unit beyond the shape on each side, to fill the overhang of Soft as well; the tile
        // has no transparent rim.
        easel.Round(easel.Inset(-1f), 0f, Shading.Of(0x18A8CC, 0x08407E));
        easel.Round(easel.Inset(30f, 4f, 52f), 34f, Color.Hex(0x6CEAEA, 0.5f), blur: 18f);
    }

    private static void Glass(Easel easel)
    {
        easel.Round(easel.Inset(1.5f), 14.5f, Shading.Of(0x0C3260, 0x081F44, 0.86f));
        easel.Rim(easel.Whole, 16f, 2f, Color.Hex(0x9EEBFF, 0.3f));
    }

    private static void Edged(Easel easel, float radius, float edge, Color edgeColor, Shading inside)
    {
        // The whole shape in the edge colour, then the inside over it, so the edge is what remains
        // uncovered. A Dot has radius 16 and edge 3, hence 13 within.
        easel.Round(easel.Whole, radius, edgeColor);
        easel.Round(easel.Inset(edge), radius - edge, inside);
    }

    private static void Filling(Easel easel, Shading colors)
    {
        easel.Round(easel.Whole, 20f, colors);
        // On the 40 high bar this is a strip from 5 to 17; its radius of 6 is half of those 12,
        // which rounds its ends fully.
        easel.Round(easel.Inset(11f, 5f, 23f), 6f, White.WithAlpha(0.35f));
    }

    private static void Burst(Easel easel, Shading colors)
    {
        easel.Round(easel.Whole, 11f, colors);
        // Keeps the rays within the rounded square. The clip is not lifted, so it applies to
        // whatever is painted afterwards on this easel.
        easel.Canvas.ClipRoundRect(new SKRoundRect(easel.Whole, 11f), antialias: true);
        easel.Shine(0.36f, rays: 12, reach: 0.95f);
        easel.Shine(0.3f);
    }

    /// <summary>Gold between two dark lines, so that it shows on sand, cream and blue alike.</summary>
    private static void Selection(Easel easel, float radius)
    {
        // The radius grows by as much as the rim moves outwards, which keeps each band parallel to
        // the shape. The furthest reaches 9.5, within the overhang of 10.
        easel.Rim(easel.Inset(-9.5f), radius + 9.5f, 9f, Color.Hex(0xFFE850, 0.35f));
        easel.Rim(easel.Inset(-7f), radius + 7f, 12f, Ink);
        // Painted over the ink: 8 of gold within 12 leaves a dark line of 2 on either side.
        easel.Rim(easel.Inset(-5f), radius + 5f, 8f, Shading.Of(0xFFF8A0, 0xFFC820));
    }
}
