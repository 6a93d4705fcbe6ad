/*
 * Keeps the small map's markers for tracked nodes and decides their icon, place and scale.
 * TrackObject and the buddy and revenge changes pass through IconFor, which picks the icon, and
 * SetIcon, which replaces the marker when the icon differs. OnFrame then calls PlaceMarker for the
 * tracked objects, which moves, scales and shows or hides each marker relative to the player. The
 * server messages handled here keep the friends, the revenge target and the king flag that these
 * choices read.
 */
namespace Quobb.Client;

// The markers of the small map.
public sealed partial class MiniMap
{
    private const float kRimScale = 0.75f;

    private static readonly uint s_weaponCrc = Crc32.Crc("weapon");
    private static readonly uint s_keyCrc = Crc32.Crc("pf_weapons_key");

    /// <summary>By the numbers of <see cref="MapIcons"/>.</summary>
    [Wired]
    internal Icon[] m_icons = [];

    private readonly Dictionary<Node, TrackedObject> m_trackedObjects = [];
    private readonly HashSet<uint> m_buddyList = [];
    private readonly HashSet<uint> m_friendsConnected = [];
    /// <summary>
    /// Zero until the server names someone; IconFor tests for ID 0 first, so objects without a
    /// network ID never match it.
    /// </summary>
    private uint m_revengeID;
    private bool m_isKing;

    /// <summary>Starts tracking, or changes the icon and size. An icon that the map does not have shows nothing.</summary>
    public void TrackObject(int icon, Node transform, float size)
    {
        // The network ID is read only when the node is first tracked, so it must have its
        // RemoteObject by then to be told apart as buddy, friend or foe.
        if (!m_trackedObjects.TryGetValue(transform, out var tracked))
        {
            tracked = m_trackedObjects[transform] = new TrackedObject(
                transform.Get<RemoteObject>()?.networkID ?? 0,
                transform
            );
        }

        (tracked.originalIcon, tracked.size) = (icon, size);
        SetIcon(tracked, IconFor(tracked.ID, icon));
    }

    public void UntrackObject(Node transform)
    {
        if (m_trackedObjects.Remove(transform, out var tracked))
        {
            tracked.marker.OrNull()?.Destroy();
        }
    }

    public void AddBuddy(uint id)
    {
        m_buddyList.Add(id);
        TrackAgain(id);
    }

    public void RemoveBuddy(uint id)
    {
        m_buddyList.Remove(id);
        TrackAgain(id);
    }

    /// <summary>
    /// The first match wins: buddy, friend, revenge, then the requested icon, so a buddy who is
    /// also the revenge target shows as a buddy. A crowned target keeps its crown. The local
    /// player's icon overrides them all, except that icon 0 stays 0.
    /// </summary>
    private int IconFor(uint id, int icon)
    {
        var shown =
            id == 0 ? icon
            : m_buddyList.Contains(id) ? MapIcons.Buddy
            : m_friendsConnected.Contains(id) ? MapIcons.Friend
            : id == m_revengeID && icon != MapIcons.Crowned ? MapIcons.Revenge
            : icon;
        return shown != 0 && id != 0 && id == HudGame.module?.playerID ? MapIcons.LocalPlayer : shown;
    }

    private void TrackAgain(uint id)
    {
        foreach (var tracked in m_trackedObjects.Values.Where(tracked => tracked.ID == id))
        {
            // Starts from the requested icon, not the shown one, so that removing a buddy brings
            // the former icon back.
            SetIcon(tracked, IconFor(id, tracked.originalIcon));
        }
    }

    private void SetIcon(TrackedObject tracked, int icon)
    {
        // The icon starts at -1, so a first request for any icon in the table gets through.
        if (icon == tracked.icon)
        {
            return;
        }

        tracked.marker?.Destroy();
        (tracked.icon, tracked.marker) = (icon, null);
        if (m_icons.ElementAtOrDefault(icon) is { template: { } template } entry)
        {
            tracked.marker = Ui.AddChild(m_smallMap, template);
            if (icon != MapIcons.LocalPlayer)
            {
                // The player's own marker stays on top.
                tracked.marker.SiblingIndex = 0;
            }

            (tracked.marker.Active, tracked.alwaysShow) = (false, entry.alwaysShowOnMiniMap);
        }
    }

    private void PlaceMarker(TrackedObject tracked, Node player, Vector2 viewSize)
    {
        if (tracked.marker is not { } marker)
        {
            return;
        }

        // World units become a share of the map, then of the visible window: with a scale of 108
        // and a view of 0.25, 13.5 units give 0.125, then 0.5, which is just on the rim.
        var place = (tracked.transform.Position - player.Position).XY() / m_mapScaleAcross / viewSize;
        var distance = place.Length();
        var scale =
            (distance > kRadius ? IconScale(tracked, distance, player) : 1f)
            * (tracked.transform == player ? 1f : tracked.size);
        marker.Active = scale >= 0.001f;
        marker.LocalPosition = (place.Limited(kRadius) * m_smallTexture.Size).WithZ(0f);
        marker.LocalScale = new Vector3(marker.Active ? scale : 1f);
    }

    /// <summary>Out of sight, a marker on the rim shrinks with distance, down to what its icon is worth.</summary>
    private float IconScale(TrackedObject tracked, float distance, Node player)
    {
        // At the rim 1.5 - 0.5 is 1, so the scale runs on smoothly from inside the view. With a
        // floor of 0 the marker is gone at distance 1.5; with 0.75 it stops shrinking at 0.75. The
        // floor of 2 exceeds what the formula gives, so area icons double once out of view.
        var least = tracked.icon switch
        {
            _ when !tracked.alwaysShow => 0f,
            MapIcons.KeyChest => CarriesKey(player) ? kRimScale : 0f,
            MapIcons.KingChest => m_isKing ? kRimScale : 0f,
            >= MapIcons.FirstArea and <= MapIcons.LastArea => 2f,
            _ => kRimScale,
        };
        return MathF.Max(least, 1.5f - distance);
    }

    private static bool CarriesKey(Node player) =>
        player.Get<Equipment>() is { } equipment
        && equipment.GetSlotEquipment(s_weaponCrc, out var held, out _, out _, out _, out _, out _, out _)
        && held == s_keyCrc;

    private void OnPlayerInfoUpdate(object?[] args)
    {
        if (args.At<PlayerInfoStats>(0) is not { } info)
        {
            return;
        }

        m_isKing = info.isKing;
        if (info.revengeID != m_revengeID)
        {
            m_revengeID = info.revengeID;
            TrackAgain(m_revengeID);
        }
    }

    private void OnPlayerGlobalNotify(object?[] args)
    {
        switch (args.At<NotifyBase>(1))
        {
            case { reason: NotificationMsg.EvCode.FriendJoined or NotificationMsg.EvCode.FriendUpdate } friend:
                m_friendsConnected.Add(friend.PlayerID1);
                break;
            case { reason: NotificationMsg.EvCode.FriendLeft } friend:
                m_friendsConnected.Remove(friend.PlayerID1);
                break;
        }
    }

    /// <summary>How one kind of thing shows on the maps.</summary>
    [Content]
    public sealed class Icon
    {
        public Node? template;
        public float bigMapScale = 1f;

        /// <summary>Whether it stays on the rim however far away it is.</summary>
        public bool alwaysShowOnMiniMap;
    }

    private sealed record TrackedObject(uint ID, Node transform)
    {
        public Node? marker;
        public int icon = -1;

        /// <summary>What was asked for, before friends and foes were told apart.</summary>
        public int originalIcon;
        public float size = 0.5f;
        public bool alwaysShow;
    }
}
