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

    /// <summary>What the first button does: ask again, or go on after the player has read of the loss.</summary>
    private Action? m_onRetry;
    private Action? m_onNewAccount;

    public static bool isShown => exists && (instance.m_lostPanel.Active || instance.m_refusedPanel.Active);

    private bool isAsking => m_lostPanel.Active || m_refusedPanel.Active;

    /// <summary>The account could not be recovered from this machine, so a new one is made once the player has read it.</summary>
    public static void ShowLost(Action onOk)
    {
        if (!exists)
        {
            onOk();
            return;
        }

        instance.m_onRetry = onOk;
        instance.m_lostPanel.Active = true;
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

    public void OnOkClicked() => Answer(m_onRetry);

    public void OnRetryClicked() => Answer(m_onRetry);

    public void OnNewAccountClicked() => Answer(m_onNewAccount);

    private void Answer(Action? choice)
    {
        if (!isAsking)
        {
            return;
        }

        m_lostPanel.Active = m_refusedPanel.Active = false;
        (m_onRetry, m_onNewAccount) = (null, null);
        choice?.Invoke();
    }
}
