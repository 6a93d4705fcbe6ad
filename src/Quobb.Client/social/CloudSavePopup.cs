/*
 * Signs the player in or out of cloud saving under a loading panel and shows the matching button.
 * OnLoginPressed chooses the direction. Signing in waits a second before the login and another
 * after its answer, then EndLogin refreshes the buttons; signing out refreshes at once. Either way
 * the panel is lowered two seconds after the refresh.
 */
namespace Quobb.Client;

/// <summary>A popup whose template may have a button that signs in to cloud saving, and out again.</summary>
public abstract class CloudSavePopup : SocialLinksPopup
{
    private const float kStepSeconds = 1f;
    private const float kSettleSeconds = 2f;

    /// <summary>The button's form while nobody is signed in.</summary>
    [Wired]
    internal Node? m_linkAccount;

    [Wired]
    internal Node? m_unlinkAccount;

    public void OnLoginPressed()
    {
        if (Users.IsAuthenticated())
        {
            StartLogout();
            return;
        }

        this.RaiseLoadingPanel();
        After(kStepSeconds, StartLogin);
    }

    /// <summary>
    /// The login's result is ignored here; RefreshLoginUI asks Users for the state instead, so a
    /// failed login shows the link button again.
    /// </summary>
    public void StartLogin() => Users.Login(App.instance.gameDB.userID, _ => After(kStepSeconds, EndLogin));

    public void EndLogin() => RefreshLoginUI(stopAnimation: true);

    public void StartLogout()
    {
        this.RaiseLoadingPanel();
        Users.Logout(true);
        RefreshLoginUI(stopAnimation: true);
    }

    public void EndAnimations() => this.LowerLoadingPanel();

    /// <summary>
    /// Where login is not available, both buttons keep their state, but the panel is still lowered
    /// if asked.
    /// </summary>
    public virtual void RefreshLoginUI(bool stopAnimation)
    {
        if (Users.LoginAvailable())
        {
            m_linkAccount?.Active = !Users.IsAuthenticated();
            m_unlinkAccount?.Active = Users.IsAuthenticated();
        }

        if (stopAnimation)
        {
            After(kSettleSeconds, EndAnimations);
        }
    }

    /// <summary>Whether somebody is signed in. If not, it tells the player that linking needs that.</summary>
    protected static bool RequireSignIn()
    {
        if (!Users.IsAuthenticated())
        {
            TellAboutCloudSave("STR_UI_PLEASE_ENABLE_CLOUD_SAVE");
        }

        return Users.IsAuthenticated();
    }

    protected static void TellAboutCloudSave(string textKey) =>
        App.instance.DispatchEvent(UIEvent.OnMessagePopup, "STR_UI_CLOUDSAVE", textKey, "STR_UI_OK", null);

    private static IEnumerator<Wait> Delayed(float seconds, Action step)
    {
        yield return Wait.Seconds(seconds);
        step();
    }

    private void After(float seconds, Action step)
    {
        // The login may answer after the popup has closed, and then the remaining steps are
        // dropped.
        if (this.IsAlive())
        {
            StartRoutine(Delayed(seconds, step));
        }
    }
}
