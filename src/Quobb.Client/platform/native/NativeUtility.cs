namespace Quobb.Client;

/// <summary>The game's one entry to the native plug-in.</summary>
public sealed partial class NativeUtility : LastingInstance<NativeUtility>
{
    public const int SHORT_TOAST = 2500;
    public const int LONG_TOAST = 3500;

    private const string kCameraPermission = "android.permission.CAMERA";
    private const string kMicrophonePermission = "android.permission.RECORD_AUDIO";

    public enum Consent
    {
        Unknown,
        NotDetermined,
        Restricted,
        Denied,
        Authorized,
    }

    public enum GamePermission
    {
        Privacy,
        WebCam,
        Microphone,
    }

    private static IExpansionDownloader s_downloader => PerRun<AndroidDownloader>.Value;

    /// <summary>Makes the bridge object, unless it exists, and starts the plug-in's start-up checks.</summary>
    public static void Init()
    {
        _ = instance;
        s_downloader.Init();
    }

    public static void SetCallback(DownloaderCallback? callback) => s_downloader.SetCallback(callback);

    public static void StartDownload() => s_downloader.StartDownload();

    public static void PauseDownload() => s_downloader.PauseDownload();

    public static void ResumeDownload() => s_downloader.ResumeDownload();

    public static void AbortDownload() => s_downloader.AbortDownload();

    /// <summary>The answer comes later, to the callback given to <see cref="SetCallback"/>.</summary>
    public static void Request(string[] permissions) => NativeClass.CorvaPermissions.RequestPermissions(permissions);

    /// <returns>0 when it is granted.</returns>
    public static int HasPermission(string permission) => NativeClass.CorvaPermissions.CheckPermission(permission);

    /// <summary>Sends the player to the system's permission settings.</summary>
    public static void RequestSystem() => NativeClass.CorvaPermissions.RequestSystemPermissions();

    public static bool HasUserAuthorization(GamePermission permission) => HasPermission(NameOf(permission)) == 0;

    /// <summary>Asks, without waiting for the answer; the callback is never called.</summary>
    public static IEnumerator<Wait> RequestPermission(GamePermission permission, Action<int>? callback)
    {
        if (permission is GamePermission.WebCam or GamePermission.Microphone)
        {
            Request([NameOf(permission)]);
            yield break;
        }

        yield return Wait.EndOfFrame;
    }

    /// <summary>A parameter of the link that started the game; empty when absent.</summary>
    public static string GetLaunchParam(string key) => NativeClass.CorvaStorage.getLaunchParam(key);

    public static void ClearLaunchParams() => NativeClass.CorvaStorage.resetLaunchParams();

    public static bool IsPowerSavingModeOn() => NativeClass.CorvaUtil.isPowerSaverOn();

    public static void ShareText(string title, string message, string share) =>
        NativeClass.CorvaUtil.shareTex(title, message, share);

    public static string GetDeviceAPILevel() => NativeClass.CorvaUtil.getDeviceAPILevel();

    public static string GetDeviceVersion() => NativeClass.CorvaUtil.getDeviceVersionNumber();

    public static string GetNativeUID() => NativeClass.CorvaUtil.generateMD5();

    public static void ChangeLanguage(string name) => NativeClass.CorvaUtil.changeLanguage(name);

    public static string GetResourceString(string id) => NativeClass.CorvaUtil.getResourceString(id);

    /// <summary>The clipboard takes only text, so a file is shared by its path.</summary>
    public static void Share(string subject, string message, string? filePath) =>
        ShareText(subject, $"{message} {filePath}".Trim(), "");

    /// <summary>There is no gallery to pick from, so the answer is always that nothing was picked.</summary>
    public static void OpenFilePanelAsync(
        string title,
        string directory,
        ExtensionFilter[] filters,
        bool multiselect,
        Action<string[]?> callback
    ) => ExecuteInNextUpdate(() => callback(null));

    public static string GetDeviceModel() => Host.Current.DeviceModel;

    public static void ShowToast(string message, int duration) => Toast.Normal(message, duration);

    public static void ShowToastInfo(string message, int duration, bool icon) => Toast.Info(message, duration, icon);

    public static void ShowToastSuccess(string message, int duration, bool icon) =>
        Toast.Success(message, duration, icon);

    public static void ShowToastError(string message, int duration, bool icon) => Toast.Error(message, duration, icon);

    public static void RequestConsent(Action<Consent>? callback) => callback?.Invoke(Consent.NotDetermined);

    public static bool IsNotificationEnabled() => true;

    public static bool CanRequestNativeReview() => false;

    public static void RequestNativeReview() { }

    public static void DisableNativeCrashReporting() { }

    /// <summary>Runs the action at the end of the frame.</summary>
    public static IEnumerator<Wait> Call(Action action)
    {
        yield return Wait.EndOfFrame;
        action();
    }

    private static string NameOf(GamePermission permission) =>
        permission == GamePermission.WebCam ? kCameraPermission : kMicrophonePermission;

    /// <summary>A kind of file that a file dialog offers.</summary>
    public sealed record ExtensionFilter(string Name, string[] Extensions);
}
