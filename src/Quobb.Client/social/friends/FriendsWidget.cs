/*
 * Shows one person's details and turns the player's clicks into server requests or callbacks.
 * Setup fills in the labels and, when the state changes, picks a starting panel; the public Set
 * methods can then swap in a more exact one, such as SetJoin for a friend. Each of them goes
 * through Show, which leaves one panel on and keeps m_hover in step. Accepting and declining go
 * through Send, which tells the owner only after success, while joining and deleting go straight
 * to the owner's callback.
 */
namespace Quobb.Client;

/// <summary>One person in the friends list, with the one panel that says what the player can do with them.</summary>
public sealed class FriendsWidget : Component
{
    [Wired]
    internal Button m_delete = null!;

    [Wired]
    internal Button m_join = null!;

    [Wired]
    internal Button? m_invite;

    [Wired]
    internal Button m_accept = null!;

    [Wired]
    internal Button m_decline = null!;

    [Wired]
    internal Button m_acceptSuggestion = null!;

    [Wired]
    internal Button m_declineSuggestion = null!;

    /// <summary>What keys and the gamepad rest on while no action shows.</summary>
    [Wired]
    internal Focusable m_hover = null!;

    [Wired]
    internal UIRankWidget? m_rankDisplay;

    [Wired]
    internal Label m_name = null!;

    [Wired]
    internal Label m_hiscore = null!;

    [Wired]
    internal Node m_enableRequest = null!;

    [Wired]
    internal Node m_enableSuggest = null!;

    [Wired]
    internal Node m_enablePending = null!;

    [Wired]
    internal Node m_enableOffline = null!;

    [Wired]
    internal Node m_enableJoin = null!;

    [Wired]
    internal Node m_enableServerFull = null!;

    [Wired]
    internal Node m_enableCantJoin = null!;

    [Wired]
    internal Node m_enableLocating = null!;

    /// <summary>
    /// Empty until OnCreated, and until then EnablePanel switches nothing.
    /// </summary>
    private Node[] m_panels = [];

    /// <summary>The numbers are the order of the list.</summary>
    public enum State
    {
        /// <summary>
        /// The value before the first Setup, so any other state counts as a change and shows its
        /// panel.
        /// </summary>
        None,
        Suggest,
        Request,
        Pending,
        Friends,
    }

    /// <summary>
    /// The shape shared by the three server calls that Send can be given.
    /// </summary>
    private delegate RequestHandle FriendRequest(string friendID, Action<bool, int, byte[]>? callback);

    public Action<string>? onJoin { get; set; }

    public Action<string>? onDelete { get; set; }

    public Action<string>? onAccept { get; set; }

    public Action<string>? onDecline { get; set; }

    public Action<string>? onAcceptSuggestion { get; set; }

    public State state { get; private set; }

    public string userID { get; private set; } = "";

    public int level { get; private set; }

    public int points { get; private set; }

    public int score { get; private set; }

    public void Setup(string newUserID, int newLevel, int newPoints, string name, int newScore, State newState)
    {
        (userID, level, points, score) = (newUserID, newLevel, newPoints, newScore);
        m_name.Text = name;
        m_hiscore.Number = score;
        m_rankDisplay?.SetRank(level, points);
        // Repeating a Setup with the same state keeps the current panel. Without this test, each
        // refresh would put a friend shown as joinable back to offline.
        if (newState != state)
        {
            state = newState;
            ShowFirstPanel();
        }
    }

    public void SetRequest() => Show(m_enableRequest, hasAction: true);

    public void SetSuggest() => Show(m_enableSuggest, hasAction: true);

    public void SetJoin() => Show(m_enableJoin, hasAction: true);

    public void SetPending() => Show(m_enablePending, hasAction: false);

    public void SetOffline() => Show(m_enableOffline, hasAction: false);

    public void SetServerFull() => Show(m_enableServerFull, hasAction: false);

    public void SetCantJoin() => Show(m_enableCantJoin, hasAction: false);

    public void SetLocating() => Show(m_enableLocating, hasAction: false);

    /// <summary>
    /// Null matches no panel and so turns them all off.
    /// </summary>
    public void EnablePanel(Node? panel)
    {
        foreach (var each in m_panels)
        {
            each.Active = each == panel;
        }
    }

    /// <summary>Appends its row: the delete button, then the first set of controls that shows.</summary>
    public void GetNavigationElements(List<List<Focusable>> rows)
    {
        Component?[][] sets =
        [
            [m_join],
            [m_invite],
            [m_accept, m_decline],
            [m_acceptSuggestion, m_declineSuggestion],
            [m_hover],
        ];
        // A set counts only if all its controls exist and are visible, so a missing m_invite is
        // passed over. For a request the row is delete, accept, decline. If no set shows, it holds
        // delete alone.
        var shown = sets.FirstOrDefault(set => set.All(control => control is { Node.IsActiveInTree: true })) ?? [];
        rows.Add([.. shown.Prepend(m_delete).Select(control => control!.Node.Require<Focusable>())]);
    }

    public void OnJoin() => onJoin?.Invoke(userID);

    /// <summary>
    /// Sends nothing itself, which leaves the owner room to ask for confirmation first.
    /// </summary>
    public void OnDelete() => onDelete?.Invoke(userID);

    public void OnAccept() => Send(QuobbServer.instance.AcceptFriendRequest, onAccept);

    public void OnDecline() => Send(QuobbServer.instance.RemoveFriendRequest, onDecline);

    public void OnAcceptSuggestion() => Send(QuobbServer.instance.AddFriendRequest, onAcceptSuggestion);

    protected override void OnCreated()
    {
        // Every panel passed to Show must be listed here, or it would stay on when another
        // replaces it.
        m_panels =
        [
            m_enableRequest,
            m_enablePending,
            m_enableSuggest,
            m_enableOffline,
            m_enableJoin,
            m_enableServerFull,
            m_enableLocating,
            m_enableCantJoin,
        ];
        m_join.Clicked.Add(OnJoin);
        m_delete.Clicked.Add(OnDelete);
        m_accept.Clicked.Add(OnAccept);
        m_decline.Clicked.Add(OnDecline);
        m_acceptSuggestion.Clicked.Add(OnAcceptSuggestion);
        // Turning down a suggestion takes the same path as declining a request,
        // RemoveFriendRequest and then onDecline.
        m_declineSuggestion.Clicked.Add(OnDecline);
    }

    private void ShowFirstPanel()
    {
        Action show = state switch
        {
            State.Suggest => SetSuggest,
            State.Request => SetRequest,
            State.Pending => SetPending,
            _ => SetOffline,
        };
        show();
    }

    private void Show(Node panel, bool hasAction)
    {
        EnablePanel(panel);
        // Gives the focus a place to rest on panels without a button, and takes it away where a
        // button can hold it.
        m_hover.Node.Active = !hasAction;
    }

    private void Send(FriendRequest request, Action<string>? onSuccess)
    {
        App.instance.DispatchEvent(UIEvent.OnStartLoadingAnimation);
        request(
            userID,
            (ok, _, _) =>
            {
                // Comes before the check of ok, so the animation ends after a failure too.
                App.instance.DispatchEvent(UIEvent.OnFinishLoadingAnimation);
                if (ok)
                {
                    onSuccess?.Invoke(userID);
                }
            }
        );
    }
}
