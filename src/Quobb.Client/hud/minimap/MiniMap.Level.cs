namespace Quobb.Client;

public sealed partial class MiniMap
{
    /// <summary>The units of the world across the map.</summary>
    [Wired]
    internal float m_mapScaleAcross = 108f;

    [Wired]
    internal Image? m_smallTexture;

    [Wired]
    internal Image? m_bigTexture;

    public void ShowLevel(Texture picture)
    {
        m_smallTexture?.Texture = picture;
        m_bigTexture?.Texture = picture;
    }
}
