/*
 * Decides what the main page puts before the player on entering, by running checks in order until
 * one shows something. CheckAlerts tries the rating and privacy requests, then the thanks to early
 * players; on an entering that still counts as first it goes on to the version notice, a launch
 * link and finally an offer. m_firstEnter carries that state from one entering to the next.
 * One-time messages rest on save keys, and links on launch parameters that are cleared as they are
 * answered.
 */
namespace Quobb.Client;

// What the page shows by itself when it is entered: one thing at most.
public sealed partial class UIFrontendMain
{
    private static readonly Version s_firstRelease = new(1, 0, 0);

    [Wired]
    internal Node? m_rateMePopup;

    [Wired]
    internal Node? m_privacyPopup;

    private bool m_firstEnter = true;

    /// <returns>Whether anything was shown or asked for.</returns>
    public bool CheckAlerts()
    {
        var wasFirst = m_firstEnter;
        m_firstEnter = false;
        // Each of these checks uses up its own save key, so the short circuit keeps the later ones
        // for another entering. IsOldBetaTester stands outside the onboarding test and runs during
        // onboarding too.
        if ((!IsOnboardingActive() && (AskForRating() || AskForConsent())) || IsOldBetaTester())
        {
            return true;
        }

        if (IsOnboardingActive() || !wasFirst)
        {
            return false;
        }

        // After a notice or an offer the next entering looks again; after a link it does not.
        var hasNotice = UpdateNotice();
        // With a notice the short circuit leaves the launch parameters uncleared, so the link can
        // still be answered on the next entering.
        m_firstEnter = hasNotice || !(UpdateAutoAddFriend() || UpdateScanQR());
        return hasNotice || !m_firstEnter || UpdateOfferAlert();
    }

    public bool IsOldBetaTester()
    {
        if (!IsFirstNoticeSince(s_firstRelease, nameof(SaveKey.BetaMessage)))
        {
            return false;
        }

        ShowMessage("STR_BETA_THANKS_TITLE", "STR_BETA_THANKS_TEXT");
        return true;
    }

    public bool UpdateNotice()
    {
        var version = App.instance.version;
        var key = "STR_UI_UPDATECHANGES_" + version.ToString().Replace('.', '_');
        // The save key is tested before the text, so a version without text is marked as well.
        // Localise giving back the key itself is read as no text; version 1.4.2 looks up
        // STR_UI_UPDATECHANGES_1_4_2.
        if (!IsFirstNoticeSince(version, $"UpdateNotice{version}") || key.Localise() == key)
        {
            return false;
        }

        App.instance.DispatchEvent(UIEvent.OnUpdateNotice, key);
        return true;
    }

    /// <summary>Whether the game was launched with a friend's link or an account's link.</summary>
    public static bool HasLaunchLink() =>
        NativeUtility.GetLaunchParam("friend").Length > 0
        || (NativeUtility.GetLaunchParam("server").Length > 0 && NativeUtility.GetLaunchParam("id").Length > 0);

    /// <summary>Answers a friend's link that the game was launched with.</summary>
    public bool UpdateAutoAddFriend()
    {
        if (NativeUtility.GetLaunchParam("friend") is not { Length: > 0 } id)
        {
            return false;
        }

        // Cleared before the id is judged, so a bad id is not tried again on a later entering.
        NativeUtility.ClearLaunchParams();
        DispatchEvent(UIEvent.OnFriendPopup);
        if (profile.friends.userID.Contains(id))
        {
            ShowFriendMessage("STR_UI_FRIEND_ALREADY");
        }
        else if (id == database.userID || !FriendsInputUserID.IsValidFriend(id))
        {
            ShowFriendMessage("STR_UI_FRIEND_INVALID_CODE_CHECK");
        }
        else
        {
            DispatchEvent(UIEvent.OnStartLoadingAnimation);
            QuobbServer.instance.AddFriendRequest(id, OnFriendAsked);
        }

        return true;
    }

    /// <summary>Answers an account link that the game was launched with.</summary>
    public bool UpdateScanQR()
    {
        var (server, id) = (NativeUtility.GetLaunchParam("server"), NativeUtility.GetLaunchParam("id"));
        if (server.Length == 0 || id.Length == 0)
        {
            return false;
        }

        NativeUtility.ClearLaunchParams();
        DispatchEvent(UIEvent.OnOptionsPopup);
        if (Users.IsAuthenticated())
        {
            DispatchEvent(UIEvent.OnAccountLinkPopup, server, id);
        }
        else
        {
            ShowMessage("STR_UI_CLOUDSAVE", "STR_UI_PLEASE_ENABLE_CLOUD_SAVE");
        }

        return true;
    }

    /// <summary>Whether the player began before a version and has not been told. An unreadable beginning counts as told.</summary>
    private static bool IsFirstNoticeSince(Version version, string saveKey)
    {
        var isReadable = Version.TryParse(profile.originalVersion, out var original);
        // The order matters: an unreadable version still reaches SetSaveKeyOnce, and only the last
        // test turns the result false. Against 1.0.0, a player who began at 0.9.0 is told once;
        // one who began at 1.0.0 fails the first test and leaves the key alone.
        return (!isReadable || original < version) && App.instance.SetSaveKeyOnce(saveKey) && isReadable;
    }

    private static void ShowMessage(string titleKey, string textKey) =>
        App.instance.DispatchEvent(UIEvent.OnMessagePopup, titleKey, textKey, "STR_UI_OK", null);

    private static void ShowFriendMessage(string textKey) => ShowMessage("STR_UI_FRIENDSADD", textKey);

    private void OnFriendAsked(bool success, int status, byte[] reply)
    {
        DispatchEvent(UIEvent.OnFinishLoadingAnimation);
        if (success && status is (200 or 201))
        {
            ShowFriendMessage(status == 200 ? "STR_UI_FRIEND_SUCCESS_ADDED" : "STR_UI_FRIEND_NOT_FOUND");
        }
    }

    private bool AskForRating()
    {
        // Without a wired popup the request stays pending, even where a native review is possible,
        // because the key is cleared only past this test.
        if (m_rateMePopup is null || !App.instance.HasSetSaveKey(SaveKey.RateMe))
        {
            return false;
        }

        Preferences.SetInt("RateMeSession", profile.player.sessionsStarted);
        App.instance.ClearSaveKey(SaveKey.RateMe);
        if (NativeUtility.CanRequestNativeReview())
        {
            NativeUtility.RequestNativeReview();
        }
        else
        {
            AddPopup(m_rateMePopup);
        }

        return true;
    }

    private bool AskForConsent()
    {
        if (m_privacyPopup is null || !App.instance.HasSetSaveKey(SaveKey.PrivacyPolicy))
        {
            return false;
        }

        App.instance.ClearSaveKey(SaveKey.PrivacyPolicy);
        AddPopup(m_privacyPopup);
        return true;
    }
}
