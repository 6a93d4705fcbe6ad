/*
 * Keeps a fixed set of labels and reuses them as a scrolling log. OnCreated copies the template
 * into m_messages, and OnStarted then subscribes to kills, deaths and server notices. The handlers
 * turn each event into a localised line, or null for none, and pass it to Insert. Insert takes the
 * oldest label for the new text and stacks the list again, with index 0 as the newest.
 */
namespace Quobb.Client;

/// <summary>The log of kills, crowns and comings and goings. The newest line is at the foot, and each fades by itself.</summary>
public sealed class HUDPlayerMessages : Component
{
    private const string STR_VFX_PVP = "STR_VFX_PVP";
    private const string STR_VFX_PLAYER_DIED = "STR_VFX_PLAYER_DIED";

    /// <summary>
    /// How many lines the log can hold. It must be at least 1, because Insert takes the last label
    /// of the list.
    /// </summary>
    [Wired]
    internal int m_elementLogCount = 8;

    /// <summary>Its child "BaseLabel" is the template of a line.</summary>
    [Wired]
    internal Node m_container = null!;

    private readonly GameListeners m_listeners = new();
    private readonly List<Label> m_messages = [];

    /// <summary>
    /// Only hides the label. It stays in m_messages, keeps its place in the stack and is used again
    /// when its turn comes.
    /// </summary>
    public void OnFadeComplete(Label label) => label.Node.Active = false;

    protected override void OnCreated()
    {
        // The container must have this child. It is hidden because only its copies serve as lines.
        var template = m_container.Find("BaseLabel")!;
        template.Active = false;
        for (var i = 0; i < m_elementLogCount; i++)
        {
            var line = Ui.AddChild(m_container, template);
            line.Name = $"Label_{i}";
            m_messages.Add(line.Require<Label>());
        }
    }

    protected override void OnStarted()
    {
        m_listeners.Add(Broadcaster.Type.OnPlayerKilled, OnPlayerKilled);
        m_listeners.Add(Broadcaster.Type.OnPlayerDied, OnPlayerDied);
        m_listeners.Add(GameServerMsg.Type.PlayerGlobalNotify, OnPlayerGlobalNotify);
    }

    protected override void OnDestroyed() => m_listeners.RemoveAll();

    /// <summary>
    /// Looks the key up first and then fills in the names. The second name defaults to empty, so a
    /// format that mentions it still works when only one is given.
    /// </summary>
    private static string Line(string key, string first, string second = "") =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, key.Localise(), first, second);

    private static string NameAt(object?[] args, int index) =>
        NotificationModule.PlayerNameFromID(args.At<uint>(index));

    /// <summary>
    /// Returns null for a notice that has no line, which Insert then ignores.
    /// </summary>
    private static string? LineOf(NotifyBase notice)
    {
        var (first, second) = (notice.PlayerName1, notice.PlayerName2);
        // Key notices about the local player give no line. With no live game the id is null, which
        // equals no player, so all of them count as another's.
        var isOthersKey = notice.PlayerID2 != HudGame.module?.playerID;
        return notice.reason switch
        {
            // The server's own words are no format, whatever braces they hold.
            NotificationMsg.EvCode.MajorInfo => notice.TextMessage.Localise(),
            NotificationMsg.EvCode.TopPlayerKilledByPVP => Line(STR_VFX_PVP, first, second),
            NotificationMsg.EvCode.TopPlayerDied => Line(STR_VFX_PLAYER_DIED, first),
            NotificationMsg.EvCode.KingKilled => Line(
                HUDController.Tidecrown("STR_VFX_KILL_KING", "STR_VFX_KILL_QUEEN"),
                second,
                first
            ),
            NotificationMsg.EvCode.KingDied => Line(
                HUDController.Tidecrown("STR_VFX_KING_DIED_LOG", "STR_VFX_QUEEN_DIED_LOG"),
                first
            ),
            NotificationMsg.EvCode.KingArrived => Line(
                HUDController.Tidecrown("STR_VFX_BECOME_KING", "STR_VFX_BECOME_QUEEN"),
                first
            ),
            NotificationMsg.EvCode.FriendJoined => Line("STR_VFX_FRIEND_JOINED", first),
            NotificationMsg.EvCode.FriendLeft => Line("STR_VFX_FRIEND_LEFT", first),
            NotificationMsg.EvCode.LootContainerOpened when isOthersKey => Line("STR_VFX_KEY_USED", second),
            NotificationMsg.EvCode.ChestKeyPickedUp when isOthersKey => Line("STR_VFX_KEY_PICKED_UP", second),
            NotificationMsg.EvCode.ChestKeyDropped when isOthersKey => Line("STR_VFX_KEY_DROPPED", second),
            NotificationMsg.EvCode.PlayerStreakN => Line("STR_VFX_PLAYER_STREAK_N", first),
            NotificationMsg.EvCode.PlayerStreakR => Line("STR_VFX_PLAYER_STREAK_R", first),
            NotificationMsg.EvCode.PlayerStreakM => Line("STR_VFX_PLAYER_STREAK_M", first),
            _ => null,
        };
    }

    private void OnPlayerKilled(object?[] args) => Insert(Line(STR_VFX_PVP, NameAt(args, 0), NameAt(args, 1)));

    private void OnPlayerDied(object?[] args) => Insert(Line(STR_VFX_PLAYER_DIED, NameAt(args, 0)));

    /// <summary>
    /// The notice is the second argument; without one, nothing is logged.
    /// </summary>
    private void OnPlayerGlobalNotify(object?[] args) =>
        Insert(args.At<NotifyBase>(1) is { } notice ? LineOf(notice) : null);

    private void Insert(string? text)
    {
        // Checked before a label is taken, so a suppressed message does not push out an old line.
        if (text is null || !GameRules.ShowMessages())
        {
            return;
        }

        // Moves the last label to the front, even if it is still showing: A, B, C becomes C, A, B,
        // and C gets the new text.
        var newest = m_messages[^1];
        m_messages.RemoveAt(m_messages.Count - 1);
        m_messages.Insert(0, newest);
        newest.Text = text;
        newest.Node.ShowAfresh();
        // Stacks from the newest label, after its text is set, because the offsets depend on each
        // height. Heights of 20, 30 and 20 put the lines at 0, 20 and 50.
        var y = 0f;
        foreach (var line in m_messages)
        {
            line.Node.LocalPosition = new Vector3(0f, y, 0f);
            y += line.Height;
        }
    }
}
