/*
 * Sculpts each small creature out of simple solids placed on the joints of the shared CritterRig.
 * The joint chosen for a part decides how it moves, because CritterGraph turns Body, Head, Tail
 * and Flaps in different ways. Species methods shape the body and hand the repeated parts to Eyes,
 * Smile, Fins and Clam, whose offsets count from the sculptor they are given. A creature may leave
 * a joint bare, and then that joint's motion does not show.
 */
namespace Quobb.Art;

/// <summary>Pets and wildlife, on the <see cref="CritterRig"/>.</summary>
internal static class CritterModels
{
    private static CritterRig Rig => CritterRig.Shared;

    public static void Turtle(Sculptor model)
    {
        Paint skin = (0xA8E868, 0x58B058);
        var body = model.On(Rig.Body).At(0f, -0.18f, 0f);
        body.WithSides(12).Dome(0.66f, 0.56f, (0x30B890, 0x187868));
        body.WithSides(12).Ring(0.64f, 0.1f, (Paint.Cream, 0xE8B870));
        // These radii are just under the dome's 0.66 and 0.56, so the spots lie on the shell
        // instead of floating above it.
        foreach (var scute in body.WithSides(6).OverBall(7, new(0.645f, 0.55f, 0.645f), coverage: 0.36f))
        {
            scute.Spot(0.19f, 0x98E8A8);
        }

        var head = model.On(Rig.Head).At(0f, 0f, 0.32f);
        head.Egg(0.4f, 0.36f, 0.4f, skin);
        Eyes(head, new(0.2f, 0.2f, 0.2f), 0.5f);
        Smile(head.At(0f, 0.02f, 0.39f));
        // One set of offsets serves both flippers, since the rig gives both flap joints the same
        // positive X and tells them apart by side.
        foreach (var flap in Rig.Flaps)
        {
            model.On(flap).At(0.3f, -0.3f, 0.22f).Turned(y: -20f, z: -18f).WithSides(8).Egg(0.38f, 0.1f, 0.19f, skin);
        }

        // The rig has only two flaps, so the hind flippers hang from the tail joint and swing
        // together with it.
        foreach (var side in model.On(Rig.Tail).WithSides(7).BothSides)
        {
            side.At(0.42f, -0.34f, -0.08f).Turned(y: 50f).Egg(0.26f, 0.09f, 0.15f, skin);
        }
    }

    public static void Puffer(Sculptor model)
    {
        var body = model.On(Rig.Body).At(0f, 0.2f, 0f);
        body.WithSides(12).Ball(0.62f, (0xFFC030, 0xFFF4D0));
        // Spines start at radius 0.58 inside a ball of 0.62, which buries their roots by 0.04. The
        // tilt moves the covered part of the ball, and with it the bare part, before the spines
        // are spread.
        foreach (var spine in body.Turned(x: -65f).WithSides(4).OverBall(20, new Vector3(0.58f), coverage: 0.66f))
        {
            spine.Spike(0.1f, 0.26f, (0xF09020, Paint.White));
        }

        Eyes(body, new(0.26f, 0.26f, 0.42f), 0.62f);
        body.At(0f, -0.06f, 0.62f).Turned(x: 90f).WithSides(8).Ring(0.08f, 0.05f, 0xFF7088);
        // The height repeats the 0.2 by which the body was raised above its joint; change the two
        // together.
        Fins(model, 0.2f, (0xFF8A30, 0xFFD890));
    }

    public static void Minnow(Sculptor model)
    {
        var body = model.On(Rig.Body);
        body.Egg(0.38f, 0.4f, 0.72f, (0x38B8F0, 0xE0F8FF));
        body.At(0f, 0.36f, -0.05f)
            .Turned(y: 90f)
            .Plate([new(-0.25f, 0f), new(0.3f, -0.05f), new(0.25f, 0.3f)], 0.04f, Paint.Gold);
        Eyes(body, new(0.2f, 0.2f, 0.42f), 0.48f);
        Smile(body.At(0f, 0.03f, 0.7f));
        Fins(model, 0f, Paint.Gold.Reversed);
    }

    public static void Gull(Sculptor model)
    {
        Paint wing = (0xB8C8E8, 0x56648C);
        model.On(Rig.Body).Egg(0.46f, 0.44f, 0.66f, Paint.Snow);
        var head = model.On(Rig.Head).At(0f, 0.28f, 0f);
        head.Ball(0.38f, Paint.Snow);
        head.At(0f, -0.04f, 0.3f)
            .Turned(x: 95f)
            .Scaled(1f, 1f, 0.7f)
            .WithSides(6)
            .Spike(0.18f, 0.5f, (0xFFC828, 0xFF7A20));
        head.WithSides(5)
            .Horn(new(0f, 0.3f, 0f), new(0f, 0.56f, 0f), new(0f, 0.56f, -0.24f), 0.08f, 0.02f, Paint.White, steps: 3);
        Eyes(head, new(0.18f, 0.16f, 0.2f), 0.46f);
        model
            .On(Rig.Tail)
            .Turned(x: -78f)
            .Plate(Outlines.Symmetric(new(0f, 0.6f), new(0.3f, 0.5f), new(0.15f, -0.1f)), 0.06f, (Paint.White, wing));
        foreach (var flap in Rig.Flaps)
        {
            for (var i = 0; i < 3; i++)
            {
                // Each feather is moved out by a little less than its half length, so the inner
                // ends stay close to the joint: 0.5 - 0.6 = -0.1 for the first, 0.41 - 0.48 =
                // -0.07 for the second and 0.32 - 0.36 = -0.04 for the third. The growing Y turn
                // fans them out.
                model
                    .On(flap)
                    .At(-0.1f, 0.14f, 0f)
                    .Turned(y: i * 20f, z: 10f)
                    .At(0.5f - (i * 0.09f), i * -0.02f, 0f)
                    .Turned(z: 90f)
                    .WithSides(7)
                    .Egg(0.07f, 0.6f - (i * 0.12f), 0.19f, wing);
            }

            // Feet hang from the body so that they do not flap. That joint is common to both
            // sides, so the flap's side has to mirror them here.
            model
                .On(Rig.Body)
                .Scaled(flap.Side, 1f, 1f)
                .At(0.2f, -0.45f, 0.18f)
                .WithSides(5)
                .Egg(0.13f, 0.05f, 0.2f, 0xFF9A20);
        }
    }

    public static void Starfish(Sculptor model)
    {
        var body = model.On(Rig.Body).At(0f, -0.32f, 0f);
        // Five arms stand 72 degrees apart, and the 36 turns the whole star by half a step.
        foreach (var arm in body.Turned(y: 36f).WithSides(7).Around(5))
        {
            arm.Scaled(1f, 0.7f, 1f)
                .Horn(
                    new(0f, 0.1f, 0f),
                    new(0f, -0.1f, 0.5f),
                    new(0f, 0.08f, 0.9f),
                    0.36f,
                    0.1f,
                    (0xFF6A70, 0xFFB070),
                    steps: 3
                );
            arm.At(0f, 0.18f, 0.56f).WithSides(6).Spot(0.08f, Paint.Cream);
        }

        Eyes(body, new(0.16f, 0.36f, 0.08f), 0.46f);
    }

    public static void Scallop(Sculptor model) => Clam(model, (0xFF8048, 0xFFE0C0));

    public static void Cockle(Sculptor model) => Clam(model, (0xA080E8, 0xF4E8FF));

    private static void Clam(Sculptor model, Paint ribs)
    {
        var body = model.On(Rig.Body);
        // The lower half lies flat on the body, while the upper half below hangs from the tail
        // joint, so that turning the tail moves the lid.
        GearModels.Scallop(body.At(0f, -0.24f, 0f).Turned(x: 90f), ribs, ribs.From);
        body.At(0f, -0.18f, 0.1f).Egg(0.6f, 0.16f, 0.5f, 0xFF90A8);
        Eyes(body, new(0.2f, 0.08f, 0.52f), 0.52f);
        // The first offset and the turn set the hinge; the 0.62 then moves the shell out along the
        // tilted lid, which keeps its edge near the hinge. The negative Z scale flips it over.
        GearModels.Scallop(
            model.On(Rig.Tail).At(0f, -0.2f, -0.1f).Turned(x: 56f).At(0f, 0.62f, 0f).Scaled(1f, 1f, -1f),
            ribs,
            ribs.From
        );
    }

    private static void Fins(Sculptor model, float height, Paint paint)
    {
        var fin = Outlines.Symmetric(new(0f, 0.5f), new(0.3f, 0.62f), new(0.32f, 0.4f), new(0.08f, -0.1f));
        model.On(Rig.Tail).At(0f, height, -0.08f).Turned(x: -70f).Plate(fin, 0.06f, paint);
        foreach (var flap in Rig.Flaps)
        {
            // Height also moves the fins sideways, to suit the width of the body: 0.2 gives 0.1
            // outwards for the puffer, and 0 gives 0.1 inwards for the slimmer minnow.
            model
                .On(flap)
                .At(height - 0.1f, height - 0.1f, 0f)
                .Turned(x: -80f, y: -70f)
                .Scaled(0.65f)
                .Plate(fin, 0.07f, paint);
        }
    }

    private static void Eyes(Sculptor head, Vector3 offset, float size)
    {
        // The offset is given for one side and mirrored for the other. Scaling comes last, so size
        // changes the eye but not its place. The pupil gets an opposite sign on each side.
        foreach (var (index, side) in head.BothSides.Index())
        {
            var eye = side.At(offset).Turned(x: -38f, y: 18f).Scaled(size);
            CrabModel.Eyeball(eye);
            CrabModel.Pupil(eye, 0x141C44, index == 0 ? 1f : -1f, size: 1.15f);
        }
    }

    /// <summary>
    /// The arc spans 110 degrees centred on 270, the bottom of its circle, so the ends curl up and
    /// the lowest point is 0.14 below the given place.
    /// </summary>
    private static void Smile(Sculptor mouth) =>
        mouth.Decal.WithSides(4).Arc(0.14f, 215f, 325f, 0.028f, CrabModel.Throat);
}
