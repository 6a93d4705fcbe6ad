/*
 * Fills the drop-down lists of the graphics page from arrays of values and keeps what they show in
 * step with the settings. SetUpChoices calls Offer for each list, which ties a pick to the setter
 * for its value and stores a delegate that redraws the list from a settings record. ShowChoices
 * runs those delegates, so SetUpChoices has to come before the first UpdateUI, or the lists stay
 * unfilled. A pick goes to m_Settings alone, and the lists follow when a record comes back through
 * UpdateUI.
 */
using SettingsData = Quobb.Client.QuobbQualitySettings.SettingsData;

namespace Quobb.Client;

// The drop-down lists of the graphics page.
public sealed partial class OptionsPopupSteam
{
    private const string kOff = "STR_UI_OPTION_OFF";

    /// <summary>
    /// Serves both the antialiasing and the anisotropic list, in which 0 is shown as off.
    /// </summary>
    private static readonly int[] s_sampleCounts = [0, 2, 4, 8];

    [Wired]
    internal DropDown m_qualitySettings = null!;

    [Wired]
    internal DropDown m_antiAliasing = null!;

    [Wired]
    internal DropDown m_anisoFiltering = null!;

    [Wired]
    internal DropDown m_shadowLevels = null!;

    [Wired]
    internal DropDown m_postProcessingOptions = null!;

    [Wired]
    internal DropDown m_vsyncOptions = null!;

    [Wired]
    internal DropDown m_resolutions = null!;

    [Wired]
    internal DropDown m_fullscreenOptions = null!;

    /// <summary>
    /// Display modes narrower than this are left out, while one of exactly this width stays.
    /// </summary>
    [Wired]
    internal int m_minWidthResolution = 1024;

    /// <summary>
    /// Holds one redraw for each list, in the order of the calls to Offer. A second call for the
    /// same list would add a second redraw and a second handler.
    /// </summary>
    private readonly List<Action<SettingsData>> m_showChoices = [];

    /// <summary>The sizes that are wide enough, widest first, each at its highest refresh rate.</summary>
    public static DisplayMode[] OfferedResolutions(IEnumerable<DisplayMode> modes, int minWidth) =>
        [
            .. modes
                .Where(mode => mode.Width >= minWidth)
                .OrderByDescending(mode => (mode.Width, mode.Height, mode.RefreshRate))
                .DistinctBy(mode => (mode.Width, mode.Height)),
        ];

    /// <summary>
    /// Given a value from the presets and not a place in the list. The two are equal only because
    /// the presets count up from 0.
    /// </summary>
    public void OnPresetQualityChange(int index) => m_Settings.SetQualityLevel(index);

    public void SetFullscreen(int mode) => m_Settings.SetFullScreenMode(mode);

    public void SetVSync(bool isOn) => m_Settings.SetVSync(isOn);

    public void SetShadows(int style) => m_Settings.SetShadowQuality(style);

    public void SetPostProcessing(int level) => m_Settings.SetPostProcessingLevel(level);

    public void OnAntiAliasingChanged(int samples) => m_Settings.SetAntiAliasing(samples);

    public void OnAnisoChanged(int level) => m_Settings.SetAnisoLevel(level);

    public void OnResolutionChange(DisplayMode resolution) => m_Settings.SetResolution(resolution);

    /// <summary>
    /// Any level outside 0 to 3 reads as custom.
    /// </summary>
    private static string PresetKey(int level) =>
        level switch
        {
            0 => "STR_UI_OPTION_LOWEST",
            1 => "STR_UI_OPTION_LOW",
            2 => "STR_UI_OPTION_MEDIUM",
            3 => "STR_UI_OPTION_HIGH",
            _ => "STR_UI_OPTION_CUSTOM",
        };

    private static string ShadowKey(int style) =>
        (ShadowStyle)style switch
        {
            ShadowStyle.None => "STR_UI_OPTION_NONE",
            ShadowStyle.Hard => "STR_UI_OPTION_HARD_SHADOWS",
            _ => "STR_UI_OPTION_SOFT_SHADOWS",
        };

    private static string EffectsKey(int level) =>
        level switch
        {
            0 => kOff,
            1 => "STR_UI_OPTION_LOW",
            _ => "STR_UI_OPTION_HIGH",
        };

    /// <summary>
    /// Any mode but the two full-screen ones reads as windowed.
    /// </summary>
    private static string WindowKey(int mode) =>
        (WindowMode)mode switch
        {
            WindowMode.Exclusive => "STR_UI_OPTION_FULL_SCREEN",
            WindowMode.FullScreenWindow => "STR_UI_OPTION_FULL_SCREEN_WINDOWED",
            _ => "STR_UI_OPTION_WINDOWED",
        };

    private static string SyncKey(bool isOn) => isOn ? "STR_UI_OPTION_ON" : kOff;

    /// <summary>
    /// 0 gives a text key, while 4 gives the finished text 4x. Offer passes both through Localise.
    /// </summary>
    private static string SamplesText(int count) => count == 0 ? kOff : $"{count}x";

    /// <summary>
    /// Leaves the refresh rate out. Offer matches by text, so a current 1920x1080 at 60 Hz still
    /// finds the offered 1920x1080 at 144 Hz.
    /// </summary>
    private static string SizeText(DisplayMode mode) => $"{mode.Width}x{mode.Height}";

    private void SetUpChoices()
    {
        var host = Host.Current;
        // The + 1 takes in the custom level itself, so that it can be shown as the selected item.
        int[] presets = [.. Enumerable.Range(0, QuobbQualitySettings.kCustomLevel + 1)];
        // This is the order in the list. The handler is given the mode's number and not its place,
        // so the two orders need not agree.
        int[] windowModes = [(int)WindowMode.Windowed, (int)WindowMode.Exclusive, (int)WindowMode.FullScreenWindow];
        // A host maximum of 4 leaves 0, 2 and 4.
        var antialiasing = Array.FindAll(s_sampleCounts, count => count <= host.MaxAntialiasing);
        // From 1920x1080 at 60 and 144 Hz and 800x600, a minimum of 1024 leaves 1920x1080 at 144
        // Hz. The sort puts the higher rate first, and the first of each size is kept.
        var resolutions = OfferedResolutions(host.DisplayModes, m_minWidthResolution);

        Offer(m_qualitySettings, presets, PresetKey, data => data.QualityLevel, OnPresetQualityChange);
        Offer(m_antiAliasing, antialiasing, SamplesText, data => data.AntiAliasing, OnAntiAliasingChanged);
        Offer(m_anisoFiltering, s_sampleCounts, SamplesText, data => data.AnisoFilteringLevel, OnAnisoChanged);
        Offer(m_fullscreenOptions, windowModes, WindowKey, data => (int)data.FullScreen, SetFullscreen);
        Offer(m_shadowLevels, [0, 1, 2], ShadowKey, data => (int)data.Shadows, SetShadows);
        Offer(m_postProcessingOptions, [0, 1, 2], EffectsKey, data => data.PostProcessingMode, SetPostProcessing);
        Offer(m_vsyncOptions, [false, true], SyncKey, data => data.EnableVSync, SetVSync);
        Offer(m_resolutions, resolutions, SizeText, data => data.TargetResolution, OnResolutionChange);
    }

    /// <param name="list">What shows the setting.</param>
    /// <param name="values">What it can be set to. It may stand at something else, such as a window's own size.</param>
    /// <param name="keyOf">A value's text key, or its text.</param>
    /// <param name="read">Finds the setting in a record.</param>
    /// <param name="choose">Changes the setting.</param>
    private void Offer<T>(
        DropDown list,
        T[] values,
        Func<T, string> keyOf,
        Func<SettingsData, T> read,
        Action<T> choose
    )
    {
        // The index is looked up in values when the pick is made. It fits because the items are
        // built from the same array in the same order.
        list.Changed.Add(() => choose(values[list.Index]));
        m_showChoices.Add(data =>
        {
            // The texts are localised again at each showing, which is how a change of language
            // reaches the lists.
            var text = keyOf(read(data)).Localise();
            list.Items.Clear();
            list.Items.AddRange(values.Select(value => keyOf(value).Localise()));
            // IndexOf gives -1 for a setting that is not on offer. A window of 1000x700 then
            // matches no item, but the caption below still shows its size.
            list.SetQuietly(list.Items.IndexOf(text));
            list.Caption.Text = text;
        });
    }

    private void ShowChoices(SettingsData data) => m_showChoices.ForEach(show => show(data));
}
