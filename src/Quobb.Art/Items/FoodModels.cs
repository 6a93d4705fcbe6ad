/*
 * Builds food items from balls, tubes, lathes and plates on a Sculptor that the caller hands in,
 * and returns nothing. Calls such as At and Turned give a sculptor for a changed frame, while the
 * one they start from keeps its own, so later parts can be placed from the ground again. Order in
 * a chain matters: a move after a turn runs along the turned axes. Berry and Mango share Leaf, and
 * no state is kept between calls.
 */
namespace Quobb.Art;

/// <summary>Food lies on the ground, shaped to be known from above. A meal is about one unit across.</summary>
internal static class FoodModels
{
    public static void Berry(Sculptor food)
    {
        food.At(0f, 0.26f, 0f).Ball(0.28f, (0xFF80A0, 0xF03868));
        Leaf(food.At(0f, 0.52f, 0f).Scaled(0.6f));
    }

    public static void Shrimp(Sculptor food)
    {
        // The body bends through 4 radians, about 229 degrees. Adding 0.1 before the cast keeps a
        // product that rounding leaves just under a whole number in its own stripe: t = 1/3 gives
        // 3.1, so stripe 3, a pale one.
        food.WithSides(7)
            .Tube(
                9,
                t => new(MathF.Cos(t * 4f) * 0.32f, 0.2f, MathF.Sin(t * 4f) * -0.32f),
                t => 0.2f - (t * 0.12f),
                t => Color.Hex((int)((t * 9f) + 0.1f) % 2 == 0 ? 0xFF7A55u : 0xFFD8C0u)
            );
        // The tail sits where the tube ends: t = 1 gives x = cos 4 * 0.32 = -0.21 and z = sin 4 *
        // -0.32 = 0.24. If the curve changes, this offset must follow.
        food.At(-0.2f, 0.2f, 0.24f)
            .Turned(x: 90f)
            .Plate([new(-0.05f, -0.06f), new(0.08f, 0.3f), new(0.34f, 0.04f)], 0.05f, 0xFF5A40);
        food.At(0.34f, 0.38f, 0.02f).Decal.WithSides(5).Ball(0.05f, Paint.Ink);
    }

    public static void Meat(Sculptor food)
    {
        var joint = food.At(0f, 0.3f, 0f).Turned(x: 90f, y: 50f);
        joint.Lathe(
            (0f, -0.52f, 0xD87038),
            (0.22f, -0.46f, 0xE88848),
            (0.34f, -0.24f, 0xE88848),
            (0.27f, 0.04f, 0xC86030),
            (0.11f, 0.24f, 0xA04828),
            (0f, 0.24f, 0xA04828)
        );
        // The bone starts inside the meat, whose profile stops at 0.24, so it shows only from
        // there to 0.5.
        joint.WithSides(6).Rod(Vector3.Zero, new(0f, 0.5f, 0f), 0.07f, Paint.Cream);
        foreach (var side in joint.WithSides(6).BothSides)
        {
            side.At(0.08f, 0.54f, 0f).Ball(0.11f, Paint.Cream);
        }
    }

    public static void Banana(Sculptor food)
    {
        // Abs is needed because the float sine of MathF.PI falls a hair below zero, and its square
        // root would be NaN at t = 1.
        food.With(Finish.Metal with { Gloss = 0.3f })
            .WithSides(6)
            .Tube(
                8,
                t => new(MathF.Cos(0.3f + (t * 2.5f)) * 0.55f, 0.19f, (MathF.Sin(0.3f + (t * 2.5f)) * 0.55f) - 0.3f),
                t => 0.06f + (MathF.Sqrt(MathF.Abs(MathF.Sin(t * MathF.PI))) * 0.14f),
                t => Color.Hex(t is < 0.02f or > 0.98f ? 0x7A5026u : 0xFFE038u)
            );
        // Starts at the curve's t = 0 point, about (0.53, 0.19, -0.14), so the stalk joins the
        // fruit.
        food.WithSides(5).Rod(new(0.52f, 0.19f, -0.14f), new(0.56f, 0.2f, -0.32f), 0.06f, 0x78A830);
    }

    public static void Mango(Sculptor food)
    {
        food.At(0f, 0.33f, 0f).Turned(z: 62f, y: 25f).WithSides(12).Egg(0.34f, 0.5f, 0.35f, (0xFF4838, 0xFFD030));
        Leaf(food.At(-0.34f, 0.58f, 0.16f));
    }

    public static void Coconut(Sculptor food)
    {
        // The profile climbs the shell, crosses the white rim and returns inside to the axis at
        // 0.3, so one lathe makes a hollow bowl.
        food.Turned(x: 14f)
            .WithSides(12)
            .With(Finish.Matt)
            .Lathe(
                (0f, 0f, 0x5C3420),
                (0.34f, 0.1f, 0x7A4226),
                (0.5f, 0.46f, 0x9A5B32),
                (0.45f, 0.5f, 0x9A5B32),
                (0.43f, 0.51f, Paint.White),
                (0.32f, 0.5f, Paint.White),
                (0.26f, 0.34f, 0xD0DCE8),
                (0f, 0.3f, 0xF0F4F8)
            );
        food.WithSides(5)
            .Horn(new(0f, 0.3f, 0f), new(0.15f, 0.9f, -0.1f), new(0.45f, 0.86f, -0.15f), 0.04f, 0.04f, 0xFF5C8A);
    }

    public static void Donut(Sculptor food)
    {
        Paint[] sprinkles = [Paint.White, 0x40D0F0, 0xFFE048];
        food.At(0f, 0.19f, 0f).WithSides(14).Ring(0.33f, 0.2f, (0xF8C070, 0xD08840));
        // The icing tops out at 0.27 + 0.175 = 0.445, above the dough's 0.39, so it covers the
        // upper side only.
        food.At(0f, 0.27f, 0f)
            .WithSides(14)
            .With(Finish.Glossy with { Outline = 0f })
            .Ring(0.32f, 0.175f, (0xFF90C8, 0xF058A0));
        foreach (var (index, place) in food.Decal.WithSides(3).Around(9).Index())
        {
            place
                .At(0f, 0.435f, 0.32f)
                .Turned(y: index * 70f)
                .Rod(new(-0.04f, 0f, 0f), new(0.04f, 0f, 0f), 0.028f, sprinkles[index % 3]);
        }
    }

    public static void TunaCan(Sculptor food)
    {
        var tin = food.With(Finish.Metal).WithSides(14);
        tin.Drum(0.46f, 0.46f, 0.38f, Paint.Steel);
        tin.At(0f, 0.07f, 0f).Drum(0.48f, 0.48f, 0.23f, Paint.Blue);
        tin.At(0f, 0.38f, 0f).Ring(0.45f, 0.04f, Paint.Steel);
        var fish = food.At(0f, 0.39f, 0f).Decal.WithSides(8);
        fish.At(-0.07f, 0f, 0f).Egg(0.25f, 0.03f, 0.15f, 0x2C78E0);
        fish.Turned(x: 90f).Plate([new(0.1f, 0f), new(0.32f, 0.15f), new(0.32f, -0.15f)], 0.02f, 0x2C78E0);
        fish.At(-0.19f, 0.02f, -0.03f).Spot(0.035f, Paint.White);
    }

    public static void Melon(Sculptor food)
    {
        var slice = food.At(0f, 0.48f, -0.26f).Turned(x: -50f);
        // Nine directions from 0 to -180 degrees give a half disc, and the closing edge is the
        // straight cut. The rind's arc from 180 to 360 follows the same lower half.
        slice
            .With(Finish.Cut)
            .Plate(
                [.. Enumerable.Range(0, 9).Select(i => Outlines.Direction(i * -22.5f) * 0.56f)],
                0.12f,
                (0xFF4860, 0xFF98A0),
                face: 0.85f
            );
        slice.WithSides(6).Scaled(1f, 1f, 1.6f).Arc(0.58f, 180f, 360f, 0.085f, 0x38B848);
        // Turning before moving swings the seeds about the slice's centre, to -54, -18, 18 and 54
        // degrees.
        for (var seed = 0; seed < 4; seed++)
        {
            slice
                .Turned(z: -54f + (seed * 36f))
                .At(0f, -0.3f, 0.12f)
                .Decal.WithSides(5)
                .Egg(0.035f, 0.06f, 0.02f, Paint.Ink);
        }
    }

    public static void Pineapple(Sculptor food)
    {
        var radii = new Vector3(0.37f, 0.47f, 0.37f);
        var fruit = food.At(0f, 0.42f, 0.15f).Turned(x: -42f, z: 15f);
        fruit.Egg(radii.X, radii.Y, radii.Z, Paint.Gold);
        // Shrinking the radii to 0.93 sinks the bases of the scales into the fruit, so no gaps
        // show under them.
        foreach (var scale in fruit.With(Finish.Cut with { Outline = 0f }).WithSides(4).OverBall(34, radii * 0.93f))
        {
            scale.Spike(0.14f, 0.1f, (0xF0A020, 0xFFF070));
        }

        fruit.At(0f, 0.45f, 0f).WithSides(5).Spike(0.12f, 0.58f, Paint.Leaf.Reversed);
        foreach (var frond in fruit.WithSides(4).Around(5))
        {
            frond.Horn(
                new(0f, 0.4f, 0.05f),
                new(0f, 0.75f, 0.12f),
                new(0f, 0.8f, 0.38f),
                0.11f,
                0.02f,
                Paint.Leaf.Reversed,
                steps: 3
            );
        }
    }

    /// <summary>
    /// The egg reaches 0.25 either way from 0.2, so the leaf overlaps its stem point by 0.05 and
    /// stays attached.
    /// </summary>
    private static void Leaf(Sculptor stem) =>
        stem.Turned(y: 40f, z: 20f).At(0.2f, 0f, 0f).WithSides(6).Egg(0.25f, 0.04f, 0.13f, Paint.Leaf);
}
