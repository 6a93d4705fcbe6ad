using System.Globalization;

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

    /// <summary>Says why the text cannot be sent, while it cannot.</summary>
    [Wired]
    internal LocaliseLabel m_problem = null!;

    private bool m_isLeaving;
    private string? m_checkedText;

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

    /// <summary>
    /// Return in the field sends a text that can be sent. Another stays in the field, which goes on taking the keys,
    /// while the note under it says what is wrong.
    /// </summary>
    public void OnSubmitted()
    {
        if (m_confirmButton.IsInteractive)
        {
            Confirm();
        }
        else
        {
            m_friendID.IsEditing = true;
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

        if (m_friendID.Text != m_checkedText)
        {
            m_checkedText = m_friendID.Text;
            ShowProblem(m_checkedText);
        }
    }

    private void ShowProblem(string text)
    {
        var problem = ProblemOf(text);
        m_problem.Node.Active = problem is not null;
        if (problem is not null)
        {
            m_problem.SetKey(
                problem,
                text.Length.ToString(CultureInfo.InvariantCulture),
                kIDLength.ToString(CultureInfo.InvariantCulture)
            );
        }
    }

    /// <summary>The key of the text that says why a typed text is not a friend's id; null when it may be one.</summary>
    private static string? ProblemOf(string text) =>
        text switch
        {
            "" => null,
            { Length: not kIDLength } => "STR_UI_FRIENDS_ID_LENGTH",
            _ when !IsGUID(text) => "STR_UI_FRIENDS_ID_HYPHENS",
            _ when text == App.instance.gameDB.userID => "STR_UI_FRIENDS_ID_OWN",
            _ => null,
        };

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
