/*
 * Carries a scanned code through to a linked account. OnReadQR posts this device's id to the drop,
 * OnGreeted checks the reply, and the chooser's answer goes to OnUserDataSelection, which links on
 * the server and posts the outcome. After a successful link, FinalizePoll waits for the other
 * device's result code before the chosen account is adopted. The drop and the other account's id
 * and hash pass between these callbacks in fields, so the steps depend on this order.
 */
namespace Quobb.Client;

// The scanning side of a link: greet the drop, let the player choose, link, and wait for the other side's result.
public partial class AccountLinkPopup
{
    private const int kMostFinalPolls = 10;

    private AccountPopup? m_AccountPopup;
    /// <summary>
    /// Lets OnChooserClosed tell a closing after a choice from a cancellation.
    /// </summary>
    private bool m_AccountSelectionConfirmed;
    private Drop m_drop = new("", 0);
    private string m_otherHash = "";
    private string m_otherUserId = "";

    public void OnReadQR(string code)
    {
        if (!IsValidQR(code))
        {
            this.Tell("STR_SCAN_QR", "STR_SCAN_QR_ERROR");
            return;
        }

        this.RaiseLoadingPanel();
        // The showing device keeps the part before the first colon as this account's id.
        m_drop.Post($"{AccountLink.ownUserID}:{Users.Platform}", OnGreeted);
    }

    /// <summary>Keeps the drop that a valid code names.</summary>
    public bool IsValidQR(string code)
    {
        var drop = Drop.Parse(code);
        // A code that cannot be parsed leaves the earlier drop in place.
        m_drop = drop ?? m_drop;
        return drop is not null;
    }

    public void OnUserDataSelection(string userSelected, string selectedPlatform)
    {
        m_AccountSelectionConfirmed = true;
        this.RaiseLoadingPanel();
        QuobbServer.instance.LinkPlatform(Users.UID, Users.Platform, m_otherUserId, m_otherHash, OnLinkReply);

        void OnLinkReply(bool ok, int code)
        {
            if (!ok)
            {
                this.LowerLoadingPanel();
                return;
            }

            // The showing side tells the outcomes apart by their parts: "42:x:abc" has three and
            // names the kept account, while a bare "1" is a failure code.
            var answer =
                code == AccountLink.kLinked
                    ? $"{userSelected}:{Users.Platform}:{AccountLink.hash}"
                    : AccountLink.TextOf(code);
            m_drop.Post(answer, (posted, result) => OnAnswerPosted(posted, result, code, userSelected));
        }
    }

    private static void Adopt(string userSelected)
    {
        if (userSelected == AccountLink.ownUserID)
        {
            AccountLink.Restart();
            return;
        }

        // The stored hash belongs to the account being left, so it goes before the restart.
        AccountLink.hash = "";
        AccountLink.RestartAs(userSelected);
    }

    /// <summary>
    /// Goes on only if the drop stands at version 2, is not used up and holds exactly three parts;
    /// other replies are reported as a consumed code. The player's own id ends the link on both
    /// devices.
    /// </summary>
    private void OnGreeted(bool ok, DropResult result)
    {
        if (!ok)
        {
            this.LowerLoadingPanel();
        }
        else if (
            result is not { version: (int)ShowQRPopup.DropState.SECONDARY_CONFIRMED, status: not Drop.kConsumed }
            || result.data?.Split(':') is not [var userID, var platform, var hash]
        )
        {
            this.LowerLoadingPanel();
            this.Tell("STR_SCAN_QR", "STR_SCAN_QR_CONSUMED");
        }
        else if (userID == AccountLink.ownUserID)
        {
            this.LowerLoadingPanel();
            GiveUp("STR_QR_SAME_ID", AccountLink.kDuplicate);
        }
        else
        {
            (m_otherUserId, m_otherHash) = (userID, hash);
            QuobbServer.instance.GetPublicUserData(userID, (_, profile) => OfferChoice(profile, platform));
        }
    }

    private void OfferChoice(UserData otherProfile, string otherPlatform)
    {
        this.LowerLoadingPanel();
        // A chooser that is already open stays, so a second greeting cannot stack another on top.
        if (m_AccountPopup is not null || AddPopup<AccountPopup>(m_AccountChoiceTemplate) is not { } chooser)
        {
            return;
        }

        m_AccountPopup = chooser;
        chooser.OnPopupClosed += OnChooserClosed;
        chooser.Setup(otherProfile, m_otherUserId, Users.Platform, otherPlatform, OnUserDataSelection);
        chooser.UseConfirmation();

        // An account that other devices already share must not be left behind.
        if (Preferences.GetInt(kCountKey) > 1)
        {
            chooser.EnforceCurrent();
        }
    }

    private void OnChooserClosed(UIPopup chooser)
    {
        m_AccountPopup = null;
        // Without Closing, the chooser went away with its screen, and no cancellation is posted.
        if (!m_AccountSelectionConfirmed && chooser.Closing)
        {
            GiveUp("STR_QR_PROCESS_CANCELLED", AccountLink.kCancelled);
        }
    }

    /// <summary>
    /// Tells both sides: the player gets the message, and the posted word makes the showing device
    /// stop polling.
    /// </summary>
    private void GiveUp(string messageKey, string answer)
    {
        this.Tell("STR_SCAN_QR", messageKey, Close);
        m_drop.Post(answer);
    }

    private void OnAnswerPosted(bool ok, DropResult result, int code, string userSelected)
    {
        this.LowerLoadingPanel();
        if (!ok)
        {
            return;
        }

        if (result.status == Drop.kConsumed)
        {
            this.Tell("STR_SHOW_QR", "STR_SHOW_QR_ERR_TRY_AGAIN");
        }
        else if (code != AccountLink.kLinked)
        {
            this.Tell("STR_UI_CLOUDSAVE", AccountLink.FailureKey(code));
        }
        else
        {
            this.RaiseLoadingPanel();
            // Polling from the version of this device's own answer means that only something
            // newer, the other side's result, counts.
            StartRoutine(FinalizePoll(result.version, (polled, last) => OnFinalResult(polled, last, userSelected)));
        }
    }

    private IEnumerator<Wait> FinalizePoll(int version, Action<bool, DropResult> callback)
    {
        yield return Wait.RealSeconds(1f);
        (bool Ok, DropResult Result) last = default;
        // Stops at the first successful poll; after ten failures the default value reports false.
        for (var polls = 0; polls < kMostFinalPolls && !last.Ok; polls++)
        {
            yield return Wait.For(m_drop.Poll(version, (ok, _, result) => last = (ok, result)));
        }

        callback(last.Ok, last.Result);
    }

    private void OnFinalResult(bool ok, DropResult result, string userSelected)
    {
        this.LowerLoadingPanel();
        if (!ok)
        {
            return;
        }

        // Text that is no number becomes null, which counts as a general linking error.
        var code = AccountLink.CodeIn(result.data);
        if (code == AccountLink.kLinked)
        {
            AccountLink.Record(userSelected, () => Adopt(userSelected));
        }
        else
        {
            this.Tell("STR_UI_CLOUDSAVE", AccountLink.FailureKey(code));
        }
    }
}
