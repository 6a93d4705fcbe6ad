/*
 * Queues the groups named in its arguments and handles one on each update, so that the work is
 * spread over several. When the queue is empty it switches to the next state, or pops if none was
 * named. After each load it looks for an archive that did not open, and while the notice about one
 * is shown the queue stands still.
 */
namespace Quobb.Client;

/// <summary>
/// Loads and unloads groups of archives, one to a step. Its arguments are the next state's name (empty to pop), that
/// state's arguments, and pairs of a group's name and whether to load it.
/// </summary>
public sealed class LoadBundleGroupState : State
{
    private readonly Queue<GroupToLoad> m_bundleGroupToLoad = [];
    private string m_nextState = "";
    private object?[] m_nextArgs = [];

    public override void OnEnter(State previous, object?[] args)
    {
        m_nextState = args.At<string>(0) ?? "";
        m_nextArgs = args.At<object?[]>(1) ?? [];
        // The flat array is read in twos: "a", true, "b", false loads a and unloads b. A pair with
        // other types, an empty name or a missing second half is passed over.
        foreach (var pair in (args.At<object?[]>(2) ?? []).Chunk(2))
        {
            if (pair is [string { Length: > 0 } group, bool load])
            {
                m_bundleGroupToLoad.Enqueue(new GroupToLoad(group, load));
            }
        }
    }

    public override void OnExit(State next)
    {
        m_nextState = "";
        m_nextArgs = [];
        m_bundleGroupToLoad.Clear();
    }

    public override void OnUpdate()
    {
        if (MissingContentNotice.isShown)
        {
            return;
        }

        if (!m_bundleGroupToLoad.TryDequeue(out var group))
        {
            Leave();
        }
        else if (group.load)
        {
            BundleGroup.Load(group.name);
            ReportUnopenedArchive();
        }
        else
        {
            BundleGroup.Unload(group.name);
        }
    }

    private static void ReportUnopenedArchive()
    {
        // Archives that are still referenced but have nothing open. The search covers the whole
        // manager, then keeps to loaded groups and reports the first match.
        var held = BundleManager.instance.bundles.Values.Where(bundle =>
            bundle is { refCount: > 0, assetBundle: null }
        );
        if (
            held.FirstOrDefault(bundle =>
                BundleManager.instance.Node.Require<BundleGroup>().IsBundleInLoadedGroup(bundle.name)
            ) is
            { } unopened
        )
        {
            MissingContentNotice.Show(unopened.name);
        }
    }

    private void Leave()
    {
        if (m_nextState.Length > 0)
        {
            stateMachine.SwitchState(m_nextState, m_nextArgs);
        }
        else
        {
            stateMachine.Pop();
        }
    }

    private readonly record struct GroupToLoad(string name, bool load);
}
