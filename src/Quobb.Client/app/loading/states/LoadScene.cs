namespace Quobb.Client;

/// <summary>
/// Loads scenes in order, and wakes those that are loaded already. Its arguments, in any order, are arrays of names,
/// whether to load additively, and the index of the scene to make active.
/// </summary>
public sealed class LoadScene(Component runner) : State
{
    private readonly List<Scene> m_loadedScenes = [];

    public override void OnEnter(State previous, object?[] args)
    {
        m_loadedScenes.AddRange([.. World.Current.Scenes.All]);
        runner.StartRoutine(
            Load(SceneAddress.AllIn(args), args.OfType<bool>().LastOrDefault(), args.OfType<int>().LastOrDefault(-1))
        );
    }

    public override void OnExit(State next) => m_loadedScenes.Clear();

    private IEnumerator<Wait> Load(List<SceneAddress> addresses, bool additive, int activeIndex)
    {
        var reads = StartReading(addresses, additive);
        foreach (var (index, address) in addresses.Index())
        {
            var scene = Loaded(address);
            if (scene is not null)
            {
                SceneAddress.SetRootsActive(scene, true);
            }
            else if (reads[index] is { } load)
            {
                load.MayActivate = true;
                yield return load;
                scene = load.Scene;
            }

            if (scene is null)
            {
                // The next state cannot run without its scene, so the change stops here.
                MissingContentNotice.Show(address.archive ?? address.scene);
                yield break;
            }

            if (index == activeIndex)
            {
                World.Current.Scenes.Active = scene;
                DeviceMonitor.instance.SetActiveScene(scene.Name);
            }
        }

        stateMachine.Pop();
    }

    /// <summary>
    /// Every scene that is not open yet is read at once, and each opens only in its turn. Read one after another, the
    /// menus' second scene waited for the first to open.
    /// </summary>
    private SceneLoad?[] StartReading(List<SceneAddress> addresses, bool additive)
    {
        var reads = new SceneLoad?[addresses.Count];
        for (var i = 0; i < reads.Length; i++)
        {
            if (Loaded(addresses[i]) is null && addresses[i].StartLoading(additive) is { } load)
            {
                load.MayActivate = false;
                reads[i] = load;
            }
        }

        return reads;
    }

    private Scene? Loaded(SceneAddress address) =>
        m_loadedScenes.Find(loaded => loaded.Name == address.scene && loaded.IsOpen);
}
