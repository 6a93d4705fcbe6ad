using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>A transient sight or sound, played by name through the <see cref="VFXManager"/> and used again afterwards.</summary>
/// <remarks>Members marked as JSON properties are the settings that a definition gives.</remarks>
[JsonObject(MemberSerialization.OptIn)]
public abstract class VFX
{
    /// <summary>Lends an active instance of a template; null when the pool has no such template.</summary>
    public delegate Node? AllocateFromPool(uint id, Space space);

    /// <summary>Hands an instance back. It plays on until the test holds, if there is one.</summary>
    public delegate void ReturnToPool(uint id, Node? instance, Space space, Func<Node, bool>? readyToReturn = null);

    /// <summary>Which pool an instance belongs to.</summary>
    public enum Space
    {
        World,
        UI,
    }

    /// <summary>The CRC-32 of the effect's name.</summary>
    public uint crc { get; internal set; }
    public bool isLive { get; private set; }

    /// <summary>The seconds for which it plays, and so its lifetime when the caller gives none.</summary>
    public abstract float duration { get; }

    /// <summary>The node by which <see cref="VFXManager.ClearEffects(Node)"/> finds it.</summary>
    public virtual Node? gameObject => null;

    public virtual float scale
    {
        get => 1f;
        set { }
    }

    /// <summary>Tells the uses of this object apart.</summary>
    internal int timesAllocated { get; private set; }

    /// <summary>The game time at which this use frees itself, and the frame in which it began.</summary>
    internal (float Time, long Frame)? expiry { get; set; }

    public virtual void OnBeforeSerialize() { }

    /// <summary>Derives ids from the names in the settings.</summary>
    public virtual void OnAfterDeserialize() { }

    internal void Allocate(Vector3 position, bool autoFree, float lifeTime, Vector3 target, AllocateFromPool allocate)
    {
        BeginUse();
        OnAllocate(position, autoFree, lifeTime, target, allocate);
    }

    internal void Allocate(
        Node? parent,
        uint attachPoint,
        bool autoFree,
        float lifeTime,
        Vector3 target,
        AllocateFromPool allocate
    )
    {
        BeginUse();
        OnAllocate(parent, attachPoint, autoFree, lifeTime, target, allocate);
    }

    internal void Update(AllocateFromPool allocate, ReturnToPool free) => OnUpdate(allocate, free);

    internal void Free(ReturnToPool free)
    {
        OnFree(free);
        (isLive, expiry) = (false, null);
    }

    /// <summary>An empty name has the id 0, which names nothing.</summary>
    protected static uint IdOf(string? name) => string.IsNullOrEmpty(name) ? 0 : Crc32.Crc(name);

    protected abstract void OnAllocate(
        Vector3 position,
        bool autoFree,
        float lifeTime,
        Vector3 target,
        AllocateFromPool allocate
    );

    protected abstract void OnAllocate(
        Node? parent,
        uint attachPoint,
        bool autoFree,
        float lifeTime,
        Vector3 target,
        AllocateFromPool allocate
    );

    /// <summary>May take and return instances, but not allocate or free effects.</summary>
    protected virtual void OnUpdate(AllocateFromPool allocate, ReturnToPool free) { }

    /// <summary>Hands back every instance. Any of them may have been destroyed with its parent by now.</summary>
    protected abstract void OnFree(ReturnToPool free);

    private void BeginUse()
    {
        isLive = true;
        timesAllocated++;
    }
}
