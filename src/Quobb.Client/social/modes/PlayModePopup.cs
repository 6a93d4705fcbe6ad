/*
 * Builds a grid of mode buttons in two runs, the persistent events first and the next live events
 * after them. OnOpened records how many belong to the first run, and OnFrame ticks the timers of
 * the rest alone. When one of those runs out, only the tail of the grid is destroyed and rebuilt.
 * A press goes to OnPlay, which may ask for a name before it raises OnPlayMode.
 */
namespace Quobb.Client;

/// <summary>Offers the modes that are always there, the live events and the super quest.</summary>
public sealed partial class PlayModePopup : UIPopup
{
    [Wired]
    internal Node m_namePopupPrefab = null!;

    [Wired]
    internal Grid m_grid = null!;

    [Wired]
    internal Node m_widgetPrefab = null!;

    [Wired]
    internal UIGridNavigation m_scrollViewNavigation = null!;

    /// <summary>
    /// Index of the first live event's button. Buttons below it survive a rebuild, which works only
    /// because the persistent ones are added first.
    /// </summary>
    private int m_numPersistent;

    /// <summary>Given the event type of the mode that was chosen.</summary>
    public event Action<string>? OnPlayMode;

    private static GameDatabase database => App.instance.gameDB;

    private ListView<Node> buttons => m_grid.Node.Children;

    public override void SetupKeyNavigation()
    {
        var rows = buttons.Select(button => button.Require<Focusable>()).Chunk(m_grid.CellsPerLine);
        m_scrollViewNavigation.SetupNavigation([.. rows.Select(row => row.ToList())], ScrollMovement.Vertical, false);
        // Joins the grid's last button and the quest button below it in both directions. An empty
        // grid leaves the links as they are.
        if (buttons is [.., var last])
        {
            m_superQuestButton.Up = last;
            last.Require<Focusable>().Down = m_superQuestButton.Node;
        }
    }

    protected override void OnOpened()
    {
        AddButtons(database.gameData.liveEventData.persistentEvents);
        m_numPersistent = buttons.Count;
        AddLiveEvents();
        ShowSuperQuest();
    }

    protected override void OnFrame()
    {
        var (now, hasExpired) = (database.secondsSinceEpoch, false);
        for (var i = m_numPersistent; i < buttons.Count; i++)
        {
            // The right side is evaluated even when hasExpired is already true, so one expired
            // timer does not keep the later ones from updating.
            hasExpired |= buttons[i].Require<PlayModeWidget>().UpdateTimer(now);
        }

        if (hasExpired)
        {
            RebuildLiveEvents();
        }

        UpdateSuperQuest(now);
    }

    private void RebuildLiveEvents()
    {
        while (buttons.Count > m_numPersistent)
        {
            var button = buttons[^1];
            // Detaching takes the button out of the grid's children, whose count ends this loop,
            // whatever moment Destroy takes effect.
            button.SetParent(null);
            button.Destroy();
        }

        AddLiveEvents();
        // The rows were made from buttons that are now destroyed, so the links have to be made
        // again.
        SetupKeyNavigation();
    }

    private void AddLiveEvents() =>
        AddButtons(database.gameData.liveEventData.GetNextLiveEvents(database.secondsSinceEpoch));

    private void AddButtons(IEnumerable<LiveEventData.EventData> events)
    {
        var rank = database.userData.rank.level;
        foreach (var mode in events)
        {
            var isLocked = rank < mode.minRank;
            // With minRank 5 and maxRank 10, rank 3 sees the mode only if showLocked is set, ranks
            // 5 to 10 see it unlocked, and rank 11 does not see it.
            var isOffered = (!isLocked || mode.showLocked) && rank <= mode.maxRank;
            if (isOffered && database.gameData.playModeData.gameTypes.TryGetValue(mode.eventType, out var info))
            {
                AddButton(mode, info, isLocked);
            }
        }
    }

    private void AddButton(LiveEventData.EventData mode, PlayModeData.GameType info, bool isLocked)
    {
        var (type, now) = (mode.eventType, database.secondsSinceEpoch);
        var isNew = !isLocked && type != EventTypes.kPve && !App.instance.HasSetSaveKey("eventPlayed_" + type);
        var widget = Ui.AddChild(m_grid.Node, m_widgetPrefab).Require<PlayModeWidget>();
        widget.Init(mode.uid, type, info, mode.startTime, mode.endTime, now, isLocked, mode.minRank, isNew, OnPlay);
        if (type is EventTypes.kPvp or EventTypes.kOnboarding)
        {
            SetInitialNavigationObject(widget.Node);
        }
    }

    private void OnPlay(string eventType)
    {
        var player = database.userData.player;
        // A guest in the first session is asked for a name, and the mode is chosen when that popup
        // closes. If the popup can't be added, the mode is chosen at once.
        if (
            player.sessionsStarted <= 1
            && OptionsSetNamePopup.IsGuestName(player.name)
            && AddPopup<OptionsSetNamePopup>(m_namePopupPrefab) is { } naming
        )
        {
            naming.OnClosingNamePopup += () => OnPlayMode?.Invoke(eventType);
        }
        else
        {
            OnPlayMode?.Invoke(eventType);
        }
    }
}
