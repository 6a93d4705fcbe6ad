namespace Quobb.Client;

/// <summary>
/// The rays behind a reward's model, in the colour of the reward's rarity. A reward without one, such as coins, keeps
/// the rays that the card was made with.
/// </summary>
public sealed class UIRarityBurst : Component
{
    [Wired]
    internal Image m_burst = null!;

    [Wired]
    internal Look[] m_looks = [];

    private string? m_usualSprite;

    /// <param name="category">The id of a rarity's name, or null for none.</param>
    public void Show(int? category)
    {
        m_usualSprite ??= m_burst.SpriteName;
        var sprite = m_usualSprite;
        foreach (var look in m_looks)
        {
            if (category is { } id && look.Crc == (uint)id)
            {
                sprite = look.Sprite;
            }
        }

        m_burst.SpriteName = sprite;
    }

    /// <summary>The rays of one rarity.</summary>
    [Content]
    public sealed class Look
    {
        public string Rarity = "";

        [RefersTo(NameKind.Sprite)]
        public string Sprite = "";

        public uint Crc => Crc32.Crc(Rarity);
    }
}
