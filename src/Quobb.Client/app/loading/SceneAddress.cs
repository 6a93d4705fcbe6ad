namespace Quobb.Client;

/// <summary>A scene's name, and the archive that holds it, if any.</summary>
public readonly record struct SceneAddress(string? archive, string scene)
{
    /// <summary>Reads "archive:scene", or a bare scene name.</summary>
    public static SceneAddress Parse(string name) =>
        name.Split(':', 2) is [var archive, var scene] ? new(archive, scene) : new(null, name);

    /// <summary>Every name in the arrays among a state's arguments.</summary>
    public static List<SceneAddress> AllIn(object?[] args) =>
        [.. args.OfType<string[]>().SelectMany(names => names).Select(Parse)];

    public static void SetRootsActive(Scene loaded, bool isActive)
    {
        // Waking a root may add or remove others.
        List<Node> roots = [.. loaded.Roots];
        roots.ForEach(root => root.Active = isActive);
    }

    public Scene? Find() => World.Current.Scenes.Named(scene);

    /// <summary>Null when the archive is not open or lacks the scene.</summary>
    public SceneLoad? StartLoading(bool additive) =>
        archive is null
            ? World.Current.Scenes.LoadAsync(scene, additive)
            : BundleManager.LoadSceneAsync(archive, scene, additive);
}
