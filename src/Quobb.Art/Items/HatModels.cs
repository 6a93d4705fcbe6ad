/*
 * Builds the hats, from a party cone to the crowns, on a Sculptor whose origin is the middle of
 * the rim. The models other than the crowns share one signature with a look number; Party, Top and
 * Viking use it to choose colours, sizes and trimmings. KingCrown and QueenCrown pass their
 * colours and number of points to Crown, and Top and Pirate share Feather. Cloth that bends is a
 * Tube driven by functions of t, which runs from 0 at the rim to 1 at the tip, and ornaments at a
 * tip repeat its position by hand.
 */
namespace Quobb.Art;

/// <summary>Hats stand on their rim, about 0.6 in radius. Those with several looks are told which to make.</summary>
internal static class HatModels
{
    public static void Sailor(Sculptor hat, int look)
    {
        hat.Drum(0.56f, 0.58f, 0.3f, (0x2C50A8, 0x1C3478));
        hat.At(0f, 0.44f, 0f).Egg(0.82f, 0.25f, 0.82f, Paint.Snow);
        hat.At(0f, 0.78f, 0f).WithSides(8).Ball(0.2f, Paint.Red);
        hat.At(0f, 0.2f, 0.6f).Scaled(0.16f).Plate(Outlines.Star(), 0.25f, Paint.Gold);
    }

    /// <summary>
    /// The look indexes a list of three colours, so it must be 0, 1 or 2; another value throws.
    /// </summary>
    public static void Party(Sculptor hat, int look)
    {
        Paint[] colors = [0x38C8F0, 0xFF6AB0, 0xFFC828];
        var height = 1.25f + (look * 0.2f);
        for (var band = 0; band < 5; band++)
        {
            // A band's top radius is the next one's bottom radius, so the cone has no steps: 0.55
            // to 0.445, then 0.445 to 0.34, down to 0.025 at the peak.
            var (low, high) = (0.55f - (band * 0.105f), 0.445f - (band * 0.105f));
            var paint = band % 2 == 0 ? colors[look] : Paint.White;
            hat.At(0f, band * height / 5f, 0f)
                .Lathe((0f, 0f, paint), (low, 0f, paint), (high, height / 5f, paint), (0f, height / 5f, paint));
        }

        // Steps of one and two, wrapped at three, give the brim and the bobble colours that differ
        // from the cone's. Look 2 takes 0 for its brim.
        hat.Ring(0.55f, 0.1f, colors[(look + 1) % 3]);
        if (look == 2)
        {
            hat.At(0f, height + 0.15f, 0f)
                .Scaled(0.36f)
                .With(Finish.Cut)
                .Plate(Outlines.Star(), 0.3f, Paint.Red, face: 0.2f);
        }
        else
        {
            hat.At(0f, height, 0f).WithSides(8).Ball(0.18f, colors[(look + 2) % 3]);
        }
    }

    public static void Straw(Sculptor hat, int look)
    {
        Paint straw = (0xFFE49A, 0xE0A850);
        hat.With(Finish.Matt).Dome(1.02f, 0.16f, straw);
        hat.With(Finish.Matt).At(0f, 0.3f, 0f).Dome(0.54f, 0.44f, straw);
        hat.At(0f, 0.1f, 0f).Drum(0.58f, 0.56f, 0.22f, Paint.Red);
        // Along tilts the flower's upright axis out from the crown, so the petals placed around it
        // lie against the hat and not level with the ground.
        var flower = hat.At(0.42f, 0.32f, 0.44f).Along(new(1f, 0.9f, 1f)).WithSides(6);
        flower.At(0f, 0.06f, 0f).Ball(0.1f, Paint.Gold);
        foreach (var petal in flower.Around(5))
        {
            petal.At(0f, 0f, 0.19f).Egg(0.11f, 0.05f, 0.14f, Paint.Snow);
        }
    }

    public static void Bucket(Sculptor hat, int look)
    {
        hat.Drum(0.62f, 0.46f, 0.85f, (0x40E0C8, 0x18A0A8));
        hat.Ring(0.63f, 0.08f, Paint.Gold);
        hat.At(0f, 0.14f, 0f).Turned(x: -62f).WithSides(5).Arc(0.76f, 0f, 180f, 0.05f, Paint.Red);
        hat.At(0f, 0.48f, 0.54f).Turned(x: -10f).Scaled(0.24f).Plate(Outlines.Star(), 0.2f, Paint.Gold);
        // The turrets reach from 0.81 to 1.03, so their feet are sunk in the bucket's top at 0.85.
        foreach (var turret in hat.Around(4))
        {
            turret.At(0f, 0.92f, 0.33f).Box(0.14f, 0.11f, 0.1f, (0x60F0D8, 0x28B8B8));
        }
    }

    public static void Chef(Sculptor hat, int look)
    {
        var cloth = hat.With(Finish.Matt);
        cloth.Drum(0.5f, 0.54f, 0.7f, Paint.Snow);
        cloth.At(0f, 0.12f, 0f).Drum(0.54f, 0.55f, 0.14f, Paint.Red);
        cloth.At(0f, 1.05f, 0f).WithSides(9).Ball(0.42f, Paint.Snow);
        // Five puffs in a circle crowd round the larger ball in the middle, which fills the hole
        // between them.
        foreach (var puff in cloth.WithSides(9).Around(5))
        {
            puff.At(0f, 0.86f, 0.42f).Ball(0.37f, Paint.Snow);
        }
    }

    public static void Propeller(Sculptor hat, int look)
    {
        hat.Dome(0.62f, 0.58f, Paint.Blue);
        hat.At(0f, 0.04f, 0.5f).Turned(x: -12f).Egg(0.46f, 0.06f, 0.4f, Paint.Red);
        hat.WithSides(5).Rod(new(0f, 0.5f, 0f), new(0f, 0.92f, 0f), 0.05f, Paint.Steel);
        hat.At(0f, 0.95f, 0f).WithSides(6).Ball(0.11f, Paint.Red);
        // Both blades are made in a frame turned about the hat's axis, so the 28-degree pitch
        // comes out opposite on the two, as on a real propeller.
        foreach (var (index, blade) in hat.Turned(y: 20f).WithSides(8).Around(2).Index())
        {
            blade.At(0.44f, 0.9f, 0f).Turned(x: 28f).Egg(0.42f, 0.04f, 0.17f, index == 0 ? Paint.Gold : Paint.Leaf);
            // Arcs stand upright, so these run up the cap as stripes, from 4 degrees above the rim
            // to 2 short of the crown.
            blade.Turned(y: 25f).WithSides(5).Decal.Arc(0.58f, 4f, 88f, 0.06f, 0xFFE048);
        }
    }

    public static void Nightcap(Sculptor hat, int look)
    {
        Vector3 tip = new(0.95f, 0.6f, -0.15f);
        var cloth = hat.With(Finish.Matt with { Sway = 0.8f });
        // Two points slide along straight lines and a third slides between them, which bends the
        // cap smoothly from (0, 0.15, 0) to the tip; t = 0.5 gives about (0.24, 0.98, -0.04). The
        // sine passes through 22 radians, about seven half waves, and so makes seven stripes.
        cloth.Tube(
            9,
            t => Vector3.Lerp(new Vector3(0f, 0.15f + (1.5f * t), 0f), Vector3.Lerp(new(0f, 1.5f, 0f), tip, t), t),
            t => Maths.Lerp(0.55f, 0.07f, t),
            t => Color.Hex(MathF.Sin(t * 22f) > 0f ? 0x5C7CF0u : 0xC0D4FFu)
        );
        cloth.WithSides(8).Rod(tip, tip + new Vector3(0.04f, -0.16f, 0f), 0.18f, Paint.Gold.From);
        hat.With(Finish.Matt).At(0f, 0.08f, 0f).Ring(0.54f, 0.16f, Paint.Snow);
    }

    public static void Top(Sculptor hat, int look)
    {
        // Felt and band are picked by the same index, so the lists must stay equally long and the
        // look within 0 to 2.
        Paint[] felts = [(0x4C5488, 0x282C54), Paint.Purple, Paint.Snow];
        Paint[] bands = [Paint.Red, Paint.Leaf, Paint.Gold];
        hat.Drum(0.82f, 0.86f, 0.11f, felts[look]);
        hat.Drum(0.46f, 0.58f, 1.05f + (look * 0.2f), felts[look]);
        hat.At(0f, 0.12f, 0f).Drum(0.51f, 0.54f, 0.28f, bands[look]);
        if (look > 0)
        {
            Feather(hat.At(0.52f, 0.25f, 0.1f), look == 1 ? Paint.Gold : Paint.Red);
        }
    }

    public static void Pirate(Sculptor hat, int look)
    {
        Paint felt = (0x48487C, 0x28284C);
        // Only the right half is listed, from the peak on the centre line round to the foot on it;
        // the other half is mirrored.
        var brim = Outlines.Symmetric(
            new(0f, 0.98f),
            new(0.3f, 0.9f),
            new(0.52f, 0.62f),
            new(0.8f, 0.46f),
            new(1.12f, 0.42f),
            new(0.95f, 0.1f),
            new(0.5f, 0f)
        );
        hat.At(0f, 0f, -0.1f).Dome(0.56f, 0.62f, felt);
        hat.At(0f, 0f, 0.36f).Turned(x: -10f).Plate(brim, 0.12f, (felt, Paint.Gold.From), face: 0.9f);
        // Has the brim's lean of 10 degrees and stands 0.05 in front of it, so the badge lies
        // along the brim.
        var skull = hat.At(0f, 0.54f, 0.41f).Turned(x: -10f).Decal.WithSides(8);
        skull.Egg(0.19f, 0.18f, 0.08f, Paint.White);
        foreach (var side in skull.WithSides(5).BothSides)
        {
            side.At(0.075f, 0f, 0.06f).Ball(0.05f, Paint.Ink);
            // The slanted bone is mirrored by the second side, so the pair crosses on the centre
            // line at y = -0.23.
            side.Rod(new(-0.28f, -0.34f, 0f), new(0.28f, -0.12f, 0f), 0.04f, Paint.White);
        }

        Feather(hat.At(0.5f, 0.45f, 0f), Paint.Red);
    }

    public static void Viking(Sculptor hat, int look)
    {
        Paint[] metals = [Paint.Wood, Paint.Steel, Paint.Gold];
        // Horns grow with the look: 0.9, 1.12 and 1.34 out, with tips 0.15 higher than that. The
        // metals list limits the look to 0 to 2.
        var reach = 0.9f + (look * 0.22f);
        var helm = hat.With(Finish.Metal);
        helm.Dome(0.6f, 0.7f, metals[look]);
        helm.At(0f, 0.06f, 0f).Ring(0.6f, 0.11f, look == 2 ? Paint.Red : Paint.Iron);
        helm.At(0f, 0.66f, 0f).WithSides(6).Spike(0.13f, 0.2f + (look * 0.12f), Paint.Steel.Reversed);
        foreach (var side in hat.WithSides(7).BothSides)
        {
            side.Horn(
                new(0.45f, 0.34f, 0f),
                new(reach + 0.25f, 0.36f, 0f),
                new(reach, reach + 0.15f, 0.05f),
                0.21f,
                0.02f,
                (0xE8C898, Paint.White),
                steps: 5
            );
        }
    }

    public static void Wizard(Sculptor hat, int look)
    {
        Paint felt = (0x5C60E8, 0x3830A0);
        hat.Dome(0.96f, 0.14f, felt);
        // The sine peaks at t = 0.92, as 1.7 radians is past a quarter turn, so the tip just
        // begins to droop. It ends at about (0.6, 1.64), where the last star hangs. The cube keeps
        // the lower part upright.
        hat.With(Finish.Matt with { Sway = 0.6f })
            .Tube(
                7,
                t => new(t * t * t * 0.6f, 0.3f + (MathF.Sin(t * 1.7f) * 1.35f), 0f),
                t => Maths.Lerp(0.48f, 0.04f, t),
                t => felt.At(1f - t)
            );
        hat.At(0f, 0.08f, 0f).Drum(0.52f, 0.52f, 0.24f, Paint.Gold);
        hat.At(0f, 0.72f, 0.41f)
            .Turned(x: -12f)
            .Scaled(0.22f)
            .With(Finish.Glowing)
            .Plate(Outlines.Star(), 0.25f, Paint.Gold);
        hat.At(0.64f, 1.62f, 0f).Scaled(0.2f).With(Finish.Glowing).Plate(Outlines.Star(), 0.3f, Paint.Gold);
    }

    public static void Halo(Sculptor hat, int look)
    {
        hat.At(0f, 0.62f, 0f).Turned(x: 36f).With(Finish.Glowing).Ring(0.62f, 0.12f, (0xFFF8B0, 0xFFC020));
        foreach (var side in hat.WithSides(7).BothSides)
        {
            for (var i = 0; i < 3; i++)
            {
                // Turning between the two moves fans the feathers about one root at (0.7, 0.6), at
                // 45, 17 and -11 degrees, while they shrink from 0.3 to 0.2.
                side.At(0.7f, 0.6f, 0f)
                    .Turned(z: 45f - (i * 28f))
                    .At(0.26f, 0f, 0f)
                    .Egg(0.3f - (i * 0.05f), 0.1f, 0.06f, Paint.Snow);
            }
        }
    }

    public static void KingCrown(Sculptor hat) => Crown(hat, Paint.Gold, Paint.Red, points: 5);

    public static void QueenCrown(Sculptor hat)
    {
        Crown(hat, (0xF4F8FF, 0xA8B8E8), (0xFF80D0, 0xD038A0), points: 7);
        hat.At(0f, 1.1f, 0f).Scaled(0.3f).With(Finish.Glossy).Plate(Outlines.Heart, 0.4f, (0xFF80D0, 0xD038A0));
    }

    private static void Crown(Sculptor hat, Paint metal, Paint velvet, int points)
    {
        var band = hat.With(Finish.Metal).WithSides(14);
        band.Drum(0.58f, 0.67f, 0.42f, metal);
        band.At(0f, 0.05f, 0f).Ring(0.6f, 0.09f, metal);
        hat.At(0f, 0.4f, 0f).Dome(0.54f, 0.42f, velvet);
        // This is half a tine's base. Five points give 0.39 and seven 0.28, so the bases together
        // span 3.9, more than the 3.5 round a circle of radius 0.56, and neighbours always touch.
        // The count must be above zero.
        var width = 1.95f / points;
        foreach (var point in band.WithSides(6).Around(points))
        {
            // The ball is placed in the tine's leaning frame, so it stays on the tip; the jewel
            // uses the upright frame and stays on the band.
            var tine = point.At(0f, 0.34f, 0.56f).Turned(x: 14f);
            tine.Plate([new(-width, 0f), new(width, 0f), new(0f, 0.7f)], 0.07f, metal.From);
            tine.At(0f, 0.7f, 0f).Ball(0.11f, 0xFFF8D8);
            point.At(0f, 0.27f, 0.64f).With(Finish.Cut).Egg(0.11f, 0.13f, 0.08f, velvet);
        }
    }

    /// <summary>
    /// Squaring t inside the sine moves the widest part up to t = 0.71, where the radius is 0.19;
    /// both ends keep 0.03. The scale of 0.35 flattens the tube into a vane.
    /// </summary>
    private static void Feather(Sculptor root, Paint paint) =>
        root.Scaled(1f, 1f, 0.35f)
            .WithSides(6)
            .Tube(
                5,
                t => new(t * t * 0.5f, t * 0.95f, 0f),
                t => 0.03f + (MathF.Sin(t * t * MathF.PI) * 0.16f),
                t => paint.At(1f - t)
            );
}
