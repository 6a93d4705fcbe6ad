/*
 * Draws the ornaments that a CrabLook can carry. The methods share the signature of its Trim and
 * ClawTrim hooks: CrabModel.Bust passes the body, with the look's finish and six sides already
 * set, and CrabModel.Claw passes the wrist, which FurCuff and Studs expect. Ornaments placed with
 * OnShell sit on the shell's surface at an x and z, while those placed with At or given plain
 * points use fixed coordinates of the body or wrist. Placing a Sculptor leaves the one it came
 * from as it was, so a method can start from body again and again.
 */
namespace Quobb.Art;

/// <summary>What grows on shells and claws.</summary>
internal static class CrabTrims
{
    /// <summary>
    /// RainbowFan takes index 3 as its middle, so a change in the number of colours needs a new
    /// middle there.
    /// </summary>
    private static readonly Paint[] Spectrum = [0xFF4F5E, 0xFF9A2E, 0xFFE048, 0x62D848, 0x30C8E8, 0x4C7CFF, 0xC068FF];

    public static void PieCrust(Sculptor body, CrabLook look)
    {
        // Nine lumps, at 10, -15 and so on to -190 degrees, run round the sides and back; the
        // front is left open for the face. Scaling by the shell's radii makes the crust fit its
        // outline.
        for (var degrees = 10f; degrees >= -190f; degrees -= 25f)
        {
            var rim = Outlines.Direction(degrees);
            body.At(rim.X * look.Radii.X * 0.98f, 0.1f, rim.Y * look.Radii.Z * 0.98f)
                .Egg(0.22f, 0.17f, 0.22f, (look.Accent, look.Shell));
        }
    }

    public static void SideSpikes(Sculptor body, CrabLook look)
    {
        foreach (var side in body.BothSides)
        {
            for (var i = 0; i < 3; i++)
            {
                // The square draws the roots in faster towards the back, as the shell curves: x is
                // 0.9, 0.83 and 0.62 for z 0.14, -0.22 and -0.58.
                var root = new Vector3(0.9f - (i * i * 0.07f), 0.18f, 0.14f - (i * 0.36f));
                side.At(root).Along(new(1f, 0.7f, -0.55f * i)).Spike(0.2f, 0.62f, (look.Shell, look.Tips));
            }
        }
    }

    public static void SweptHorns(Sculptor body, CrabLook look)
    {
        foreach (var side in body.WithSides(8).BothSides)
        {
            side.Horn(
                new(0.9f, 0.1f, 0f),
                new(1.55f, 0.2f, -0.05f),
                new(1.9f, 0.55f, -0.45f),
                0.3f,
                0.02f,
                (look.Shell, look.Accent)
            );
        }
    }

    public static void Barnacles(Sculptor body, CrabLook look)
    {
        // Listed by hand and not mirrored, so that the two sides differ; a negative x is the other
        // side.
        foreach (
            var (x, z, size) in new[]
            {
                (0.68f, -0.15f, 1.2f),
                (0.45f, -0.58f, 0.9f),
                (0.8f, 0.25f, 0.7f),
                (-0.7f, -0.35f, 1.05f),
                (-0.76f, 0.1f, 0.7f),
            }
        )
        {
            // The profile starts 0.1 under the surface, so no gap shows on the curved shell, rises
            // to a rim at 0.3 and drops to 0.14 in the middle for a hollow.
            look.OnShell(body, x, z)
                .Scaled(size)
                .With(Finish.Cut)
                .Lathe(
                    (0f, -0.1f, 0xC8B8A0),
                    (0.27f, -0.06f, 0xC8B8A0),
                    (0.16f, 0.3f, Paint.Cream),
                    (0.1f, 0.3f, Paint.Cream),
                    (0f, 0.14f, 0x50384C)
                );
        }

        look.OnShell(body.WithSides(9), -0.1f, -0.3f).Spot(0.26f, look.Accent);
        look.OnShell(body.WithSides(8), 0.22f, 0.02f).Spot(0.14f, look.Accent);
    }

    /// <summary>
    /// As t goes from 0 to 1 the tube makes about three turns (19 radians) while its circle shrinks
    /// to nothing and its thickness falls from 0.66 to 0.06. The power of 1.3 makes it climb faster
    /// at first: at t 0.5 it is already at 1.01 of 1.7, so the small coils near the tip sit closer.
    /// The stripes run at twice the angle of the turns, which gives two light and two accent bands
    /// a turn; fewer than 28 steps would blur them.
    /// </summary>
    public static void SpiralShell(Sculptor body, CrabLook look) =>
        body.At(0f, 0.36f, -0.56f)
            .Turned(x: -24f, z: 8f)
            .WithSides(8)
            .Tube(
                28,
                t => new Vector3(
                    MathF.Cos(t * 19f) * 0.44f * (1f - t),
                    (1f - MathF.Pow(1f - t, 1.3f)) * 1.7f,
                    MathF.Sin(t * 19f) * 0.44f * (1f - t)
                ),
                t => (0.6f * (1f - t)) + 0.06f,
                t => MathF.Sin(t * 38f) > 0f ? Color.Hex(0xFFF4E4) : look.Accent.From
            );

    public static void BobTail(Sculptor body, CrabLook look)
    {
        body.At(0f, 0.3f, -0.95f).WithSides(8).Rock(0.36f, 0.36f, 0.36f, look.Accent, roughness: 0.1f);
        foreach (var side in body.WithSides(8).BothSides)
        {
            look.OnShell(side, 0.5f, -0.2f).Spot(0.17f, look.Accent);
        }
    }

    public static void FurCuff(Sculptor wrist, CrabLook look)
    {
        // Six balls of radius 0.27 stand 0.34 from the axis and so 0.34 from each other, close
        // enough to merge into a closed ring.
        foreach (var tuft in wrist.With(Finish.Matt).WithSides(6).Around(6))
        {
            tuft.At(0f, 0.08f, 0.34f).Ball(0.27f, look.Accent);
        }
    }

    public static void Studs(Sculptor wrist, CrabLook look)
    {
        var studs = wrist.WithSides(5);
        studs.At(0.36f, 0.2f, -0.12f).Along(new(1f, -0.2f, -0.4f)).Spike(0.15f, 0.42f, (look.LimbPaint, look.Accent));
        studs.At(0.4f, 0.6f, -0.1f).Along(new(1f, 0.2f, -0.4f)).Spike(0.13f, 0.36f, (look.LimbPaint, look.Accent));
    }

    public static void CoralGarden(Sculptor body, CrabLook look)
    {
        var coral = look.OnShell(body, 0.6f, -0.35f).WithSides(5);
        // Typed as Paint so that the pair is converted here; with var the second colour would stay
        // a plain int.
        Paint paint = (look.Accent, 0xFFD0DC);
        coral.Rod(Vector3.Zero, new(0f, 0.95f, 0f), 0.14f, 0.1f, paint);
        coral.Horn(new(0f, 0.2f, 0f), new(0.4f, 0.3f, 0f), new(0.42f, 0.72f, 0.1f), 0.11f, 0.09f, paint, steps: 3);
        coral.Horn(
            new(0f, 0.35f, 0f),
            new(-0.35f, 0.4f, -0.1f),
            new(-0.36f, 0.8f, -0.15f),
            0.11f,
            0.09f,
            paint,
            steps: 3
        );
        // The inside drops 0.2 below the rim, so a height must stay above 0.2 to keep the hollow's
        // floor clear of the shell; the lowest, 0.42, leaves 0.22.
        foreach (var (x, z, height) in new[] { (-0.62f, -0.3f, 0.8f), (-0.38f, -0.62f, 0.6f), (-0.78f, 0.02f, 0.42f) })
        {
            look.OnShell(body, x, z)
                .WithSides(7)
                .Lathe(
                    (0f, -0.1f, 0xF07820),
                    (0.13f, -0.05f, 0xF07820),
                    (0.22f, height, 0xFFE070),
                    (0.14f, height, 0xFFE070),
                    (0f, height - 0.2f, 0x803020)
                );
        }
    }

    public static void Boulders(Sculptor body, CrabLook look)
    {
        var rocks = body.WithSides(7).With(look.Finish with { Facet = 1f });
        rocks.At(0f, 0.5f, -0.32f).Rock(0.66f, 0.52f, 0.6f, look.Shell, seed: 1);
        rocks.At(0.76f, 0.34f, -0.14f).Rock(0.44f, 0.42f, 0.46f, look.Shell, seed: 2);
        rocks.At(-0.72f, 0.36f, -0.26f).Rock(0.48f, 0.46f, 0.5f, look.Shell, seed: 3);
        // A flat cap for the third rock, whose top is near 0.36 + 0.46 = 0.82; move the two
        // together.
        rocks.At(-0.66f, 0.72f, -0.24f).Rock(0.32f, 0.14f, 0.32f, look.Accent, seed: 4);
    }

    public static void RainbowFan(Sculptor body, CrabLook look)
    {
        foreach (var (index, paint) in Spectrum.Index())
        {
            // Leaning back first and then turning about z keeps the petals in one tilted plane,
            // from -81 to 81 degrees.
            var petal = body.At(0f, 0.2f, -0.3f).Turned(x: -48f).Turned(z: (index - 3) * 27f);
            // Neighbouring petals overlap, so odd ones are set 0.04 forward to keep their surfaces
            // from coinciding.
            petal.At(0f, 0.95f, index % 2 * 0.04f).Turned(x: 90f).WithSides(8).Egg(0.27f, 0.1f, 0.62f, paint);
        }
    }

    public static void SpinyHump(Sculptor body, CrabLook look)
    {
        body.At(0f, 0.52f, -0.32f).WithSides(10).Egg(0.56f, 0.6f, 0.54f, look.Shell);
        foreach (var side in body.BothSides)
        {
            foreach (var (x, z) in new[] { (0.82f, 0.16f), (0.76f, -0.36f), (0.42f, -0.78f) })
            {
                look.OnShell(side, x, z).Spike(0.21f, 0.66f, (look.Shell, look.Accent));
            }
        }
    }

    public static void Crystals(Sculptor body, CrabLook look)
    {
        foreach (var side in body.With(Finish.Cut with { Glow = 0.3f }).WithSides(5).BothSides)
        {
            foreach (var (x, z, height) in new[] { (0.58f, -0.3f, 1.2f), (0.82f, 0.04f, 0.7f), (0.24f, -0.74f, 0.9f) })
            {
                // Height stretches the crystal but not its width: it is broadest at 68% of the
                // height, 0.82 for the tallest, and then runs to a point.
                look.OnShell(side, x, z)
                    .Lathe(
                        (0f, -0.1f, 0x2C7CE8),
                        (0.15f, -0.05f, 0x2C7CE8),
                        (0.24f, height * 0.68f, look.Accent),
                        (0f, height, Paint.White)
                    );
            }
        }
    }

    public static void HornsAndTail(Sculptor body, CrabLook look)
    {
        foreach (var side in body.WithSides(7).BothSides)
        {
            side.Horn(
                new(0.66f, 0.3f, 0f),
                new(1.5f, 0.6f, 0f),
                new(1.1f, 1.5f, 0.15f),
                0.27f,
                0.02f,
                (look.LimbPaint, look.Tips),
                steps: 5
            );
        }

        body.Horn(
            new(0f, 0f, -0.7f),
            new(0f, -0.1f, -1.5f),
            new(0.2f, 0.55f, -1.55f),
            0.15f,
            0.07f,
            look.LimbPaint.From
        );
        // Sits just beyond the tail's end at (0.2, 0.55, -1.55), so a change to the tail must move
        // this too.
        body.At(0.22f, 0.7f, -1.66f)
            .Turned(x: -40f)
            .Scaled(0.36f)
            .With(Finish.Glowing)
            .Plate(Outlines.Drop, 0.25f, (look.Tips, look.Accent));
    }

    public static void Mantle(Sculptor body, CrabLook look)
    {
        // Shared by the egg and the scatter of spots below, so that the spots lie on the mantle's
        // surface.
        var radii = new Vector3(0.86f, 0.9f, 0.8f);
        var mantle = body.At(0f, 0.66f, -0.46f).Turned(x: -22f);
        mantle.WithSides(12).Egg(radii.X, radii.Y, radii.Z, look.Shell);
        foreach (var spot in mantle.WithSides(7).OverBall(8, radii, coverage: 0.45f))
        {
            spot.Spot(0.15f, look.Accent);
        }
    }
}
