namespace Quobb.Client;

/// <summary>A provider of platform sign-in and of the signed-in user's cloud record.</summary>
public interface IUser
{
    /// <summary>The cloud user's id; empty when signed out.</summary>
    string UID { get; }

    void Init(IDeviceStorage storage);

    void LoginSilent(string currentId, Action<TaskResult>? callback);

    void LinkSilent(string currentId);

    void Login(string currentId, Action<TaskResult>? callback);

    void Logout(bool userConfirmed);

    bool LoginAvailable();

    bool IsAuthenticated();

    /// <summary>Drops the pending callback. The task itself goes on.</summary>
    void CancelTasks();

    void SetString(string key, string value);

    void DeleteString(string key);

    string GetString(string key);

    void Store(Action<TaskResult>? callback);
}
