/*
 * Carries one set of settings between the stored preferences and the code that edits or applies
 * them. Load reads each entry through a helper that checks it and falls back to a default, so one
 * bad entry costs only its own setting. StoreGraphics writes under the same keys, which must stay
 * equal in both methods; it does not write the volumes, DOFEnabled or LegacyPickupEnabled. As a
 * struct it is copied on assignment, so editing a copy leaves its source as it was.
 */
namespace Quobb.Client;

public sealed partial class QuobbQualitySettings
{
    /// <summary>One set of graphics and sound settings.</summary>
    public record struct SettingsData
    {
        public ShadowStyle Shadows;
        public ShadowDetail ShadowResolution;
        public int AntiAliasing;
        public AnisoMode AnisoFiltering;
        public int AnisoFilteringLevel;
        public bool EnableVSync;
        public bool ShowFpsPing;

        /// <summary>A preset from 0 to 3, or <see cref="kCustomLevel"/>.</summary>
        public int QualityLevel;
        public bool DOFEnabled;
        public bool LegacyPickupEnabled;
        public float MasterVolume;
        public float MusicVolume;
        public float SFXVolume;
        public int PostProcessingMode;
        public WindowMode FullScreen;
        /// <summary>
        /// Not read from the preferences: Load fills in kDefaultRefreshRate.
        /// </summary>
        public int RefreshRate;
        public DisplayMode TargetResolution;

        /// <summary>
        /// What is missing or makes no sense is taken from the engine and the window as they are, and so is the window
        /// whose size the launch chose.
        /// </summary>
        internal static SettingsData Load()
        {
            var engine = World.Current.Graphics.Settings;
            var host = Host.Current;
            // When this is set, the stored window mode and resolution are both passed over, so
            // that the two still belong together.
            var keepsWindow = ClientSettings.Current.IsWindowSizeGiven;
            return new SettingsData
            {
                Shadows = ReadName("Shadows", engine.Shadows),
                ShadowResolution = ReadName("ShadowResolution", engine.ShadowDetail),
                AntiAliasing = ReadInt("AntiAliasing", 0, 8, engine.Antialiasing),
                AnisoFiltering = ReadName("AnisoFiltering", AnisoModeOf(engine.Filtering)),
                AnisoFilteringLevel = ReadInt("AnisoTier", 0, 16, 0),
                EnableVSync = ReadFlag("EnableVSync", engine.VerticalSync),
                ShowFpsPing = ReadFlag("ShowFpsPing", false),
                QualityLevel = ReadInt("QLEVEL", 0, kCustomLevel, engine.Level),
                DOFEnabled = ReadFlag("DOFEnabled", true),
                LegacyPickupEnabled = ReadFlag("LegacyPickupEnabled", false),
                MasterVolume = ReadVolume("Vol_Global", 1f),
                MusicVolume = ReadVolume("Vol_Music", 0.8f),
                SFXVolume = ReadVolume("Vol_SFX", 1f),
                PostProcessingMode = ReadInt("PPLevel", 0, 2, 1),
                FullScreen = keepsWindow
                    ? host.WindowMode
                    : (WindowMode)ReadInt("Res_Fullscreen", 0, (int)WindowMode.Windowed, (int)host.WindowMode),
                RefreshRate = kDefaultRefreshRate,
                TargetResolution = keepsWindow ? ScreenOf(host) : ReadResolution(host),
            };
        }

        /// <summary>Stores what only takes effect when it is applied.</summary>
        internal readonly void StoreGraphics()
        {
            // These enums are stored by name, so their members may be reordered but a renamed one
            // falls back. FullScreen is stored as a number, so there the order of the members
            // matters.
            Preferences.SetString("Shadows", Shadows.ToString());
            Preferences.SetString("ShadowResolution", ShadowResolution.ToString());
            Preferences.SetInt("AntiAliasing", AntiAliasing);
            Preferences.SetString("AnisoFiltering", AnisoFiltering.ToString());
            Preferences.SetInt("AnisoTier", AnisoFilteringLevel);
            Preferences.SetInt("EnableVSync", EnableVSync ? 1 : 0);
            Preferences.SetInt("ShowFpsPing", ShowFpsPing ? 1 : 0);
            Preferences.SetInt("QLEVEL", QualityLevel);
            Preferences.SetInt("PPLevel", PostProcessingMode);
            Preferences.SetInt("Res_Fullscreen", (int)FullScreen);
            Preferences.SetInt("Res_TargetX", TargetResolution.Width);
            Preferences.SetInt("Res_TargetY", TargetResolution.Height);
            Preferences.Save();
        }

        /// <summary>
        /// TryParse also accepts numerals, so "7" would parse as an AnisoMode that has no such
        /// member; IsDefined turns it down and the fallback is used.
        /// </summary>
        private static T ReadName<T>(string key, T fallback)
            where T : struct, Enum =>
            Enum.TryParse(Preferences.GetString(key), out T value) && Enum.IsDefined(value) ? value : fallback;

        /// <summary>
        /// A value out of range is replaced, not clamped: 16 for AntiAliasing, whose range is 0 to
        /// 8, gives the engine's value and not 8. The fallback itself is not checked.
        /// </summary>
        private static int ReadInt(string key, int min, int max, int fallback) =>
            Preferences.GetInt(key, fallback) is var value && value >= min && value <= max ? value : fallback;

        /// <summary>
        /// Only a stored 1 reads as true; another number, such as 2, reads as false even when the
        /// fallback is true.
        /// </summary>
        private static bool ReadFlag(string key, bool fallback) => Preferences.GetInt(key, fallback ? 1 : 0) == 1;

        /// <summary>
        /// NaN fails both comparisons, so it gives way to the fallback just as 1.2 does.
        /// </summary>
        private static float ReadVolume(string key, float fallback) =>
            Preferences.GetFloat(key, fallback) is >= 0f and <= 1f and var volume ? volume : fallback;

        /// <summary>A size that is tiny, or more than this screen can show, gives way to the window's.</summary>
        private static DisplayMode ReadResolution(Host host)
        {
            var stored = new DisplayMode(
                Preferences.GetInt("Res_TargetX"),
                Preferences.GetInt("Res_TargetY"),
                kDefaultRefreshRate
            );
            // A single mode must cover both sides: 1920 by 1200 does not fit a screen that offers
            // only 1920 by 1080 and 1080 by 1920. A stored 0 by 0 fits any mode, so the lower
            // bounds below are what reject it.
            var fits = host.DisplayModes.Any(mode => mode.Width >= stored.Width && mode.Height >= stored.Height);
            return fits && stored is { Width: >= 320, Height: >= 240 } ? stored : ScreenOf(host);
        }

        private static DisplayMode ScreenOf(Host host) =>
            new((int)host.ScreenSize.X, (int)host.ScreenSize.Y, kDefaultRefreshRate);
    }
}
