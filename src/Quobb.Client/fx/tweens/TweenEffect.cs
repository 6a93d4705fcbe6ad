/*
 * Plays a template that comes from a pool and is animated by its own tweens. Deserialising turns
 * the template's name into an id; each allocation fetches an instance by that id, places and
 * scales it, and restarts its tweens. Freeing hands the instance back and drops the reference.
 * When the pool yields null, the placing and playing steps are skipped.
 */
using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>Shows a template that its own tweens animate, in the world or in the interface.</summary>
public sealed class TweenEffect : VFX
{
    [JsonProperty]
    internal string m_prefab = "";

    /// <summary>Above 0, it is also the duration of the template's tweens.</summary>
    [JsonProperty]
    internal float m_duration = 2f;

    [JsonProperty]
    internal float m_scale = 1f;

    /// <summary>
    /// Chooses the way of placing and is passed to the pool both on allocating and on freeing, so
    /// it must not change while an instance is out.
    /// </summary>
    [JsonProperty]
    internal Space m_space;

    [JsonProperty]
    internal Vector3 m_offset;

    private uint m_prefabId;
    private Node? m_instance;

    public override float duration => m_duration;
    public override Node? gameObject => m_instance.OrNull();

    public override float scale
    {
        get => m_scale;
        set
        {
            // The value is stored even without an instance, so that the next allocation applies
            // it. A live instance gets it on its root node.
            m_scale = value;
            gameObject?.LocalScale = new Vector3(value);
        }
    }

    /// <summary>
    /// Allocating and freeing use only this id, so a later change to m_prefab does not change the
    /// template.
    /// </summary>
    public override void OnAfterDeserialize() => m_prefabId = IdOf(m_prefab);

    protected override void OnAllocate(
        Vector3 position,
        bool autoFree,
        float lifeTime,
        Vector3 target,
        AllocateFromPool allocate
    )
    {
        m_instance = allocate(m_prefabId, m_space);
        if (m_space == Space.UI)
        {
            m_instance?.PlaceOnScreen(position);
        }
        else
        {
            m_instance?.PlaceAt(null, position);
        }

        m_instance?.ScaleEveryNode(m_scale);
        Play();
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
        m_instance = allocate(m_prefabId, m_space);
        if (m_space == Space.UI)
        {
            m_instance?.PlaceInInterface(parent, m_scale, follows: true);
        }
        else
        {
            m_instance?.AttachTo(parent, attachPoint);
            // This must follow AttachTo, because it reads the parent which that call leaves
            // behind.
            m_instance?.PlaceAt(m_instance.Parent, Vector3.Zero);
        }

        Play();
        m_instance?.ScaleEveryNode(m_scale);
    }

    protected override void OnFree(ReturnToPool free)
    {
        free(m_prefabId, m_instance, m_space);
        m_instance = null;
    }

    private void Play()
    {
        m_instance?.OffsetNode().LocalPosition = m_offset;
        // A duration of 0 or less is passed on as null, not as a length of zero.
        m_instance?.RestartTweens(m_duration > 0f ? m_duration : null);
    }
}
