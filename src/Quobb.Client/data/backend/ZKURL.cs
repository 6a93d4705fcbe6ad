using System.Globalization;

namespace Quobb.Client;

/// <summary>The base address of one web service, which depends on the player's region and the protocol version.</summary>
[Content]
public sealed class ZKURL
{
    public const string kBackendApplication = "quobbserver";
    public const string kGameServerApplication = "tdc";

    public string m_game = "tdc";
    public string m_region = "europe";
    public string m_application = kBackendApplication;
    public string m_version = "development";
    public bool m_override;
    public string m_overrideURL = "http://127.0.0.1/";

    public bool overridingURL
    {
        get => m_override;
        set => m_override = value;
    }

    public string URL => m_override ? m_overrideURL : "https://" + URL_NOHTTP;

    public string URL_NOHTTP =>
        string.Format(CultureInfo.InvariantCulture, m_baseURL, m_game, App.instance.region, m_application, version);

    private static string m_baseURL => "{0}_{1}." + ClientSettings.Current.Domain + "/{2}_{3}/";

    /// <summary>
    /// Only an application other than the two constants falls back to m_version.
    /// </summary>
    private string version =>
        m_application switch
        {
            kBackendApplication => App.instance.quobbServerVersion,
            kGameServerApplication => App.instance.TDCServerVersion,
            _ => m_version,
        };
}
