/*
 * Opens the two halves of a link and prepares what they need. OnClick_ShowQR leads to the popup
 * with this device's code, OnClick_ScanQR to the camera popup, and both a scan and a link given to
 * Setup end in OnReadQR. FetchHash runs before a clicked scan because the hash is later sent to
 * the other device; the showing popup obtains its own.
 */
namespace Quobb.Client;

/// <summary>Where a link between two devices starts: it shows this device's code, or scans the other's.</summary>
public partial class AccountLinkPopup : CloudSavePopup
{
    private const string kWarningKey = "qr.showQRWarning";
    private const string kCountKey = "qr.count";
    /// <summary>
    /// Counts accepted warnings only: after three, OnClick_ShowQR goes straight to the code, while
    /// a refusal leaves the count as it was.
    /// </summary>
    private const int kTimesWarned = 3;

    [Wired]
    internal Node m_ShowQRTemplate = null!;

    [Wired]
    internal Node m_ScanQRTemplate = null!;

    [Wired]
    internal Node m_AccountChoiceTemplate = null!;

    [Wired]
    internal bool m_DisableBackButton;

    private ShowQRPopup? m_ShowQRPopup;
    private ScanQRPopup? m_ScanQRPopup;

    /// <summary>Starts from a link that opened the game, in place of a scan.</summary>
    public void Setup(string ipv4, string dropId, bool showWarning)
    {
        // Rebuilding the link's text lets it pass through the same parsing as a scanned code.
        var code = Drop.LinkTextOf(ipv4, dropId);
        if (!showWarning)
        {
            OnReadQR(code);
            return;
        }

        Warn(() =>
        {
            if (AccountLink.hash.Length > 0)
            {
                OnReadQR(code);
            }
            else
            {
                FetchHash(() => OnReadQR(code));
            }
        });
    }

    public virtual void OnClick_ShowQR()
    {
        var accepted = Preferences.GetInt(kWarningKey);
        if (accepted >= kTimesWarned)
        {
            ShowQR();
            return;
        }

        Warn(() =>
        {
            Preferences.SetInt(kWarningKey, accepted + 1);
            Preferences.Save();
            ShowQR();
        });
    }

    public virtual void OnClick_ScanQR()
    {
        if (!NativeUtility.HasUserAuthorization(NativeUtility.GamePermission.WebCam))
        {
            // Asking for permission ends this click; the scan needs another one.
            StartRoutine(NativeUtility.RequestPermission(NativeUtility.GamePermission.WebCam, null));
        }
        else if (Users.UID.Length == 0)
        {
            TellAboutCloudSave("STR_UI_NO_CLOUD_SERVICE");
        }
        else
        {
            FetchHash(ScanQR);
        }
    }

    public void ShowQR() => m_ShowQRPopup = m_ShowQRPopup.OrNull() ?? AddPopup<ShowQRPopup>(m_ShowQRTemplate);

    public void ScanQR()
    {
        if (!m_ScanQRPopup.IsAlive())
        {
            m_ScanQRPopup = AddPopup<ScanQRPopup>(m_ScanQRTemplate);
            m_ScanQRPopup?.Setup(OnReadQR);
        }
    }

    /// <summary>
    /// With the back button disabled this does nothing, even when a message's OK calls it.
    /// </summary>
    public override void Close()
    {
        if (!m_DisableBackButton)
        {
            base.Close();
        }
    }

    private void Warn(Action onYes) =>
        DispatchEvent(
            UIEvent.OnMessagePopup,
            "STR_UI_WARNING",
            "STR_UI_CLOUD_WARNING",
            "STR_UI_YES",
            "STR_UI_NO",
            onYes,
            PopupMessage.Decline
        );

    /// <summary>
    /// The follow-up runs only on success; a failure just lowers the panel. The stored count later
    /// decides whether OfferChoice enforces the current account.
    /// </summary>
    private void FetchHash(Action then)
    {
        this.RaiseLoadingPanel();
        QuobbServer.instance.LinkGenerate(Users.UID, Users.Platform, OnHash);

        void OnHash(bool ok, int code, int count, string hash)
        {
            this.LowerLoadingPanel();
            if (ok)
            {
                Preferences.SetInt(kCountKey, count);
                AccountLink.hash = hash;
                then();
            }
        }
    }
}
