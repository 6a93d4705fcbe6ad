/*
 * Fills in the general settings: links, default remote values, one news item and the seasonal
 * switches. Fill does the work, with RemoteDefaults and Welcome making the larger parts.
 */
namespace Quobb.Content;

/// <summary>Links, news and the switches of the remote configuration.</summary>
internal static class GeneralTable
{
    public static void Fill(Catalogue catalogue)
    {
        // Default client settings supply the address and domain, so the links follow a change made
        // there.
        var site = new ClientSettings();
        catalogue.Data.spenderData.lowSpenders = [.. GameDatabase.s_nonSpenders];
        // Replaces the whole object, so anything put in generalData before this call is lost. The
        // seasonal entries come from the names of the enum: a new member gets an entry by itself,
        // switched off unless it is called "Default".
        catalogue.Data.generalData = new()
        {
            social = new()
            {
                discordURL = $"{site.WebsiteAddress}/chat",
                facebookURL = $"{site.WebsiteAddress}/community",
                youtubeURL = $"{site.WebsiteAddress}/videos",
                steamURL = $"{site.WebsiteAddress}/store",
                privacyURL = $"{site.WebsiteAddress}/privacy",
                supportEmail = $"mailto:help@{site.Domain}",
            },
            defaultRemoteConfig = RemoteDefaults(),
            news = { ["news_welcome"] = Welcome(catalogue) },
            seasonal = Enum.GetNames<GeneralData.Seasonal.Type>()
                .ToDictionary(name => name, name => new GeneralData.Seasonal { enabled = name == "Default" }),
        };
    }

    /// <summary>
    /// Numbers and booleans are written as text because the dictionary holds strings, so a value
    /// must keep a form that its reader can parse.
    /// </summary>
    private static Dictionary<string, string> RemoteDefaults() =>
        new()
        {
            ["defaultLevel"] = "onboarding",
            ["numOfQA"] = "6",
            ["minRateMeSessions"] = "8",
            ["showFEPopup"] = "true",
            ["showFEMinSessions"] = "4",
            ["showFEMaxShows"] = "-1",
            ["showFEInterval"] = "14400",
            ["showFEHeartMin"] = "1",
            ["showFEIntervalHT"] = "43200",
            ["showFEIAPBuyShow"] = "true",
            ["showFEIAPBuyInterval"] = "86400",
            ["showGashaOffers"] = "true",
            ["showDoubleGasha"] = "true",
            ["doubleUpFreeRoll"] = "true",
            ["ad_EveryTime"] = "false",
            ["ad_EveryTimeRank"] = "20",
            ["ad_init_Android_All"] = "true",
            ["ad_Android_IntAll"] = "true",
            ["ad_Android_VideoAll"] = "true",
            ["ad_Android_IntInterval"] = "900",
        };

    /// <summary>
    /// Adds the title and message to the catalogue's texts and stores only their keys. Both dates
    /// read the same whether the day or the month comes first.
    /// </summary>
    private static GeneralData.NewsDetail Welcome(Catalogue catalogue) =>
        new()
        {
            platforms = ["android"],
            startDate = "01/01/2020",
            endDate = "01/01/2100",
            title = catalogue.Text("STR_NEWS_WELCOME", "The tide is in!", "¡Sube la marea!"),
            message = catalogue.Text(
                "STR_NEWS_WELCOME_TEXT",
                "A new season starts every four weeks. Finish quests to earn stars, and try the live events for new ways to rule the beach.",
                "Cada cuatro semanas empieza una temporada. Completa misiones para ganar estrellas y prueba los eventos para dominar la playa de otras formas."
            ),
            enabled = true,
        };
}
