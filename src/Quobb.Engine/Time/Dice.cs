namespace Quobb.Engine;

/// <summary>The current world's randomness, seeded from outside so that a run can be repeated. Main thread only.</summary>
public static class Dice
{
    private static Random Source => World.Current.Random;

    /// <summary>From 0 up to 1.</summary>
    public static float Fraction() => Source.NextSingle();

    public static float Between(float min, float max) => min + ((max - min) * Fraction());

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="limit"/>; an empty range gives its start.</summary>
    public static int Between(int min, int limit) => limit > min ? Source.Next(min, limit) : min;

    public static bool Chance(float probability) => Fraction() < probability;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Between(0, items.Count)];

    public static void Shuffle<T>(Span<T> items) => Source.Shuffle(items);

    public static Vector2 OnCircle()
    {
        var (sin, cos) = MathF.SinCos(Between(0f, MathF.Tau));
        return new Vector2(cos, sin);
    }

    public static Vector2 InCircle() => OnCircle() * MathF.Sqrt(Fraction());

    public static Vector3 OnSphere()
    {
        var z = Between(-1f, 1f);
        return new Vector3(OnCircle() * MathF.Sqrt(1f - (z * z)), z);
    }

    public static Vector3 InSphere() => OnSphere() * MathF.Cbrt(Fraction());

    public static Quaternion Rotation() => Rotations.Facing(OnSphere(), OnSphere());
}
