/*
 * Sculpts the prize machine as separate pieces: the cabinet, the heap of capsules, the crank and a
 * single prize. Each method adds shapes to the Sculptor it gets, in that piece's own space. The
 * heap counts its height from zero and the crank is built round its own origin, so the caller
 * places them with BowlHeight and CrankPlace.
 */
namespace Quobb.Art;

/// <summary>The prize machine, in the pieces that move. It stands on the origin and faces +Z.</summary>
public static class MachineModels
{
    public const float BowlHeight = 1.42f;
    public const float Top = 2.86f;

    public static readonly Vector3 CrankPlace = new(0f, 0.98f, 0.84f);
    public static readonly Vector3 ChutePlace = new(0f, 0.42f, 0.6f);

    private static readonly Paint[] Capsules = [Paint.Blue, Paint.Gold, Paint.Purple, Paint.Leaf, Paint.Red];

    public static void Cabinet(Sculptor model)
    {
        var glossy = model.With(Finish.Glossy).WithSides(20);
        glossy.Drum(1.14f, 1.06f, 0.16f, Paint.Gold);
        glossy.Drum(0.98f, 0.76f, BowlHeight - 0.1f, Paint.Red);
        // The body ends at 1.32 and this collar spans 1.28 to 1.48, so it hides the joint.
        glossy.At(0f, BowlHeight - 0.14f, 0f).Drum(0.78f, 1.02f, 0.2f, Paint.Gold);
        model.At(0f, 0.4f, 0.82f).Box(0.34f, 0.24f, 0.16f, Paint.Gold);
        model.At(0f, 0.4f, 0.9f).Box(0.26f, 0.17f, 0.1f, Paint.Ink);

        // The globe is a cage, so that the capsules show at every quality.
        foreach (var rib in glossy.At(0f, BowlHeight, 0f).Turned(y: 30f).Around(6))
        {
            // The ribs stand 60 degrees apart, and the turn of 30 leaves a gap at the front
            // instead of a rib. Their upper ends reach 0.04 above the roof's base, inside its
            // radius of 0.72.
            rib.Horn(new(0f, 0f, 0.94f), new(0f, 0.62f, 1.42f), new(0f, 1.14f, 0.6f), 0.04f, 0.04f, Paint.Steel);
        }

        glossy.At(0f, BowlHeight + 1.1f, 0f).Dome(0.72f, 0.36f, Paint.Red);
        glossy.At(0f, BowlHeight + 1.1f, 0f).Ring(0.72f, 0.06f, Paint.Gold);
        foreach (var side in glossy.BothSides)
        {
            AddClaw(side);
            side.At(0.24f, Top - 0.1f, 0.48f).Ball(0.17f, Paint.Snow);
            // The pupil's centre lies about 0.12 from the eye's and its radius is 0.075, so it
            // stands out of the 0.17 ball by nearly 0.03.
            side.At(0.22f, Top - 0.09f, 0.6f).Decal.Ball(0.075f, Paint.Ink);
        }
    }

    /// <summary>The heap in the globe, from the bowl up.</summary>
    public static void Heap(Sculptor model)
    {
        var count = 0;
        foreach (var (height, radius, number) in new[] { (0.27f, 0.68f, 8), (0.62f, 0.52f, 6), (0.86f, 0.2f, 2) })
        {
            foreach (var place in model.At(0f, height, 0f).Turned(y: height * 90f).Around(number))
            {
                // The count runs on through the three rings, 16 capsules in all, and is read here
                // before the next line raises it. It varies the tilt: capsule 2 gets 94 % 70 = 24
                // degrees.
                var capsule = place.At(0f, 0f, radius).Turned(x: 30f, z: count * 47f % 70f).Scaled(0.28f);
                Emblems.Capsule(capsule, Capsules[count++ % Capsules.Length]);
            }
        }
    }

    public static void Crank(Sculptor model)
    {
        model.Turned(x: 90f).With(Finish.Glossy).Drum(0.26f, 0.24f, 0.07f, Paint.Snow);
        model.At(0f, 0f, 0.12f).Box(0.3f, 0.065f, 0.07f, Paint.Gold);
    }

    public static void Prize(Sculptor model) => Emblems.Capsule(model.Scaled(0.22f), Paint.Gold);

    private static void AddClaw(Sculptor side)
    {
        side.Horn(new(0.8f, 0.8f, 0f), new(1.45f, 0.7f, 0f), new(1.55f, 1.25f, 0f), 0.12f, 0.1f, Paint.Red);
        side.At(1.58f, 1.45f, 0f).Egg(0.3f, 0.33f, 0.22f, Paint.Red);
        side.Horn(new(1.7f, 1.55f, 0f), new(1.92f, 1.95f, 0f), new(1.6f, 2.18f, 0f), 0.18f, 0.03f, Paint.Red.From);
        side.Horn(new(1.45f, 1.6f, 0f), new(1.3f, 1.85f, 0f), new(1.45f, 2.02f, 0f), 0.12f, 0.03f, Paint.Red.From);
    }
}
