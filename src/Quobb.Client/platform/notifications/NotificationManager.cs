/*
 * Forwards each call to the platform object if one is set, and otherwise returns false, an empty
 * string or nothing. A push also needs the switch to be on and a handler that knows the id, so
 * both have to be set beforehand.
 */
namespace Quobb.Client;

/// <summary>The facade over a system's reminders. No platform is installed here, so it does nothing.</summary>
public static class NotificationManager
{
    private static DataHandler? s_notificationDataHandler;

    /// <summary>Gives the text of a reminder, if it is known.</summary>
    public delegate bool DataHandler(string id, out string body);

    public static bool IsEnabled { get; private set; }

    internal static INotificationPlatform? s_notificationPlatform { get; set; }

    /// <summary>
    /// Stops later pushes only; it clears nothing that was already handed over.
    /// </summary>
    public static void SetEnabled(bool enabled) => IsEnabled = enabled;

    public static void SetDataHandler(DataHandler? handler) => s_notificationDataHandler = handler;

    public static void SetSmallIconBGColor(Color color) => s_notificationPlatform?.SetSmallIconBGColor(color);

    public static void PushNotification(string id, DateTime date)
    {
        // The order matters: the handler runs only while reminders are enabled, and body has a
        // value only once it has run.
        if (IsEnabled && s_notificationDataHandler is { } handler && handler(id, out var body))
        {
            s_notificationPlatform?.PushNotification(id, body, date);
        }
    }

    public static bool ClearNotification(string id) => s_notificationPlatform?.ClearNotification(id) ?? false;

    public static void ClearRecievedNotifications() => s_notificationPlatform?.ClearRecievedNotifications();

    public static void ClearAllNotifications() => s_notificationPlatform?.ClearAllNotifications();

    /// <summary>
    /// Without a platform the choice is not remembered for one that is set later.
    /// </summary>
    public static void OnToggleSound(bool enabled) => s_notificationPlatform?.EnableNotificationSound = enabled;

    public static string DebugDump() => s_notificationPlatform?.DebugDump() ?? "";
}
