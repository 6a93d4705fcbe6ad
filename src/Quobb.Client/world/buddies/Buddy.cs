/*
 * Keeps a crab's buddy state in step with the server and shows it. OnRemoteUpdate reads the state,
 * its timer and the full buddy list in the order of the message, then refreshes the overlay and,
 * for the player's own crab, the HUD button. m_buddy holds one record per buddy id and is shared
 * with the pointer code, which OnLateFrame drives. OnRemoteAdd decides whether this is the
 * player's crab, so it has to come before the first update.
 */
namespace Quobb.Client;

/// <summary>A crab's pairing with others. For the player's own crab it also shows the news, the pointers and the button.</summary>
public sealed partial class Buddy : Component
{
    private const byte kBuddyDied = 1;
    private const byte kBuddyLeftGame = 3;
    /// <summary>
    /// Well above the ground, since Z grows downwards.
    /// </summary>
    private const float kRayStart = -50f;

    private readonly Dictionary<uint, BuddyInfo> m_buddy = [];
    private EntityOverlay? m_overlay;
    private bool m_isPlayer;
    private uint m_buddyState;
    private double m_timerStart;

    /// <summary>Negative for a countdown.</summary>
    private float m_timerLength;
    private VFXLease<VFX> m_dumpingTextFX;
    private VFXLease<VFX> m_courtingTextFX;

    public void OnRemoteAdd(DataBuffer buffer, float frameOffset)
    {
        m_isPlayer = GameModule.current?.IsThePlayerObject(Node) ?? false;
        UpdateOverlay();
    }

    public void OnRemoteUpdate(DataBuffer buffer, float frameOffset)
    {
        var previous = m_buddyState;
        m_buddyState = buffer.ReadUInt();
        var isCharging = m_buddyState == HUDBuddyButton.StateCharging;
        // Only these three states carry a start and a length, and only charging carries a reason
        // byte after them. Reading a field that was not sent would shift all that follows.
        var isTimed =
            isCharging || m_buddyState == HUDBuddyButton.StateCourting || m_buddyState == HUDBuddyButton.StateDumping;
        (m_timerStart, m_timerLength) = isTimed ? (buffer.ReadDouble(), buffer.ReadMeasure()) : (0, 0f);
        var reason = isCharging ? buffer.ReadByte() : 0;
        // Announced only on a change, so repeated updates do not restart the texts.
        if (m_isPlayer && m_buddyState != previous && VFXManager.instance is { } effects)
        {
            AnnounceState(effects, reason, wasCourting: previous == HUDBuddyButton.StateCourting);
        }

        // Has to come before UpdateOverlay, which counts the buddies.
        ReadBuddies(buffer);
        UpdateOverlay();
        if (m_isPlayer && HUDController.instance?.buddyButton is { } button)
        {
            button.StartTimer(m_timerStart, m_timerLength);
            button.SetState(m_buddyState);
        }
    }

    /// <summary>How many of its buddies are people.</summary>
    public int BuddyCount()
    {
        var count = 0;
        foreach (var buddy in m_buddy.Values)
        {
            count += buddy.npc ? 0 : 1;
        }

        return count;
    }

    public void UpdateOverlay()
    {
        if (m_overlay.OrNull() is not { } overlay)
        {
            return;
        }

        // Pairing shows on any crab and wins over the friend mark, which needs the player's own
        // crab and a buddy who is a person.
        if (m_buddyState == HUDBuddyButton.StateCourting)
        {
            overlay.SetBuddyPairing();
        }
        else if (m_isPlayer && BuddyCount() > 0)
        {
            overlay.SetBuddyFriend();
        }
        else
        {
            overlay.HideAllBuddy();
        }
    }

    protected override void OnLateFrame()
    {
        if (m_isPlayer)
        {
            UpdatePointers();
        }

        // The overlay may appear late or be replaced, so it is looked up until a live one is
        // found.
        if (!m_overlay.IsAlive())
        {
            m_overlay = Node.Get<EntityInfo>()?.entityOverlay;
            UpdateOverlay();
        }
    }

    protected override void OnDestroyed()
    {
        // The pointers are made through the HUD, not by this node, so they are destroyed by hand.
        foreach (var buddy in m_buddy.Values)
        {
            buddy.pointer.OrNull()?.Node.Destroy();
        }

        m_courtingTextFX.Free();
        m_dumpingTextFX.Free();
    }

    private void AnnounceState(VFXManager effects, int reason, bool wasCourting)
    {
        m_courtingTextFX.Free();
        m_dumpingTextFX.Free();
        if (reason is kBuddyDied or kBuddyLeftGame)
        {
            effects.Allocate(reason == kBuddyDied ? "BuddyDied" : "BuddyLeftGame", Vector3.Zero);
        }

        // Seconds until the timer starts, negative once it has; 0 with no server.
        var untilStart = (float)(m_timerStart - (GameServer.instance?.clock.serverTime ?? m_timerStart));
        if (m_buddyState == HUDBuddyButton.StateCourting)
        {
            // What remains of a negative length: begun 2 seconds ago with -30, this gives -2 + 30
            // = 28.
            m_courtingTextFX = new(
                effects.Allocate("BuddySearching", Vector3.Zero, autoFree: false, untilStart - m_timerLength)
            );
        }
        else if (m_buddyState == HUDBuddyButton.StateDumping)
        {
            // Here the length is added: begun 2 seconds ago with 10, this gives 8.
            m_dumpingTextFX = new(
                effects.Allocate("BuddyDumping", Vector3.Zero, autoFree: false, untilStart + m_timerLength)
            );
        }
        else if (
            wasCourting && (m_buddyState == HUDBuddyButton.StateCharging || m_buddyState == HUDBuddyButton.StateIdle)
        )
        {
            effects.Allocate("BuddyNotFound", Vector3.Zero);
        }
    }

    private void ReadBuddies(DataBuffer buffer)
    {
        for (int left = buffer.ReadByte(); left > 0; left--)
        {
            ReadBuddy(buffer);
        }

        // ReadBuddy marks the buddies in this block; the unmarked ones are dropped, and the marks
        // are reset for the next block. Modern .NET allows Remove during this walk, though an
        // addition would break it.
        foreach (var buddy in m_buddy.Values)
        {
            if (!buddy.isListed)
            {
                OnRemoveBuddy(buddy);
                m_buddy.Remove(buddy.id);
            }

            buddy.isListed = false;
        }
    }

    private void ReadBuddy(DataBuffer buffer)
    {
        var (id, place, health) = (buffer.ReadUInt(), buffer.ReadVector2(), buffer.ReadMeasure());
        var (name, isNpc) = (buffer.ReadString(), buffer.ReadByte() != 0);
        name = name.Length > 0 ? BadWords.MaskIfWanted(name) : name;
        if (!m_buddy.TryGetValue(id, out var buddy))
        {
            buddy = m_buddy[id] = new BuddyInfo
            {
                id = id,
                name = name,
                npc = isNpc,
            };
            OnAddBuddy(buddy);
        }

        // An empty name means no change, so the known one stays.
        buddy.name = name.Length > 0 ? name : buddy.name;
        (buddy.health, buddy.isListed) = (health, true);
        // Only X and Y are sent; a ray down from kRayStart finds Z, or 0 with no ground.
        buddy.worldPosition = place.WithZ(Ground.Below(place.WithZ(kRayStart))?.Z ?? 0f);
        if (buddy.pointer.OrNull() is { } pointer)
        {
            (pointer.label.Text, pointer.healthBar.value) = (buddy.name, health);
        }
    }

    private void OnAddBuddy(BuddyInfo buddy)
    {
        buddy.pointer = m_isPlayer ? HUDController.instance?.CreateBuddyPointer()?.Get<BuddyPointer>() : null;
        // With no pointer, as for crabs other than the player's, there is no greeting and no mark
        // on the map.
        if (buddy.pointer is null)
        {
            return;
        }

        (buddy.pointer.widget.Alpha, buddy.pointer.Node.Active) = (0f, false);
        if (!buddy.npc && VFXManager.instance is { } effects)
        {
            effects.Allocate<UITextEffect>("BuddyAdded", Vector3.Zero)?.SetTextArgs(buddy.name);
            effects.Allocate("BuddyHi", Node);
            if (GameServer.remoteObjectManager?.FindObject(buddy.id) is { } crab)
            {
                effects.Allocate("BuddyHi", crab);
            }
        }

        if (Node.TryGet<RemoteObject>(out var self))
        {
            MiniMap.instance?.AddBuddy(buddy.id);
            MiniMap.instance?.AddBuddy(self.networkID);
        }
    }

    private void OnRemoveBuddy(BuddyInfo buddy)
    {
        // OnAddBuddy stopped before the map marks, so there are none to take back.
        if (buddy.pointer is null)
        {
            return;
        }

        buddy.pointer.OrNull()?.Node.Destroy();
        buddy.pointer = null;
        if (Node.TryGet<RemoteObject>(out var self))
        {
            MiniMap.instance?.RemoveBuddy(buddy.id);
            MiniMap.instance?.RemoveBuddy(self.networkID);
        }
    }

    private sealed class BuddyInfo
    {
        public uint id;
        public BuddyPointer? pointer;
        public string name = "";
        public float health;
        public Vector3 worldPosition;
        /// <summary>
        /// While the arrow shows, this is where it was kept on screen rather than the buddy's own
        /// place.
        /// </summary>
        public Vector2 viewportPos;
        public bool npc;

        /// <summary>Whether the block that is being read has named it.</summary>
        public bool isListed;
    }
}
