namespace Quobb.Client;

/// <summary>Offers the user panel on the boot screen of a developer's run. The boot waits while the panel is open.</summary>
public sealed class LoadUserHost : Component
{
    private const float kOfferSeconds = 2f;

    [Wired]
    internal BootloaderController m_bootloader = null!;

    [Wired]
    internal LoadUserMenu m_template = null!;

    [Wired]
    internal Node m_container = null!;

    [Wired]
    internal Node m_openButton = null!;

    private LoadUserMenu? m_menu;
    private bool m_hasOffered;

    public void Open()
    {
        StopAllRoutines();
        m_openButton.Active = false;
        var menu = m_menu = m_template.Spawn(m_container);
        menu.OnFindUser += Find;
        menu.OnDone += Load;
        menu.OnExit += Close;

        // There is one environment, so there is nowhere to copy to.
        menu.OnCopyUserToDev += (_, _) => StopWaiting([]);
        m_bootloader.AddEventListener(ServerEvent.OnNetworkError, StopWaiting);
    }

    protected override void OnFrame()
    {
        // Only by these steps is the backend's address known.
        var isAtTheEnd = m_bootloader.stateMachine?.currentState is InitialiseUser or BootloaderDone;
        if (ClientSettings.Current.IsDeveloper && isAtTheEnd && !m_hasOffered)
        {
            m_hasOffered = true;
            StartRoutine(Offer());
        }
    }

    /// <summary>A boot is over in a moment, so it waits long enough for the button to be pressed.</summary>
    private IEnumerator<Wait> Offer()
    {
        m_bootloader.paused = true;
        yield return Wait.For(LoadUserMenu.Show(m_openButton, kOfferSeconds));
        m_bootloader.paused = false;
    }

    private void Find(string userID, bool isDev) =>
        QuobbServer.instance.GetPublicUserData(
            userID.Trim(),
            (ok, _) => m_menu.OrNull()?.OnUserFound(ok, userID.Trim(), isDev)
        );

    private void Load(string userID, bool isDev)
    {
        Users.Logout(false);
        App.instance.gameDB.SetUserID(userID);
        GameDatabase.Save(App.instance.gameDBFileName, App.instance.gameDB);
        QuobbServer.instance.SetUserID(userID);
        Close();
        m_bootloader.RunStateMachine();
    }

    private void StopWaiting(object?[] args) => m_menu.OrNull()?.m_loading.Active = false;

    private void Close()
    {
        m_bootloader.RemoveEventListener(ServerEvent.OnNetworkError, StopWaiting);
        m_menu?.Node.Destroy();
        m_bootloader.paused = false;
    }
}
