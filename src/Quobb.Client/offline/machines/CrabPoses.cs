/*
 * Plays fixed animation states on the layers of a crab's Puppet, and does nothing when there is
 * none. Emerge and Hibernate go through Settle, which also clears the layers in between; Burst
 * touches only the life layer.
 */
namespace Quobb.Client.LocalGameMode;

/// <summary>The animation states with which a crab's life begins and ends.</summary>
internal static class CrabPoses
{
    private const int kMoveLayer = 0;
    private const int kLifeLayer = 3;

    public static void Hibernate(Puppet? crab) => Settle(crab, "Hibernate");

    public static void Emerge(Puppet? crab)
    {
        crab?.Play("Spawn", kMoveLayer);
        Settle(crab, "None");
    }

    public static void Burst(Puppet? crab)
    {
        crab?.SetInt("DeathCause", (int)EntityDeathAnimationState.DeathCause.Hit);
        crab?.Play("Gib", kLifeLayer);
    }

    private static void Settle(Puppet? crab, NameId life)
    {
        // Covers layers 1 and 2, so no earlier pose stays on them.
        for (var layer = kMoveLayer + 1; layer < kLifeLayer; layer++)
        {
            crab?.Play("None", layer);
        }

        crab?.Play(life, kLifeLayer);
    }
}
