namespace Quobb.Client;

/// <summary>Picks the news item to show from those of the configuration.</summary>
public static class NewsNotification
{
    public static bool HasNews() => Current().Any();

    /// <summary>Asks for the popup of the first current item, and marks that item as seen.</summary>
    /// <param name="sessionCount">Above 0, items that are meant for later or have been seen are passed over.</param>
    public static bool Process(int sessionCount)
    {
        var (key, item) = Current()
            .FirstOrDefault(entry =>
                sessionCount <= 0
                || (entry.Value.afterSession <= sessionCount && !HasUserStored(entry.Key) && !HasLocalStore(entry.Key))
            );
        if (item is null)
        {
            return false;
        }

        Store(key);
        App.instance.DispatchEvent(UIEvent.OnNewsPopup, item.title, item.message, "STR_UI_NO", null);
        return true;
    }

    public static bool IsValidPlatform(IEnumerable<string>? platforms) => platforms?.Contains("android") ?? false;

    /// <summary>A date that cannot be read is never valid.</summary>
    public static bool IsDateValid(string start, string end) =>
        ConfigTables.TryReadDate(start, out var from)
        && ConfigTables.TryReadDate(end, out var to)
        && from <= Clock.LocalNow
        && Clock.LocalNow <= to;

    public static bool HasUserStored(string key) => App.instance.gameDB.userData.player.info.ContainsKey(key);

    public static bool HasLocalStore(string key) => App.instance.HasSetSaveKey(key);

    public static void Store(string key) => App.instance.SetSaveKey(key);

    private static IEnumerable<KeyValuePair<string, GeneralData.NewsDetail>> Current() =>
        App.instance.gameDB.gameData.generalData.news.Where(entry =>
            entry.Value.enabled
            && IsValidPlatform(entry.Value.platforms)
            && IsDateValid(entry.Value.startDate, entry.Value.endDate)
        );
}
