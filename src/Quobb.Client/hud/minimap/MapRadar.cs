namespace Quobb.Client;

/// <summary>Draws on the big map what the server's radar sees, from a sheet of eight by eight icons.</summary>
public sealed class MapRadar : Collage
{
    private const int kIconsAcross = 8;

    [Wired]
    internal Vector2 m_minIconSize = new(0.02f);

    [Wired]
    internal Vector2 m_maxIconSize = new(0.06f);

    internal float m_mapScaleAcross = -1f;

    /// <summary>The part of the map that the widget shows, from 0 to 1 and from the top left, as a texture's region.</summary>
    [Wired]
    public Rect uvRect { get; set; } = Rect.Unit;

    public event Func<int, bool>? OnShouldDisplayIcon;

    public Marker[] markers { get; set; } = [];

    /// <summary>By icon; 1 for those beyond its end.</summary>
    public float[] iconScale { get; set; } = [];

    public void OnRadarUpdated(Marker[] seen) => markers = seen;

    protected override void OnStarted() =>
        GameServer.serverModuleManager?.GetModule<RadarModule>()?.onRadarUpdate += OnRadarUpdated;

    protected override void OnDestroyed() =>
        GameServer.serverModuleManager?.GetModule<RadarModule>()?.onRadarUpdate -= OnRadarUpdated;

    /// <summary>Where the marker's icon lies on the widget, or null where it is not drawn.</summary>
    internal Rect? AreaOf(Marker marker)
    {
        var scale = marker.icon < iconScale.Length ? iconScale[marker.icon] : 1f;
        var size = scale * Vector2.Lerp(m_minIconSize, m_maxIconSize, Maths.Clamp01(marker.size));
        if (uvRect.IsEmpty)
        {
            return null;
        }

        // The map's picture runs downwards from its top left; the world's origin is at its middle.
        var onMap = new Vector2(0.5f) + (new Vector2(1f, -1f) * marker.position / m_mapScaleAcross);
        var inView = (onMap - uvRect.Min) / uvRect.Size;
        var center = new Vector2(LocalRect.X + (inView.X * Width), LocalRect.Max.Y - (inView.Y * Height));
        var area = Rect.FromCenter(center, size / uvRect.Size * Size);
        return area.Overlaps(LocalRect) ? area : null;
    }

    protected override void Compose(List<Cutout> cutouts)
    {
        m_mapScaleAcross = MiniMap.instance?.m_mapScaleAcross ?? m_mapScaleAcross;
        var hidesPlayers = GameRules.IsRoyaleCounter();
        foreach (var marker in markers)
        {
            var isHidden = hidesPlayers && marker.icon is MapIcons.Player or MapIcons.Revenge;
            if (!isHidden && OnShouldDisplayIcon?.Invoke(marker.icon) != false && AreaOf(marker) is { } area)
            {
                var (row, column) = Math.DivRem(marker.icon, kIconsAcross);
                var cell = new Vector2(column, row);
                cutouts.Add(
                    new Cutout(
                        area,
                        Rect.FromCorners(cell / kIconsAcross, (cell + Vector2.One) / kIconsAcross),
                        Color.White
                    )
                );
            }
        }
    }

    /// <summary>One thing that the radar sees.</summary>
    public sealed class Marker
    {
        public int icon;

        /// <summary>From 0 for the smallest icon to 1 for the largest.</summary>
        public float size = 0.5f;
        public bool showGlobally = true;
        public Vector2 position;
    }
}
