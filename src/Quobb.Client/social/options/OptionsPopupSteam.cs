/*
 * Puts controls in front of the quality settings, which hold the pending record. A change goes to
 * a setter of m_Settings, and a record comes back through Refresh to UpdateUI, which writes it to
 * the lists, toggles and sliders. OnCreated binds the controls and registers the popup as the
 * view, and OnClosing undoes that and resets the settings. SetCategory swaps the pages.
 */
namespace Quobb.Client;

/// <summary>
/// The desktop's options, one category at a time. Volumes take effect at once; the rest waits for Apply, and is
/// dropped by Discard or by closing.
/// </summary>
public sealed partial class OptionsPopupSteam : SettingsPopup, IQualitySettingsView
{
    [Wired]
    internal Toggle m_showFpsPing = null!;

    [Wired]
    internal Toggle m_DOFEnabled = null!;

    [Wired]
    internal Toggle m_LegacyPickupEnabled = null!;

    [Wired]
    internal Slider m_masterVolumeSlider = null!;

    [Wired]
    internal Slider m_musicVolumeSlider = null!;

    [Wired]
    internal Slider m_sfxVolumeSlider = null!;

    [Wired]
    internal Node m_applyButton = null!;

    [Wired]
    internal Node m_discardButton = null!;

    [Wired]
    internal Node m_catGameplay = null!;

    [Wired]
    internal Node m_catKBMouse = null!;

    [Wired]
    internal Node m_catVisuals = null!;

    [Wired]
    internal Node m_catAudio = null!;

    [Wired]
    internal Node? m_catMisc;

    /// <summary>
    /// Belongs to the app and not to the popup, which is why OnClosing has to detach from it.
    /// </summary>
    private QuobbQualitySettings m_Settings = null!;
    /// <summary>
    /// The page on show, or null until OnCreated first calls SetCategory.
    /// </summary>
    private Node? m_activeCategory;

    public void DisplayGraphicsSettings() => SetCategory(m_catVisuals);

    public void DisplayMouseKBSettings() => SetCategory(m_catKBMouse);

    public void DisplayGameplaySettings() => SetCategory(m_catGameplay);

    public void DisplayAudioSettings()
    {
        SetCategory(m_catAudio);
        StartRoutine(RefillSliders());
    }

    public void SetCategory(Node page)
    {
        // The old page goes off before the new one comes on, so choosing the page that is already
        // shown leaves it on.
        m_activeCategory?.Active = false;
        m_activeCategory = page;
        page.Active = true;
        Node.GetBelow<OptionsPopupSteamGridNavigation>(includeInactive: true)?.SetupGridNavigation(page);
        m_applyButton.Active = m_discardButton.Active = page == m_catVisuals || page == m_catKBMouse;
    }

    public void ApplySettings() => m_Settings.ApplySettings();

    public void DiscardSettings() => m_Settings.ResetSettings();

    public void OnQuit() => DispatchEvent(UIEvent.OnQuit);

    public void ToggleDOF(bool isOn) => m_Settings.SetDOFEnabled(isOn);

    public void ToggleLegacyWeapon(bool isOn) => m_Settings.SetLegacyWeaponEnabled(isOn);

    public void ToggleFpsPing(bool isOn) => m_Settings.SetFpsPing(isOn);

    public void OnMasterVolumeChanged(float volume) => m_Settings.SetMasterVol(volume);

    public void OnMusicVolumeChanged(float volume) => m_Settings.SetMusicVol(volume);

    public void OnSFXVolumeChanged(float volume) => m_Settings.SetSFX(volume);

    public override void SetLanguage(string language)
    {
        base.SetLanguage(language);
        // Follows the base call because the lists are localised again here and need the new
        // language. Showing the pending record keeps changes that are not yet applied in view.
        UpdateUI(m_Settings.PendingData);
    }

    public void UpdateUI(QuobbQualitySettings.SettingsData data)
    {
        ShowChoices(data);
        // Set quietly, so that showing a record does not run the bound handlers and write it back
        // to the settings.
        m_showFpsPing.SetQuietly(data.ShowFpsPing);
        m_DOFEnabled.SetQuietly(data.DOFEnabled);
        m_LegacyPickupEnabled.SetQuietly(data.LegacyPickupEnabled);
        ShowVolumes(data);
    }

    void IQualitySettingsView.Refresh(QuobbQualitySettings.SettingsData pending) => UpdateUI(pending);

    protected override void OnCreated()
    {
        if (!QuobbInputHandler.Initialised)
        {
            Node.Add<QuobbInputHandler>();
        }

        m_Settings = App.instance.QuobbQualitySetting;
        SetUpChoices();
        // The false values are only a start. UpdateUI sets the toggles from a record.
        Bind(m_showFpsPing, false, ToggleFpsPing);
        Bind(m_DOFEnabled, false, ToggleDOF);
        Bind(m_LegacyPickupEnabled, false, ToggleLegacyWeapon);
        Bind(m_masterVolumeSlider, OnMasterVolumeChanged);
        Bind(m_musicVolumeSlider, OnMusicVolumeChanged);
        Bind(m_sfxVolumeSlider, OnSFXVolumeChanged);
        // Comes after the lists and bindings are made, so that a Refresh from here on finds them
        // ready.
        m_Settings.AttachUIReference(this);
        SetUpLanguages();

        m_catMisc?.Active = false;
        // SetCategory turns off only the page it remembers, and it remembers none yet, so the
        // other pages are turned off here.
        m_catGameplay.Active = m_catKBMouse.Active = m_catAudio.Active = false;
        SetCategory(m_catVisuals);
        RefreshLoginUI(stopAnimation: false);
    }

    protected override void OnClosing()
    {
        // Detached before the reset, so that the settings no longer hold a closing popup as their
        // view when the pending changes are dropped.
        m_Settings.AttachUIReference(null);
        m_Settings.ResetSettings();
    }

    /// <summary>
    /// Changed passes no value, so the slider is read when it fires.
    /// </summary>
    private static void Bind(Slider slider, Action<float> onChange) => slider.Changed.Add(() => onChange(slider.Value));

    private void ShowVolumes(QuobbQualitySettings.SettingsData data)
    {
        m_masterVolumeSlider.SetQuietly(data.MasterVolume);
        m_musicVolumeSlider.SetQuietly(data.MusicVolume);
        m_sfxVolumeSlider.SetQuietly(data.SFXVolume);
    }

    /// <summary>The sliders are empty for a frame. That is only shown: were it stored, closing now would lose the volumes.</summary>
    private IEnumerator<Wait> RefillSliders()
    {
        ShowVolumes(default);
        yield return Wait.Frame;
        // Reads the pending record after the wait, so a volume changed during that frame is shown
        // as it now stands.
        ShowVolumes(m_Settings.PendingData);
    }
}
