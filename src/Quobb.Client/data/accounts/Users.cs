namespace Quobb.Client;

/// <summary>Platform sign-in, which lets a player find their progress again on another install.</summary>
public static class Users
{
    public const string LOCAL_SID_KEY = "local_sid";

    /// <summary>The key under which the cloud record holds the backend user id.</summary>
    public const string SID_KEY = "sid";

    public const string USERS_KEY = "users";

    /// <summary>What peers and the backend call this sign-in.</summary>
    public const string Platform = "android";

    private const string kLinkHashKey = "qr.hash";
    private const string kAccountNotFoundKey = "STR_BOOT_ACCOUNT_REFUSED_TITLE";
    private const string kCloudAccountUnknownKey = "STR_UI_CLOUD_ACCOUNT_UNKNOWN";

    internal static IUser s_user = new UsersPlatform();

    public static string UID => s_user.UID;

    public static void Init(IDeviceStorage storage) => s_user.Init(storage);

    /// <summary>Signs in at the player's request, and offers a choice when the cloud names another account.</summary>
    public static void Login(string currentId, Action<TaskResult>? callback)
    {
        ForgetLinkHash();
        s_user.Login(currentId, result => App.instance.StartRoutine(OnLoginFinished(result, callback)));
    }

    public static void LoginSilent(string currentId, Action<TaskResult>? callback) =>
        s_user.LoginSilent(currentId, callback);

    public static void CancelTasks() => s_user.CancelTasks();

    public static void LinkSilent(string currentId) => s_user.LinkSilent(currentId);

    public static void Logout(bool userConfirmed)
    {
        s_user.Logout(userConfirmed);
        ForgetLinkHash();
    }

    public static bool LoginAvailable() => s_user.LoginAvailable();

    public static bool IsAuthenticated() => s_user.IsAuthenticated();

    public static string GetValue(string key) => s_user.GetString(key);

    public static void SetValue(string key, string value) => s_user.SetString(key, value);

    public static void DeleteValue(string key) => s_user.DeleteString(key);

    public static void Store(Action<TaskResult>? callback) => s_user.Store(callback);

    /// <inheritdoc cref="IUser.lostSignIn"/>
    public static string? lostSignIn => s_user.lostSignIn;

    public static void ForgetLostSignIn() => s_user.ForgetLostSignIn();

    public static IEnumerator<Wait> OnLoginFinished(TaskResult result, Action<TaskResult>? callback)
    {
        yield return Wait.Frame;
        if (result == TaskResult.Success)
        {
            MatchAccounts(callback);
            yield break;
        }

        Logout(false);
        callback?.Invoke(result);
        if (MessageFor(result) is { } message)
        {
            App.instance.DispatchEvent(UIEvent.OnMessagePopup, "STR_UI_CLOUDSAVE", message, "STR_UI_OK", null);
        }
    }

    private static void MatchAccounts(Action<TaskResult>? callback)
    {
        var linkedId = GetValue(SID_KEY);
        var localId = App.instance.gameDB.userID;
        if (linkedId.Length == 0)
        {
            SetValue(SID_KEY, localId);
            Store(null);
        }
        else if (linkedId != localId)
        {
            QuobbServer.instance.LookUpPublicUserData(
                linkedId,
                (ok, isRefused, profile) =>
                {
                    if (!ok)
                    {
                        GiveUpCloudAccount(isRefused, callback);
                        return;
                    }

                    callback?.Invoke(TaskResult.Success);
                    App.instance.DispatchEvent(UIEvent.OnAccountPopup, profile, linkedId);
                }
            );
            return;
        }

        callback?.Invoke(TaskResult.Success);
    }

    /// <summary>
    /// The cloud save names an account whose profile did not come, such as one of other services that these do not
    /// know. There is nothing to choose between, so this computer keeps its own account and is signed out again. A
    /// refusal is told here; any other failure was told as a server error.
    /// </summary>
    private static void GiveUpCloudAccount(bool isRefused, Action<TaskResult>? callback)
    {
        Logout(false);
        callback?.Invoke(TaskResult.Failed);
        if (isRefused)
        {
            Log.Warning("The cloud save names an account that the backend does not know, so this one is kept.");
            App.instance.DispatchEvent(
                UIEvent.OnMessagePopup,
                kAccountNotFoundKey,
                kCloudAccountUnknownKey,
                "STR_UI_OK",
                null
            );
        }
    }

    private static string? MessageFor(TaskResult result) =>
        result switch
        {
            TaskResult.Failed => "STR_UI_NO_CLOUD_SERVICE",
            TaskResult.Failed_Restricted => "STR_UI_ACCOUNT_RESTRICTED",
            TaskResult.Failed_AccountRequired => "STR_UI_ACCOUNT_DISABLED",
            _ => null,
        };

    private static void ForgetLinkHash()
    {
        Preferences.SetString(kLinkHashKey, "");
        Preferences.Save();
    }
}
