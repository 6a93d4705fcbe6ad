/*
 * Borrows a picture from the interface pool and lets its user set the fill. Both forms of
 * allocation go through Take, which keeps the instance and finds its image; they differ in where
 * they put it. SetFill does nothing before allocation, after OnFree, or when no image was found.
 */
using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>A picture whose fill shows a progress.</summary>
public sealed class UISpriteEffect : VFX
{
    [JsonProperty]
    internal string m_spriteName = "";

    private uint m_crc;
    private Node? m_instance;
    private Image? m_sprite;

    public override float duration => 1f;

    /// <summary>From 0 to 1.</summary>
    public void SetFill(float fill) => m_sprite?.Fill = fill;

    public override void OnAfterDeserialize() => m_crc = IdOf(m_spriteName);

    protected override void OnAllocate(
        Vector3 position,
        bool autoFree,
        float lifeTime,
        Vector3 target,
        AllocateFromPool allocate
    ) => Take(allocate)?.PlaceOnScreen(position);

    protected override void OnAllocate(
        Node? parent,
        uint attachPoint,
        bool autoFree,
        float lifeTime,
        Vector3 target,
        AllocateFromPool allocate
    ) => Take(allocate)?.PlaceInInterface(parent, 1f, follows: false);

    protected override void OnFree(ReturnToPool free)
    {
        // The references are cleared after the hand-back, so a late SetFill doesn't reach a
        // picture that has been returned.
        free(m_crc, m_instance, Space.UI);
        (m_instance, m_sprite) = (null, null);
    }

    private Node? Take(AllocateFromPool allocate)
    {
        m_instance = allocate(m_crc, Space.UI);
        m_sprite = m_instance?.GetBelow<Image>();
        return m_instance;
    }
}
