/*
 * Keeps two SettingsData values, the active one and the pending one, and moves edits between them.
 * Most setters build a changed value and send it through Edit, or through Customise when the
 * change departs from a preset; Edit stores it as pending and refreshes the attached view.
 * ApplySettings makes the pending value active, stores it and pushes it to the app and the engine,
 * while ResetSettings copies the active value back over the pending one. Applying needs a living
 * App.instance.
 */
namespace Quobb.Client;

/// <summary>
/// The desktop's graphics and sound settings. Volumes take effect at once; everything else is edited in a pending copy
/// until it is applied or discarded.
/// </summary>
public sealed partial class QuobbQualitySettings
{
    /// <summary>
    /// ApplySettings hands the levels below this one to SetPredefinedQuality; at this level the app
    /// keeps the quality it already has.
    /// </summary>
    public const int kCustomLevel = 4;

    private const int kDefaultRefreshRate = 60;

    private SettingsData m_activeSettingsData;
    private SettingsData m_pendingSettingsData;
    private IQualitySettingsView? m_UIOwner;

    public QuobbQualitySettings() => m_pendingSettingsData = m_activeSettingsData = SettingsData.Load();

    /// <summary>
    /// The master volume scales it: an effects volume of 0.5 under a master volume of 0.8 gives
    /// 0.4.
    /// </summary>
    public float SFXVolume => m_activeSettingsData.SFXVolume * m_activeSettingsData.MasterVolume;

    public float MusicVolume => m_activeSettingsData.MusicVolume * m_activeSettingsData.MasterVolume;

    public int PostProcessingLevel => m_activeSettingsData.PostProcessingMode;

    public SettingsData ActiveData => m_activeSettingsData;

    public SettingsData PendingData => m_pendingSettingsData;

    /// <summary>
    /// Writes both values, so that neither a later apply nor a later discard brings the old volume
    /// back. The assignments run before StoreVolume announces the change, so listeners already read
    /// the new volume.
    /// </summary>
    public void SetMasterVol(float volume) =>
        StoreVolume("Vol_Global", m_activeSettingsData.MasterVolume = m_pendingSettingsData.MasterVolume = volume);

    public void SetSFX(float volume) =>
        StoreVolume("Vol_SFX", m_activeSettingsData.SFXVolume = m_pendingSettingsData.SFXVolume = volume);

    public void SetMusicVol(float volume) =>
        StoreVolume("Vol_Music", m_activeSettingsData.MusicVolume = m_pendingSettingsData.MusicVolume = volume);

    public void SetShadowQuality(int style) => Customise(PendingData with { Shadows = (ShadowStyle)style });

    public void SetPostProcessingLevel(int level) => Customise(PendingData with { PostProcessingMode = level });

    public void SetAntiAliasing(int samples) => Customise(PendingData with { AntiAliasing = samples });

    public void SetAnisoTierLevel(int level) => Customise(PendingData with { AnisoFilteringLevel = level });

    /// <summary>
    /// Sets the mode together with the level, because ApplyToEngine passes on a level of 0 while
    /// the mode is Disabled.
    /// </summary>
    public void SetAnisoLevel(int level) =>
        Customise(PendingData with { AnisoFilteringLevel = level, AnisoFiltering = AnisoModeOf(level) });

    public void SetVSync(bool isOn) => Edit(PendingData with { EnableVSync = isOn });

    public void SetDOFEnabled(bool isOn) => Edit(PendingData with { DOFEnabled = isOn });

    public void SetLegacyWeaponEnabled(bool isOn) => Edit(PendingData with { LegacyPickupEnabled = isOn });

    public void SetFpsPing(bool isOn) => Edit(PendingData with { ShowFpsPing = isOn });

    public void SetFullScreenMode(int mode) => Edit(PendingData with { FullScreen = (WindowMode)mode });

    public void SetRefreshRate(int hertz) => Edit(PendingData with { RefreshRate = hertz });

    public void SetResolution(DisplayMode resolution) => Edit(PendingData with { TargetResolution = resolution });

    public void SetShadowResolution(int detail) => m_pendingSettingsData.ShadowResolution = (ShadowDetail)detail;

    /// <summary>Fills the pending settings from a preset, or only marks them as custom.</summary>
    public void SetQualityLevel(int level)
    {
        var edited = PendingData with { QualityLevel = level };
        if (GraphicsSettings.Presets.ElementAtOrDefault(level) is { } preset)
        {
            edited.Shadows = preset.Shadows;
            edited.ShadowResolution = preset.ShadowDetail;
            edited.AntiAliasing = preset.Antialiasing;
            edited.AnisoFiltering = AnisoModeOf(preset.Filtering);
            edited.AnisoFilteringLevel = preset.Filtering;
            edited.EnableVSync = preset.VerticalSync;
            edited.PostProcessingMode = preset.PostProcessing;
        }

        // Goes to Edit and not to Customise, which would replace the chosen level with the custom
        // one.
        Edit(edited);
    }

    public void AttachUIReference(IQualitySettingsView? popup)
    {
        m_UIOwner = popup;
        // Changes no setting; it only makes the newly attached view show the pending values.
        Edit(PendingData);
    }

    /// <summary>Discards the edits.</summary>
    public void ResetSettings()
    {
        Edit(m_activeSettingsData);
        Announce();
    }

    /// <summary>Puts the edits into effect and stores them.</summary>
    public void ApplySettings()
    {
        m_activeSettingsData = m_pendingSettingsData;
        m_activeSettingsData.StoreGraphics();
        App.instance.SetDOFEnabled(m_activeSettingsData.DOFEnabled);
        App.instance.SetLegacyPickupEnabled(m_activeSettingsData.LegacyPickupEnabled);
        // Must come before ApplyToEngine, which reads the quality from the app and not from the
        // settings.
        if (m_activeSettingsData.QualityLevel < kCustomLevel)
        {
            SetPredefinedQuality(m_activeSettingsData.QualityLevel);
        }

        ApplyToEngine();
        Announce();
    }

    /// <summary>Switches the quality level, and with it the archives of materials.</summary>
    public void SetPredefinedQuality(int quality)
    {
        var app = App.instance;
        if (quality == app.quality)
        {
            return;
        }

        // Read before SetQuality, since the app is asked for its bundle again afterwards and the
        // two are compared.
        var oldMaterials = app.frontendMaterialBundle;
        UnloadLevel(app);
        app.SetQuality(quality);
        // Two levels may share one bundle, which then stays loaded.
        if (app.frontendMaterialBundle != oldMaterials)
        {
            BundleGroup.Remove("frontend", oldMaterials);
            BundleGroup.Add("frontend", app.frontendMaterialBundle, false);
            BundleManager.LoadBundle(app.frontendMaterialBundle);
        }

        // Runs even when the bundle is unchanged, because the variants also depend on the quality
        // number.
        foreach (var variants in World.Current.Scenes.FindAll<MaterialVariants>())
        {
            variants.SetMaterial(app.frontendMaterialBundle, app.quality);
        }
    }

    /// <summary>A player who never applied any settings keeps the quality level's preset and the window as it opened.</summary>
    internal void ApplyStored()
    {
        if (Preferences.Has("QLEVEL"))
        {
            ApplyToEngine();
        }
    }

    /// <summary>
    /// The arms are tried in order: 0 gives Disabled, 4 gives Enabled, and 10 or 16 gives Forced.
    /// </summary>
    private static AnisoMode AnisoModeOf(int level) =>
        level switch
        {
            0 => AnisoMode.Disabled,
            < 10 => AnisoMode.Enabled,
            _ => AnisoMode.Forced,
        };

    private static void UnloadLevel(App app)
    {
        if (app.levelSceneNames is null)
        {
            return;
        }

        foreach (var name in app.levelSceneNames)
        {
            // A scene that can't be found is skipped, and the others are still unloaded.
            if (SceneAddress.Parse(name).Find() is { } scene)
            {
                World.Current.Scenes.UnloadAsync(scene);
            }
        }

        BundleGroup.Unload(app.levelName);
        // Comes last, because the steps above still read the level's name and its scenes from the
        // app.
        app.ClearLevel();
    }

    private static void StoreVolume(string key, float volume)
    {
        Preferences.SetFloat(key, volume);
        Preferences.Save();
        Announce();
    }

    /// <summary>
    /// Without an app there is nobody to tell, and the call does nothing.
    /// </summary>
    private static void Announce() => App.ms_instance?.DispatchEvent(UIEvent.OnQualitySettingChanged);

    /// <summary>
    /// The quality comes from the app because the stored level may be the custom one, which is no
    /// level of the app's own. The refresh rate is edited apart from the resolution and replaces
    /// the rate in it here.
    /// </summary>
    private void ApplyToEngine()
    {
        var active = m_activeSettingsData;
        World.Current.Graphics.Settings = new GraphicsSettings(
            App.instance.quality,
            active.Shadows,
            active.ShadowResolution,
            active.AntiAliasing,
            active.AnisoFiltering == AnisoMode.Disabled ? 0 : active.AnisoFilteringLevel,
            active.PostProcessingMode,
            active.EnableVSync
        );
        Host.Current.SetDisplay(active.TargetResolution with { RefreshRate = active.RefreshRate }, active.FullScreen);
    }

    private void Customise(SettingsData edited) => Edit(edited with { QualityLevel = kCustomLevel });

    private void Edit(SettingsData edited)
    {
        m_pendingSettingsData = edited;
        // A destroyed component is not null, so it needs this test of its own. Null passes the
        // test and is skipped by the call below.
        if (m_UIOwner is not Component { IsDestroyed: true })
        {
            m_UIOwner?.Refresh(edited);
        }
    }
}
