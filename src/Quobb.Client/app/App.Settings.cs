/*
 * Keeps each interface switch in a field and mirrors it in the preferences as 1 or 0. A setter
 * writes the preference through Stored and then assigns the field, while ApplyStoredSettings goes
 * the other way and fills the fields from the preferences. The quality level also selects a
 * graphics preset, a name and an archive suffix, so restoring it runs through the same SetQuality
 * as a new choice.
 */
namespace Quobb.Client;

// The player's interface settings and the quality level. Each setter stores its value at once.
public sealed partial class App
{
    public const string levelShared = "maps_shared";

    /// <summary>
    /// Indexed by the quality level, like m_qualityNames, so both hold an entry for each level from
    /// 0 to 3. Level 0 gives "maps_materials_ultralow", and levels 1 to 3 share "maps_materials".
    /// </summary>
    private static readonly string[] m_qualityBundles = ["_ultralow", "", "", ""];
    private static readonly string[] m_qualityNames = ["ultralow", "low", "medium", "high"];

    [Wired]
    internal int m_quality = 1;

    private bool m_dofEnabled = true;
    private bool m_legacyPickupEnabled;
    private bool m_leftHanded;
    private bool m_arrowControl;
    private bool m_showJoystick = true;
    private bool m_showMap = true;
    private bool m_showServerMsg = true;
    private QuobbQualitySettings m_Settings = null!;

    public QuobbQualitySettings QuobbQualitySetting => m_Settings;

    public int quality => m_quality;

    public int currentQuality => m_quality;

    public string qualityName => m_qualityNames[m_quality];

    /// <summary>Always 0: the quality is chosen, never measured.</summary>
    public float autoQualityScore => 0f;

    public string levelMaterialBundle =>
        "maps_materials" + m_qualityBundles[Math.Clamp(m_quality, 0, m_qualityBundles.Length - 1)];

    public string frontendMaterialBundle => levelMaterialBundle;

    public bool DOFEnabled => m_dofEnabled;

    public bool LegacyPickupEnabled => m_legacyPickupEnabled;

    public bool leftHanded => m_leftHanded;

    public bool arrowControl => m_arrowControl;

    public bool showJoystick => m_showJoystick;

    public bool showMap => m_showMap;

    public bool showServerMsg => m_showServerMsg;

    /// <summary>Takes a level from 1 to 3. A device that is short of memory always gets 1.</summary>
    public void SetQuality(int level)
    {
        // A request for 5 becomes 3 and one for 0 becomes 1. The level forced on a low-memory
        // device is stored below as well, so it replaces an earlier choice.
        m_quality = DeviceUtil.IsLowMemoryDevice() ? 1 : Math.Clamp(level, 1, 3);
        World.Current.Graphics.Settings = GraphicsSettings.Presets[m_quality];
        Store("QualityLevel", m_quality);
        DeviceMonitor.instance.SetKey("QualityLevel", m_qualityNames[m_quality]);
    }

    public void SetAudio(bool isOn) => World.Current.Sound.Volume = Stored("AudioEnabled", isOn) ? 1f : 0f;

    public void SetLeftHanded(bool isOn) => m_leftHanded = Stored("LeftHanded", isOn);

    public void SetArrowControl(bool isOn) => m_arrowControl = Stored("ArrowControl", isOn);

    public void SetShowJoystick(bool isOn) => m_showJoystick = Stored("ShowJoystick", isOn);

    public void SetDOFEnabled(bool isOn) => m_dofEnabled = Stored("DOFEnabled", isOn);

    public void SetLegacyPickupEnabled(bool isOn) => m_legacyPickupEnabled = Stored("LegacyPickupEnabled", isOn);

    public void SetShowMap(bool isOn) => m_showMap = Stored("ShowMap", isOn);

    public void SetShowServerMsg(bool isOn) => m_showServerMsg = Stored("ShowServerMsg", isOn);

    /// <summary>
    /// Hands the value back so that a setter can store it and assign it in one expression.
    /// </summary>
    private static bool Stored(string key, bool isOn)
    {
        Store(key, isOn ? 1 : 0);
        return isOn;
    }

    /// <summary>
    /// The flag's present value is the default for a key that was never stored, so a field's
    /// initial value decides what a new player gets. Any stored number but 0 means on.
    /// </summary>
    private static void Restore(string key, ref bool flag) => flag = Preferences.GetInt(key, flag ? 1 : 0) != 0;

    private void ApplyStoredSettings()
    {
        // Without a stored level, m_quality keeps its wired value and no preset is applied here.
        if (Preferences.Has("QualityLevel"))
        {
            SetQuality(Preferences.GetInt("QualityLevel"));
        }

        // The stored 0 or 1 is itself the volume, and a missing key means full volume.
        World.Current.Sound.Volume = Maths.Clamp01(Preferences.GetInt("AudioEnabled", 1));
        Restore("LeftHanded", ref m_leftHanded);
        Restore("ArrowControl", ref m_arrowControl);
        Restore("ShowJoystick", ref m_showJoystick);
        Restore("ShowMap", ref m_showMap);
        Restore("DOFEnabled", ref m_dofEnabled);
        Restore("LegacyPickupEnabled", ref m_legacyPickupEnabled);
        Restore("ShowServerMsg", ref m_showServerMsg);
        // Turns the flag on for the first run only. A cleared flag is a stored 0, which still
        // counts as present, so it stays off.
        SetSaveKeyOnce("ProfanityFilter");
        m_Settings.ApplyStored();
    }
}
