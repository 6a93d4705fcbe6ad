namespace Quobb.Client;

/// <summary>Sends a friend request to the id on the clipboard, or to one that is typed in.</summary>
public sealed class FriendsInputUserID : UIPopup
{
    private const int kIDLength = 39;
    private const int kRequested = 200;
    private const int kNoSuchPlayer = 201;
    private const float kClosingSeconds = 0.25f;

    [Wired]
    internal TextField m_friendID = null!;

    [Wired]
    internal Tweener m_confirmTween = null!;

    [Wired]
    internal Button m_confirmButton = null!;

    [Wired]
    internal Node m_messageBox = null!;

    [Wired]
    internal Focusable m_backNav = null!;

    [Wired]
    internal Focusable m_confirmNav = null!;

    [Wired]
    internal Focusable m_inputNav = null!;

    private bool m_isLeaving;

    public event Action? onFriendAdded;

    /// <summary>Whether the text has the form of a user id.</summary>
    public static bool IsGUID(string? text) =>
        text is { Length: kIDLength } && (text[8], text[13], text[18], text[23], text[36]) is ('-', '-', '-', '-', '-');

    public static bool IsValidFriend(string? value) =>
        IsOtherPlayer(value) && !App.instance.gameDB.userData.friends.userID.Contains(value!);

    public void SetupNavitation(bool confirmEnabled)
    {
        m_inputNav.Down = (confirmEnabled ? m_confirmNav : m_backNav).Node;
        m_backNav.Up = m_backNav.Right = (confirmEnabled ? m_confirmNav : m_inputNav).Node;
    }

    public void Confirm()
    {
        if (!m_isLeaving)
        {
            App.instance.DispatchEvent(UIEvent.OnStartLoadingAnimation);
            QuobbServer.instance.AddFriendRequest(m_friendID.Text, OnReply);
        }
    }

    public void OnQuit()
    {
        m_isLeaving = true;
        m_confirmTween.Play();
        Node.DestroyAfter(kClosingSeconds);
    }

    protected override void OnOpened()
    {
        var copied = Host.Current.Clipboard;
        m_friendID.Text = IsValidFriend(copied) ? copied : "";
        m_confirmButton.IsInteractive = false;
        SetupNavitation(false);
    }

    protected override void OnFrame()
    {
        var canConfirm = IsOtherPlayer(m_friendID.Text);
        if (canConfirm != m_confirmButton.IsInteractive)
        {
            SetupNavitation(canConfirm);
            m_confirmButton.IsInteractive = canConfirm;
        }
    }

    private static bool IsOtherPlayer(string? id) => IsGUID(id) && id != App.instance.gameDB.userID;

    private void OnReply(bool ok, int status, byte[] body)
    {
        App.instance.DispatchEvent(UIEvent.OnFinishLoadingAnimation);
        if (!ok || !this.IsAlive())
        {
            return;
        }

        if (status == kNoSuchPlayer)
        {
            Ui.AddChild(Node.Parent!, m_messageBox)
                .Require<PopupMessage>()
                .Setup("STR_UI_FRIENDSADD", "STR_UI_FRIEND_NOT_FOUND", "STR_UI_OK", null);
        }
        else if (status == kRequested)
        {
            OnQuit();
            onFriendAdded?.Invoke();
        }
    }
}
