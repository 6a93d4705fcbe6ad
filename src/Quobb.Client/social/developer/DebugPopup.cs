/*
 * OnCreated fills the labels, override fields and lists once from the user database, the backend
 * and the platform. After that the public methods write the developer's choices straight into the
 * server URLs and the shared App instance, not into the popup. Only the transport label is
 * refreshed later; the profile's numbers stay as they were on creation.
 */
namespace Quobb.Client;

/// <summary>Shows facts about the player and the machine, and points the client at other servers and regions.</summary>
public sealed class DebugPopup : DeveloperPopup
{
    /// <summary>Latitude and longitude.</summary>
    internal static readonly Dictionary<string, Vector2> m_regions = new()
    {
        ["EU-Central"] = new(50.1213f, 8.5665245f),
        ["US-Central"] = new(32.820873f, -96.87162f),
        ["US-East"] = new(40.697662f, -74.11976f),
        ["AP-NorthEast"] = new(35.66836f, 139.67082f),
        ["AP-South"] = new(1.3141707f, 103.77421f),
    };

    [Wired]
    internal Label m_userID = null!;

    [Wired]
    internal Label m_coinValue = null!;

    [Wired]
    internal Label m_clawValue = null!;

    [Wired]
    internal Label m_extraLifeValue = null!;

    [Wired]
    internal Label m_skillValue = null!;

    [Wired]
    internal Label m_rankValue = null!;

    [Wired]
    internal Label m_seasonValue = null!;

    [Wired]
    internal Label m_language = null!;

    [Wired]
    internal Label m_enableZKCP = null!;

    [Wired]
    internal Label m_deviceVersion = null!;

    [Wired]
    internal TextField m_quobbOverride = null!;

    [Wired]
    internal TextField m_tdcOverride = null!;

    [Wired]
    internal DropDown m_rarityList = null!;

    [Wired]
    internal DropDown m_regionList = null!;

    public string currentRarity => m_rarityList.Value;

    /// <summary>
    /// The field holds the address without its scheme, which is put back here; Bare takes it off
    /// when the popup fills the field.
    /// </summary>
    public void SetQuobbServerOverrideURL() =>
        QuobbServer.instance.m_URL.m_overrideURL = "http://" + m_quobbOverride.Text;

    /// <summary>
    /// Stored exactly as typed, with no scheme put in front.
    /// </summary>
    public void SetTDCServerOverrideURL() => QuobbServer.instance.m_gameServerURL.m_overrideURL = m_tdcOverride.Text;

    public void ToggleZKCP()
    {
        App.instance.enableZKCP = !App.instance.enableZKCP;
        ShowTransport();
    }

    public void OnChangeRegion(string region)
    {
        // "Default" is not a key of the table, so the lookup fails and turns the override off,
        // while the coordinates set before are left as they are.
        App.instance.doOverrideLocation = m_regions.TryGetValue(region, out var place);
        if (App.instance.doOverrideLocation)
        {
            App.instance.overrideLocation = place;
        }
    }

    protected override void OnCreated()
    {
        var backend = QuobbServer.instance;
        m_userID.Text = App.instance.gameDB.userID;
        m_language.Text = $"SysLang: {Localise.systemLanguage}, LocLang: {Localise.instance?.currentLanguage}";
        m_deviceVersion.Text = NativeUtility.GetDeviceAPILevel();
        m_quobbOverride.Text = Bare(backend.m_URL);
        m_tdcOverride.Text = Bare(backend.m_gameServerURL);
        Fill(m_rarityList, ["common", "rare", "superRare", "megaRare", "special"]);
        // "Default" comes first because Fill selects index 0.
        Fill(m_regionList, ["Default", .. m_regions.Keys]);
        // Added after the list is filled, so that filling it cannot reach OnChangeRegion.
        m_regionList.Changed.Add(() => OnChangeRegion(m_regionList.Value));
        ShowProfile(App.instance.gameDB.userData);
        ShowTransport();
    }

    /// <summary>
    /// Takes off the scheme and the slashes, so that a trailing one does not show: "host:80/"
    /// becomes "host:80".
    /// </summary>
    private static string Bare(ZKURL address) => address.m_overrideURL.Replace("http://", "").Replace("/", "");

    private static void Fill(DropDown list, string[] items)
    {
        list.Items.AddRange(items);
        list.SetQuietly(0);
    }

    private void ShowProfile(UserData profile)
    {
        m_coinValue.Text = $"{profile.bank.coins}";
        m_clawValue.Text = $"{profile.bank.claws}";
        m_extraLifeValue.Text = $"{profile.bank.extraLives}";
        m_skillValue.Text = $"{profile.bank.skills}";
        m_rankValue.Text = $"{profile.rank.level}";
        m_seasonValue.Text = $"{profile.currentSeason.points}";
    }

    /// <summary>
    /// Reads the flag from the app instead of keeping a copy, so creation and toggling show the
    /// same state.
    /// </summary>
    private void ShowTransport() => m_enableZKCP.Text = "ZKCP: " + (App.instance.enableZKCP ? "Enabled" : "Disabled");
}
