/*
 * Turns a pick between two accounts into a call of the owner's callback or, without one, into a
 * cloud record or a restart. Setup comes first, since it fills the columns and keeps the callback.
 * After UseConfirmation, a pick only parks its follow-up in m_ConfirmationCB and leaves the picked
 * column on screen until the player confirms or cancels; otherwise the follow-up runs at once.
 */
namespace Quobb.Client;

/// <summary>
/// Lets the player choose which of two accounts this device keeps. Without a callback it acts on the choice itself.
/// </summary>
public sealed class AccountPopup : UIPopup
{
    [Wired]
    internal LocaliseLabel m_warningText = null!;

    /// <summary>The current account.</summary>
    [Wired]
    internal AccountColumn m_localPlater = null!;

    /// <summary>The other account.</summary>
    [Wired]
    internal AccountColumn m_cloudPlater = null!;

    [Wired]
    internal Node? m_BackButton;

    private Action<string, string>? m_OnCompleteCB;
    /// <summary>
    /// The parked follow-up doubles as state: while it is set, a pick awaits confirmation and
    /// further picks are ignored.
    /// </summary>
    private Action? m_ConfirmationCB;
    private string m_newUserID = "";
    private string m_newPlatform = "";
    private bool m_UseConfirmation;
    private bool m_EnforceCurrent;
    private bool m_ConfirmSelected;
    private bool m_allowHardWareBack = true;

    private bool isConfirmationPending => m_ConfirmationCB is not null;

    /// <param name="newUserData">The other account's public profile.</param>
    /// <param name="newUserID">Its id.</param>
    /// <param name="currentTtile">The key of the current account's title.</param>
    /// <param name="newTitle">The key of the other account's title, which is also its platform.</param>
    /// <param name="onComplete">Gets the chosen account's id and platform.</param>
    public void Setup(
        UserData newUserData,
        string newUserID,
        string? currentTtile,
        string? newTitle,
        Action<string, string>? onComplete
    )
    {
        (m_OnCompleteCB, m_newUserID, m_newPlatform) = (onComplete, newUserID, newTitle ?? "");
        m_localPlater.Fill(App.instance.gameDB.userData, currentTtile);
        m_cloudPlater.Fill(newUserData, newTitle);
    }

    public void UseConfirmation() => m_UseConfirmation = true;

    /// <summary>
    /// Hides the other account at once, and ShowColumns keeps it hidden after a cancelled pick too.
    /// </summary>
    public void EnforceCurrent()
    {
        m_EnforceCurrent = true;
        ShowColumns(chosen: null);
    }

    public void DisableBack()
    {
        m_allowHardWareBack = false;
        m_BackButton?.Active = false;
    }

    public override bool AllowBack() => m_allowHardWareBack;

    public void LinkCurrentAccount() => Choose(m_localPlater, KeepCurrentAccount);

    public void LinkCloudAccount() => Choose(m_cloudPlater, KeepOtherAccount);

    public void ConfirmAccountSelection()
    {
        // Only the first press counts, so the follow-up cannot run twice while the popup closes.
        if (!m_ConfirmSelected)
        {
            m_ConfirmSelected = true;
            Close();
            m_ConfirmationCB?.Invoke();
        }
    }

    public void CancelAccountSelection()
    {
        m_ConfirmationCB = null;
        ShowColumns(chosen: null);
    }

    /// <summary>
    /// Back first undoes a pending pick, even where leaving is disabled; only without one does it
    /// close the popup.
    /// </summary>
    public void BackButtonPressed()
    {
        if (isConfirmationPending)
        {
            CancelAccountSelection();
        }
        else if (m_allowHardWareBack)
        {
            Close();
        }
    }

    private void Choose(AccountColumn column, Action finish)
    {
        if (!m_UseConfirmation)
        {
            finish();
        }
        else if (!isConfirmationPending)
        {
            m_ConfirmationCB = finish;
            ShowColumns(column);
        }
    }

    /// <summary>
    /// Picking the current account hides the other column and the reverse, because each column
    /// shows unless its rival was chosen. With null, both are offered again, apart from an enforced
    /// absence of the other.
    /// </summary>
    private void ShowColumns(AccountColumn? chosen)
    {
        var isPending = chosen is not null;
        m_localPlater.Show(chosen != m_cloudPlater, isPending);
        m_cloudPlater.Show(chosen != m_localPlater && !m_EnforceCurrent, isPending);
        m_warningText.Node.Active = isPending;
    }

    private void KeepCurrentAccount()
    {
        if (m_OnCompleteCB is { } report)
        {
            report(AccountLink.ownUserID, Users.Platform);
        }
        else
        {
            // Closes only after the attempt to store the id in the cloud record has ended.
            AccountLink.Record(AccountLink.ownUserID, Close);
        }
    }

    private void KeepOtherAccount()
    {
        if (m_OnCompleteCB is { } report)
        {
            report(m_newUserID, m_newPlatform);
        }
        else
        {
            // Without a callback, the id comes from the cloud record and not from the one given to
            // Setup.
            AccountLink.RestartAs(Users.GetValue(Users.SID_KEY));
        }
    }
}
