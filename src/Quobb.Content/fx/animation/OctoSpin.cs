/*
 * Gives a creature a rotator on its rig, a handler on its root that holds that same rotator, and
 * events for the start and the end of its "Special" state.
 */
using static Quobb.Client.AnimationStateEventDispatcher;

namespace Quobb.Content;

/// <summary>The octocrab's arrival, and the spin of its rig while its special power lasts.</summary>
internal static class OctoSpin
{
    public static void AddTo(Creature crab)
    {
        // Begins at zero speed, so the rig stays still until something sets a speed.
        var spinner = crab.Rig.Add(new AutoRotate { rotationsPerSecond = Vector3.Zero });
        crab.Root.Add(new OctoCrabAnimationEventHandler { m_vfx = "OctoSpawn", m_autoRotate = spinner });
        crab.Puppet.Scripts.Add(
            new AnimationStateEventDispatcher
            {
                Layer = CreatureGraph.ActionLayer,
                State = "Special",
                m_events =
                [
                    new() { id = "SpecialStart" },
                    new() { id = "SpecialEnd", eventType = EventTrigger.StateExit },
                ],
            }
        );
    }
}
