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
        foreach (var (index, address) in addresses.Index())
        {
            var scene = m_loadedScenes.Find(loaded => loaded.Name == address.scene && loaded.IsOpen);
            if (scene is not null)
            {
                SceneAddress.SetRootsActive(scene, true);
            }
            else if (address.StartLoading(additive) is { } load)
            {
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
}
