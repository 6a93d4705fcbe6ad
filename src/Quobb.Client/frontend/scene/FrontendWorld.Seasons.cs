/*
 * Loads the active season's scene on top of the menus' world, shows and hides it along with that
 * world, and unloads it at the end. LoadSeasonalScene chooses the entry and keeps it in
 * m_activeSeasonalScene, from which the other methods work; without an entry they do nothing. The
 * scene is looked up by its address at each use and is null while it cannot be found.
 */
namespace Quobb.Client;

// The dressing of a season, which is a scene in an archive of its own.
public sealed partial class FrontendWorld
{
    [Wired]
    internal SeasonalScenes[] m_seasonalScenes = [];

    private SeasonalScenes? m_activeSeasonalScene;

    /// <summary>The season's dust, in place of the usual.</summary>
    public Node? m_overrideWalkParticles { get; private set; }

    private Scene? seasonalScene =>
        m_activeSeasonalScene is { } entry ? new SceneAddress(entry.bundle, entry.scene).Find() : null;

    public void OverrideWalkParticles(Node? template) => m_overrideWalkParticles = template;

    /// <summary>
    /// The archive's own name comes last, so that its dependencies are loaded before it.
    /// </summary>
    private static IEnumerable<string> ArchivesOf(SeasonalScenes entry) =>
        (BundleManager.GetBundle(entry.bundle)?.dependencies ?? [])
            .Select(BundleVariant.BundleNameWithVariant)
            .Append(entry.bundle);

    private void LoadSeasonalScene()
    {
        var season = App.ms_instance?.gameDB.GetActiveSeason();
        // Without an App the season is null, which matches no entry.
        m_activeSeasonalScene = Array.Find(m_seasonalScenes, entry => entry.season == season);
        if (m_activeSeasonalScene is not { } dressing)
        {
            return;
        }

        foreach (var archive in ArchivesOf(dressing))
        {
            BundleManager.LoadBundle(archive);
        }

        BundleManager.LoadScene(dressing.bundle, dressing.scene, additive: true);
    }

    private void ResumeSeasonalScene()
    {
        // Only a low-memory device loads the scene again here, and only if it is no longer found.
        // Elsewhere it is enough to switch its roots back on.
        if (m_activeSeasonalScene is { } dressing && DeviceUtil.IsLowMemoryDevice() && seasonalScene is null)
        {
            BundleManager.LoadScene(dressing.bundle, dressing.scene, additive: true);
        }

        EnableSeasonalScene(true);
    }

    private void EnableSeasonalScene(bool enable)
    {
        if (seasonalScene is { } scene)
        {
            SceneAddress.SetRootsActive(scene, enable);
        }
    }

    private void UnloadSeasonalScene()
    {
        if (m_activeSeasonalScene is not { } dressing)
        {
            return;
        }

        if (seasonalScene is { } scene)
        {
            World.Current.Scenes.UnloadAsync(scene);
        }

        // Goes through the same list as LoadSeasonalScene, so that each archive loaded there is
        // unloaded here.
        foreach (var archive in ArchivesOf(dressing))
        {
            BundleManager.UnloadBundle(archive, true);
        }
    }

    [Content]
    public sealed class SeasonalScenes
    {
        public GeneralData.Seasonal.Type season;
        public string bundle = "";
        public string scene = "";
    }
}
