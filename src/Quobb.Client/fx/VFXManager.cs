namespace Quobb.Client;

/// <summary>Plays effects by name, and keeps the effect objects and their scene instances for the next time.</summary>
public sealed partial class VFXManager : Component
{
    private static VFXManager? ms_instance;

    [Wired]
    internal VFXPool m_pool = new();

    [Wired]
    internal UIVFXPool m_UIPool = new();

    [Wired]
    internal List<VFXData> m_vfxList = [];

    [Wired]
    internal List<VFXData> m_childVfxList = [];

    private readonly Dictionary<uint, ObjectPool<VFX>> m_vfx = [];
    private readonly List<VFX> m_activeVFX = [];
    private readonly VFX.AllocateFromPool m_getFromPool;
    private readonly VFX.ReturnToPool m_returnToPool;
    private bool m_quitting;

    public VFXManager() => (m_getFromPool, m_returnToPool) = (GetFromPool, ReturnToPool);

    public static VFXManager? instance => ms_instance;

    internal int liveCount => m_activeVFX.Count;

    /// <summary>Plays an effect at a point of the world; null when there is no such effect.</summary>
    /// <param name="id">The CRC-32 of the effect's name.</param>
    /// <param name="worldPosition">Where it plays.</param>
    /// <param name="autoFree">Whether it ends by itself. Otherwise the caller must <see cref="Free"/> it.</param>
    /// <param name="lifeTime">The seconds after which it does; at 0 or less, its own duration.</param>
    /// <param name="target">Where an effect that travels goes.</param>
    public VFX? Allocate(
        uint id,
        Vector3 worldPosition,
        bool autoFree = true,
        float lifeTime = -1f,
        Vector3 target = default
    )
    {
        var effect = m_vfx.GetValueOrDefault(id)?.Allocate();
        effect?.Allocate(worldPosition, autoFree, lifeTime, target, m_getFromPool);
        return Track(effect, autoFree, lifeTime);
    }

    /// <summary>Plays an effect on a node or, unless <paramref name="attachPoint"/> is 0, on one of its bones.</summary>
    public VFX? Allocate(
        uint id,
        Node? parent,
        uint attachPoint = 0,
        bool autoFree = true,
        float lifeTime = -1f,
        Vector3 target = default
    )
    {
        var effect = m_vfx.GetValueOrDefault(id)?.Allocate();
        effect?.Allocate(parent.OrNull(), attachPoint, autoFree, lifeTime, target, m_getFromPool);
        return Track(effect, autoFree, lifeTime);
    }

    public VFX? Allocate(
        string name,
        Vector3 worldPosition,
        bool autoFree = true,
        float lifeTime = -1f,
        Vector3 target = default
    ) => Allocate(Crc32.Crc(name), worldPosition, autoFree, lifeTime, target);

    public VFX? Allocate(
        string name,
        Node? parent,
        uint attachPoint = 0,
        bool autoFree = true,
        float lifeTime = -1f,
        Vector3 target = default
    ) => Allocate(Crc32.Crc(name), parent, attachPoint, autoFree, lifeTime, target);

    /// <summary>The typed forms give null for an effect of another class, which plays all the same.</summary>
    public T? Allocate<T>(
        uint id,
        Vector3 worldPosition,
        bool autoFree = true,
        float lifeTime = -1f,
        Vector3 target = default
    )
        where T : VFX => Allocate(id, worldPosition, autoFree, lifeTime, target) as T;

    public T? Allocate<T>(
        uint id,
        Node? parent,
        uint attachPoint = 0,
        bool autoFree = true,
        float lifeTime = -1f,
        Vector3 target = default
    )
        where T : VFX => Allocate(id, parent, attachPoint, autoFree, lifeTime, target) as T;

    public T? Allocate<T>(
        string name,
        Vector3 worldPosition,
        bool autoFree = true,
        float lifeTime = -1f,
        Vector3 target = default
    )
        where T : VFX => Allocate(name, worldPosition, autoFree, lifeTime, target) as T;

    public T? Allocate<T>(
        string name,
        Node? parent,
        uint attachPoint = 0,
        bool autoFree = true,
        float lifeTime = -1f,
        Vector3 target = default
    )
        where T : VFX => Allocate(name, parent, attachPoint, autoFree, lifeTime, target) as T;

    /// <summary>Ends an effect. One that is not live is left alone.</summary>
    public void Free(VFX? effect)
    {
        if (effect is not null && m_activeVFX.Remove(effect))
        {
            effect.Free(m_returnToPool);
            m_vfx[effect.crc].Free(effect);
        }
    }

    /// <summary>Frees the live effects whose <see cref="VFX.gameObject"/> is this node.</summary>
    public void ClearEffects(Node? owner) => ClearEffects<VFX>(owner, all: true);

    public void ClearEffects<T>(Node? owner, bool all)
        where T : VFX
    {
        using var matches = Scratch<VFX>.Rent();
        foreach (var effect in m_activeVFX)
        {
            if (effect is T && owner is not null && effect.gameObject == owner && (all || matches.Items.Count == 0))
            {
                matches.Items.Add(effect);
            }
        }

        FreeAll(matches.Items);
    }

    protected override void OnCreated()
    {
        ms_instance = this;
        m_pool.Init();
        m_UIPool.Init();
        foreach (var definition in m_vfxList.Concat(m_childVfxList))
        {
            var id = Crc32.Crc(definition.name);
            m_vfx.TryAdd(id, new ObjectPool<VFX>(() => definition.Create(id)!));
        }
    }

    protected override void OnFrame()
    {
        m_pool.Update();
        m_UIPool.Update();
        for (var i = 0; i < m_activeVFX.Count; i++)
        {
            m_activeVFX[i].Update(m_getFromPool, m_returnToPool);
        }

        FreeExpired();
        ParkFinished();
    }

    protected override void OnDisabled()
    {
        ParkAll();
        if (!Node.IsActiveInTree)
        {
            m_activeVFX.ForEach(static effect => effect.expiry = null);
        }
    }

    protected override void OnQuitting() => m_quitting = true;

    protected override void OnDestroyed()
    {
        m_pool.SetContainer(null);
        while (m_activeVFX is [var first, ..])
        {
            Free(first);
        }

        m_pool.DestroyParked();
        m_UIPool.DestroyParked();
        if (ms_instance == this)
        {
            ms_instance = null;
        }
    }

    private VFX? Track(VFX? effect, bool autoFree, float lifeTime)
    {
        if (effect is not null)
        {
            m_activeVFX.Add(effect);
            effect.expiry = autoFree ? (Clock.Time + (lifeTime > 0f ? lifeTime : effect.duration), Clock.Frame) : null;
        }

        return effect;
    }

    private void FreeExpired()
    {
        using var expired = Scratch<VFX>.Rent();
        foreach (var effect in m_activeVFX)
        {
            if (effect.expiry is var (time, frame) && Clock.Time >= time && Clock.Frame > frame)
            {
                expired.Items.Add(effect);
            }
        }

        FreeAll(expired.Items);
    }

    private void FreeAll(List<VFX> effects)
    {
        foreach (var effect in effects)
        {
            Free(effect);
        }
    }
}
