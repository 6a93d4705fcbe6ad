/*
 * Sculpts thrown things and the objects that mark a place, each onto the sculptor it is given. Egg
 * and EggShell finish with the same Nest, so a whole egg and its broken shell sit in the same
 * slime. The sites are built around the origin, with their lowest parts reaching below it.
 */
namespace Quobb.Art;

/// <summary>What bosses and pets throw, and what marks a place in a mode.</summary>
public static class HazardModels
{
    /// <summary>The height of <see cref="Flagpole"/>, without its knob.</summary>
    public const float PoleHeight = 0.95f;

    private static readonly Paint Slime = (0xD8FF6E, 0x3CC878);
    private static readonly int[] Rainbow = [0xFF5C8A, 0xFF9A2E, 0xFFE850, 0x7CE850, 0x3CC8FF, 0xB078FF];

    public static void Cannonball(Sculptor ball)
    {
        ball.With(Finish.Glossy).Ball(1f, Paint.Iron);
        ball.At(0f, 0.88f, 0f).With(Finish.Metal).Drum(0.34f, 0.3f, 0.26f, Paint.Gold);
        ball.Rod(new(0f, 1.1f, 0f), new(0.25f, 1.6f, 0f), 0.08f, Paint.Cream);
        ball.At(0.28f, 1.66f, 0f).With(Finish.Glowing).Ball(0.2f, 0xFFD23C);
    }

    public static void Pearl(Sculptor pearl) =>
        pearl.With(Finish.Glowing with { Gloss = 1f }).Ball(1f, (0xFFFFFF, 0x6ED4FF));

    public static void Egg(Sculptor site)
    {
        // One set of radii shapes the egg and spreads the spots, which keeps them on its surface.
        // The egg's lowest point is 0.62 - 0.7 = -0.08, down in the nest.
        var (egg, radii) = (site.At(0f, 0.62f, 0f).With(Finish.Glossy), new Vector3(0.52f, 0.7f, 0.52f));
        egg.Egg(radii.X, radii.Y, radii.Z, Paint.Purple);
        foreach (var spot in egg.With(Finish.Glowing with { Outline = 0f }).OverBall(11, radii, coverage: 0.7f))
        {
            spot.Ball(0.11f, Slime);
        }

        Nest(site);
    }

    public static void EggShell(Sculptor site)
    {
        foreach (var shard in site.With(Finish.Glossy).Around(6))
        {
            shard.At(0.36f, 0.05f, 0f).Turned(z: -35f).Scaled(0.4f, 1f, 1f).Spike(0.26f, 0.55f, Paint.Purple);
        }

        Nest(site);
    }

    /// <summary>Blobs in rings of colour, within a radius of 1. They reach well down, so that no slope shows their undersides.</summary>
    public static void Goo(Sculptor site)
    {
        var goo = site.With(Finish.Glossy with { Glow = 0.25f });
        goo.WithSides(20).Egg(0.55f, 0.1f, 0.55f, (0xFFF0FF, 0xFF9AD8));
        // Twelve blobs take six colours in turn, so each colour comes back on the opposite side.
        // The large ones reach 0.63 + 0.36 = 0.99, which keeps the goo inside its radius of 1.
        foreach (var (index, blob) in goo.Around(2 * Rainbow.Length).Index())
        {
            var (color, size) = (Color.Hex((uint)Rainbow[index % Rainbow.Length]), index % 2 == 0 ? 0.36f : 0.28f);
            blob.At(0.63f, -0.02f, 0f).Egg(size, 0.11f, size * 0.85f, new Paint(color, color.Shade(0.85f)));
            blob.At(0.2f + (index % 3 * 0.22f), 0.09f, 0.06f).WithSides(8).Ball(0.04f + (index % 4 * 0.012f), color);
        }
    }

    public static void Flagpole(Sculptor site)
    {
        site.At(0f, -0.04f, 0f).With(Finish.Cut).Drum(0.19f, 0.14f, 0.1f, (0xA4B0DC, 0x6C7CBC));
        site.With(Finish.Metal).Drum(0.06f, 0.04f, 0.11f, Paint.Gold);
        // The pole and its knob both take PoleHeight, so code that places something by that
        // constant still fits when it changes.
        site.Rod(Vector3.Zero, new(0f, PoleHeight, 0f), 0.02f, Paint.Snow);
        site.At(0f, PoleHeight, 0f).With(Finish.Metal).Ball(0.045f, Paint.Gold);
    }

    /// <summary>What is left of a trampled landmark.</summary>
    public static void Rubble(Sculptor site)
    {
        var heap = site.With(Finish.Scenery);
        Paint sand = (0xF2D49A, 0xD0A060);
        heap.Rock(0.7f, 0.16f, 0.7f, sand);
        // The index serves as seed, so the lumps differ but come out the same each time. Lumps 0,
        // 3 and 6 are wood and lie nearest the middle, at 0.5; the sand ones lie at 0.7 and 0.9.
        foreach (var (index, lump) in heap.Around(7).Index())
        {
            lump.At(0.5f + (index % 3 * 0.2f), 0.05f, 0f)
                .Rock(0.2f, 0.16f, 0.15f, index % 3 == 0 ? Paint.Wood : sand, seed: index);
        }
    }

    /// <summary>
    /// The drips reach 0.42 + 0.34 = 0.76 from the middle, and the 0.34 is wide enough for
    /// neighbours to run into one another.
    /// </summary>
    private static void Nest(Sculptor site)
    {
        foreach (var drip in site.With(Finish.Glossy).Around(7))
        {
            drip.At(0.42f, 0f, 0f).Egg(0.34f, 0.14f, 0.24f, Slime);
        }
    }
}
