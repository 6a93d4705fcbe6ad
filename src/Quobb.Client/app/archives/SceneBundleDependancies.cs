/*
 * Keeps, by scene name, the list of archives that an open scene relies on: the one that contains
 * it and that one's dependencies from the manifest. OnStarted subscribes to the scene events and
 * reads the manifest. Opening a scene builds its list or takes back a remembered one, and closing
 * sets the list aside, so IsDependantOnBundle answers for open scenes only.
 */
namespace Quobb.Client;

/// <summary>Knows which archives the loaded scenes need, so that no group closes one under them.</summary>
public sealed class SceneBundleDependancies : Component
{
    private readonly Dictionary<string, List<string>> m_sceneDependancies = [];
    private readonly Dictionary<string, List<string>> m_inactiveScenes = [];
    private Archive? m_manifestBundle;
    private ArchiveManifest? m_manifest;

    public bool IsDependantOnBundle(string archive) => m_sceneDependancies.Values.Any(needs => needs.Contains(archive));

    /// <summary>Reads the downloaded manifest or, failing that, the shipped one.</summary>
    public void LoadManifest() =>
        m_manifest = ReadManifest(BundleManager.LocalFolder) ?? ReadManifest(BundleManager.PackagedFolder);

    protected override void OnStarted()
    {
        World.Current.Scenes.Opened += OnSceneLoaded;
        World.Current.Scenes.Closed += OnSceneUnloaded;
        LoadManifest();
    }

    private ArchiveManifest? ReadManifest(string folder)
    {
        m_manifestBundle?.Dispose();
        var path = $"{folder}/{BundleManager.GetPlatformName()}";
        try
        {
            // A missing file gives null without an exception, which sends LoadManifest on to the
            // next folder just as a failed open does.
            m_manifestBundle = File.Exists(path) ? World.Current.Archives.Open(path) : null;
            return m_manifestBundle?.Load<ArchiveManifest>(ArchiveManifest.AssetName);
        }
        catch (ArchiveException fault)
        {
            Log.Warning(fault.Message);
            return null;
        }
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (m_sceneDependancies.ContainsKey(scene.Name))
        {
            return;
        }

        if (m_inactiveScenes.Remove(scene.Name, out var remembered))
        {
            m_sceneDependancies[scene.Name] = remembered;
        }
        else if (HolderOf(scene) is { } archive)
        {
            // With no manifest the list holds just the scene's own archive. A scene that no open
            // archive contains gets no entry.
            m_sceneDependancies[scene.Name] = [archive, .. m_manifest?.AllDependenciesOf(archive) ?? []];
        }
    }

    private void OnSceneUnloaded(Scene scene)
    {
        if (m_sceneDependancies.Remove(scene.Name, out var needs))
        {
            m_inactiveScenes[scene.Name] = needs;
        }
    }

    /// <summary>
    /// Only archives that are open can match; of several that contain the scene, the one registered
    /// first wins.
    /// </summary>
    private static string? HolderOf(Scene scene) =>
        BundleManager
            .instance?.bundles.Values.FirstOrDefault(bundle =>
                bundle.assetBundle?.Has(scene.Name, EntryKind.Scene) == true
            )
            ?.name;
}
