/*
 * Builds landmark props out of simple shapes. Sculpt picks a builder by prop and hands it a
 * sculptor with 10 sides, which a builder can override for its own parts. Some builders share
 * pieces: Striped makes the ball and the parasol, and Pennant also tops the sandcastle. Parts are
 * stacked by hand-worked heights, so changing one part's height means moving those that rest on
 * it.
 */
namespace Quobb.Art;

/// <summary>The things by which a player knows where they are.</summary>
internal static class LandmarkModels
{
    private static readonly Paint WetSand = (0xF6D898, 0xD8A860);
    private static readonly Paint Marble = (0xF0F4FF, 0x9CB0DC);

    public static void Sculpt(Prop prop, Sculptor site)
    {
        // A prop that is not listed becomes a flat, round stone; nothing is thrown.
        Action<Sculptor> sculpt = prop switch
        {
            Prop.Palm => Palm,
            Prop.Sandcastle => Sandcastle,
            Prop.Parasol => Parasol,
            Prop.Lighthouse => Lighthouse,
            Prop.Anchor => Anchor,
            Prop.Column => Column,
            Prop.Buoy => Buoy,
            Prop.Ball => ball =>
                Striped(
                    ball.With(Finish.Glossy),
                    12,
                    8,
                    along => new Vector2(MathF.Sin(along * MathF.PI), MathF.Cos(along * MathF.PI))
                ),
            Prop.Lantern => lamp =>
                lamp.With(Finish.Glowing with { Outline = 0f, Glow = 1f }).Ball(1f, (0xFFFFD0, 0xFFE060)),
            Prop.Pennant => Pennant,
            _ => roof =>
                roof.With(Finish.Scenery with { Facet = 1f })
                    .WithSides(14)
                    .Rock(1f, 0.12f, 1f, PropModels.Stone, seed: 3, roughness: 0.1f),
        };
        sculpt(site.WithSides(10));
    }

    private static void Palm(Sculptor site)
    {
        // Must match the trunk's end, which at along 1 is (0.5, 3, 0), or the leaves and nuts come
        // away from it.
        var top = new Vector3(0.5f, 3f, 0f);
        site.WithSides(6)
            .Tube(
                8,
                along => new Vector3(0.5f * along * along, 3f * along, 0f),
                along => 0.3f - (0.12f * along),
                along => Paint.Wood.At((int)(along * 8f) % 2 * 0.6f)
            );
        foreach (var leaf in site.At(top).WithSides(4).Around(7))
        {
            // The flattened leaf rises 2 * 0.3 = 0.6 above the crown at about along 0.44, then
            // droops to 0.27 below it at the tip.
            leaf.Scaled(1f, 0.3f, 1f)
                .Tube(
                    5,
                    along => new Vector3(1.7f * along, 2f * MathF.Sin(along * 3.6f), 0f),
                    along => 0.04f + (0.3f * MathF.Sin(along * MathF.PI)),
                    Paint.Leaf.Reversed.At
                );
        }

        foreach (var nut in site.At(top).WithSides(6).Around(3))
        {
            nut.At(0.25f, -0.2f, 0f).Ball(0.2f, Paint.Wood);
        }
    }

    private static void Sandcastle(Sculptor site)
    {
        site.At(0f, 0.2f, 0f).Box(0.62f, 0.26f, 0.62f, WetSand);
        foreach (var corner in site.Turned(y: 45f).Around(4))
        {
            // On the diagonal, 0.85 out is 0.6 along each axis, close to the box's 0.62, so these
            // towers stand at its corners.
            Tower(corner.At(0.85f, 0f, 0f).Scaled(0.6f));
        }

        Tower(site.At(0f, 0.3f, 0f).Scaled(0.8f));
        // The middle tower ends at 0.3 + (1.1 * 0.8) = 1.18, so the pole's foot is sunk into it.
        Pennant(site.At(0f, 1.1f, 0f).Scaled(0.35f));
    }

    private static void Tower(Sculptor foot)
    {
        foot.Drum(0.5f, 0.4f, 1.1f, WetSand);
        foreach (var merlon in foot.Around(6))
        {
            merlon.At(0.33f, 1.17f, 0f).Box(0.07f, 0.1f, 0.1f, WetSand, bevel: 0.02f);
        }
    }

    private static void Parasol(Sculptor site)
    {
        var leaning = site.Turned(z: 12f);
        leaning.Rod(Vector3.Zero, new Vector3(0f, 1.9f, 0f), 0.04f, Paint.Snow);
        // The rim is at along 0.8, with a radius of 1.12. The last ring goes back to the axis at
        // height 0.1, which closes the canopy from below.
        Striped(
            leaning.At(0f, 1.4f, 0f),
            24,
            5,
            along => along > 0.9f ? new Vector2(0f, 0.1f) : new Vector2(along * 1.4f, 0.42f - (along * along * 0.65f))
        );
        var towel = site.At(0.7f, 0.02f, 0.6f).Turned(y: 25f);
        for (var stripe = -3; stripe <= 3; stripe++)
        {
            // -3 % 2 is -1 in C#, so comparing with 0 keeps the stripes alternating on both sides
            // of the middle.
            towel
                .At(0f, 0f, stripe * 0.2f)
                .Box(0.4f, 0.02f, 0.1f, stripe % 2 == 0 ? Paint.Snow : Paint.Blue, bevel: 0.01f);
        }
    }

    /// <summary>A profile turned about Y, in red and white gores.</summary>
    private static void Striped(Sculptor axis, int sides, int rings, Func<float, Vector2> profile) =>
        axis.Surface(
            sides,
            rings,
            (side, ring) =>
            {
                // Two sides make a gore, so the number of sides must divide by 4 for red to meet
                // white all the way round: 12 gives six gores, while 10 would put red beside red.
                var (point, angle) = (profile((float)ring / rings), side * MathF.Tau / sides);
                return (
                    new Vector3(MathF.Cos(angle) * point.X, point.Y, MathF.Sin(angle) * point.X),
                    side / 2 % 2 == 0 ? Paint.Red.From : Color.White
                );
            }
        );

    private static void Lighthouse(Sculptor site)
    {
        site.Drum(1f, 0.9f, 0.25f, PropModels.Stone);
        for (var band = 0; band < 4; band++)
        {
            // Each band starts as wide as the last one ends, 0.72 - 0.07 = 0.65 for the second.
            // Four bands of 0.4 reach 0.25 + 1.6 = 1.85, where the iron disc sits.
            site.At(0f, 0.25f + (band * 0.4f), 0f)
                .Drum(0.72f - (band * 0.07f), 0.65f - (band * 0.07f), 0.4f, band % 2 == 0 ? Paint.Snow : Paint.Red);
        }

        site.At(0f, 1.85f, 0f).Drum(0.62f, 0.62f, 0.08f, Paint.Iron);
        site.At(0f, 1.93f, 0f).With(Finish.Glowing with { Outline = 0f }).Drum(0.32f, 0.32f, 0.35f, Paint.Gold);
        site.At(0f, 2.28f, 0f).Spike(0.45f, 0.35f, Paint.Red);
    }

    private static void Anchor(Sculptor site)
    {
        var iron = site.At(0f, 0.1f, 0f).Turned(x: -50f, z: 15f).WithSides(6);
        iron.Rod(Vector3.Zero, new Vector3(0f, 1.9f, 0f), 0.12f, Paint.Iron.Reversed);
        iron.Rod(new Vector3(-0.5f, 1.55f, 0f), new Vector3(0.5f, 1.55f, 0f), 0.1f, Paint.Wood);
        iron.At(0f, 2.1f, 0f).Turned(x: 90f).Ring(0.22f, 0.06f, Paint.Iron);
        // The centre is one radius above the shank's foot, so the arc's lowest point meets it.
        iron.At(0f, 0.85f, 0f).Arc(0.85f, 190f, 350f, 0.12f, Paint.Iron);
        foreach (var side in iron.BothSides)
        {
            side.At(0.85f, 0.8f, 0f).Scaled(0.3f).Plate(Outlines.Arrow, 0.3f, Paint.Iron);
        }
    }

    private static void Column(Sculptor site)
    {
        site.At(0f, 0.12f, 0f).Box(0.85f, 0.2f, 0.85f, Marble, bevel: 0.08f);
        site.With(Finish.Scenery).At(0f, 0.3f, 0f).Drum(0.65f, 0.58f, 2.1f, Marble);
        site.At(0f, 2.5f, 0f).Turned(y: 12f).Box(0.75f, 0.14f, 0.75f, Marble, bevel: 0.06f);
    }

    private static void Buoy(Sculptor site)
    {
        site.Egg(1f, 0.45f, 1f, Paint.Red);
        // Starts below the egg's top at 0.45 so that no gap shows between them.
        site.At(0f, 0.3f, 0f).Drum(0.55f, 0.3f, 0.9f, Paint.Snow);
        site.At(0f, 1.35f, 0f).Ball(0.28f, Paint.Gold);
    }

    private static void Pennant(Sculptor foot)
    {
        foot.WithSides(5).Rod(Vector3.Zero, new Vector3(0f, 2.2f, 0f), 0.05f, Paint.Wood);
        // The flag spans 1.8 ± 0.35, so its upper corner at 2.15 stays just under the pole's top
        // at 2.2.
        foot.At(0f, 1.8f, 0f).Plate([new(0f, 0.35f), new(1.1f, 0f), new(0f, -0.35f)], 0.04f, Paint.Red);
    }
}
