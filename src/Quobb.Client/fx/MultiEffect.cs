/*
 * Plays a list of other effects as one. Deserializing turns their names into ids, and either
 * OnAllocate overload asks VFXManager for a child per id and passes it to Adopt. Adopt records the
 * children for scale, duration and GetEffect, and keeps leases on those that do not free
 * themselves, which OnFree later gives back.
 */
using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>Plays several effects together, in the same place.</summary>
public sealed class MultiEffect : VFX
{
    [JsonProperty]
    internal List<string> m_effects = [];

    private readonly List<VFX> m_children = [];
    private readonly List<VFXLease<VFX>> m_persistentVfx = [];
    private uint[] m_effectCrc = [];
    private float m_duration;

    /// <summary>That of the longest child that this object has ever played.</summary>
    public override float duration => m_duration;

    /// <summary>Set it at once: later the children may have been freed.</summary>
    public override float scale
    {
        // Reads the first child as spokesman for the rest, and gives 1 when there are none, as
        // after OnFree.
        get => m_children is [var first, ..] ? first.scale : 1f;
        set
        {
            foreach (var child in m_children)
            {
                child.scale = value;
            }
        }
    }

    /// <summary>The first child of a class.</summary>
    public T? GetEffect<T>()
        where T : VFX => (T?)m_children.Find(static child => child is T);

    /// <summary>
    /// Must run before the effect is played: until then the id array is empty and no child would be
    /// allocated.
    /// </summary>
    public override void OnAfterDeserialize() => m_effectCrc = [.. m_effects.Select(IdOf)];

    protected override void OnAllocate(
        Vector3 position,
        bool autoFree,
        float lifeTime,
        Vector3 target,
        AllocateFromPool allocate
    )
    {
        foreach (var id in m_effectCrc)
        {
            Adopt(VFXManager.instance?.Allocate(id, position, autoFree, lifeTime, target), autoFree);
        }
    }

    protected override void OnAllocate(
        Node? parent,
        uint attachPoint,
        bool autoFree,
        float lifeTime,
        Vector3 target,
        AllocateFromPool allocate
    )
    {
        foreach (var id in m_effectCrc)
        {
            Adopt(VFXManager.instance?.Allocate(id, parent, attachPoint, autoFree, lifeTime, target), autoFree);
        }
    }

    protected override void OnFree(ReturnToPool free)
    {
        // Children allocated with autoFree have no lease here, so they are merely forgotten by the
        // clearing below.
        m_persistentVfx.ForEach(static child => child.Free());
        m_persistentVfx.Clear();
        m_children.Clear();
    }

    private void Adopt(VFX? child, bool autoFree)
    {
        // Without a manager, or when it supplies no effect, the child is left out and the others
        // still play.
        if (child is null)
        {
            return;
        }

        m_children.Add(child);
        // Children of 1.5 and 2 seconds give 2; a later, shorter play does not lower it.
        m_duration = MathF.Max(m_duration, child.duration);
        if (!autoFree)
        {
            m_persistentVfx.Add(new VFXLease<VFX>(child));
        }
    }
}
