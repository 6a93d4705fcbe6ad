namespace Quobb.Engine;

/// <summary>The open scenes of a world, and searches across them.</summary>
public sealed partial class SceneSet
{
    private readonly List<Scene> _open = [];
    private Scene? _active;

    internal SceneSet(ArchiveSet archives)
    {
        _archives = archives;
        Lasting = new Scene("(lasting)", this);
        _open.Add(Lasting);
    }

    /// <summary>Raised when a scene's components have been created and enabled, before they start.</summary>
    public event Action<Scene>? Opened;

    public event Action<Scene>? Closed;

    /// <summary>Holds what outlives every other scene.</summary>
    public Scene Lasting { get; }

    /// <summary>The lasting scene, then the others in the order in which they were opened.</summary>
    public ListView<Scene> All => new(_open);

    /// <summary>Where new root nodes go. When it closes, the oldest open scene takes over.</summary>
    public Scene Active
    {
        get => _active is { IsOpen: true } ? _active : _active = OldestOpen() ?? Open("(untitled)", []);
        set => _active = value;
    }

    /// <summary>Changes when any node or component comes, goes, moves in the tree or is switched on or off.</summary>
    public uint TreeVersion { get; internal set; }

    /// <summary>Opens a scene from copies of the template roots, which may refer to each other.</summary>
    /// <param name="name">The scene's name.</param>
    /// <param name="templateRoots">What the scene holds.</param>
    /// <param name="alone">Whether the other scenes close first.</param>
    public Scene Open(string name, IReadOnlyList<Node> templateRoots, bool alone = false)
    {
        var roots = new TreeCopier().Copy(templateRoots);
        var scene = new Scene(name, this);
        var replaced = alone ? _open.ToArray() : [];
        _open.Add(scene);
        if (alone)
        {
            _active = scene;
        }

        foreach (var old in replaced)
        {
            Close(old);
        }

        Node.Enter(roots, null, scene);
        Opened?.Invoke(scene);
        return scene;
    }

    /// <summary>Destroys everything in the scene at once. The lasting scene does not close.</summary>
    public void Close(Scene scene)
    {
        if (scene == Lasting || !scene.IsOpen)
        {
            return;
        }

        scene.IsOpen = false;
        DestroyRoots(scene);
        _open.Remove(scene);
        Closed?.Invoke(scene);
    }

    /// <summary>The open scene of that name.</summary>
    public Scene? Named(string name) => _open.Find(scene => scene.Name == name);

    /// <summary>The first active node in any scene with that name, or at that "/"-separated path from any depth.</summary>
    public Node? FindNode(string path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        return _open
            .SelectMany(scene => scene.RootList)
            .SelectMany(root => root.Tree())
            .Where(node => node.Name == name)
            .Select(node => slash < 0 ? node : node.Find(path.AsSpan(slash + 1)))
            .FirstOrDefault(node => node is { IsActiveInTree: true });
    }

    /// <summary>The first matching component in any scene. It walks every tree, so keep what it returns.</summary>
    public T? Find<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var scene in _open)
        {
            foreach (var root in scene.RootList)
            {
                if ((includeInactive || root.Active) && root.GetBelow<T>(includeInactive) is { } found)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>The matching components of every scene, in scene and tree order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var scene in _open)
        {
            scene.Collect(found, includeInactive);
        }

        return found;
    }

    internal void CloseAll()
    {
        foreach (var scene in _open.ToArray())
        {
            Close(scene);
        }

        DestroyRoots(Lasting);
    }

    private static void DestroyRoots(Scene scene)
    {
        foreach (var root in scene.RootList.ToArray())
        {
            // An earlier root's destroy hook may have moved this one to safety.
            if (root.Scene == scene)
            {
                root.DestroyNow();
            }
        }
    }

    private Scene? OldestOpen() => _open.Find(scene => scene != Lasting && scene.IsOpen);
}
