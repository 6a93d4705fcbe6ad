namespace Quobb.Client;

/// <summary>
/// Tells the player what became of the account that this machine keeps: that it could not be read back, or that the
/// backend does not know it. It needs no archive of its own, and lies over every screen.
/// </summary>
public sealed class AccountNotice : LastingInstance<AccountNotice>
{
    [Wired]
    internal Node m_lostPanel = null!;

    [Wired]
    internal Node m_refusedPanel = null!;

    private Action? m_onRetry;
    private Action? m_onNewAccount;

    public static bool isShown => exists && (instance.m_lostPanel.Active || instance.m_refusedPanel.Active);

    /// <summary>The account could not be recovered from this machine, and a new one is made.</summary>
    public static void ShowLost()
    {
        if (exists)
        {
            instance.m_lostPanel.Active = true;
        }
    }

    /// <summary>The backend refuses the stored account. The player may ask again, or start a new account.</summary>
    public static void ShowRefused(Action onRetry, Action onNewAccount)
    {
        if (!exists)
        {
            onRetry();
            return;
        }

        instance.m_onRetry = onRetry;
        instance.m_onNewAccount = onNewAccount;
        instance.m_refusedPanel.Active = true;
    }

    public void OnOkClicked() => m_lostPanel.Active = false;

    public void OnRetryClicked() => Answer(m_onRetry);

    public void OnNewAccountClicked() => Answer(m_onNewAccount);

    private void Answer(Action? choice)
    {
        if (!m_refusedPanel.Active)
        {
            return;
        }

        m_refusedPanel.Active = false;
        (m_onRetry, m_onNewAccount) = (null, null);
        choice?.Invoke();
    }
}
