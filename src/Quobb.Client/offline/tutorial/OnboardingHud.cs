namespace Quobb.Client.LocalGameMode;

/// <summary>The tutorial's screen. It starts nearly bare, and the steps bring in its pieces one by one.</summary>
public sealed partial class OnboardingHud : LocalHud
{
    [Wired]
    internal Label m_stateLabel = null!;

    [Wired]
    internal LocaliseLabel m_tutorialMessage = null!;

    [Wired]
    internal Tweener m_tutorialMessageTweener = null!;

    /// <summary>The hint about steering.</summary>
    [Wired]
    internal Node m_dpad = null!;

    /// <summary>The hint about boosting.</summary>
    [Wired]
    internal Node m_boost = null!;

    /// <summary>The banner at the end.</summary>
    [Wired]
    internal Node m_completed = null!;

    [Wired]
    internal Node? m_specialTimer;

    [Wired]
    internal Node m_message = null!;

    [Wired]
    internal Node? m_map;

    [Wired]
    internal Node m_points = null!;

    [Wired]
    internal Tweener m_introTweener = null!;

    [Wired]
    internal Node? m_special;

    [Wired]
    internal Node? m_roruruzaz;

    [Wired]
    internal List<Node> m_deactivate = [];

    [Wired]
    internal List<Node> m_mouseIcons = [];

    /// <summary>The icon that the message asks for, -1 for none.</summary>
    private int m_icon = -1;

    /// <summary>The device in use when the icons were last shown.</summary>
    private UIInputHandler.DeviceType m_iconDevice;

    public Node completed => m_completed;
    public Node points => m_points;
    public Node leaderboard => m_leaderboard;
    public Node lives => m_lives.Node.Parent!;
    public Node coins => m_coins.Node.Parent!;
    public Node size => m_size.Node.Parent!;
    public Node kills => m_kills.Node.Parent!;
    public Node rankPoints => m_rankPoints.Node.Parent!;

    /// <summary>Shows a text with one of the mouse icons, or with none for -1.</summary>
    public void ShowMessage(string key, int icon = -1)
    {
        m_message.Active = true;
        m_tutorialMessage.SetKey(key);
        m_tutorialMessageTweener.Play();
        m_icon = icon;
        ShowMouseIcons();
    }

    public void DismissMessage() => m_tutorialMessageTweener.Play(forward: false);

    public void ShowIntro(bool show)
    {
        var banner = m_introTweener.Node;
        m_introTweener.Finished.Clear();
        if (show)
        {
            banner.Active = true;
        }
        else
        {
            m_introTweener.Finished.Add(new Callback(() => banner.Active = false));
        }

        m_introTweener.Play(forward: show);
    }

    public void ShowBoostGraphic(bool show) => m_boost.Active = show;

    public void ShowDPadGraphic(bool show) => m_dpad.Active = show;

    public void ShowBoostbutton(bool show) => m_boostButton.Node.Active = show;

    protected override void OnCreated()
    {
        base.OnCreated();
        m_rankPoints.Text = m_kills.Text = "0";

        Node?[] counters = [leaderboard, lives, coins, size, kills, rankPoints, m_points, m_stateLabel.Node];
        Node?[] buttons = [m_weaponSwapButton, m_buddyButton, m_specialButton, m_boostButton.Node];
        Node?[] others = [m_specialTimer, m_map, m_special, m_roruruzaz, .. m_deactivate];
        foreach (var piece in counters.Concat(buttons).Concat(others))
        {
            piece?.Active = false;
        }

        DeviceMonitor.instance.StopRecord("Onboardingingame");
    }

    protected override void OnFrame()
    {
        if (UIInputHandler.s_currentDevice != m_iconDevice)
        {
            ShowMouseIcons();
        }
    }

    /// <summary>
    /// A mouse icon is for a player on the desktop who uses the mouse, or has not yet shown a device; one who uses keys
    /// or a gamepad finds them in the hints below the crab.
    /// </summary>
    private void ShowMouseIcons()
    {
        m_iconDevice = UIInputHandler.s_currentDevice;
        var fits =
            BundleManager.GetPlatformName() == "Windows"
            && m_iconDevice is UIInputHandler.DeviceType.Mouse or UIInputHandler.DeviceType.Unknown;
        for (var i = 0; i < m_mouseIcons.Count; i++)
        {
            m_mouseIcons[i].Active = fits && i == m_icon;
        }
    }

    protected override void OnEntitySpawned(object?[] args)
    {
        base.OnEntitySpawned(args);
        if (m_playerTM is null && args.At<Node>(0)?.Get<LocalEntityInfo>() is { isPlayer: true } player)
        {
            m_playerTM = player.Node;
            playerOverlay?.Show(false);
            playerOverlay?.ShowHealthBar(false);
            playerOverlay?.ShowBoostBar(false);
        }
    }
}
