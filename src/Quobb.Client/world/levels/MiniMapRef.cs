/*
 * MiniMapRef hands its texture and scale to the minimap when enabled, and MiniMapSwapper later
 * switches the same map between two textures on request. Both also search inactive objects, so a
 * hidden map is found too.
 */
namespace Quobb.Client;

/// <summary>Gives the minimap its level's picture.</summary>
public sealed class MiniMapRef : Component
{
    [Wired]
    internal Texture texture = null!;

    /// <summary>The units across the picture.</summary>
    [Wired]
    internal float mapScaleAcross = 108f;

    protected override void OnEnabled()
    {
        if (World.Current.Scenes.Find<MiniMap>(includeInactive: true) is { } map)
        {
            map.ShowLevel(texture);
            map.m_mapScaleAcross = mapScaleAcross;
        }
    }
}

/// <summary>Shows what lies under the roofs on the minimap while they are faded.</summary>
public sealed class MiniMapSwapper : Component
{
    [Wired]
    internal Texture m_outside = null!;

    [Wired]
    internal Texture m_inside = null!;

    private MiniMap? m_minimap;
    private bool m_isInside;

    public Texture outside
    {
        set => m_outside = value;
    }

    public Texture inside
    {
        set => m_inside = value;
    }

    public void SwapMiniMapTexture(bool insideCave)
    {
        m_minimap = m_minimap.OrNull() ?? World.Current.Scenes.Find<MiniMap>(includeInactive: true);
        // Only a change reaches the map. The flag stays as it was while no map is found, so a
        // later call with the same value still takes effect.
        if (m_minimap is not null && insideCave != m_isInside)
        {
            m_isInside = insideCave;
            m_minimap.ShowLevel(insideCave ? m_inside : m_outside);
        }
    }
}
