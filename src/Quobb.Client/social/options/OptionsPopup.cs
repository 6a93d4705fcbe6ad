/*
 * Shows the current settings in toggles and hands each change straight to the app, to Preferences
 * or to the quality settings. OnCreated binds each toggle to its present value and its handler,
 * then sets up the quality buttons and the languages, and ends with the sign-in state.
 * RefreshLoginUI works out its controls from Users each time it is called.
 */
namespace Quobb.Client;

/// <summary>The interface settings. Every change is applied and stored at once. A template may leave any control out.</summary>
public sealed class OptionsPopup : SettingsPopup
{
    /// <summary>
    /// The highest level that stays on offer on a low-memory device. Levels 0 and 1 remain, and
    /// those from 2 up are hidden.
    /// </summary>
    private const int kBestLowMemoryQuality = 1;

    [Wired]
    internal Toggle? m_soundToggle;

    [Wired]
    internal Toggle? m_dofEnabledToggle;

    [Wired]
    internal Toggle? m_notificationToggle;

    [Wired]
    internal Toggle? m_pickupToggle;

    [Wired]
    internal Toggle? m_joystickToggle;

    [Wired]
    internal Toggle? m_leftHanded;

    [Wired]
    internal Toggle? m_arrowControl;

    [Wired]
    internal Toggle? m_showMap;

    [Wired]
    internal Toggle? m_showServerMsg;

    /// <summary>One for each quality level, from 0.</summary>
    [Wired]
    internal Button[] m_qualityButtons = [];

    /// <summary>The hint that cloud saving could be switched on.</summary>
    [Wired]
    internal Node? m_enableCloudSave;

    [Wired]
    internal Button? m_linkAccountPopup;

    public void ToggleSound(bool isOn) => App.instance.SetAudio(isOn);

    public void ToggleShowJoyStick(bool isOn) => App.instance.SetShowJoystick(isOn);

    public void ToggleDOFEnabled(bool isOn) => App.instance.SetDOFEnabled(isOn);

    public void ToggleLegacyPickupEnabled(bool isOn) => App.instance.SetLegacyPickupEnabled(isOn);

    public void ToggleLeftHanded(bool isOn) => App.instance.SetLeftHanded(isOn);

    public void ToggleArrowControl(bool isOn) => App.instance.SetArrowControl(isOn);

    public void ToggleShowMap(bool isOn) => App.instance.SetShowMap(isOn);

    public void ToggleShowServerMsg(bool isOn) => App.instance.SetShowServerMsg(isOn);

    public void ToggleNotification(bool isOn)
    {
        // Only 1 counts as on when OnCreated reads this key back.
        Preferences.SetInt(LocalNotifications.kEnabledKey, isOn ? 1 : 0);
        Preferences.Save();
    }

    /// <summary>
    /// The level is the button's place in m_qualityButtons, so that array has to follow the order
    /// of the predefined levels.
    /// </summary>
    public void SetQuality(int quality) => App.instance.QuobbQualitySetting.SetPredefinedQuality(quality);

    public void OnLinkAccountHelp() => RequireSignIn();

    public override void RefreshLoginUI(bool stopAnimation)
    {
        base.RefreshLoginUI(stopAnimation);
        // The hint needs both a login that is available and a player who has not signed in.
        m_enableCloudSave?.Active = Users.LoginAvailable() && !Users.IsAuthenticated();
        // Where no login is available, the button keeps whatever state it had.
        if (Users.LoginAvailable())
        {
            m_linkAccountPopup?.IsInteractive = Users.IsAuthenticated();
        }
    }

    protected override void OnCreated()
    {
        // The popup keeps no copy of the settings, so each toggle starts from what the app reports
        // at this moment.
        var app = App.instance;
        Bind(m_notificationToggle, Preferences.GetInt(LocalNotifications.kEnabledKey) == 1, ToggleNotification);
        // Sound has no flag of its own here: any volume above 0 counts as on.
        Bind(m_soundToggle, World.Current.Sound.Volume > 0f, ToggleSound);
        Bind(m_joystickToggle, app.showJoystick, ToggleShowJoyStick);
        Bind(m_leftHanded, app.leftHanded, ToggleLeftHanded);
        Bind(m_arrowControl, app.arrowControl, ToggleArrowControl);
        Bind(m_showMap, app.showMap, ToggleShowMap);
        Bind(m_showServerMsg, app.showServerMsg, ToggleShowServerMsg);
        Bind(m_dofEnabledToggle, app.DOFEnabled, ToggleDOFEnabled);
        Bind(m_pickupToggle, app.LegacyPickupEnabled, ToggleLegacyPickupEnabled);
        SetUpQualityButtons();
        SetUpLanguages();
        RefreshLoginUI(stopAnimation: false);
    }

    private void SetUpQualityButtons()
    {
        foreach (var (level, button) in m_qualityButtons.Index())
        {
            // Each pass of the loop has its own level, so the handler keeps the one that belongs
            // to its button.
            button.Clicked.Add(() => SetQuality(level));
            button.Node.Get<Toggle>()?.SetQuietly(level == App.instance.currentQuality);
            if (level > kBestLowMemoryQuality && DeviceUtil.IsLowMemoryDevice())
            {
                // Hides the parent, and with it whatever else stands beside the button. A button
                // without a parent is left as it is.
                button.Node.Parent?.Active = false;
            }
        }
    }
}
