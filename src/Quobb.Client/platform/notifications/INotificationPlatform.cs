namespace Quobb.Client;

/// <summary>A system's reminders that show while the game is closed.</summary>
public interface INotificationPlatform
{
    bool EnableNotificationSound { get; set; }

    void SetSmallIconBGColor(Color color);

    void PushNotification(string id, string body, DateTime date);

    bool ClearNotification(string id);

    void ClearAllNotifications();

    void ClearRecievedNotifications();

    int GetLatestReceivedNotificationTime();

    string DebugDump();
}
