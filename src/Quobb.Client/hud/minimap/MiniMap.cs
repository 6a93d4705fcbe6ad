namespace Quobb.Client;

/// <summary>The map of the arena: a small one that scrolls with the player, and the whole of it opened wide.</summary>
public sealed partial class MiniMap : Component
{
    public const int kOpenTweenGroup = 242;

    private const int kSettledTweenGroup = 243;
    private const float kRadius = 0.5f;

    private static MiniMap? ms_instance;

    /// <summary>Holds the markers.</summary>
    [Wired]
    internal Node m_smallMap = null!;

    [Wired]
    internal Widget m_bigMap = null!;

    [Wired]
    internal Image m_smallTexture = null!;

    [Wired]
    internal Image m_bigTexture = null!;

    [Wired]
    internal Node m_largeCursor = null!;

    [Wired]
    internal MapRadar m_bigMapRadar = null!;

    /// <summary>Like the small ring, it has a radius of 1 and is scaled.</summary>
    [Wired]
    internal Node m_royaleRing = null!;

    [Wired]
    internal Node m_royaleRingSmall = null!;

    [Wired]
    internal Tweener m_teamGameTweenPos = null!;

    [Wired]
    internal Tweener m_teamGameTweenScale = null!;

    [Wired]
    internal Node m_teamGamesExpand = null!;

    [Wired]
    internal Node m_teamGamesCollapse = null!;

    /// <summary>The world's units across the whole map, whose centre is the origin.</summary>
    [Wired]
    internal float m_mapScaleAcross = 108f;

    private readonly GameListeners m_listeners = new();
    private Vector2 m_royaleRingPosition;
    private float m_royaleRingRadius = 1f;
    private bool m_teamGame;
    private bool m_teamGameMapOpen;

    public static MiniMap? instance => ms_instance.OrNull();

    public void ShowLevel(Texture picture) => (m_smallTexture.Texture, m_bigTexture.Texture) = (picture, picture);

    /// <summary>What a press on the small map does, and a key or the gamepad in its place.</summary>
    public void ToggleByShortcut()
    {
        ReverseTweens();
        OnSmallMapPressed();
    }

    public void CloseBigMap()
    {
        ReverseTweens();
        OnBigMapPressed();
    }

    public void OnSmallMapPressed() => OnPressed("G_UI_MINIMAP_OPENED");

    public void OnBigMapPressed() => OnPressed("G_UI_MINIMAP_CLOSED");

    /// <summary>From now on the whole map always shows, compact or expanded.</summary>
    public void SetupForTeamGames()
    {
        m_teamGame = true;
        foreach (var tween in OpeningTweens())
        {
            tween.Play();
            tween.Group = kSettledTweenGroup;
        }

        ToggleMap();
    }

    /// <param name="x">Of its centre.</param>
    /// <param name="y">Of its centre.</param>
    /// <param name="z">Plays no part.</param>
    /// <param name="size">Its whole width.</param>
    public void SetRoyaleRing(float x, float y, float z, float size)
    {
        (m_royaleRing.Active, m_royaleRingSmall.Active) = (true, true);
        (m_royaleRingPosition, m_royaleRingRadius) = (new Vector2(x, y), size / 2f);
    }

    public bool OnShouldDisplayBigMapIcon(int icon) => true;

    // At creation, so that a level that loads while the map is hidden can still give it its picture.
    protected override void OnCreated()
    {
        ms_instance = this;
        m_listeners.Add(GameServerMsg.Type.PlayerInfo, OnPlayerInfoUpdate);
        m_listeners.Add(GameServerMsg.Type.PlayerGlobalNotify, OnPlayerGlobalNotify);
        m_bigMapRadar.iconScale = Array.ConvertAll(m_icons, icon => icon.bigMapScale);
        m_bigMapRadar.OnShouldDisplayIcon += OnShouldDisplayBigMapIcon;
    }

    protected override void OnFrame()
    {
        if (HudGame.player is not { } player || player.Get<CameraTarget>() is null)
        {
            return;
        }

        var center = player.Position.XY() / m_mapScaleAcross;
        m_largeCursor.LocalPosition = (center.Limited(kRadius) * m_bigMap.Width).WithZ(0f);

        // A texture's region runs downwards.
        var viewSize = m_smallTexture.TextureRegion.Size;
        m_smallTexture.TextureRegion = new Rect(
            0.5f + center.X - (viewSize.X / 2f),
            0.5f - center.Y - (viewSize.Y / 2f),
            viewSize.X,
            viewSize.Y
        );
        PlaceRings(center, viewSize);
        foreach (var tracked in m_trackedObjects.Values)
        {
            PlaceMarker(tracked, player, viewSize);
        }
    }

    protected override void OnDestroyed() => m_listeners.RemoveAll();

    private List<Tweener> OpeningTweens() =>
        Node.GetAllBelow<Tweener>(includeInactive: true).FindAll(tween => tween.Group == kOpenTweenGroup);

    private void ReverseTweens() => OpeningTweens().ForEach(tween => tween.Reverse());

    private void OnPressed(string analyticsEvent)
    {
        Statistics.Event(analyticsEvent, true, true);
        HUDController.instance?.PulseMap(false, 0f);
        ToggleMap();
    }

    private void ToggleMap()
    {
        if (m_teamGame)
        {
            m_teamGameMapOpen = !m_teamGameMapOpen;
            m_teamGameTweenPos.Play(m_teamGameMapOpen);
            m_teamGameTweenScale.Play(m_teamGameMapOpen);
            (m_teamGamesExpand.Active, m_teamGamesCollapse.Active) = (m_teamGameMapOpen, !m_teamGameMapOpen);
        }
    }

    private void PlaceRings(Vector2 center, Vector2 viewSize)
    {
        var (ring, radius) = (m_royaleRingPosition / m_mapScaleAcross, m_royaleRingRadius / m_mapScaleAcross);
        m_royaleRing.LocalPosition = (ring.Limited(kRadius) * m_bigMap.Width).WithZ(0f);
        m_royaleRing.LocalScale = new Vector3(radius * m_bigMap.Width);
        m_royaleRingSmall.LocalPosition = ((ring - center) / viewSize * m_smallTexture.Size).WithZ(0f);
        m_royaleRingSmall.LocalScale = new Vector3(radius / viewSize.X * m_smallTexture.Width);
    }
}
