/*
 * Builds the mesh of a prop on request. MeshOf gives Made.Once a key for the prop and Make as the
 * way to build it; Make sculpts with a soft finish and six sides, then writes a sway strength into
 * each vertex. Sculpt picks the recipe, and hands props that it doesn't list to LandmarkModels.
 * Recipes may override the finish and the sides, and several props share one recipe with other
 * numbers and paints.
 */
namespace Quobb.Art;

/// <summary>Rocks, corals and plants. They have no outline, so that crabs and food stand out against them.</summary>
public static class PropModels
{
    internal static readonly Paint Stone = (0xA4B0DC, 0x4C5CA4);

    private static readonly Paint Pink = (0xFF5C8A, 0xFFD0DC);
    private static readonly Paint Orange = (0xFF8A2E, 0xFFE49A);
    private static readonly Paint Violet = (0x9A5CF0, 0xE0C8FF);
    private static readonly Paint Teal = (0x18B8C8, 0xC0F8F0);
    private static readonly Finish Soft = new(Facet: 0.3f, Gloss: 0.15f, Outline: 0f);

    public static Mesh MeshOf(Prop prop) => Made.Once($"Prop {prop}", () => Make(prop));

    private static Mesh Make(Prop prop)
    {
        var mesh = MeshMaker.Make($"{prop}", model => Sculpt(prop, model.With(Soft).WithSides(6)));
        // A plant that should move has to be listed here as well as sculpted; other props get a
        // sway of 0. Palm and Pennant get their shape from LandmarkModels.
        var sways = prop is Prop.Weed or Prop.Kelp or Prop.Grass or Prop.Flowers or Prop.Palm or Prop.Pennant;
        // Sway depends on the finished mesh's bounds, so it is a second pass over a copy of the
        // vertices, from which a new mesh is built.
        var vertices = mesh.Vertices.ToArray();
        foreach (ref var vertex in vertices.AsSpan())
        {
            // Squaring keeps the foot firm and lets the top swing: half way up gives 255 * 0.25,
            // which the cast makes 63. Points below the ground clamp to 0. The division needs a
            // mesh that rises above y = 0.
            var height = Maths.Clamp01(vertex.Position.Y / mesh.Bounds.Max.Y);
            vertex.Sway = (byte)(sways ? 255f * height * height : 0f);
        }

        return new Mesh(vertices, mesh.Indices) { Name = mesh.Name };
    }

    private static void Sculpt(Prop prop, Sculptor model)
    {
        Action<Sculptor> sculpt = prop switch
        {
            Prop.Boulder => rock => Rock(rock, 0.8f, seed: 1),
            Prop.Crag => rock => Rock(rock, 1.05f, seed: 4),
            Prop.Pebbles => Pebbles,
            Prop.PinkBranch => stem => Branch(stem, Pink, 2),
            Prop.OrangeBranch => stem => Branch(stem, Orange, 2),
            Prop.VioletBranch => stem => Branch(stem, Violet, 2),
            Prop.TealTubes => bed => Tubes(bed, Teal),
            Prop.OrangeTubes => bed => Tubes(bed, Orange),
            Prop.VioletTubes => bed => Tubes(bed, Violet),
            Prop.PinkBrain => bed => Brain(bed, Pink),
            Prop.TealBrain => bed => Brain(bed, Teal),
            Prop.Weed => root => Blades(root, 5, 1.7f, (0x0E8468, 0x9CEC58), spread: 10f, wave: 0.26f),
            Prop.Kelp => root => Blades(root, 4, 2.8f, (0x0E7468, 0x7CDC58), spread: 6f, wave: 0.22f),
            Prop.Grass => root => Blades(root, 7, 1.2f, (0x3C9C48, 0xD4F070), spread: 32f),
            Prop.Flowers => Flowers,
            Prop.Shell => Shell,
            Prop.Starfish => sand =>
                sand.At(0f, 0.1f, 0f)
                    .Turned(x: -90f)
                    .Plate(Outlines.Star(5, 0.45f), 0.2f, (0xFFB0A0, 0xF0607A), face: 0.25f),
            Prop.Driftwood => Driftwood,
            Prop.Moss => Moss,
            _ => site => LandmarkModels.Sculpt(prop, site),
        };
        sculpt(model);
    }

    private static void Rock(Sculptor model, float height, int seed) =>
        model
            .With(Finish.Scenery with { Facet = 1f, Gloss = 0f })
            .WithSides(8)
            .At(0f, height * 0.25f, 0f)
            .Rock(1.05f, height, 0.95f, Stone, seed);

    private static void Pebbles(Sculptor model)
    {
        foreach (var (index, place) in model.With(Finish.Scenery).WithSides(5).Around(3).Index())
        {
            // Sizes run 0.55, 0.41, 0.27 as the pebbles lie further out. A fifth would come to
            // -0.01, so the count can't grow that far without a smaller step.
            var size = 0.55f - (index * 0.14f);
            place
                .At(0.4f + (index * 0.45f), size * 0.2f, 0f)
                .Rock(size, size * 0.6f, size * 0.8f, (0xF0DCC0, 0xB89878), index);
        }
    }

    /// <summary>
    /// Draws one rod, then calls itself from the tip, tilted by 36 degrees and scaled by 0.84, with
    /// one fork fewer. Two forks give 1 + 3 + 6 = 10 rods, the last of them at 0.84 * 0.84 = 0.71
    /// of full size. Zero forks ends the recursion, and only those rods get the whole paint.
    /// </summary>
    private static void Branch(Sculptor stem, Paint paint, int forks)
    {
        var tip = new Vector3(0f, 0.72f, 0f);
        stem.WithSides(5).Rod(Vector3.Zero, tip, 0.25f, 0.21f, forks > 0 ? paint.From : paint);
        foreach (var fork in stem.At(tip).Turned(y: 40f).Around(forks == 0 ? 0 : forks + 1))
        {
            Branch(fork.Turned(z: 36f).Scaled(0.84f), paint, forks - 1);
        }
    }

    private static void Tubes(Sculptor bed, Paint paint)
    {
        var (dark, hollow) = (
            Color.Lerp(paint.From, Paint.Ink.From, 0.3f),
            Color.Lerp(paint.From, Paint.Ink.From, 0.75f)
        );
        foreach (var (index, place) in bed.WithSides(7).Around(4).Index())
        {
            var height = 1.7f - (index * 0.3f);
            // The profile runs up the outside, turns in over the rim and drops to the axis 0.3
            // below it, which makes the mouth hollow. The points have to stay in this order.
            place
                .At(0.22f + (index * 0.08f), 0f, 0f)
                .Turned(z: -6f - (index * 6f))
                .Lathe(
                    (0f, 0f, dark),
                    (0.2f, 0f, dark),
                    (0.32f, height * 0.65f, paint.From),
                    (0.34f, height, paint.To),
                    (0.22f, height, dark),
                    (0f, height - 0.3f, hollow)
                );
        }
    }

    private static void Brain(Sculptor bed, Paint paint)
    {
        var radii = new Vector3(0.85f, 0.65f, 0.85f);
        bed.WithSides(9).Dome(radii.X, radii.Y, (paint.From, Color.Lerp(paint.From, Paint.Ink.From, 0.25f)));
        foreach (var knob in bed.WithSides(4).OverBall(14, radii, coverage: 0.45f))
        {
            knob.Ball(0.16f, paint.To);
        }
    }

    /// <param name="wave">How far a blade bends to each side of its S, as a share of its height.</param>
    private static void Blades(Sculptor root, int count, float height, Paint paint, float spread, float wave = 0f)
    {
        for (var blade = 0; blade < count; blade++)
        {
            // With Signed between -1 and 1, a blade gets 0.55 to 1.05 of the height. The phase
            // shifts its curve in Bend, so that blades don't all bend alike.
            var (phase, length) = (
                Scatter.Signed(count, blade) * 3f,
                height * (0.8f + (0.25f * Scatter.Signed(9, blade)))
            );
            // Steps of 137 degrees spread the blades without lining them up: 0, 137, 274, 51. Each
            // leans 2 degrees more than the one before. The tube is widest a little below its
            // middle, about 0.22, and thins to 0.03 at the tip.
            root.Turned(y: blade * 137f)
                .At(0.28f, 0f, 0f)
                .Turned(z: -spread - (blade * 2f))
                .Scaled(1f, 1f, 0.45f)
                .WithSides(4)
                .Tube(
                    wave > 0f ? 8 : 5,
                    along => new Vector3(Bend(along, phase, wave), along * length, 0f),
                    along => 0.03f + (MathF.Sin(((along * 0.85f) + 0.15f) * MathF.PI) * 0.19f),
                    paint.At
                );
        }
    }

    /// <summary>Grass leans more the higher it goes; weed snakes from its root up in a whole S.</summary>
    private static float Bend(float along, float phase, float wave) =>
        wave > 0f
            ? MathF.Sin((along * MathF.Tau) + (phase * 0.3f)) * wave * (0.3f + (0.7f * along))
            : MathF.Sin((along * 6f) + phase) * 0.14f * along;

    private static void Flowers(Sculptor root)
    {
        Blades(root, 5, 0.8f, Paint.Leaf.Reversed, spread: 50f);
        foreach (var (index, place) in root.Around(3).Index())
        {
            // The blooms stand at 0.7, 0.85 and 1. Only the star is turned to face up and scaled;
            // the ball uses this frame as it is, so its 0.12 is not shrunk.
            var bloom = place.At(0.45f, 0.7f + (index * 0.15f), 0f);
            bloom
                .Turned(x: -90f)
                .Scaled(0.42f)
                .Plate(Outlines.Star(5, 0.72f), 0.1f, index == 1 ? Paint.Snow : Pink.Reversed);
            bloom.WithSides(5).At(0f, 0.05f, 0f).Ball(0.12f, Paint.Gold);
        }
    }

    private static void Shell(Sculptor sand)
    {
        // The middle rib is the longest at 1.25 and the outer ones reach 1.09. In C# -1 % 2 is -1,
        // so the test against 0 tells even from odd on both sides.
        for (var rib = -2; rib <= 2; rib++)
        {
            var tip = new Vector3(0f, 0.15f, 1.25f - (Math.Abs(rib) * 0.08f));
            sand.WithSides(4)
                .At(0f, 0f, -0.6f)
                .Turned(y: rib * 19f)
                .Rod(Vector3.Zero, tip, 0.1f, 0.27f, rib % 2 == 0 ? (0xF0B0A0, 0xFFF8F0) : (0xE89888, 0xFFDCD0));
        }
    }

    private static void Driftwood(Sculptor sand)
    {
        Paint bleached = (0xB88858, 0xDCB888);
        sand.Horn(new(-1.2f, 0.1f, 0f), new(0f, 0.25f, 0.3f), new(1.2f, 0.1f, -0.1f), 0.2f, 0.12f, bleached);
        sand.Rod(new(0.1f, 0.15f, 0.15f), new(0.7f, 0.25f, 0.7f), 0.11f, 0.06f, bleached);
    }

    /// <summary>A ragged patch that lies on the ground and is drawn as ground.</summary>
    private static void Moss(Sculptor sand) =>
        sand.Surface(
            22,
            2,
            (side, ring) =>
            {
                var angle = side * MathF.Tau / 22f;
                // Only ring 1 has a radius, between 0.79 and 1.21; the others are points above and
                // below the centre. Whole multiples of the angle make the outline close after a
                // full turn.
                var radius =
                    ring == 1 ? 1f + (0.13f * MathF.Sin(angle * 3f)) + (0.08f * MathF.Sin((angle * 5f) + 1f)) : 0f;
                var point = new Vector3(
                    MathF.Cos(angle) * radius,
                    ring == 0 ? 0.05f : (ring == 1 ? 0.004f : -0.05f),
                    MathF.Sin(angle) * radius
                );
                return (point, Color.Hex(ring == 1 ? 0x9CD490u : 0x5CBC84u));
            }
        );
}
