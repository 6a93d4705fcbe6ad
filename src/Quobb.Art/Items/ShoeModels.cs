/*
 * Builds single shoes on a Sculptor given by the caller. Wellies, Trainers and Skates start from
 * Foot, which makes the upper and sole, and then add a shaft and trimmings; Flippers lays a flat
 * blade instead.
 */
namespace Quobb.Art;

/// <summary>One shoe, with its sole on the ground and its toe towards +Z.</summary>
internal static class ShoeModels
{
    public static void Wellies(Sculptor shoe)
    {
        Paint rubber = (0xFFE048, 0xF0A818);
        Foot(shoe, rubber, Paint.Iron);
        shoe.At(0f, 0.12f, -0.04f).Drum(0.16f, 0.2f, 0.42f, rubber);
        shoe.At(0f, 0.5f, -0.04f).Drum(0.22f, 0.22f, 0.08f, Paint.Blue);
    }

    public static void Trainers(Sculptor shoe)
    {
        Foot(shoe, Paint.Red, Paint.Snow);
        shoe.At(0f, 0.12f, -0.05f).Drum(0.17f, 0.17f, 0.26f, Paint.Red);
        shoe.At(0f, 0.13f, 0.29f).WithSides(6).Egg(0.15f, 0.1f, 0.13f, Paint.Snow);
        shoe.WithSides(4).Rod(new(-0.09f, 0.29f, 0.16f), new(0.09f, 0.29f, 0.16f), 0.03f, Paint.White);
    }

    public static void Flippers(Sculptor shoe)
    {
        var blade = Outlines.Symmetric(new(0f, 0.78f), new(0.13f, 0.66f), new(0.3f, 0.74f), new(0.15f, -0.1f));
        // The quarter turn lays the outline down with its tip towards the toe.
        shoe.At(0f, 0.05f, 0f).Turned(x: 90f).Plate(blade, 0.04f, Paint.Leaf);
        shoe.At(0f, 0.15f, 0.02f).Egg(0.17f, 0.17f, 0.24f, Paint.Blue);
    }

    public static void Skates(Sculptor shoe)
    {
        Paint leather = (0xFF90D0, 0xD84098);
        // Lifted by 0.13 to make room for the wheels, whose radius equals their height of 0.09, so
        // they just touch the ground.
        Foot(shoe.At(0f, 0.13f, 0f), leather, Paint.Snow);
        shoe.At(0f, 0.24f, -0.05f).Drum(0.16f, 0.19f, 0.34f, leather);
        foreach (var along in new[] { -0.08f, 0.27f })
        {
            shoe.WithSides(6).Rod(new(-0.17f, 0.09f, along), new(0.17f, 0.09f, along), 0.09f, 0x30E0D0);
        }
    }

    private static void Foot(Sculptor shoe, Paint upper, Paint sole)
    {
        shoe.At(0f, 0.15f, 0.09f).Egg(0.19f, 0.16f, 0.31f, upper);
        // Scaling after the move stretches the sole to 0.336 each way but leaves its 0.09 offset
        // alone.
        shoe.At(0f, 0f, 0.09f).Scaled(1f, 1f, 1.6f).Drum(0.21f, 0.21f, 0.08f, sole);
    }
}
