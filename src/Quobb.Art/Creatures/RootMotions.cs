/*
 * Poses a single root joint for a moment in time, adding moves, turns and scales to the stance it
 * is given. It shares its burrow depth and burst moment with CrabMotions.
 */
using static Quobb.Art.Beat;

namespace Quobb.Art;

/// <summary>Comings and goings that need only a root bone, and so suit crabs, critters and boxes alike.</summary>
internal static class RootMotions
{
    // Not zero, so that matrices can still be inverted.
    private const float Gone = 0.001f;

    public static void Emerge(Stance stance, Joint root, float time)
    {
        // The climb's window opens at -0.25, so at time 0 the root is already on its way up.
        stance.Move(
            root,
            y: (-CrabMotions.BurrowDepth * (1f - Rise(time, -0.25f, 0.25f))) + (1.3f * Hop(time, 0.1f, 0.62f))
        );
        stance.Squash(root, (0.4f * Wobble(time, 0.6f, 1.5f)) - (0.22f * Pulse(time, -0.1f, 0.15f, 0.4f)));
    }

    public static void Burrow(Stance stance, Joint root, float time)
    {
        stance.Move(root, y: (0.4f * Hop(time, 0f, 0.25f)) - (CrabMotions.BurrowDepth * Rise(time, 0.1f, 1.15f)));
        stance.Turn(root, y: 16f * Wave(time, 4f), z: 6f * Wave(time, 4f));
    }

    public static void Buried(Stance stance, Joint root)
    {
        stance.Move(root, y: -CrabMotions.BurrowDepth);
        stance.Grow(root, Gone);
    }

    public static void Burst(Stance stance, Joint root, float time)
    {
        var strain = Rise(time, 0f, CrabMotions.BurstMoment);
        var left = 1f - Rise(time, CrabMotions.BurstMoment, CrabMotions.BurstMoment + 0.08f);
        stance.Move(root, y: 0.5f * strain);
        stance.Turn(root, z: 9f * strain * Wave(time, 6f));
        // The size swells to 1.35 as strain reaches 1, then left takes it down within 0.08, and
        // the floor of Gone stops it short of zero.
        stance.Grow(root, MathF.Max((1f + (0.35f * strain * strain)) * left, Gone));
    }
}
