using System.Globalization;
using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>A floating text, over an entity or at a place of the interface.</summary>
public class UITextEffect : VFX
{
    /// <summary>Shown at the start, and the format of <see cref="SetTextArgs"/>. A key, when the label is localised.</summary>
    [JsonProperty]
    internal string m_defaultText = "";

    [JsonProperty]
    internal string m_textEffectName = "";

    [JsonProperty]
    internal Color m_colour = Color.White;

    /// <summary>A lifetime replaces this, also for later uses of the object.</summary>
    [JsonProperty]
    internal float m_duration = 1f;

    [JsonProperty]
    internal float m_scale = 1f;

    [JsonProperty]
    internal Vector3 m_offset;

    [JsonProperty]
    internal Vector3 m_randomisedOffset;

    /// <summary>The gap between texts that stack on one place.</summary>
    private const float kStackGap = 4f;

    /// <summary>The texts showing on places of the interface, so that those that meet on one place stack.</summary>
    private static readonly List<UITextEffect> ms_onPlaces = [];

    private float m_baseScale = 1f;
    private Node? m_place;
    private uint m_textEffectCrc;
    private Node? m_textEffect;
    private bool m_autoFree;
    private LocaliseLabel? m_localiseLabelCache;
    private Label? m_labelCache;

    public override float duration => m_duration;
    public override Node? gameObject => m_textEffect.OrNull();

    public override float scale
    {
        get => m_baseScale * m_scale;
        set
        {
            m_baseScale = value;
            gameObject?.LocalScale = new Vector3(scale);
        }
    }

    public static bool ReadyToReturn(Node instance) =>
        instance.OrNull()?.GetBelow<FadeTween>() is not { Enabled: true };

    public virtual void SetText(string text)
    {
        if (m_localiseLabelCache.IsAlive())
        {
            m_localiseLabelCache.SetKey(text);
        }
        else
        {
            m_labelCache?.Text = text;
        }
    }

    public virtual void SetText(string text, params object[] args)
    {
        if (m_localiseLabelCache.IsAlive())
        {
            m_localiseLabelCache.SetKey(text, args);
        }
        else
        {
            m_labelCache?.Text = string.Format(CultureInfo.InvariantCulture, text, args);
        }
    }

    public virtual void SetTextArgs(params object[] args) => SetText(m_defaultText, args);

    public void SetColour(Color colour) => m_labelCache?.Color = colour;

    public override void OnAfterDeserialize() => m_textEffectCrc = IdOf(m_textEffectName);

    /// <summary>Runs at the end of either form of allocation, when the text is showing.</summary>
    protected virtual void OnShown(Node instance) { }

    protected override void OnAllocate(
        Vector3 position,
        bool autoFree,
        float lifeTime,
        Vector3 target,
        AllocateFromPool allocate
    )
    {
        if (Take(autoFree, lifeTime, allocate) is { } instance)
        {
            instance.PlaceOnScreen(position);
            instance.LocalScale = new Vector3(scale);
            var offsetNode = instance.OffsetNode();
            offsetNode.LocalPosition = FreshOffset() + (offsetNode == instance ? position : Vector3.Zero);
            Show(instance, includeInactive: false);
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
        if (Take(autoFree, lifeTime, allocate) is { } instance)
        {
            instance.PlaceInInterface(parent, scale, follows: true);
            var offsetNode = instance.OffsetNode();
            offsetNode.LocalPosition = FreshOffset();
            Show(instance, includeInactive: true);
            m_place = instance.Parent == parent ? parent : null;
            if (m_place is not null)
            {
                offsetNode.LocalPosition = ClearOfOthers(instance, offsetNode.LocalPosition);
                ms_onPlaces.Add(this);
            }
        }
    }

    protected override void OnFree(ReturnToPool free)
    {
        ms_onPlaces.Remove(this);
        m_place = null;
        var fade = m_autoFree ? null : gameObject?.GetBelow<FadeTween>();
        fade?.Restart(forward: false);
        free(m_textEffectCrc, m_textEffect, Space.UI, fade is null ? null : ReadyToReturn);
        (m_textEffect, m_labelCache, m_localiseLabelCache) = (null, null, null);
    }

    private Node? Take(bool autoFree, float lifeTime, AllocateFromPool allocate)
    {
        m_autoFree = autoFree;
        m_duration = lifeTime > 0f ? lifeTime : m_duration;
        return m_textEffect = allocate(m_textEffectCrc, Space.UI);
    }

    /// <summary>
    /// Moves the offset down past each text already showing on the same place, so that news given at one moment stack
    /// and all read, the newest lowest.
    /// </summary>
    private Vector3 ClearOfOthers(Node instance, Vector3 offset)
    {
        var ownScale = instance.LocalScale.Y;
        var ownHalf = HalfHeight(this) * ownScale;
        var y = offset.Y * ownScale;
        for (var moved = true; moved; )
        {
            moved = false;
            foreach (var other in ms_onPlaces)
            {
                if (other.m_place != m_place || other.gameObject is not { Active: true } shown)
                {
                    continue;
                }

                var otherScale = shown.LocalScale.Y;
                var otherY = shown.OffsetNode().LocalPosition.Y * otherScale;
                var otherHalf = HalfHeight(other) * otherScale;
                var below = otherY - otherHalf - ownHalf - kStackGap;

                // Only a strictly lower place counts as a move: rounding could otherwise find the same overlap again
                // and again, and the loop would never end.
                if (MathF.Abs(otherY - y) < otherHalf + ownHalf + kStackGap && below < y)
                {
                    y = below;
                    moved = true;
                }
            }
        }

        return offset with
        {
            Y = y / ownScale,
        };
    }

    private static float HalfHeight(UITextEffect effect) => (effect.m_labelCache?.Height ?? 0f) / 2f;

    private Vector3 FreshOffset() =>
        m_offset + (m_randomisedOffset * new Vector3(Dice.Fraction(), Dice.Fraction(), Dice.Fraction()));

    private void Show(Node instance, bool includeInactive)
    {
        m_labelCache = instance.Find("Label")?.Get<Label>() ?? instance.GetBelow<Label>();
        m_localiseLabelCache = m_labelCache?.Node.Get<LocaliseLabel>();
        SetColour(m_colour);
        instance.RestartTweens(m_duration > 0f ? m_duration : null, includeInactive);
        if (m_defaultText.Length > 0)
        {
            SetText(m_defaultText);
        }

        OnShown(instance);
    }
}
