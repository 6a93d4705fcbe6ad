/*
 * Collects a user id and an environment, and hands each request to its host through events.
 * FindUser raises OnFindUser; the host asks the backend and answers through OnUserFound, which
 * remembers the account. Done and CopyUserToDev send that remembered account, not what the input
 * says now. RaiseBusy shows the loading node for these three requests, and OnUserFound or the host
 * hides it again.
 */
namespace Quobb.Client;

/// <summary>A developer's panel for looking an account up and loading it. It only collects input; its host acts.</summary>
public sealed class LoadUserMenu : Component
{
    private const float kErrorSeconds = 3f;

    [Wired]
    internal Label m_id = null!;

    /// <summary>On for the development environment, off for production.</summary>
    [Wired]
    internal Toggle m_env = null!;

    [Wired]
    internal Button m_doneButton = null!;

    [Wired]
    internal Label m_cacheUserID = null!;

    [Wired]
    internal Node m_loading = null!;

    [Wired]
    internal Label m_errorMessage = null!;

    /// <summary>
    /// Changed only by a successful search, so after a failed one Done still loads the account
    /// found before.
    /// </summary>
    private string m_cacheFoundUser = "";
    private bool m_cacheIsDev = true;

    public event Action<string, bool>? OnFindUser;

    public event Action<string, bool>? OnCopyUserToDev;

    public event Action<string, bool>? OnDone;

    public event Action? OnExit;

    /// <summary>
    /// LoadUserHost also runs this for its open button. Stopping the routine during the wait leaves
    /// the node active, so the host's Open hides the button itself.
    /// </summary>
    public static IEnumerator<Wait> Show(Node shown, float duration)
    {
        shown.Active = true;
        yield return Wait.Seconds(duration);
        shown.Active = false;
    }

    public void FindUser() => RaiseBusy(OnFindUser, m_id.Text, m_env.IsOn);

    public void Done() => RaiseBusy(OnDone, m_cacheFoundUser, m_cacheIsDev);

    public void CopyUserToDev() => RaiseBusy(OnCopyUserToDev, m_cacheFoundUser, m_cacheIsDev);

    public void WipeProduction() => WipePreferences();

    public void WipeDevelopment() => WipePreferences();

    public void Exit() => OnExit?.Invoke();

    public void QuitApp() => World.Current.RequestQuit();

    public void OnUserFound(bool success, string userID, bool isDev)
    {
        m_loading.Active = false;
        var environment = isDev ? "dev" : "production";
        if (success)
        {
            m_doneButton.IsInteractive = true;
            m_cacheFoundUser = userID;
            m_cacheIsDev = isDev;
            m_cacheUserID.Text = $"UserID: {userID}/{environment}";
        }
        else
        {
            m_errorMessage.Text = $"Couldn't find User: '{userID}/{environment}'";
            StartRoutine(Show(m_errorMessage.Node, kErrorSeconds));
        }
    }

    protected override void OnStarted()
    {
        m_doneButton.IsInteractive = false;
        m_cacheUserID.Text = "UserID:";
    }

    private static void WipePreferences()
    {
        Preferences.DeleteAll();
        Preferences.Save();
    }

    private void RaiseBusy(Action<string, bool>? request, string userID, bool isDev)
    {
        // Set before the event is raised, because a handler may clear it at once, as the host's
        // copy handler does.
        m_loading.Active = true;
        request?.Invoke(userID, isDev);
    }
}
