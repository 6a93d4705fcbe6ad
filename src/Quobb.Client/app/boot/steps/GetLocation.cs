/*
 * Asks the server for the player's country and position, stores both in App.instance and looks the
 * country up to choose one of three regions. OnEnter and OnPop send the request. A good answer
 * moves on to InitialiseUser from the callback, while OnUpdate watches the handle for a request
 * that failed.
 */
namespace Quobb.Client;

/// <summary>Asks the backend where the player is, and chooses the region whose servers they use.</summary>
public sealed class GetLocation(BootloaderController bootloader) : BootStep(bootloader)
{
    private const string kDefaultRegion = "america";

    // By the nearest servers, not by geography.
    private const string kEurope = """
        AD AL AM AO AQ AT AX BA BE BF BG BI BJ BV BW BY CD CF CG CH CI CM CV CY CZ DE DJ DK DZ EE EG EH ER ES ET FI
        FO FR GA GB GG GH GI GM GN GQ GR GS GW HM HR HU IE IM IS IT JE KE KM LI LR LS LT LU LV LY MA MC MD ME MG MK
        ML MR MT MU MW MZ NA NE NG NL NO PL PT RE RO RS RU RW SC SD SE SH SI SJ SK SL SM SN SO SS ST SZ TD TF TG TN
        TR TZ UA UG VA YT ZA ZM ZW
        """;

    private const string kAsia = """
        AE AF AS AU AZ BD BH BN BT CC CK CN CX FJ FM GE GU HK ID IL IN IO IQ IR JO JP KG KH KI KP KR KW KZ LA LB LK
        MH MM MN MO MP MV MY NC NF NP NR NU NZ OM PF PG PH PK PN PS PW QA SA SB SG SY TH TJ TK TL TM TO TV TW UZ VN
        VU WF WS YE
        """;

    private const string kAmerica = """
        AG AI AR AW BB BL BM BO BQ BR BS BZ CA CL CO CR CU CW DM DO EC FK GD GF GL GP GT GY HN HT JM KN KY LC MF MQ
        MS MX NI PA PE PM PR PY SR SV SX TC TT UM US UY VC VE VG VI
        """;

    /// <summary>
    /// Maps a country code to its region, DE to europe for instance. The constructor throws on a
    /// duplicate key, so a code may stand only once across the three lists. A code in none of them
    /// gets kDefaultRegion.
    /// </summary>
    private readonly Dictionary<string, string> m_country2Continent = new([
        .. In("europe", kEurope),
        .. In("asia", kAsia),
        .. In("america", kAmerica),
    ]);

    private RequestHandle? m_handle;

    public override void OnEnter(State previous, object?[] args) => Ask();

    public override void OnPop(State previous) => Ask();

    /// <summary>
    /// With the handle gone OnUpdate no longer sees the failed request, so one failure does not
    /// keep offering retries while another state lies on top. Ask sets a new handle on return.
    /// </summary>
    public override void OnPush(State next) => m_handle = null;

    public override void OnExit(State next) => m_handle = null;

    public override void OnUpdate()
    {
        if (m_handle is { isDone: true, hasError: true })
        {
            OfferRetry();
        }
    }

    /// <summary>
    /// The lists run over several lines, so line breaks part the codes as spaces do, and the empty
    /// pieces are dropped.
    /// </summary>
    private static IEnumerable<KeyValuePair<string, string>> In(string region, string countries) =>
        countries
            .Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries)
            .Select(country => KeyValuePair.Create(country, region));

    private void Ask() => m_handle = QuobbServer.instance.GetLocation(OnLocation);

    private void OnLocation(bool ok, string iso, float lon, float lat)
    {
        if (!ok)
        {
            OfferRetry();
            return;
        }

        // Latitude goes first here, the reverse of the callback's order.
        App.instance.location = new Vector2(lat, lon);
        App.instance.country = iso;
        App.instance.region = m_country2Continent.GetValueOrDefault(iso, kDefaultRegion);
        stateMachine.SwitchState(nameof(InitialiseUser));
    }
}
