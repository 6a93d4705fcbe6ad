/*
 * Runs the in-game screen, turning game and UI events into sounds, popups, input state and what is
 * visible. OnCreated publishes the instance and subscribes through Listen; OnEnteredGame later
 * shows the root and adds the UI listeners, and OnDisconnected swaps that root for the disconnect
 * panel. Popups go through AddPopup and OnPopupClosed, whose shared counter decides whether input
 * is on. OnDestroyed drops the subscriptions held in m_listeners and gives up the instance.
 */
namespace Quobb.Client;

/// <summary>The screen over a live game: its popups and input, and the hub that the game's messages reach.</summary>
public sealed partial class HUDController : UIController
{
    public static readonly uint RedTeamCRC = Crc32.Crc("RedTeam");
    public static readonly uint BlueTeamCRC = Crc32.Crc("BlueTeam");

    private static readonly Color m_TeamRed = Color.Red;
    private static readonly Color m_TeamBlue = Color.Blue;
    private static HUDController? ms_instance;

    [Wired]
    internal Node m_disconnectPanel = null!;

    [Wired]
    internal FadeTween m_fade = null!;

    [Wired]
    internal Node m_poolContainer = null!;

    [Wired]
    internal Node? m_damageScreenOverlay;

    [Wired]
    internal List<Node> m_serverMsg = [];

    [Wired]
    internal LocaliseLabel? m_fpsPing;

    [Wired]
    internal Speaker m_audioSource = null!;

    [Wired]
    internal SFXContainer m_sfxContainer = null!;

    /// <summary>
    /// Holds the subscriptions made in Listen, so that OnDestroyed can remove them in one call.
    /// </summary>
    private readonly GameListeners m_listeners = new();
    /// <summary>
    /// Popups now open. AddPopup raises it and OnPopupClosed lowers it, so the two must stay paired
    /// or input would stay off.
    /// </summary>
    private int m_popupCounter;
    private bool m_isHudBusy;

    /// <summary>Raised when the death popup opens, and when it is answered.</summary>
    public event Action? OnSpectateUpdate;

    /// <summary>
    /// Null before a HUD is created and after it is destroyed, so callers need a null check.
    /// </summary>
    public static HUDController? instance => ms_instance;

    public static Color RedTeam => m_TeamRed;

    public static Color BlueTeam => m_TeamBlue;

    public Node? LocalPlayer
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>
    /// Without an app this makes a new UserData on each read, so nothing written to it would be
    /// kept.
    /// </summary>
    private static UserData profile => App.ms_instance?.gameDB.userData ?? new UserData();

    /// <summary>A team's colour; white for any other id.</summary>
    public static Color GetColor(uint teamId) =>
        teamId == RedTeamCRC ? m_TeamRed
        : teamId == BlueTeamCRC ? m_TeamBlue
        : Color.White;

    public void SetLocalPlayer(Node? player) => LocalPlayer = player;

    /// <summary>Whether a popup of the session, or the results, is up.</summary>
    public bool IsUIBusy() => m_isHudBusy;

    public void EnableScreenOverlay(bool show) => m_damageScreenOverlay?.Active = show;

    /// <param name="sfx">A group of the HUD's own sounds, or else of the effect manager's.</param>
    /// <param name="index">Which of its clips; below 0 for any.</param>
    /// <param name="volume">Multiplies the player's setting.</param>
    public void PlaySFX(string sfx, int index = -1, float volume = 1f)
    {
        // A negative index leaves the choice of clip to the container; a missing container gives
        // null, which lets the search go on.
        SoundClip? ClipIn(SFXContainer? sounds) =>
            index < 0 ? sounds?.GetAudioClip(sfx) : sounds?.GetAudioClip(sfx, index);

        // The HUD's own group wins over one of the same name in the effect manager. If neither has
        // a clip, nothing plays. An idle speaker is reused and one is added only when all are
        // playing, so their number grows to the most sounds ever heard at once.
        if ((ClipIn(m_sfxContainer) ?? ClipIn(VFXManager.instance?.Node.Get<SFXContainer>())) is { } clip)
        {
            // A sound that is still playing is not cut off.
            var speaker =
                m_audioSource.Node.GetAll<Speaker>().Find(each => !each.IsPlaying) ?? m_audioSource.Node.Add<Speaker>();
            (speaker.Clip, speaker.Volume) = (clip, volume * (App.ms_instance?.QuobbQualitySetting.SFXVolume ?? 1f));
            speaker.Play();
        }
    }

    public void PlaySFXDelay(string sfx, float delay) => StartRoutine(PlayLater(sfx, delay));

    /// <summary>
    /// Input goes off with the first popup and stays off until the last one closes.
    /// </summary>
    public override Node AddPopup(Node template)
    {
        var popup = base.AddPopup(template);
        EnableInput(false);
        m_popupCounter++;
        return popup;
    }

    protected override void OnPopupClosed(UIPopup popup)
    {
        base.OnPopupClosed(popup);
        // Lowers the count before testing it. With two popups open, the first to close leaves 1
        // and input stays off; the second leaves 0 and input comes back.
        EnableInput(--m_popupCounter == 0);
    }

    protected override void OnBackButton() => ToggleOptions();

    protected override void OnCreated()
    {
        base.OnCreated();
        ms_instance = this;
        (m_fade.Node.Active, m_fade.Enabled) = (true, false);
        // Holds the fade at its starting sample. Its node is active but the tween is disabled, so
        // the cover stays in place until FadeIn plays it.
        m_fade.Sample(0f);
        Listen();
        ResetLabels();
        m_runningTotals.StartFrom(profile);
        SetSpecialPower(0f, 0.0, 0.0);
        ArrangeControls();
        m_fpsPing?.Node.Active = false;
        // Only an app whose setting is false hides these nodes; with no app at all they are shown.
        m_serverMsg.SetAllActive(App.ms_instance is not { showServerMsg: false });
        EnableScreenOverlay(false);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        m_touchControls.Active = false;
        // Gives UI effects the HUD's pool node as their container. OnDestroyed sets it back to
        // null, so the manager is not left holding a node of a HUD that is gone.
        VFXManager.instance?.SetVFXContainer(m_poolContainer, VFX.Space.UI);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        CountMapPulseDown();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Clears the instance only if it is still this one. If a new HUD was created before the
        // old one was destroyed, the new one stays published.
        ms_instance = ms_instance == this ? null : ms_instance;
        OnSpectateUpdate = null;
        m_listeners.RemoveAll();
        VFXManager.instance?.SetVFXContainer(null, VFX.Space.UI);
    }

    /// <summary>
    /// Subscriptions belong in m_listeners, since OnDestroyed removes just what is held there.
    /// </summary>
    private void Listen()
    {
        m_listeners.Add(GameServerMsg.Type.Quit, OnQuitResponse);
        m_listeners.Add(GameServerMsg.Type.PlayerStartSession, OnPlayerStartSession);
        m_listeners.Add(GameServerMsg.Type.PlayerEndSession, OnPlayerEndSession);
        m_listeners.Add(GameServerMsg.Type.PlayerState, OnPlayerState);
        m_listeners.Add(GameServerMsg.Type.PlayerInfo, OnPlayerInfoUpdate);
        m_listeners.Add(GameServerMsg.Type.PlayerLetters, OnPlayerLetterUpdate);
        m_listeners.Add(GameServerMsg.Type.SpectatorInfo, OnSpectatorInfoUpdate);
        m_listeners.Add(GameServerMsg.Type.PlayerQuestUpdate, OnPlayerQuestUpdate);
        // PlayerState and PlayerInfo are listened to twice, so that the statistics receive the
        // same messages as the HUD.
        m_listeners.Add(GameServerMsg.Type.PlayerState, Statistics.OnPlayerState);
        m_listeners.Add(GameServerMsg.Type.PlayerInfo, Statistics.OnPlayerInfoUpdate);
        m_listeners.Add(GameServerMsg.Type.AnalyticEvent, Statistics.OnAnalyticEvent);
        m_listeners.Add(GameServerMsg.Type.GameModeEvent, OnGameModeEvent);
        m_listeners.Add(GameServerMsg.Type.PlayerGlobalNotify, OnPlayerGlobalNotify);
        m_listeners.Add(LeaderboardModule.Type.PlayerRankChanged, OnPlayerLeaderboardPositionChanged);
        m_listeners.Add(GameServerMsg.Type.PlayerSpecialTriggered, OnSpecialTriggered);
        m_listeners.Add(InGameEvent.OnEnteredGame, OnEnteredGame);
        m_listeners.Add(InGameEvent.OnDisconnected, OnDisconnected);
        m_listeners.Add(InGameEvent.OnPlayerSpawned, OnPlayerSpawned);
    }

    /// <param name="args">What leaves the game.</param>
    private void OnEnteredGame(object?[] args)
    {
        ShowRoot(true);
        // The first argument is the listener to run on quitting; if it is absent, OnQuit gets no
        // listener here.
        if (args.At<EventListener>(0) is { } quit)
        {
            this.AddEventListener(UIEvent.OnQuit, quit);
        }

        // These are added to the HUD itself and not to m_listeners, so RemoveAll does not reach
        // them.
        this.AddEventListener(UIEvent.OnStartLoadingAnimation, _ => OnShowLoading());
        this.AddEventListener(UIEvent.OnFinishLoadingAnimation, _ => OnStopLoading());
        this.AddEventListener(UIEvent.OnSFX, OnSFX);
        this.AddEventListener(UIEvent.OnInputButton, OnInput);
        ListenToBackend();
    }

    private void OnDisconnected(object?[] args)
    {
        FadeIn();
        // The disconnect panel is not hidden with the root, so it can be shown while the rest is
        // gone.
        ShowRoot(false);
        (m_disconnectPanel.Active, m_touchControls.Active) = (true, false);
        m_resultsPopup.OrNull()?.OnDisconnected();
    }

    private void OnSFX(object?[] args)
    {
        if (args.At<string>(0) is { Length: > 0 } name)
        {
            // A missing index becomes -1, which means any clip of the group, and a missing volume
            // becomes 1, the player's own setting.
            PlaySFX(name, args.At(1, -1), args.At(2, 1f));
        }
    }

    private void OnInput(object?[] args)
    {
        var command = args.At<UICommand>(0);
        // While the disconnect panel is up every command is dropped, Cancel included.
        if (m_disconnectPanel.Active)
        {
            return;
        }

        if (command == UICommand.Cancel)
        {
            OnBack();
            // Sets input from the count again after going back, so it stays off while a popup
            // remains.
            EnableInput(m_popupCounter == 0);

            // Going back leaves the options page without passing its toggle.
            RefreshMap();
        }
        else if (command != UICommand.Start || numActivePopups > 0)
        {
            // Start comes here only while a popup is active, and other commands except Cancel
            // always do. With no current element the command is lost.
            currentElement?.OnUIInput(command);
        }
        else if (!(areOptionsOpen && Ui.PressesSelection))
        {
            // Return is also the key that presses the selected option.
            ToggleOptions();
        }
    }

    /// <summary>Hides or shows everything but the popups and the disconnect panel.</summary>
    private void ShowRoot(bool show) => m_rootTransform!.Active = show;

    /// <summary>Lifts the cover that hides the arena until there is something to see.</summary>
    private void FadeIn() => m_fade.Play();

    private IEnumerator<Wait> PlayLater(string sfx, float delay)
    {
        yield return Wait.Seconds(delay);
        // Plays with the default index and volume, so a delayed sound is any clip of its group at
        // the player's setting.
        PlaySFX(sfx);
    }
}
