/*
 * Turns a kind's place in the list into its size and its worth, so reordering the list changes
 * both.
 */
namespace Quobb.LocalServices;

/// <summary>Makes a crab grow, and heals it.</summary>
public sealed class Food(string kind) : Loot(kind)
{
    /// <summary>From the smallest bite to the largest meal.</summary>
    private static readonly string[] Kinds =
    [
        "Berry",
        "Shrimp",
        "Meat",
        "Banana",
        "Mango",
        "CoconutFood",
        "Donut",
        "TunaCan",
        "Melon",
        "Pineapple",
    ];

    /// <summary>
    /// From 0 for a berry, worth 0.006, to 9 for a pineapple, worth 0.0195.
    /// </summary>
    private readonly int _grade = Array.IndexOf(Kinds, kind);

    public override float Scale => 0.5f + (_grade * 0.035f);

    /// <summary>
    /// The lower of two rolls favours small bites.
    /// </summary>
    internal static Food Draw(Random random) =>
        new(Kinds[Math.Min(random.Next(Kinds.Length), random.Next(Kinds.Length + 4))]);

    protected override void OnEntered() => Angle = Game.Random.Between(-0.7f, 0.7f);

    protected override void GiveTo(Crab crab) => crab.Eat(Template, 0.006f + (_grade * 0.0015f));
}
