/*
 * Switches between three buttons according to a buddy's state and fills their timers from the
 * server's clock. SetState picks the button, StartTimer sets the span, and OnFrame turns that span
 * into a fill for every group in m_settings. Whether the groups appear at all is decided apart
 * from this, in OnPlayerStartSession, from friends, rank and the kind of event.
 */
namespace Quobb.Client;

/// <summary>Offers what can be done about a buddy just now, and shows how long the present state lasts.</summary>
public sealed class HUDBuddyButton : Component
{
    public static readonly uint StateCharging = Crc32.Crc("charging");
    public static readonly uint StateIdle = Crc32.Crc("idle");
    public static readonly uint StateCourting = Crc32.Crc("courting");
    public static readonly uint StatePaired = Crc32.Crc("paired");
    public static readonly uint StateDumping = Crc32.Crc("dumping");

    [Wired]
    internal List<Settings> m_settings = [];

    /// <summary>The rank from which a player without friends has the button.</summary>
    [Wired]
    internal int m_rankUnlock = 6;

    [Wired]
    internal List<string> eventsDontUse =
    [
        EventTypes.kRoyale,
        EventTypes.kDeathmatch,
        EventTypes.kDomination,
        EventTypes.kPirateBoss,
    ];

    /// <summary>
    /// Both ends are in server time, the clock that OnFrame compares them with.
    /// </summary>
    private double m_timerStart;
    private double m_timerEnd;
    private bool m_reverseTimer;

    /// <summary>A negative length counts down.</summary>
    public void StartTimer(double start, float length) =>
        (m_timerStart, m_timerEnd, m_reverseTimer) = (start, start + MathF.Abs(length), length < 0f);

    /// <summary>
    /// At most one button of a group shows. A state that is none of the five hides all three.
    /// </summary>
    public void SetState(uint state)
    {
        foreach (var group in m_settings)
        {
            group.startCourtingButton.Active = state == StateCharging || state == StateIdle;
            group.courtingButton.Active = state == StateCourting;
            group.dumpButton.Active = state == StatePaired || state == StateDumping;
        }
    }

    public bool CanUseInEvent(string eventType) =>
        !eventsDontUse.Exists(barred => GameMode.IsEventOf(eventType, barred));

    /// <summary>
    /// Serves two events and ignores the arguments. It reads the profile and event afresh, so
    /// either event brings the groups up to date.
    /// </summary>
    public void OnPlayerStartSession(object?[] args)
    {
        var profile = App.instance.gameDB.userData;
        // One friend is enough at any rank; without friends the rank must have reached
        // m_rankUnlock.
        var isEarned = profile.friends.userID.Count > 0 || profile.rank.level >= m_rankUnlock;
        foreach (var group in m_settings)
        {
            group.root.Active = isEarned && CanUseInEvent(GameMode.instance.eventType);
        }
    }

    protected override void OnCreated()
    {
        GameServer.instance?.AddEventListener(GameServerMsg.Type.PlayerStartSession, OnPlayerStartSession);
        GameServer.instance?.AddEventListener(InGameEvent.OnEnteredGame, OnPlayerStartSession);
    }

    protected override void OnFrame()
    {
        var (now, length) = (GameServer.instance?.clock.serverTime ?? 0, m_timerEnd - m_timerStart);
        // A span of zero, as before the first StartTimer, counts as finished and avoids a division
        // by zero.
        var share = length > 0 ? Maths.Clamp01((float)((now - m_timerStart) / length)) : 1f;
        // StartTimer(100, -10) runs from 100 to 110 in reverse: at 103 the share is 0.3 and the
        // fill 0.7. With a length of 10 the fill would be 0.3.
        var fill = m_reverseTimer ? 1f - share : share;
        foreach (var group in m_settings)
        {
            group.startCourtingTimer?.Fill = fill;
            group.courtingTimer?.Fill = fill;
            group.dumpTimer?.Fill = fill;
        }
    }

    /// <summary>
    /// Must mirror OnCreated, or the server would go on calling a destroyed button.
    /// </summary>
    protected override void OnDestroyed()
    {
        GameServer.instance?.RemoveEventListener(GameServerMsg.Type.PlayerStartSession, OnPlayerStartSession);
        GameServer.instance?.RemoveEventListener(InGameEvent.OnEnteredGame, OnPlayerStartSession);
    }

    /// <summary>One set of the three buttons.</summary>
    [Content]
    public sealed class Settings
    {
        public Node root = null!;
        public Node startCourtingButton = null!;
        public Image? startCourtingTimer;
        public Node courtingButton = null!;
        public Image? courtingTimer;
        public Node dumpButton = null!;
        public Image? dumpTimer;
    }
}
