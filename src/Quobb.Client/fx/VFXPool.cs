namespace Quobb.Client;

/// <summary>The instances of the templates that effects use, by the CRC-32 of the template's name with its case kept.</summary>
[Content]
public class VFXPool
{
    internal Node? m_container;
    internal List<Node> m_prefabs = [];

    /// <summary>Each as "archive:asset".</summary>
    [BundleAsset(typeof(Node))]
    internal List<string> m_assetBundlePrefabs = [];

    [Transient]
    private readonly Dictionary<uint, GameObjectPool> m_pools = [];

    [Transient]
    private readonly PendingAssets<Node> m_loadingRequests = new();

    public Node? container => m_container.OrNull();
    public bool isLoading => m_loadingRequests.isLoading;

    /// <summary>The number of parked instances.</summary>
    public int count => m_pools.Values.Sum(pool => pool.Count);

    public virtual void Init()
    {
        m_prefabs.ForEach(AddPrefabPool);
        m_loadingRequests.Request(m_assetBundlePrefabs);
    }

    public virtual void Update()
    {
        while (m_loadingRequests.TryTake(out var template))
        {
            AddPrefabPool(template);
        }
    }

    public virtual Node Instantiate(Node template) => template.Spawn();

    public void SetContainer(Node? newContainer) => m_container = newContainer;

    public Node? Allocate(uint id) => m_pools.GetValueOrDefault(id)?.AllocateObject();

    public void Free(uint id, Node instance)
    {
        if (instance.IsAlive() && m_pools.TryGetValue(id, out var pool))
        {
            pool.FreeObject(instance);
            instance.SetParent(container);
        }
    }

    /// <summary>Instances can lie in scenes that outlast the pool's own, where nothing would ever use them again.</summary>
    internal void DestroyParked()
    {
        foreach (var pool in m_pools.Values)
        {
            pool.DestroyParked();
        }
    }

    private void AddPrefabPool(Node? template)
    {
        if (template is not null)
        {
            var id = Crc32.Crc(template.Name);
            m_pools.TryAdd(id, new GameObjectPool(id, template, Instantiate));
        }
    }
}
