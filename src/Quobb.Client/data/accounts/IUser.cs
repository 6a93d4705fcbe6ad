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

    /// <summary>
    /// After a silent sign-in had to sign out because the cloud did not name the account kept here: the account that
    /// the cloud named, empty when it named none or could not be read. Null when no sign-in was lost, or once the
    /// player has been told.
    /// </summary>
    string? lostSignIn { get; }

    void ForgetLostSignIn();
}
