/*
 * Builds the weapons, the shields and a key on a Sculptor supplied by the caller. Many of the
 * weapons call Haft for the handle and pommel, then add a head further up Y; ScallopShield hands
 * its work to Scallop, which takes its colours as arguments. Parts are joined by overlap, so a
 * shaft ends inside the head or guard that hides its end, and moving one part means checking its
 * neighbours. BothSides runs the same steps for the left and right halves, so paired parts are
 * written once, for the +X side.
 */
namespace Quobb.Art;

/// <summary>Weapons are gripped at the origin and point along +Y; shields are centred. Both lie flat in X-Y.</summary>
internal static class GearModels
{
    /// <summary>
    /// Shared by the sword, axe and anchor, so a change here recolours the edges of those three
    /// together.
    /// </summary>
    private static readonly Paint Blade = (0xA8C4DC, Paint.White);

    public static void ToySword(Sculptor grip)
    {
        Haft(grip, 0.3f, Paint.Blue, Paint.Red);
        grip.With(Finish.Cut)
            .Plate(
                Outlines.Symmetric(new(0f, 1.85f), new(0.25f, 1.55f), new(0.22f, 0.35f)),
                0.09f,
                (0xE0A060, 0xFFE0A8),
                face: 0.55f
            );
        // The guard spans 0.25 to 0.47 and so hides both the shaft's end at 0.3 and the blade's
        // foot at 0.35.
        grip.At(0f, 0.36f, 0f).Box(0.46f, 0.11f, 0.14f, Paint.Red, bevel: 0.06f);
    }

    public static void Spade(Sculptor grip)
    {
        Paint plastic = (0x48D8F0, 0x1890D0);
        grip.WithSides(7).Rod(new(0f, -0.35f, 0f), new(0f, 1.2f, 0f), 0.11f, Paint.Gold);
        // The ring's centre lies its own radius of 0.2 below the rod's end at -0.35, so the two
        // meet. A ring lies flat by default, and the quarter turn stands it up in X-Y.
        grip.At(0f, -0.55f, 0f).Turned(x: 90f).Ring(0.2f, 0.07f, plastic);
        grip.With(Finish.Metal)
            .Plate(
                Outlines.Symmetric(new(0f, 2.05f), new(0.32f, 1.9f), new(0.5f, 1.55f), new(0.5f, 0.95f)),
                0.08f,
                plastic.Reversed,
                face: 0.75f
            );
    }

    public static void Pan(Sculptor grip)
    {
        Haft(grip, 0.8f, Paint.Red, Paint.Steel);
        // The turn lays the lathe's axis along Z, so profile heights become depth and the pan
        // shows its round face. Its radius of 0.72 about 1.35 reaches down to 0.63, which overlaps
        // the haft's end at 0.8.
        var pan = grip.At(0f, 1.35f, 0f).Turned(x: -90f).WithSides(16).With(Finish.Metal);
        pan.Lathe(
            (0f, -0.1f, Paint.Iron.To),
            (0.56f, -0.1f, Paint.Iron.To),
            (0.72f, 0.14f, Paint.Steel),
            (0.64f, 0.14f, Paint.Iron),
            (0.52f, 0f, Paint.Iron.To),
            (0f, 0f, Paint.Iron)
        );
        // The pan's inner floor is at height 0 in this turned frame; the egg white lies just over
        // it and the yolk a little higher.
        pan.Decal.At(0f, 0.02f, 0f).Egg(0.4f, 0.04f, 0.36f, Paint.White);
        pan.With(Finish.Glossy).At(0.05f, 0.04f, 0f).Dome(0.17f, 0.12f, Paint.Gold);
    }

    public static void Sword(Sculptor grip)
    {
        Haft(grip, 0.3f, Paint.Wood, Paint.Gold);
        grip.With(Finish.Cut)
            .Plate(Outlines.Symmetric(new(0f, 2.3f), new(0.31f, 1.72f), new(0.2f, 0.4f)), 0.09f, Blade, face: 0.35f);
        grip.With(Finish.Metal)
            .WithSides(6)
            .Horn(new(-0.48f, 0.54f, 0f), new(0f, 0.22f, 0f), new(0.48f, 0.54f, 0f), 0.12f, 0.12f, Paint.Gold.From);
        grip.At(0f, 0.38f, 0f).With(Finish.Glossy).WithSides(8).Egg(0.13f, 0.13f, 0.2f, 0x2EE6D0);
    }

    public static void Axe(Sculptor grip)
    {
        // One half of the head, from the shaft outwards. Its neck edge at x = 0 is mirrored onto
        // itself by the two sides, and the ball of radius 0.21 covers that seam.
        Vector2[] bit =
        [
            new(0f, -0.16f),
            new(0.3f, -0.22f),
            new(0.56f, -0.58f),
            new(0.8f, -0.3f),
            new(0.88f, 0f),
            new(0.8f, 0.3f),
            new(0.56f, 0.58f),
            new(0.3f, 0.22f),
            new(0f, 0.16f),
        ];
        Haft(grip, 1.75f, Paint.Wood, Paint.Gold);
        grip.At(0f, 1.35f, 0f).With(Finish.Metal).WithSides(8).Ball(0.21f, Paint.Gold);
        foreach (var side in grip.At(0f, 1.35f, 0f).With(Finish.Cut).BothSides)
        {
            side.Plate(bit, 0.08f, Blade, face: 0.65f);
        }
    }

    public static void Mace(Sculptor grip)
    {
        Haft(grip, 1.2f, Paint.Wood, Paint.Gold);
        var head = grip.At(0f, 1.45f, 0f);
        head.Ball(0.45f, Paint.Purple);
        // The spines are rooted at 0.4, inside the ball's 0.45, so of their 0.4 length about 0.35
        // stands clear.
        foreach (var spine in head.WithSides(5).OverBall(18, new Vector3(0.4f), coverage: 0.92f))
        {
            spine.Spike(0.13f, 0.4f, (Paint.Purple, 0xF8E8FF));
        }
    }

    public static void Hammer(Sculptor grip)
    {
        Haft(grip, 1.3f, Paint.Wood, Paint.Gold);
        // A quarter turn about Z points the drums along X. The steel starts at -0.05 so that the
        // halves overlap in the middle, and the gold cap starts at 0.36, before the steel ends at
        // 0.45.
        foreach (var side in grip.At(0f, 1.45f, 0f).With(Finish.Cut).WithSides(8).BothSides)
        {
            side.Turned(z: 90f).At(0f, -0.05f, 0f).Drum(0.37f, 0.37f, 0.5f, Paint.Steel.At(0.5f));
            side.Turned(z: 90f).At(0f, 0.36f, 0f).Drum(0.49f, 0.44f, 0.38f, Paint.Gold);
        }
    }

    public static void Anchor(Sculptor grip)
    {
        Paint iron = (0x78A0D8, 0x4868A8);
        var metal = grip.With(Finish.Metal).WithSides(7);
        metal.Rod(new(0f, -0.2f, 0f), new(0f, 1.9f, 0f), 0.11f, 0.15f, iron);
        metal.At(0f, -0.42f, 0f).Turned(x: 90f).WithSides(10).Ring(0.2f, 0.07f, Paint.Gold);
        metal.Rod(new(-0.4f, 0.45f, 0f), new(0.4f, 0.45f, 0f), 0.11f, Paint.Wood.From);
        // The arc's crown is at 1.15 + 0.74 = 1.89, level with the shank's end at 1.9.
        metal.At(0f, 1.15f, 0f).Arc(0.74f, 8f, 172f, 0.14f, iron.From);
        foreach (var side in grip.With(Finish.Cut).BothSides)
        {
            // Flukes sit on the arc's ends: at 8 degrees a radius of 0.74 gives x = 0.73 and y =
            // 1.15 + 0.10 = 1.25. A new radius or angle needs a new offset here.
            side.At(0.74f, 1.25f, 0f)
                .Plate([new(-0.27f, 0.1f), new(0.27f, 0.1f), new(0.02f, -0.42f)], 0.13f, Blade, face: 0.3f);
        }
    }

    public static void Trident(Sculptor grip)
    {
        // The outline is measured from the barb's own foot, so one shape serves all three prongs;
        // its tail at -0.08 dips back over the end of the prong.
        var barb = Outlines.Symmetric(new(0f, 0.5f), new(0.19f, 0.05f), new(0f, -0.08f));
        var gold = grip.With(Finish.Metal).WithSides(6);
        Haft(grip, 1.3f, (0x28C8C8, 0x187898), Paint.Gold);
        gold.Rod(new(0f, 1.1f, 0f), new(0f, 2f, 0f), 0.11f, 0.07f, Paint.Gold.Reversed);
        grip.With(Finish.Cut).At(0f, 2f, 0f).Plate(barb, 0.08f, (Paint.Gold, 0xFFF4C0), face: 0.3f);
        foreach (var side in gold.BothSides)
        {
            side.Horn(
                new(0f, 1.2f, 0f),
                new(0.56f, 1.2f, 0f),
                new(0.46f, 1.85f, 0f),
                0.11f,
                0.07f,
                Paint.Gold.Reversed
            );
            side.With(Finish.Cut).At(0.46f, 1.8f, 0f).Plate(barb, 0.08f, (Paint.Gold, 0xFFF4C0), face: 0.3f);
        }
    }

    public static void Squirter(Sculptor grip)
    {
        var plastic = grip.With(Finish.Glossy);
        plastic.At(0f, 0.5f, 0f).Egg(0.3f, 0.7f, 0.27f, Paint.Leaf, roundness: 0.7f);
        plastic.At(0f, 1.1f, 0f).Drum(0.14f, 0.12f, 0.5f, Paint.Gold);
        plastic.At(0f, 1.5f, 0f).Drum(0.15f, 0.23f, 0.24f, 0xFF7A30);
        plastic.At(0.42f, 0.35f, 0f).Egg(0.27f, 0.42f, 0.27f, Paint.Blue);
        plastic.WithSides(7).Rod(new(0f, 0.15f, 0f), new(-0.58f, -0.12f, 0f), 0.15f, 0xFF7A30);
    }

    public static void Cannon(Sculptor grip)
    {
        var metal = grip.With(Finish.Metal).WithSides(12);
        metal.At(0f, 0.4f, 0f).Ball(0.44f, Paint.Iron);
        // The profile closes the breech, rises to the muzzle at 1.65, turns in to 0.25 and runs
        // back down to the axis at 1.3, which leaves a dark bore.
        metal.Lathe(
            (0f, 0.4f, Paint.Iron),
            (0.43f, 0.4f, Paint.Iron),
            (0.32f, 1.65f, Paint.Iron),
            (0.25f, 1.65f, Paint.Ink),
            (0f, 1.3f, Paint.Ink)
        );
        metal.At(0f, 0.72f, 0f).Ring(0.41f, 0.07f, Paint.Gold);
        metal.At(0f, 1.62f, 0f).Ring(0.35f, 0.11f, Paint.Gold);
        // The short haft ends at 0.1, inside the breech ball, whose underside is at -0.04.
        Haft(grip, 0.1f, Paint.Wood, Paint.Gold);
    }

    public static void HeroShield(Sculptor shield)
    {
        var metal = shield.With(Finish.Metal);
        // Three plates are stacked towards +Z at 0, 0.09 and 0.2, with shrinking scales, so that
        // each lower one shows as a border round the next.
        metal.Scaled(0.88f).Plate(Outlines.Crest, 0.1f, Paint.Gold, face: 0.9f);
        metal.At(0f, 0.02f, 0.09f).Scaled(0.7f).Plate(Outlines.Crest, 0.14f, Paint.Blue);
        shield
            .With(Finish.Cut)
            .At(0f, 0.08f, 0.2f)
            .Scaled(0.38f)
            .Plate(Outlines.Star(), 0.25f, (0xFFF4C0, Paint.Gold), face: 0.1f);
    }

    public static void ScallopShield(Sculptor shield) => Scallop(shield, (0x18B8C8, 0xC0FFF4), Paint.Gold);

    public static void Buoy(Sculptor shield)
    {
        for (var i = 0; i < 8; i++)
        {
            // A segment covers 37 of its 45 degrees: the first ends at 41 and the next starts at
            // 49, which leaves gaps of 8. Even ones are red and slightly thicker.
            shield
                .WithSides(8)
                .Arc(
                    0.56f,
                    (i * 45f) + 4f,
                    (i * 45f) + 41f,
                    i % 2 == 0 ? 0.26f : 0.24f,
                    i % 2 == 0 ? Paint.Red.From : Paint.White
                );
        }
    }

    /// <summary>The key to the king's chest.</summary>
    public static void Key(Sculptor grip)
    {
        var gold = grip.With(Finish.Metal);
        gold.At(0f, -0.1f, 0f).Turned(x: 90f).WithSides(12).Ring(0.36f, 0.14f, Paint.Gold);
        gold.WithSides(7).Rod(new(0f, 0.3f, 0f), new(0f, 1.8f, 0f), 0.13f, Paint.Gold.Reversed);
        // The teeth start at x = 0.03, within the shaft's 0.13 radius, so they are rooted in it.
        gold.At(0.27f, 1.62f, 0f).Box(0.24f, 0.11f, 0.09f, Paint.Gold);
        gold.At(0.22f, 1.28f, 0f).Box(0.19f, 0.1f, 0.09f, Paint.Gold);
    }

    /// <summary>A fan of ribs above a hinge.</summary>
    public static void Scallop(Sculptor shell, Paint ribs, Paint hinge)
    {
        var root = shell.At(0f, -0.62f, 0f);
        root.Box(0.3f, 0.13f, 0.13f, hinge, bevel: 0.06f);
        for (var rib = -3; rib <= 3; rib++)
        {
            // Squaring the rib number makes the fan symmetrical and rounds its edge: the middle
            // rib is 1.28 long and the outer ones, at 48 degrees, 1.28 - 0.315 = 0.965. The bulge
            // towards +Z falls off the same way, from 0.5 to 0.23.
            var length = 1.28f - (rib * rib * 0.035f);
            root.Turned(z: rib * 16f)
                .Scaled(1f, 1f, 0.7f)
                .WithSides(6)
                .Horn(
                    Vector3.Zero,
                    new(0f, 0.6f, 0.5f - (rib * rib * 0.03f)),
                    new(0f, length, 0f),
                    0.08f,
                    0.2f,
                    ribs,
                    steps: 3
                );
        }
    }

    /// <summary>
    /// The length is the height at which the shaft stops, not its full extent: 0.3 makes a rod of
    /// 0.7, since it starts at -0.4. Callers choose it to end within the head or guard.
    /// </summary>
    private static void Haft(Sculptor grip, float length, Paint shaft, Paint pommel)
    {
        grip.WithSides(6).Rod(new(0f, -0.4f, 0f), new(0f, length, 0f), 0.1f, shaft.Reversed);
        grip.At(0f, -0.46f, 0f).With(Finish.Metal).WithSides(7).Ball(0.16f, pommel);
    }
}
