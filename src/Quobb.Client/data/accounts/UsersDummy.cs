/*
 * Answers the account calls on a platform that has no sign-in: it keeps nothing, reports no user
 * and no available login, and gives empty or null values.
 */
namespace Quobb.Client;

/// <summary>The provider for a platform without sign-in.</summary>
public sealed class UsersDummy : IUser
{
    public string UID => "";

    public void Init(IDeviceStorage storage) { }

    /// <summary>
    /// Success here means only that nothing is left to wait for: IsAuthenticated still answers
    /// false afterwards.
    /// </summary>
    public void LoginSilent(string currentId, Action<TaskResult>? callback) => callback?.Invoke(TaskResult.Success);

    public void LinkSilent(string currentId) { }

    public void Login(string currentId, Action<TaskResult>? callback) { }

    public void Logout(bool userConfirmed) { }

    public bool LoginAvailable() => false;

    public bool IsAuthenticated() => false;

    public void CancelTasks() { }

    public void SetString(string key, string value) { }

    public void DeleteString(string key) { }

    public string GetString(string key) => "";

    public void Store(Action<TaskResult>? callback) { }

    public string? lostSignIn => null;

    public void ForgetLostSignIn() { }
}
