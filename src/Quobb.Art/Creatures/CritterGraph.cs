/*
 * Builds the motion graph for one gait of small creature, posing joints of the shared CritterRig.
 * Walk and Idle both run Travel with the captured gait and differ only in length, and the spawn
 * state leads on to Walk. Attack and flinch have additive layers of their own, so they add to the
 * travelling pose instead of replacing it. The life layer takes Burrow and Burst from RootMotions,
 * and Keel from here.
 */
using static Quobb.Art.Beat;
using static Quobb.Art.CreatureGraph;

namespace Quobb.Art;

/// <summary>The animation states of pets and wildlife, in the same layers as a crab's.</summary>
public static class CritterGraph
{
    private static CritterRig Rig => CritterRig.Shared;

    public static MotionGraph Make(PetGait gait) =>
        new()
        {
            Name = $"Critter{gait}",
            Defaults = CreatureGraph.Defaults,
            Layers =
            [
                new()
                {
                    States =
                    [
                        new()
                        {
                            Name = "Walk",
                            Motion = Stance.Clip(
                                "Walk",
                                0.7f,
                                (stance, time) => Travel(stance, time, gait),
                                loops: true
                            ),
                        },
                        new()
                        {
                            Name = "Idle",
                            Motion = Stance.Clip(
                                "Idle",
                                1.8f,
                                (stance, time) => Travel(stance, time, gait),
                                loops: true
                            ),
                        },
                        Spawn((stance, time) => RootMotions.Emerge(stance, Rig.Root, time), "Walk"),
                    ],
                },
                Overlay(AttackTrigger, Once("Attack", 0.45f, Lunge, "None")),
                Overlay(
                    HitTrigger,
                    Once(
                        "Flinch",
                        0.35f,
                        (stance, time) => stance.Squash(Rig.Body, 0.5f * Wobble(time, 0f, 2f)),
                        "None"
                    )
                ),
                Life(
                    Rig.Root,
                    (stance, time) => RootMotions.Burrow(stance, Rig.Root, time),
                    (stance, time) => RootMotions.Burst(stance, Rig.Root, time),
                    Keel
                ),
            ],
        };

    /// <summary>
    /// The state passed in must name "None" as the one that follows it, because that is the resting
    /// state made here. With no motion of its own, it leaves the layers below as they are.
    /// </summary>
    private static MotionLayer Overlay(string trigger, MotionState state) =>
        new()
        {
            IsAdditive = true,
            States = [new() { Name = "None" }, state],
            FromAnyState = [When(trigger, state.Name)],
        };

    private static void Travel(Stance stance, float time, PetGait gait)
    {
        var walks = gait == PetGait.Walks;
        // Walkers bounce up from rest twice per wave, as the absolute value folds the lower half
        // over. The others hover: for a wave from -1 to 1, the height runs from 0.13 to 0.37.
        stance.Move(Rig.Body, y: walks ? 0.08f * MathF.Abs(Wave(time)) : 0.25f + (0.12f * Wave(time, lag: 0.4f)));
        stance.Turn(Rig.Body, y: gait == PetGait.Flies ? 0f : 8f * Wave(time), z: walks ? 6f * Wave(time) : 0f);
        stance.Turn(Rig.Head, x: 7f * Wave(time, 2f, lag: 0.2f));
        stance.Turn(Rig.Tail, x: walks ? 10f * Wave(time) : 0f, y: (walks ? 0f : 26f) * Wave(time, lag: 0.3f));
        foreach (var flap in Rig.Flaps)
        {
            // A walker's left flap has side -1 and so gets the negated angle, while swimmers and
            // flyers give both flaps the same one.
            stance.Turn(
                flap,
                y: walks ? 28f * Wave(time) * flap.Side : 0f,
                z: walks ? 0f : 38f * Wave(time, gait == PetGait.Swims ? 2f : 1f)
            );
        }
    }

    private static void Lunge(Stance stance, float time)
    {
        // The second pulse is a wind-up. If a pulse peaks at 1, the strike is -0.4 at 0.22, which
        // draws the root back by 0.24, and 1 at 0.42, which throws it 0.6 forward.
        var strike = Pulse(time, 0.25f, 0.42f, 1f) - (0.4f * Pulse(time, 0f, 0.22f, 0.38f));
        stance.Move(Rig.Root, z: 0.6f * strike);
        stance.Turn(Rig.Body, x: 22f * strike);
    }

    private static void Keel(Stance stance, float time) => stance.Turn(Rig.Body, z: 180f * Rise(time, 0f, 0.5f));
}
