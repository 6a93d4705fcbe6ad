/*
 * Tracks which groups are defined, in m_groups, and which are loaded, in m_loaded; both map a name
 * to the same Group object. The static methods forward to the live instance and do nothing without
 * one. Archive names are kept without a variant's suffix, and BundleName adds it whenever
 * BundleManager or PrefabManager is called. An archive's flag decides which of those two opens it
 * and, when its group is unloaded, closes it.
 */
namespace Quobb.Client;

/// <summary>Named sets of archives that are opened and closed together.</summary>
public sealed class BundleGroup : LastingInstance<BundleGroup>
{
    [Wired]
    internal List<Group> m_bundleGroups = [];

    private readonly Dictionary<string, Group> m_groups = [];
    private readonly Dictionary<string, Group> m_loaded = [];
    private SceneBundleDependancies? m_sceneDependancies;

    private static BundleGroup? Live => exists ? instance : null;

    public static void Load(string group) => Live?.LoadGroup(group);

    public static void Unload(string group) => Live?.UnloadGroup(group);

    public static void Add(string group, string archive, bool registerWithPrefabManager) =>
        Live?.AddBundle(group, archive, registerWithPrefabManager);

    /// <summary>Takes an archive out of the group; without one, unloads and forgets the whole group.</summary>
    public static void Remove(string group, string? archive = null) => Live?.RemoveBundle(group, archive);

    public static string BundleName(string name) => BundleVariant.BundleNameWithVariant(name);

    /// <summary>
    /// Expects the name as the groups store it, without a variant's suffix.
    /// </summary>
    public bool IsBundleInLoadedGroup(string archive) => m_loaded.Values.Any(group => group.Find(archive) is not null);

    public void LoadGroup(string name)
    {
        // TryAdd both tests and marks the group, so loads are not counted: after two loads, a
        // single unload closes it.
        if (!m_groups.TryGetValue(name, out var group) || !m_loaded.TryAdd(name, group))
        {
            return;
        }

        // The filter is evaluated lazily, so each archive is checked just before its turn, and one
        // that was opened meanwhile is skipped.
        foreach (var bundle in group.bundles.Where(bundle => !BundleManager.IsBundleLoaded(BundleName(bundle.name))))
        {
            if (bundle.registerWithPrefabManager)
            {
                PrefabManager.instance.RegisterBundle(BundleName(bundle.name));
            }
            else
            {
                BundleManager.LoadBundle(BundleName(bundle.name));
            }
        }
    }

    /// <summary>Closes the group's archives, except those that another loaded group or a loaded scene needs.</summary>
    public void UnloadGroup(string name)
    {
        // The group must leave m_loaded before CanClose runs. Otherwise IsBundleInLoadedGroup
        // would find each archive in this very group, and none would be closed.
        if (!m_loaded.Remove(name, out var group))
        {
            return;
        }

        foreach (var bundle in group.bundles.Where(CanClose))
        {
            if (bundle.registerWithPrefabManager)
            {
                PrefabManager.instance.UnregisterBundle(BundleName(bundle.name));
            }
            else
            {
                BundleManager.UnloadBundle(BundleName(bundle.name), true);
            }
        }
    }

    /// <summary>Lists an archive in the group, which it defines if need be. Nothing is opened.</summary>
    public void AddBundle(string name, string archive, bool registerWithPrefabManager)
    {
        if (!m_groups.TryGetValue(name, out var group))
        {
            m_groups[name] = group = new Group { name = name };
            m_bundleGroups.Add(group);
        }

        // An archive that is already listed keeps its first flag. If the group is loaded, m_loaded
        // sees the addition too, so the archive counts as part of a loaded group although it has
        // not been opened.
        if (group.Find(archive) is null)
        {
            group.bundles.Add(new Bundle { name = archive, registerWithPrefabManager = registerWithPrefabManager });
        }
    }

    public void RemoveBundle(string name, string? archive)
    {
        if (!m_groups.TryGetValue(name, out var group))
        {
            return;
        }

        if (archive is null)
        {
            UnloadGroup(name);
            m_groups.Remove(name);
            m_bundleGroups.Remove(group);
        }
        else if (group.Find(archive) is { } bundle)
        {
            // Taken out before the check below, so that this group no longer counts as a user. If
            // loaded groups A and B both list an archive, removing it from A leaves it open for B.
            group.bundles.Remove(bundle);
            if (m_loaded.ContainsKey(name) && !IsBundleInLoadedGroup(archive))
            {
                BundleManager.UnloadBundle(BundleName(archive), true);
            }
        }
    }

    protected override void OnBecameInstance()
    {
        m_sceneDependancies = Node.Get<SceneBundleDependancies>();
        // If a name occurs twice in the wired list, the later group is the one that can be found.
        m_bundleGroups.ForEach(group => m_groups[group.name] = group);
    }

    /// <summary>
    /// Without a SceneBundleDependancies component the last test compares null with true, so no
    /// scene holds the archive back.
    /// </summary>
    private bool CanClose(Bundle bundle) =>
        !IsBundleInLoadedGroup(bundle.name)
        && BundleManager.IsBundleLoaded(BundleName(bundle.name))
        && m_sceneDependancies?.IsDependantOnBundle(BundleName(bundle.name)) != true;

    [Content]
    public sealed class Bundle
    {
        /// <summary>Without a variant's suffix.</summary>
        [Bundle(ignoreVariants: true)]
        public string name = "";

        /// <summary>Whether its templates become available by id.</summary>
        public bool registerWithPrefabManager;
    }

    [Content]
    public sealed class Group
    {
        public string name = "";
        public List<Bundle> bundles = [];

        /// <summary>
        /// The comparison is exact and case-sensitive.
        /// </summary>
        internal Bundle? Find(string archive) => bundles.Find(bundle => bundle.name == archive);
    }
}
