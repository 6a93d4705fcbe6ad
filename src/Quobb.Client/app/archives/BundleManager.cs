namespace Quobb.Client;

/// <summary>The registry of archives. The first holder opens an archive and the last one closes it.</summary>
public sealed partial class BundleManager : Component
{
    [Wired]
    internal bool m_useLocalFolderInEditor = true;

    [Wired]
    internal bool m_simulateAssetBundleInEditor = true;

    [Wired, Bundle]
    internal string[] m_defaultBundles = [""];

    [Wired]
    internal bool m_useLocalAssetsOnly;

    private readonly OrderedDictionary<string, Bundle> m_bundles = [];
    private bool m_manualDependancyLoading;

    public static BundleManager instance { get; private set; } = null!;

    /// <summary>Every known archive, in the order in which the names were first registered.</summary>
    public IReadOnlyDictionary<string, Bundle> bundles => m_bundles;

    public bool useLocalFolderInEditor => m_useLocalFolderInEditor;

    public bool simulateAssetBundleInEditor => m_simulateAssetBundleInEditor;

    public bool useLocalAssetsOnly => m_useLocalAssetsOnly;

    /// <summary>When set, opening or closing an archive leaves its dependencies alone.</summary>
    public bool manualDependancyLoading
    {
        set => m_manualDependancyLoading = value;
    }

    public static Bundle? GetBundle(string name) => instance?.m_bundles.GetValueOrDefault(name);

    /// <summary>Whether anything holds the archive, even if its file did not open.</summary>
    public static bool IsBundleLoaded(string name) => GetBundle(name) is { refCount: > 0 };

    /// <summary>The file to name when telling the player that an archive did not open.</summary>
    public static string FileOf(string name) => GetBundle(name)?.fileName ?? $"{PackagedFolder}/{name}";

    /// <summary>Takes one reference, and tells whether the archive is open.</summary>
    public static bool LoadBundle(string name) => instance?.InstLoadBundle(name) ?? false;

    /// <summary>Drops one reference. What was loaded is collected once nothing uses it, whatever the flag says.</summary>
    public static void UnloadBundle(string name, bool unloadAllLoadedObjects) =>
        instance?.InstUnloadBundle(name, unloadAllLoadedObjects);

    public static void LoadDefaultBundles() => instance?.InstLoadDefaultBundles();

    public static void UnloadDefaultBundles() => instance?.InstUnloadDefaultBundles();

    /// <summary>Adds an archive, or replaces its entry unless that is newer or has the same content.</summary>
    public void RegisterBundle(Bundle bundle)
    {
        var existing = m_bundles.GetValueOrDefault(bundle.name);
        if (existing is not null && (existing.version > bundle.version || existing.hash == bundle.hash))
        {
            return;
        }

        var holders = existing?.refCount ?? 0;
        for (var left = holders; left > 0; left--)
        {
            InstUnloadBundle(bundle.name, true);
        }

        m_bundles[bundle.name] = bundle;
        if (holders > 0)
        {
            InstLoadBundle(bundle.name);
            bundle.refCount = holders;
        }
    }

    /// <summary>After downloads, opens the archives that were replaced under their holders and reloads their templates.</summary>
    public void ReopenHeldBundles()
    {
        var held = m_bundles.Values.Where(bundle => bundle is { refCount: > 0, remote: false, assetBundle: null });
        foreach (var bundle in held.Where(Open).ToList())
        {
            PrefabManager.instance?.ReloadBundle(bundle.name);
        }
    }

    protected override void OnCreated()
    {
        if (instance.IsAlive())
        {
            Node.DestroyNow();
            return;
        }

        instance = this;
        Node.MakeLasting();
        RegisterLocalBundles();
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null!;
        }
    }

    private static bool Open(Bundle bundle)
    {
        try
        {
            bundle.assetBundle ??= World.Current.Archives.Open(bundle.fileName);
            return true;
        }
        catch (ArchiveException fault)
        {
            Log.Error(fault.Message);
            return false;
        }
    }

    private bool InstLoadBundle(string name)
    {
        if (m_bundles.GetValueOrDefault(name) is not { remote: false } bundle)
        {
            return false;
        }

        var needsDependencies = ++bundle.refCount == 1 && !m_manualDependancyLoading;
        return (!needsDependencies || Array.TrueForAll(bundle.dependencies, InstLoadBundle)) && Open(bundle);
    }

    private void InstUnloadBundle(string name, bool unloadAllLoadedObjects)
    {
        if (m_bundles.GetValueOrDefault(name) is not { refCount: > 0 } bundle || --bundle.refCount > 0)
        {
            return;
        }

        foreach (var dependency in m_manualDependancyLoading ? [] : bundle.dependencies)
        {
            InstUnloadBundle(dependency, unloadAllLoadedObjects);
        }

        bundle.assetBundle?.Dispose();
        bundle.assetBundle = null;
    }

    private void InstLoadDefaultBundles() => Array.ForEach(m_defaultBundles, name => InstLoadBundle(name));

    private void InstUnloadDefaultBundles() => Array.ForEach(m_defaultBundles, name => InstUnloadBundle(name, true));
}
