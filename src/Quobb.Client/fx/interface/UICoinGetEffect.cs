using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>An icon that flies from a widget to its counter. It shows nothing when played at a position.</summary>
public sealed class UICoinGetEffect : VFX
{
    [JsonProperty]
    internal string m_coinEffect = "";

    [JsonProperty]
    internal Vector3 m_offset;

    private uint m_currencyCrc;
    private Node? m_currencyObject;
    private Node? m_target;

    public override Node? gameObject => m_currencyObject.OrNull();

    public override float duration
    {
        get
        {
            using var tweens = Scratch<Tweener>.Rent();
            gameObject?.CollectBelow(tweens.Items);
            var longest = 0f;
            foreach (var tween in tweens)
            {
                longest = MathF.Max(longest, tween.Delay + tween.Duration);
            }

            return longest;
        }
    }

    /// <summary>Sets where the icon flies, also for later uses of the object.</summary>
    public void SetTarget(Node? target)
    {
        m_target = target;
        if (gameObject?.GetBelow<CustomTweenTransform>() is { } travel)
        {
            travel.to = target.OrNull();
            travel.ResetCache();
        }
    }

    public override void OnAfterDeserialize() => m_currencyCrc = IdOf(m_coinEffect);

    protected override void OnAllocate(
        Vector3 position,
        bool autoFree,
        float lifeTime,
        Vector3 target,
        AllocateFromPool allocate
    ) { }

    protected override void OnAllocate(
        Node? parent,
        uint attachPoint,
        bool autoFree,
        float lifeTime,
        Vector3 target,
        AllocateFromPool allocate
    )
    {
        m_currencyObject = allocate(m_currencyCrc, Space.UI);
        if (m_currencyObject is not { } icon)
        {
            return;
        }

        icon.PlaceAt(parent, m_offset);
        icon.LocalScale = Vector3.One;
        icon.SetLayerBelow(parent?.Layer ?? icon.Layer);

        // Aimed before the tweens restart, or the icon would jump back to where its last flight began.
        SetTarget(m_target);
        icon.RestartTweens(null);
    }

    protected override void OnFree(ReturnToPool free)
    {
        free(m_currencyCrc, m_currencyObject, Space.UI);
        m_currencyObject = null;
    }
}
