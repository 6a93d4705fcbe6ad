/*
 * Shows, hides and swaps the on-screen controls by setting Active or alpha on wired nodes, and
 * passes button presses on as game triggers, statistics events or node messages. ArrangeControls
 * sets the starting state and subscribes OnShowDPad, so from then on the module's event decides
 * whether the stick can be seen. ToggleSpectateHud combines the smaller switches for a death or a
 * return to play. The map's visibility is worked out afresh by RefreshMap from the setting,
 * m_hideMap and the options page, so a change to one of these has to be followed by a call to it.
 */
namespace Quobb.Client;

// The buttons, the stick, the options page and the switches of the map.
public sealed partial class HUDController
{
    private const string BEGIN_COURTING_TRIGGER = "begincourting";
    private const string DUMP_BUDDY_TRIGGER = "dumpbuddy";

    [Wired]
    internal Node m_touchControls = null!;

    [Wired]
    internal Node m_optionsButton = null!;

    /// <summary>Despite its name, the usual layout.</summary>
    [Wired]
    internal Node m_leftHandedControls = null!;

    /// <summary>Despite its name, the layout of the left-handed setting.</summary>
    [Wired]
    internal Node m_rightHandedControls = null!;

    [Wired]
    internal Node m_weaponsGroupMobile = null!;

    [Wired]
    internal Node? m_socialContainer;

    [Wired]
    internal Node? m_socialContainerLeft;

    [Wired]
    internal Node? m_socialContainerRight;

    [Wired]
    internal HUDBuddyButton buddyButton = null!;

    [Wired]
    internal ScreenStick? m_arrowControl;

    [Wired]
    internal ScreenStick m_joystickControl = null!;

    [Wired]
    internal List<FireRanged> m_fireRangedButtonObjects = [];

    [Wired]
    internal List<Node> m_disableDuringSpectateMode = [];

    [Wired]
    internal List<Node> m_enableDuringSpectateMode = [];

    [Wired]
    internal Node m_map = null!;

    private bool m_mapPulsing;
    /// <summary>
    /// Tells a pulse without a limit from one that has run out, because m_mapPulseTimer itself
    /// keeps falling below zero in both cases.
    /// </summary>
    private bool m_useMapTimer;
    private float m_mapPulseTimer;
    private bool m_hideMap;

    /// <summary>Whether the boost button is held.</summary>
    public bool boostButton { get; private set; }

    /// <summary>
    /// Asked of the page stack each time instead of being kept in a flag, so it stays right when
    /// the page closes by another way than ToggleOptions.
    /// </summary>
    private bool areOptionsOpen => GetCurrentPage<HUDOptionsPage>() is not null;

    public void OnBoostButton(bool isPressed) => boostButton = isPressed;

    public void OnSocialWheelPressed() => Statistics.Event("G_UI_SOCIAL_WHEEL", true, true);

    public void BeginCourtingPressed(Node button)
    {
        HudGame.Trigger(BEGIN_COURTING_TRIGGER);
        Statistics.Event("G_UI_FRIEND_COURTING", true, true);
    }

    public void DumpBuddyPressed(Node button) => HudGame.Trigger(DUMP_BUDDY_TRIGGER);

    /// <summary>Does what a tap on whichever buddy button is showing would do.</summary>
    public void PressBuddyButton(Node sender)
    {
        // The active-in-tree filter picks out the button that is showing; without it the messages
        // of hidden buttons would be sent too.
        foreach (
            var message in buddyButton.Node.GetAllBelow<ClickMessage>().Where(message => message.Node.IsActiveInTree)
        )
        {
            Node.Send(message.Method, sender);
        }
    }

    public void ToggleOptions()
    {
        if (areOptionsOpen)
        {
            m_stateMachine?.Pop();
        }
        else
        {
            m_stateMachine?.Push("OPTIONS");
        }

        // Runs after the push or pop, because RefreshMap hides the map according to the page that
        // is current by then.
        RefreshMap();
    }

    public void ShowButtonControls(bool show)
    {
        foreach (var (index, entry) in m_fireRangedButtonObjects.Index())
        {
            // The first entry's fireButton stays off even when show is true: three entries give
            // off, on, on.
            entry.fireButton.Active = show && index > 0;
        }

        // Without an App instance the pattern is false, which gives the usual layout.
        var isLeftHanded = App.ms_instance is { leftHanded: true };
        m_weaponsGroupMobile.Active = show;
        (m_leftHandedControls.Active, m_rightHandedControls.Active) = (show && !isLeftHanded, show && isLeftHanded);

        // A hidden button never hears its release.
        boostButton &= show;
    }

    public void ShowOptionsButton(bool show)
    {
        m_optionsButton.Active = show;
        // An open options page is closed whether the button is being shown or hidden.
        // ToggleOptions can only pop here, since the page is known to be open.
        if (areOptionsOpen)
        {
            ToggleOptions();
        }
    }

    /// <summary>The layout of a player who is dead or only watching.</summary>
    public void ToggleSpectateHud(bool show)
    {
        ShowButtonControls(!show);
        ShowOptionsButton(!show);
        m_disableDuringSpectateMode.SetAllActive(!show);
        m_enableDuringSpectateMode.SetAllActive(show);
    }

    public void HideMap(bool hide)
    {
        m_hideMap = hide;
        RefreshMap();
    }

    /// <param name="pulse">Whether to start or to stop.</param>
    /// <param name="maxTime">The seconds after which it stops by itself; 0 for never.</param>
    public void PulseMap(bool pulse, float maxTime)
    {
        // A repeated request for the current state is dropped along with its maxTime, so a running
        // pulse can't be prolonged without stopping it first.
        if (pulse != m_mapPulsing)
        {
            (m_mapPulsing, m_mapPulseTimer, m_useMapTimer) = (pulse, maxTime, maxTime > 0f);
            m_map.Pulse(pulse);
        }
    }

    private void ArrangeControls()
    {
        ShowButtonControls(true);
        // The arrow needs both the wired control and the setting; otherwise the joystick is used,
        // so exactly one of the two is in play.
        var usesArrow = m_arrowControl is not null && App.ms_instance is { arrowControl: true };
        m_arrowControl?.Node.Active = usesArrow;
        m_joystickControl.Node.Active = !usesArrow;
        // The chosen stick starts out active but transparent, until onDPadTriggered asks for it.
        OnShowDPad(false);
        RefreshMap();
        // Each call adds one more subscription, so this method should run once for a module.
        HudGame.module?.onDPadTriggered += OnShowDPad;
    }

    private void EnableInput(bool enabled)
    {
        m_touchControls.Active = enabled;
        HudGame.module?.Node.Get<GameInput>()?.Enabled = enabled;
    }

    private void OnShowDPad(bool active)
    {
        // Alpha is changed and not Active, so the stick's node stays active while it can't be
        // seen.
        var alpha = active && App.ms_instance is { showJoystick: true } ? 1f : 0f;
        m_arrowControl?.Base.Require<Widget>().Alpha = alpha;
        m_joystickControl.Base.Require<Widget>().Alpha = alpha;
    }

    /// <summary>
    /// A missing App instance counts as the map being wanted; only an explicit showMap of false
    /// turns it off.
    /// </summary>
    private void RefreshMap() =>
        m_map.Active = App.ms_instance is not { showMap: false } && !m_hideMap && !areOptionsOpen;

    private void CountMapPulseDown()
    {
        m_mapPulseTimer -= Clock.Delta;
        // PulseMap(true, 5f) ends here after five seconds of Clock.Delta, while PulseMap(true, 0f)
        // leaves m_useMapTimer false and runs until it is stopped.
        if (m_useMapTimer && m_mapPulseTimer <= 0f)
        {
            PulseMap(false, 0f);
        }
    }

    /// <summary>A button that shows which kind of weapon is in use.</summary>
    [Content]
    public sealed class FireRanged
    {
        public Node meleeSprite = null!;
        public Node rangedSprite = null!;
        public Node fireButton = null!;
    }
}
