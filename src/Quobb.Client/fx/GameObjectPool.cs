namespace Quobb.Client;

/// <summary>The copies of one template. They are active while lent, and the last one parked is the first lent again.</summary>
public sealed class GameObjectPool : BasePool<Node>
{
    private readonly uint m_crc;
    private readonly Node m_prefab;
    private readonly ObjectPool<Node> m_pool;
    private readonly Func<Node, Node>? m_instantiate;

    public GameObjectPool(uint crc, Node prefab, Func<Node, Node>? instantiate)
    {
        (m_crc, m_prefab, m_instantiate) = (crc, prefab, instantiate);
        m_pool = new ObjectPool<Node>(Instantiate);
    }

    public override int Count => m_pool.Count;

    public bool Contains(Node instance) => m_pool.Contains(instance);

    public override Node AllocateObject()
    {
        // A parked instance is destroyed with its container, as when a HUD is unloaded.
        Node? instance;
        do
        {
            instance = m_pool.Allocate();
        } while (!instance.IsAlive());

        instance.Active = true;
        return instance;
    }

    public override void FreeObject(Node item)
    {
        item.Active = false;
        m_pool.Free(item);
    }

    internal void DestroyParked()
    {
        while (Count > 0)
        {
            m_pool.Allocate().OrNull()?.Destroy();
        }
    }

    private Node Instantiate()
    {
        var instance = m_instantiate?.Invoke(m_prefab) ?? m_prefab.Spawn();
        instance.Name += $"_{m_crc}";
        return instance;
    }
}
