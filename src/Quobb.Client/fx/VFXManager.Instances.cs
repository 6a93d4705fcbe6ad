/*
 * Lends pooled nodes to effects and takes them back in two stages. Effects call GetFromPool and
 * ReturnToPool through the delegates they are passed; a returned node waits in m_returning until
 * ParkFinished, the last step of a frame, gives it to its pool. ParkAll empties that queue when
 * the manager is disabled.
 */
using System.Runtime.InteropServices;

namespace Quobb.Client;

// The scene instances that effects borrow. One that is handed back may finish playing before it is parked.
public sealed partial class VFXManager
{
    /// <summary>
    /// A node's test is asked while its count is 0 to 299; at 300 it is parked without asking.
    /// </summary>
    private const int MaxFailedChecks = 300;

    private readonly List<Returning> m_returning = [];

    /// <summary>Sets the node under which a pool's instances wait.</summary>
    public void SetVFXContainer(Node? container, VFX.Space space) => PoolOf(space)?.SetContainer(container);

    internal Node? GetFromPool(uint id, VFX.Space space) => PoolOf(space)?.Allocate(id);

    internal void ReturnToPool(uint id, Node? instance, VFX.Space space, Func<Node, bool>? readyToReturn)
    {
        if (!instance.IsAlive())
        {
            return;
        }

        // Detached so that a node still playing out neither follows its former parent nor is
        // destroyed with it.
        if (space == VFX.Space.World && !m_quitting)
        {
            instance.SetParent(null, keepWorldPose: true);
        }

        if (IsRunning)
        {
            m_returning.Add(new Returning(id, instance, space, readyToReturn));
        }
        else
        {
            PoolOf(space)?.Free(id, instance);
        }
    }

    private VFXPool? PoolOf(VFX.Space space) =>
        space switch
        {
            VFX.Space.World => m_pool,
            VFX.Space.UI => m_UIPool,
            _ => null,
        };

    private void ParkFinished()
    {
        // The span views the list's own array, so nothing called in the loop may add to
        // m_returning.
        var waiting = CollectionsMarshal.AsSpan(m_returning);
        var kept = 0;
        foreach (var entry in waiting)
        {
            if (
                entry.FailedChecks < MaxFailedChecks
                && entry.Instance.IsAlive()
                && entry.IsReady?.Invoke(entry.Instance) == false
            )
            {
                // Kept entries slide to the front: of four with the first and third kept, slots 0
                // and 1 stay and two are cut.
                waiting[kept++] = entry with { FailedChecks = entry.FailedChecks + 1 };
            }
            else
            {
                Park(entry);
            }
        }

        m_returning.RemoveRange(kept, waiting.Length - kept);
    }

    private void ParkAll()
    {
        m_returning.ForEach(Park);
        m_returning.Clear();
    }

    private void Park(Returning entry) => PoolOf(entry.Space)?.Free(entry.Id, entry.Instance);

    private readonly record struct Returning(
        uint Id,
        Node Instance,
        VFX.Space Space,
        Func<Node, bool>? IsReady,
        int FailedChecks = 0
    );
}
