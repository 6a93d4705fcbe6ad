namespace Quobb.Client;

/// <summary>The reminders that the game knows.</summary>
public enum NotificationKey
{
    /// <summary>The crabs' idle income is full.</summary>
    CoinEarning,
}

/// <summary>Keeps the reminders' texts and the player's switch for them. No reminder is ever scheduled.</summary>
public sealed class LocalNotifications : LastingInstance<LocalNotifications>
{
    public const string kEnabledKey = "LocalNotificationOn";

    [Wired]
    internal Color m_notificationCol = Color.White;

    [Wired]
    internal List<DataPair> m_data = [];

    private Dictionary<string, string> m_dataMap = [];

    public bool GetNotificationData(string id, out string body)
    {
        var isKnown = m_dataMap.TryGetValue(id, out var textKey);
        body = isKnown ? textKey!.Localise() : "";
        return isKnown;
    }

    /// <summary>The moment at which the coin reminder would be due.</summary>
    public DateTime UpdateNotifications(object?[] args) =>
        Clock.LocalNow.AddSeconds(App.instance.gameDB.TimeToMaxCoinEarn());

    protected override void OnBecameInstance()
    {
        m_dataMap = m_data.ToDictionary(pair => pair.key.ToString(), pair => pair.body);
        if (!Preferences.Has(kEnabledKey))
        {
            Preferences.SetInt(kEnabledKey, NativeUtility.IsNotificationEnabled() ? 1 : 0);
            Preferences.Save();
        }
    }

    /// <summary>A reminder and the key of its text.</summary>
    [Content]
    public sealed class DataPair
    {
        public NotificationKey key;
        public string body = "";
    }
}
