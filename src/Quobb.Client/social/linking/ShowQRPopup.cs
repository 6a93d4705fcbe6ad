/*
 * Runs the showing side of a link. On opening it makes sure of a hash, gets a drop from the
 * server, draws the drop's link as a QR code and polls for news about once a second. Version 2
 * brings the other account's id and version 3 the final answer. If that names one of the two
 * accounts, this device links too, posts its result code for the waiting scanner and adopts the
 * choice. Polling is guarded by m_isPolling and ended by m_linkFinished.
 */
namespace Quobb.Client;

/// <summary>Shows a code that names a new drop, and waits there for the other device's choice of account.</summary>
public sealed class ShowQRPopup : UIPopup
{
    private const float kCountdownSeconds = 300f;
    /// <summary>
    /// The version after the scanner's second post: 1 is the new drop, 2 the greeting, 3 the choice
    /// or a refusal.
    /// </summary>
    private const int kFinalAnswer = 3;

    [Wired]
    internal Image m_QRSprite = null!;

    [Wired]
    internal LocaliseLabel m_Timer = null!;

    private bool m_isPolling;
    private bool m_linkFinished;
    /// <summary>
    /// Stays true until polling ends with an outcome; from then on, closing the popup no longer
    /// counts as cancelling.
    /// </summary>
    private bool showCancell = true;
    private float timeRemaining;
    private bool m_useTimeRemaing;
    private string m_otherUserId = "";

    public enum DropState
    {
        STARTED = 1,
        SECONDARY_CONFIRMED = 2,
    }

    /// <summary>Runs the action when two frames have ended.</summary>
    public static IEnumerator<Wait> DelayAction(Action action)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        action();
    }

    /// <summary>Makes sure that there is a link hash, and asks for a drop.</summary>
    public void PrelightCheck()
    {
        if (AccountLink.hash.Length > 0)
        {
            RequestDrop(true);
            return;
        }

        // The panel stays up through OnHash into RequestDrop, which is therefore told not to raise
        // it again.
        this.RaiseLoadingPanel();
        QuobbServer.instance.LinkGenerate(Users.UID, Users.Platform, OnHash);
    }

    /// <summary>
    /// Pass false if the loading panel is already up, because it is lowered just once from here on.
    /// </summary>
    public void RequestDrop(bool startLoadingAnimation)
    {
        if (startLoadingAnimation)
        {
            this.RaiseLoadingPanel();
        }

        // Forgets the partner of an earlier drop, so that its id cannot match a new answer.
        m_otherUserId = "";
        if (AccountLink.hash.Length == 0)
        {
            this.LowerLoadingPanel();
            return;
        }

        QuobbServer.instance.DeadDropCreate(AccountLink.hash, OnDrop);
    }

    public void UpdateQR(Drop drop)
    {
        m_QRSprite.Sprite = CorvaBarcoder.CreateSprite(CorvaBarcoder.Encode(drop.linkText));
        m_QRSprite.Node.Active = true;
    }

    public void PollDrop(Drop drop)
    {
        if (!m_isPolling)
        {
            m_isPolling = true;
            StartRoutine(UpdatePolling(drop));
        }
    }

    protected override void OnOpened()
    {
        ShowCountdown(false);
        PrelightCheck();
    }

    /// <summary>The countdown is only shown; it ends nothing.</summary>
    protected override void OnFrame()
    {
        if (!m_useTimeRemaing)
        {
            return;
        }

        // The label changes only with the whole second: a step from 299.01 to 298.99 rewrites it,
        // one from 299.50 to 299.48 does not.
        var shown = (int)timeRemaining;
        timeRemaining -= Clock.Delta;
        if (timeRemaining <= 0f)
        {
            ShowCountdown(false);
        }
        else if ((int)timeRemaining != shown)
        {
            TimeUtil.TimeString(m_Timer, TimeSpan.FromSeconds(timeRemaining));
        }
    }

    protected override void OnDestroyed()
    {
        // Makes the polling loop end at its next check.
        m_linkFinished = true;
        base.OnDestroyed();

        // When the whole screen goes, there is nobody to tell.
        if (showCancell && Closing)
        {
            this.Tell("STR_SHOW_QR", "STR_QR_PROCESS_CANCELLED");
        }
    }

    /// <summary>
    /// A successful reply without a hash is told to the player, while a failed call only lowers the
    /// panel.
    /// </summary>
    private void OnHash(bool ok, int code, int count, string hash)
    {
        if (ok && hash.Length > 0)
        {
            AccountLink.hash = hash;
            RequestDrop(false);
            return;
        }

        this.LowerLoadingPanel();
        if (ok)
        {
            this.Tell("STR_UI_CLOUDSAVE", "STR_ERROR_LINKING_ACC", Close);
        }
    }

    private void OnDrop(bool ok, string ipv4, long id)
    {
        this.LowerLoadingPanel();
        // The popup may be gone by the time the server answers.
        if (ok && this.IsAlive())
        {
            var drop = new Drop(ipv4, id);
            UpdateQR(drop);
            PollDrop(drop);
        }
    }

    private void ShowCountdown(bool show)
    {
        timeRemaining = show ? kCountdownSeconds : 0f;
        m_Timer.Node.Active = m_useTimeRemaing = show;
    }

    private IEnumerator<Wait> UpdatePolling(Drop initialDrop)
    {
        yield return Wait.EndOfFrame;
        // An expired drop has left this set, and the loop for its successor would not start
        // otherwise.
        m_linkFinished = false;
        ShowCountdown(true);
        var state = DropState.STARTED;
        while (!m_linkFinished)
        {
            DropResult result = default;
            // Asks for something newer than the known state. A poll that brings nothing leaves the
            // status at 0, which matches no case, so the loop waits and asks again.
            yield return Wait.For(initialDrop.Poll((int)state, (_, _, answer) => result = answer));
            switch (result)
            {
                case { status: Drop.kNewState, version: kFinalAnswer }:
                    OnFinalAnswer(initialDrop, result.data ?? "");
                    yield break;
                case { status: Drop.kNewState, version: (int)DropState.SECONDARY_CONFIRMED }:
                    // Raising the state keeps the next poll from bringing the same greeting.
                    state = DropState.SECONDARY_CONFIRMED;
                    m_otherUserId = (result.data ?? "").Split(':')[0];
                    break;
                case { status: not (0 or Drop.kNewState) }:
                    // Must be cleared before a new drop is requested, or PollDrop would ignore it.
                    m_isPolling = false;
                    Finish("STR_SHOW_QR_ERR_NEW", () => StartRoutine(DelayAction(() => RequestDrop(true))));
                    yield break;
            }

            yield return Wait.RealSeconds(1f);
        }
    }

    private void OnFinalAnswer(Drop drop, string answer)
    {
        // For "42:x:abc", 42 is adopted only if it is this device's id or the greeted one. Other
        // texts become messages: "1" says already linked, and an unknown word asks to try again.
        if (answer.Split(':') is [{ Length: > 0 } chosenID, _, var otherHash] && IsOneOfTheTwo(chosenID))
        {
            StopPolling();
            Link(drop, chosenID, otherHash);
            return;
        }

        var messageKey = answer switch
        {
            AccountLink.kCancelled => "STR_QR_PROCESS_CANCELLED",
            AccountLink.kDuplicate => "STR_QR_SAME_ID",
            _ when AccountLink.CodeIn(answer) is { } code => AccountLink.FailureKey(code),
            _ => "STR_SHOW_QR_ERR_TRY_AGAIN",
        };
        Finish(messageKey, Close);
    }

    private bool IsOneOfTheTwo(string userID) => userID == AccountLink.ownUserID || userID == m_otherUserId;

    private void StopPolling()
    {
        (m_linkFinished, showCancell) = (true, false);
        ShowCountdown(false);
    }

    private void Finish(string messageKey, Action onOK)
    {
        StopPolling();
        // The app runs this routine, so the delayed message does not hang on the popup's own
        // routines.
        App.instance.StartRoutine(DelayAction(() => this.Tell("STR_SHOW_QR", messageKey, onOK)));
    }

    private void Link(Drop drop, string chosenID, string otherHash)
    {
        this.RaiseLoadingPanel();
        // Links with the other account's id whichever account was chosen; the choice matters only
        // in Adopt.
        QuobbServer.instance.LinkPlatform(Users.UID, Users.Platform, m_otherUserId, otherHash, OnLinkReply);

        void OnLinkReply(bool ok, int code)
        {
            if (!ok)
            {
                this.LowerLoadingPanel();
                return;
            }

            // Failure codes are posted as well, because the scanning device is polling for this
            // number and picks its own message by it.
            drop.Post(AccountLink.TextOf(code), (posted, result) => OnResultPosted(posted, result, code, chosenID));
        }
    }

    private void OnResultPosted(bool ok, DropResult result, int code, string chosenID)
    {
        this.LowerLoadingPanel();
        if (!ok)
        {
            return;
        }

        if (result.status == Drop.kConsumed)
        {
            this.Tell("STR_SCAN_QR", "STR_SCAN_QR_CONSUMED", Close);
        }
        else if (code != AccountLink.kLinked)
        {
            this.Tell("STR_UI_CLOUDSAVE", AccountLink.FailureKey(code), Close);
        }
        else
        {
            Adopt(chosenID);
        }
    }

    private static void Adopt(string chosenID)
    {
        // The hash is dropped whichever account stays, so the next link has to fetch a new one.
        AccountLink.hash = "";
        if (chosenID == AccountLink.ownUserID)
        {
            AccountLink.Restart();
        }
        else
        {
            // The restart waits until the attempt to store the chosen id has ended.
            AccountLink.Record(chosenID, () => AccountLink.RestartAs(chosenID));
        }
    }
}
