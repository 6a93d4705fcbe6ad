/*
 * Handles what the player does in the friends list, while the other parts of the class poll the
 * backend and the game servers. Actions that change the lists end in Populate, which relists from
 * what is already loaded, or in GetNewFriendsData, which has the poll download again. Dialogs are
 * opened inside m_popupContainer, and hasChildPopup holds back both backend polls until it is
 * empty.
 */
namespace Quobb.Client;

/// <summary>The player's friends, requests and suggestions in one list, from which a friend's game can be joined.</summary>
public sealed partial class FriendsPopup : SocialLinksPopup
{
    /// <summary>Holds its own popups. While one is open, the lists are not polled.</summary>
    [Wired]
    internal Node m_popupContainer = null!;

    [Wired]
    internal Node m_friendInputIDPopup = null!;

    [Wired]
    internal Node m_confirmDeletePopup = null!;

    [Wired, RefersTo(NameKind.Text)]
    internal string m_successCopyText = "";

    [Wired]
    internal Node m_shareFriendID = null!;

    [Wired]
    internal Node m_copyUserID = null!;

    private static GameDatabase database => App.instance.gameDB;

    private bool hasChildPopup => m_popupContainer.Children.Count > 0;

    public void OnAddFriendInput() =>
        Ui.AddChild(m_popupContainer, m_friendInputIDPopup).Require<FriendsInputUserID>().onFriendAdded +=
            OnFriendAdded;

    /// <summary>
    /// Only sets flags. PollFriendsData starts the download once m_popupContainer is empty and no
    /// other download runs.
    /// </summary>
    public void OnFriendAdded() => GetNewFriendsData(showLoadingIndicator: true);

    /// <summary>
    /// Sends nothing to the server and only relists. FriendsWidget, for one, calls its onAccept
    /// after the server has agreed.
    /// </summary>
    public void OnAcceptRequest(string userID) => Populate();

    public void OnDeclineRequest(string userID) => Populate();

    public void OnAcceptSuggestion(string userID) => Populate();

    public void OnDeleteFriend(string userID) =>
        Ui.AddChild(m_popupContainer, m_confirmDeletePopup)
            .Get<PopupMessage>()
            ?.Setup(
                "STR_UI_FRIENDS_REMOVE_TITLE",
                "STR_UI_FREINDS_REMOVE_DESC",
                "STR_UI_YES",
                "STR_UI_CANCEL",
                () => Remove(userID),
                PopupMessage.Decline
            );

    public void OnJoinFriend(string userID)
    {
        // Checked again at the click, since a probe may have replaced connectInfo since the list
        // was drawn. If any condition fails, nothing happens.
        if (
            database.friends.TryGetValue(userID, out var friend)
            && m_TDCServers.GetValueOrDefault(friend.player.server)?.connectInfo is { } game
            && game.isOpen
            && game.speaksOurVersion
        )
        {
            DispatchEvent(UIEvent.OnPlay, "", game);
        }
    }

    public void OnCopyID() => CopyOwnID(m_successCopyText);

    public void OnShareFriendID() => ZKUtility.ShareFriend();

    /// <summary>The screen knows nothing of this popup's own popups, so going back closes those from here.</summary>
    public override bool AllowBack()
    {
        if (!hasChildPopup)
        {
            return true;
        }

        // Closes just the last child, so stacked popups go one at a time.
        m_popupContainer.Children[^1].Require<UIPopup>().Close();
        return false;
    }

    protected override void OnOpened()
    {
        m_scrollView.ResetPosition();
        m_shareFriendID.Active = true;
        m_copyUserID.Active = false;
        Statistics.Event("OB_FRIENDS_SCREEN", false, false);
        m_scrollNavigation.OnEachGridElement += OnEachGridElement;
    }

    private void Remove(string userID)
    {
        this.RaiseLoadingPanel();
        QuobbServer.instance.RemoveFriendRequest(
            userID,
            (ok, _, _) =>
            {
                // A refusal leaves the list as it was, but the loading panel comes down either
                // way, to match the raise above.
                if (ok)
                {
                    Populate();
                }

                this.LowerLoadingPanel();
            }
        );
    }
}
