/*
 * Sculpts the models behind the icons, each into the sculptor it is given. Some are built here
 * from plates, boxes and rods, others turn and scale a model from another class to suit the view.
 * Star doubles as a decoration for trophies, capsules, tickets and ranks, and Badged joins two
 * icons into one. Layers are set apart along Z, with larger values nearer the viewer, so a part
 * moved in Z may vanish behind its neighbour.
 */
namespace Quobb.Art;

/// <summary>Models that exist only as icons. They face +Z and are about one unit in radius.</summary>
public static class Emblems
{
    public static void Heart(Sculptor icon) =>
        icon.With(Finish.Glossy).Plate(Outlines.Heart, 0.36f, Paint.Red, face: 0.62f);

    public static void Star(Sculptor icon, Paint paint) =>
        icon.With(Finish.Cut).Plate(Outlines.Star(waist: 0.54f), 0.34f, paint, face: 0.12f);

    public static void Bolt(Sculptor icon) => icon.With(Finish.Cut).Plate(Outlines.Bolt, 0.18f, (0xFFF070, 0xFFB020));

    public static void Arrow(Sculptor icon) =>
        icon.With(Finish.Cut).Plate(Outlines.Arrow, 0.2f, Paint.Leaf, face: 0.7f);

    public static void Plus(Sculptor icon)
    {
        icon.Box(0.8f, 0.27f, 0.2f, Paint.Leaf, bevel: 0.1f);
        // The slightly greater depth, 0.21 against 0.2, keeps the two front faces from lying in
        // one plane where the bars cross.
        icon.Box(0.27f, 0.8f, 0.21f, Paint.Leaf, bevel: 0.1f);
    }

    /// <summary>An icon with a small one in front of its lower corner.</summary>
    public static Action<Sculptor> Badged(Action<Sculptor> main, Action<Sculptor> badge) =>
        icon =>
        {
            // Both icons go into the same sculptor when the returned function runs, not when
            // Badged is called. The badge is moved before it is scaled, so its offset counts in
            // the main icon's units.
            main(icon);
            badge(icon.At(-0.62f, -0.5f, 0.8f).Scaled(0.55f));
        };

    public static void Speed(Sculptor icon)
    {
        ShoeModels.Trainers(icon.Turned(y: -62f).Scaled(3f));
        for (var i = 0; i < 3; i++)
        {
            // Three streaks fan out at 60, 34 and 8 degrees, with sizes of 0.52, 0.45 and 0.38.
            // Each sits 0.04 farther back than the last, so they overlap without sharing a plane.
            icon.At(0.3f, 0.75f, 0.6f)
                .Turned(z: 60f - (i * 26f))
                .At(0.45f, 0f, i * -0.04f)
                .Egg(0.52f - (i * 0.07f), 0.15f, 0.06f, Paint.Snow);
        }
    }

    public static void Appetite(Sculptor icon) => FoodModels.Meat(icon.Turned(x: 75f));

    public static void Fortune(Sculptor icon) => TreasureModels.CoinPile(icon.Turned(x: 16f), stacks: 2);

    public static void CrossedWeapons(Sculptor icon)
    {
        // Turning about Z leaves depth alone, so the offsets of -0.2 and 0.2 put the axe behind
        // the sword where they cross.
        GearModels.Axe(icon.Turned(z: -36f).At(0f, -0.6f, -0.2f));
        GearModels.Sword(icon.Turned(z: 36f).At(0f, -0.7f, 0.2f));
    }

    public static void Magnet(Sculptor icon)
    {
        var magnet = icon.Turned(z: 25f).With(Finish.Glossy);
        // The lower half of a circle makes the bend. The legs start at its ends, 0.6 to either
        // side, and are slightly thicker than the 0.3 tube, as the steel tips are than the legs,
        // so that each covers the joint.
        magnet.Arc(0.6f, 180f, 360f, 0.3f, Paint.Red.From);
        foreach (var side in magnet.BothSides)
        {
            side.At(0.6f, -0.05f, 0f).Drum(0.31f, 0.31f, 0.5f, Paint.Red.From);
            side.At(0.6f, 0.42f, 0f).Drum(0.32f, 0.32f, 0.4f, Paint.Steel);
        }
    }

    public static void Trophy(Sculptor icon)
    {
        var (bright, deep) = (Paint.Gold.From, Paint.Gold.To);
        var gold = icon.With(Finish.Glossy);
        icon.At(0f, -0.85f, 0f).Box(0.55f, 0.16f, 0.45f, Paint.Wood);
        // The profile goes up the outside as radius, height and colour, turns in at the lip from
        // 0.7 to 0.58 and ends inside at height 0.6, which leaves a shallow hollow. Starting and
        // ending at radius zero closes the shape.
        gold.Lathe(
            (0f, -0.7f, deep),
            (0.4f, -0.7f, bright),
            (0.13f, -0.45f, deep),
            (0.15f, -0.2f, deep),
            (0.5f, 0.05f, bright),
            (0.64f, 0.4f, bright),
            (0.7f, 0.85f, bright),
            (0.58f, 0.85f, 0xFFF0A0),
            (0f, 0.6f, deep)
        );
        Star(icon.At(0f, 0.4f, 0.62f).Scaled(0.28f), Paint.Snow);
        foreach (var side in gold.BothSides)
        {
            side.At(0.62f, 0.38f, 0f).Arc(0.34f, -110f, 90f, 0.09f, bright);
        }
    }

    public static void Scroll(Sculptor icon)
    {
        icon.With(Finish.Matt).Box(0.66f, 0.85f, 0.05f, (Paint.Cream, 0xF0D8A0));
        foreach (var height in new[] { -0.82f, 0.82f })
        {
            icon.Rod(new(-0.72f, height, 0.08f), new(0.72f, height, 0.08f), 0.18f, (0xE8B870, 0xF8D898));
        }

        // Two rods share the point (0.1, -0.28), and together they make a tick.
        icon.Rod(new(0.35f, 0f, 0.14f), new(0.1f, -0.28f, 0.14f), 0.12f, 0x3CC048);
        icon.Rod(new(0.1f, -0.28f, 0.14f), new(-0.38f, 0.35f, 0.14f), 0.12f, (0x3CC048, 0x6CE060));
    }

    public static void Cog(Sculptor icon)
    {
        icon.Turned(x: 90f).With(Finish.Metal).Scaled(1f, 0.8f, 1f).Ring(0.52f, 0.26f, Paint.Steel);
        for (var tooth = 0; tooth < 8; tooth++)
        {
            // Eight teeth at 45 degrees fill the circle. Each reaches from 0.61 to 0.99, and the
            // ring ends at 0.78, so the roots are sunk into it.
            icon.Turned(z: tooth * 45f).At(0f, 0.8f, 0f).Box(0.17f, 0.19f, 0.13f, Paint.Steel.At(0.3f), bevel: 0.06f);
        }
    }

    public static void Padlock(Sculptor icon)
    {
        // The arc covers 210 degrees, more than a half circle, so its ends run down to about 0.21
        // and hide inside the body, whose top is at 0.33.
        icon.At(0f, 0.36f, 0f)
            .Scaled(1f, 1.3f, 1f)
            .With(Finish.Glossy)
            .Arc(0.44f, -15f, 195f, 0.14f, Paint.Steel.At(0.3f));
        icon.At(0f, -0.25f, 0f).Box(0.72f, 0.58f, 0.28f, Paint.Gold, bevel: 0.14f);
        // Both parts of the keyhole sit at 0.28, the depth of the body's front face.
        icon.At(0f, -0.15f, 0.28f).Decal.Egg(0.16f, 0.16f, 0.03f, Paint.Ink);
        icon.At(0f, -0.36f, 0.28f).Decal.Box(0.07f, 0.18f, 0.02f, Paint.Ink);
    }

    public static void Gift(Sculptor icon)
    {
        icon.Box(0.66f, 0.55f, 0.66f, Paint.Purple);
        icon.At(0f, 0.5f, 0f).Box(0.76f, 0.16f, 0.76f, Paint.Purple);
        foreach (var side in icon.Around(2))
        {
            side.At(0.34f, 0.92f, 0f)
                .Turned(z: 28f)
                .Scaled(1.3f, 0.8f, 1.6f)
                .Turned(x: 90f)
                .Ring(0.22f, 0.09f, Paint.Gold);
        }

        // The ribbons are a little larger than what they wrap: 0.78 against the lid's 0.76, and a
        // top at 0.69 against 0.66. With equal sizes the faces would coincide.
        icon.At(0f, 0.06f, 0f).Box(0.15f, 0.63f, 0.78f, Paint.Gold);
        icon.At(0f, 0.06f, 0f).Box(0.78f, 0.63f, 0.15f, Paint.Gold);
    }

    public static void Capsule(Sculptor icon, Paint paint)
    {
        var capsule = icon.Turned(z: -20f).With(Finish.Glossy).WithSides(14);
        capsule.Dome(0.9f, 0.9f, paint);
        // The second dome is turned over to close the capsule, and the gold ring covers the seam
        // between the two.
        capsule.Turned(x: 180f).Dome(0.9f, 0.9f, Paint.Snow);
        capsule.Ring(0.9f, 0.08f, Paint.Gold);
        Star(capsule.Turned(x: -28f).At(0f, 0f, 0.9f).Scaled(0.34f), Paint.Gold);
    }

    public static void Ticket(Sculptor icon)
    {
        var ticket = icon.Turned(z: -16f);
        ticket.Box(1f, 0.62f, 0.06f, Paint.Gold, bevel: 0.1f);
        ticket.At(0f, 0f, 0.05f).Box(0.84f, 0.47f, 0.04f, Paint.Purple);
        Star(ticket.At(0f, -0.02f, 0.12f).Scaled(0.42f), Paint.Gold);
    }

    public static void Stopwatch(Sculptor icon)
    {
        icon.Turned(x: 90f).With(Finish.Glossy).Ring(0.78f, 0.16f, Paint.Blue.From);
        icon.Turned(x: 90f).With(Finish.Decal).Drum(0.75f, 0.75f, 0.06f, Paint.White);
        icon.At(0f, 1.04f, 0f).Box(0.22f, 0.12f, 0.14f, Paint.Red);
        icon.Decal.Rod(new(0f, 0f, 0.1f), new(0f, 0.46f, 0.1f), 0.06f, Paint.Ink);
        icon.Decal.Rod(new(0f, 0f, 0.1f), new(-0.3f, -0.16f, 0.1f), 0.06f, Paint.Red.From);
    }

    public static void Letter(Sculptor icon)
    {
        icon.With(Finish.Matt).Box(0.95f, 0.66f, 0.08f, (Paint.Cream, 0xF0D8A0));
        // The flap at 0.1 lies before the envelope's face at 0.08, and the seal at 0.16 lies
        // before both.
        icon.At(0f, 0f, 0.1f)
            .With(Finish.Cut)
            .Plate([new(-0.92f, 0.63f), new(0.92f, 0.63f), new(0f, -0.18f)], 0.04f, Paint.White, face: 0.9f);
        icon.At(0f, -0.08f, 0.16f).Egg(0.24f, 0.24f, 0.08f, Paint.Red);
    }

    public static void Skull(Sculptor icon)
    {
        Paint bone = (Paint.White, 0xD8D0C8);
        icon.Egg(0.85f, 0.76f, 0.7f, bone);
        foreach (var side in icon.BothSides)
        {
            side.At(0.34f, -0.08f, 0.6f).Turned(y: 20f).Decal.Egg(0.23f, 0.26f, 0.1f, Paint.Ink);
            side.At(0.3f, -0.7f, 0.3f).Box(0.13f, 0.2f, 0.2f, bone, bevel: 0.07f);
        }

        // The middle tooth stands outside the loop, since the mirrored sides would put two in the
        // same place.
        icon.At(0f, -0.72f, 0.34f).Box(0.13f, 0.2f, 0.2f, bone, bevel: 0.07f);
    }

    public static void Flag(Sculptor icon, Paint cloth)
    {
        icon.Rod(new(0.6f, -0.95f, 0f), new(0.6f, 0.9f, 0f), 0.09f, Paint.Wood.Reversed);
        icon.At(0.6f, 1f, 0f).Ball(0.16f, Paint.Gold);
        icon.With(Finish.Cut)
            .Plate(
                [new(0.55f, 0.85f), new(-0.9f, 0.75f), new(-0.5f, 0.35f), new(-0.9f, -0.1f), new(0.55f, -0.1f)],
                0.08f,
                cloth,
                face: 0.75f
            );
    }

    public static void Friends(Sculptor icon)
    {
        EmoteFaces.Happy(icon.At(-0.62f, -0.5f, 1.2f).Turned(y: 12f));
        CrabModel.Head(icon.At(0.7f, 0.3f, -0.6f).Turned(y: -12f), new CrabLook(Paint.Leaf, 0) { Scowl = -4f });
    }

    /// <summary>A rank's badge: a crest in its metal, with a jewel for each step within that metal.</summary>
    public static void Rank(Sculptor icon, Paint metal, Paint field, int jewels)
    {
        icon.With(Finish.Cut).Plate(Outlines.Crest, 0.12f, metal, face: 0.85f);
        // The smaller crest in front leaves a rim of the rank's metal showing around it.
        icon.At(0f, 0.02f, 0.1f).Scaled(0.76f).With(Finish.Metal).Plate(Outlines.Crest, 0.12f, field);
        for (var jewel = 0; jewel < jewels; jewel++)
        {
            // A single jewel sits in the middle; more are spread evenly round a circle. Three
            // stand at 150, 270 and 390 degrees, at a distance of 0.31 and a scale of 0.3. More
            // jewels widen the circle and shrink the stars. With none the loop does not run, so
            // the divisions are not reached.
            var offset =
                jewels == 1
                    ? Vector2.Zero
                    : Outlines.Direction(90f + (360f * (jewel + 0.5f) / jewels)) * (0.22f + (jewels * 0.03f));
            Star(icon.At(offset.X, offset.Y + 0.1f, 0.25f).Scaled(0.2f + (0.3f / jewels)), (Paint.White, metal.From));
        }
    }
}
