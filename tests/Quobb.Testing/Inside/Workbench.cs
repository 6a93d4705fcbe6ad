namespace Quobb.Testing;

/// <summary>Shows scenes and templates without playing up to them. Call it inside a client, through <c>Run</c>.</summary>
public static class Workbench
{
    private static readonly string[] Groups = ["shared", "frontend", "ingame"];

    /// <summary>The published templates and scenes, as "archive:name".</summary>
    public static string[] Addresses(EntryKind kind) =>
        [
            .. from bundle in BundleManager.instance.bundles.Values
            from name in bundle.assetBundle?.NamesOf(kind) ?? []
            select $"{bundle.name}:{name}",
        ];

    /// <summary>Opens the scene at "archive:name" beside the others.</summary>
    public static Scene Open(string address)
    {
        var scene = Load<SceneDescription>(address);
        return World.Current.Scenes.Open(scene.Name, scene.Roots);
    }

    /// <summary>Spawns the template at "archive:name". A widget is given a root of its own, which is returned.</summary>
    public static Node Spawn(string address)
    {
        var template = Load<Node>(address);
        if (template.GetBelow<Widget>(includeInactive: true) is null || template.GetBelow<UiRoot>(true) is not null)
        {
            return template.Spawn();
        }

        var root = new Node("Workbench");
        root.Add<UiRoot>();
        template.Spawn(root);
        return root;
    }

    /// <summary>Opens a scene or spawns a template, and gives what takes it away again.</summary>
    public static Action Show(EntryKind kind, string address)
    {
        if (kind == EntryKind.Template)
        {
            return Spawn(address).Destroy;
        }

        var scene = Open(address);
        return () => World.Current.Scenes.Close(scene);
    }

    /// <summary>The names of the children of the node so named whose place the main camera does not see.</summary>
    public static string[] OutOfView(string parent)
    {
        var camera = Camera.Main!;
        var children = World.Current.Scenes.FindNode(parent)!.Children;
        return
        [
            .. children
                .Select((child, index) => (child, index))
                .Where(seen => !IsOnScreen(camera.WorldToScreen(seen.child.Position), camera.PixelSize))
                .Select(seen => $"{seen.child.Name} {seen.index}"),
        ];
    }

    /// <summary>Destroys every root that is not lasting, and gives their names.</summary>
    public static string[] ClearLeftovers()
    {
        var scenes = World.Current.Scenes;
        List<Scene> open = [.. scenes.All];
        var roots = open.Where(scene => scene != scenes.Lasting).SelectMany(scene => scene.RootList).ToList();
        roots.ForEach(root => root.DestroyNow());
        return [.. roots.Select(root => root.Name)];
    }

    internal static void SetUp()
    {
        var world = World.Current;
        var boot = world.Archives.BuiltIn.Load<SceneDescription>("Bootloader")!;
        var scene = world.Scenes.Open(boot.Name, boot.Roots);
        world.Scenes.Close(scene);
        Array.ForEach(Groups, BundleGroup.Load);
        foreach (var name in BundleManager.instance.bundles.Keys)
        {
            BundleManager.LoadBundle(name);
        }

        // It never starts, so it enters no state.
        App.instance.Enabled = false;
        App.LoadGlobalContent();
        App.instance.gameDB.LoadGameData(File.ReadAllBytes($"{world.Options.PackageFolder}/Services/catalogue.bson"));
    }

    private static bool IsOnScreen(Vector3 place, Vector2 screen) =>
        place.Z > 0f && place.X >= 0f && place.X <= screen.X && place.Y >= 0f && place.Y <= screen.Y;

    private static T Load<T>(string address)
        where T : class
    {
        var (archive, name) = Bundle.Split(address);
        return BundleManager.LoadAsset<T>(archive, name) ?? throw new ScenarioException($"There is no '{address}'.");
    }
}
