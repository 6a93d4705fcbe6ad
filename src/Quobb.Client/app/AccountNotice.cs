namespace Quobb.Client;

/// <summary>
/// Tells the player what became of the account that this machine keeps: that it could not be read back, that the
/// backend does not know it, or that the cloud sign-in was lost on the way in. It needs no archive of its own, and lies
/// over every screen.
/// </summary>
public sealed class AccountNotice : LastingInstance<AccountNotice>
{
    public const string kLostKey = "STR_BOOT_ACCOUNT_LOST";
    public const string kLostButInCloudKey = "STR_BOOT_ACCOUNT_LOST_CLOUD";
    public const string kSignedOutKey = "STR_BOOT_SIGNED_OUT";
    public const string kSignedOutForAnotherKey = "STR_BOOT_SIGNED_OUT_OTHER";

    [Wired]
    internal Node m_lostPanel = null!;

    [Wired]
    internal LocaliseLabel m_lostMessage = null!;

    [Wired]
    internal Node m_refusedPanel = null!;

    [Wired]
    internal Node m_signedOutPanel = null!;

    [Wired]
    internal LocaliseLabel m_signedOutMessage = null!;

    /// <summary>What the first button does: ask again, or go on after the player has read of the loss.</summary>
    private Action? m_onRetry;
    private Action? m_onNewAccount;

    public static bool isShown => exists && instance.isAsking;

    private bool isAsking => m_lostPanel.Active || m_refusedPanel.Active || m_signedOutPanel.Active;

    /// <summary>The account could not be recovered from this machine, so a new one is made once the player has read it.</summary>
    /// <param name="isInCloud">Whether the cloud save, whose sign-in was lost on the way, still names an account.</param>
    /// <param name="onOk">Goes on.</param>
    public static void ShowLost(bool isInCloud, Action onOk)
    {
        if (!exists)
        {
            onOk();
            return;
        }

        instance.m_lostMessage.SetKey(isInCloud ? kLostButInCloudKey : kLostKey);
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

    /// <summary>The sign-in to the cloud save was lost on the way in, and can be made again from the options.</summary>
    /// <param name="isForAnother">Whether the cloud save names another account than the one that this machine now plays.</param>
    /// <param name="onOk">Goes on.</param>
    public static void ShowSignedOut(bool isForAnother, Action onOk)
    {
        if (!exists)
        {
            onOk();
            return;
        }

        instance.m_signedOutMessage.SetKey(isForAnother ? kSignedOutForAnotherKey : kSignedOutKey);
        instance.m_onRetry = onOk;
        instance.m_signedOutPanel.Active = true;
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

        m_lostPanel.Active = m_refusedPanel.Active = m_signedOutPanel.Active = false;
        (m_onRetry, m_onNewAccount) = (null, null);
        choice?.Invoke();
    }
}
