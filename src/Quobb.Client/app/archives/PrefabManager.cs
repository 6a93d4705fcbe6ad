/*
 * Loads the templates of registered archives in the background and serves them by id.
 * RegisterBundle takes a reference on the archive, makes its record and queues one request per
 * template; OnLateFrame polls that queue and passes finished templates to Accept, which publishes
 * them for GetPrefab. BundleManager also calls ReloadBundle after it reopens a replaced archive.
 * UnregisterBundle and OnDestroyed drop the templates and give the reference back.
 */
namespace Quobb.Client;

/// <summary>Makes the templates of whole archives available by id: the CRC-32 of the name in lower case.</summary>
public sealed class PrefabManager : Component
{
    private readonly Dictionary<uint, Prefab> m_prefabs = [];
    private readonly Dictionary<uint, Bundle> m_bundlePrefabKeys = [];
    private readonly List<Prefab> m_debugList = [];
    private readonly List<Prefab> m_loadingPrefab = [];

    public static PrefabManager instance { get; private set; } = null!;

    /// <summary>
    /// Turns false only in the OnLateFrame that handles the last finished request, so by then the
    /// accepted templates can be looked up. Failed loads leave the queue too and do not hold it up.
    /// </summary>
    public bool isLoading => m_loadingPrefab.Count > 0;

    public static uint IdOf(string name) => Crc32.Crc(name.ToLowerInvariant());

    public Node? GetPrefab(uint id) => m_prefabs.GetValueOrDefault(id)?.gameObject;

    /// <summary>Opens the archive, and starts loading all its templates.</summary>
    public void RegisterBundle(string archive)
    {
        BundleManager.LoadBundle(archive);
        m_bundlePrefabKeys.TryAdd(IdOf(archive), new Bundle { name = archive });
        ReloadBundle(archive);
    }

    /// <summary>Loads the templates of a registered archive, which take the place of those of the same names.</summary>
    public void ReloadBundle(string archive)
    {
        // BundleManager calls this for whatever it reopens, including archives that were never
        // registered here, so an unknown one is ignored.
        if (!m_bundlePrefabKeys.TryGetValue(IdOf(archive), out var record))
        {
            return;
        }

        var paths = BundleManager.GetAllAssetNames(archive);
        foreach (
            var path in paths.Where(path => path.EndsWith(BundleManager.TemplateExtension, StringComparison.Ordinal))
        )
        {
            // Cuts off the folders and the extension: "props/Chair" plus the extension gives
            // "Chair". Without a slash LastIndexOfAny returns -1, and the added 1 makes the slice
            // start at 0.
            var name = path[(path.AsSpan().LastIndexOfAny('/', '\\') + 1)..^BundleManager.TemplateExtension.Length];
            var request = BundleManager.LoadAssetAsync<Node>(archive, name);
            record.prefabIDs.Add(IdOf(name));
            if (request is not null)
            {
                m_loadingPrefab.Add(
                    new Prefab
                    {
                        name = name,
                        ID = IdOf(name),
                        bundleRequest = request,
                    }
                );
            }
        }
    }

    /// <summary>Forgets the archive's templates, and closes it.</summary>
    public void UnregisterBundle(string archive)
    {
        if (m_bundlePrefabKeys.Remove(IdOf(archive), out var record))
        {
            record.prefabIDs.ForEach(id => m_prefabs.Remove(id));
            BundleManager.UnloadBundle(archive, true);
        }
    }

    protected override void OnCreated() => instance = instance.OrNull() ?? this;

    protected override void OnLateFrame()
    {
        var waiting = 0;
        for (var i = 0; i < m_loadingPrefab.Count; i++)
        {
            var prefab = m_loadingPrefab[i];
            var request = prefab.bundleRequest!;
            if (!request.isDone)
            {
                // Packs the unfinished requests to the front, in order, while walking the list.
                // With three requests of which only the second is done, the third moves to index 1
                // and waiting ends at 2, so one entry is cut from the tail.
                m_loadingPrefab[waiting++] = prefab;
            }
            else if (request.asset is Node template && m_bundlePrefabKeys.ContainsKey(IdOf(request.bundleName)))
            {
                // Reached only if the load gave a Node and the archive is still registered. Other
                // finished requests are dropped, so a late one cannot bring back templates of an
                // archive that was unregistered meanwhile.
                Accept(prefab, template);
            }
        }

        m_loadingPrefab.RemoveRange(waiting, m_loadingPrefab.Count - waiting);
    }

    protected override void OnDestroyed()
    {
        m_debugList.Clear();
        m_prefabs.Clear();
        foreach (var record in m_bundlePrefabKeys.Values)
        {
            BundleManager.UnloadBundle(record.name, true);
        }

        m_bundlePrefabKeys.Clear();
        if (instance == this)
        {
            instance = null!;
        }
    }

    // Of two names with one id, the first to arrive keeps it.
    private void Accept(Prefab prefab, Node template)
    {
        // A free id falls back to the prefab itself, which then passes the name check below. A
        // holder of the same name is replaced, which is how a reload takes effect.
        var holder = m_prefabs.GetValueOrDefault(prefab.ID, prefab);
        if (holder.name.Equals(prefab.name, StringComparison.OrdinalIgnoreCase))
        {
            prefab.gameObject = template;
            prefab.bundleRequest = null;
            m_prefabs[prefab.ID] = prefab;
        }
    }

    public sealed class Prefab
    {
        public string name = "";
        public uint ID;
        public Node? gameObject;
        public BundleManager.BundleRequest? bundleRequest;
    }

    public sealed class Bundle
    {
        public string name = "";
        public List<uint> prefabIDs = [];
    }
}
