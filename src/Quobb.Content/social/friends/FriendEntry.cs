/*
 * Builds the card that the friends list uses for a person: remove button, rank, name and trophies
 * at the left, and at the right one spot where the person's state is shown. Make creates a panel
 * for each state through Question, Status or Panel, and stores them in the FriendsWidget. Question
 * and Status both start from Panel, so the panels share size and place and begin inactive. They
 * lie on top of one another, so whoever switches one on must switch the previous one off.
 */
namespace Quobb.Content;

/// <summary>One person's card in the friends list.</summary>
internal static class FriendEntry
{
    /// <summary>
    /// FriendsScreen takes this as the cell size of its grid and as the size of its add tile, so a
    /// change here moves the whole list.
    /// </summary>
    public static readonly Vector2 Size = new(748f, 88f);

    private static readonly Vector2 PanelSize = new(330f, 72f);

    private static readonly Phrase Request = new(
        "STR_UI_FRIENDS_REQUEST",
        "Wants to be your friend",
        "Quiere ser tu amigo"
    );
    private static readonly Phrase Suggested = new(
        "STR_UI_FRIENDS_SUGGESTED",
        "You have played together",
        "Habéis jugado juntos"
    );
    private static readonly Phrase Pending = new("STR_UI_FRIENDS_PENDING", "Request sent", "Solicitud enviada");
    private static readonly Phrase Offline = new("STR_UI_FRIENDS_OFFLINE", "Not in a game", "No está jugando");
    private static readonly Phrase Playing = new("STR_UI_FRIENDS_PLAYING", "Playing now", "Jugando ahora");
    private static readonly Phrase Join = new("STR_UI_FRIENDS_JOIN", "Join", "Unirse");
    private static readonly Phrase Full = new("STR_UI_FRIENDS_FULL", "The game is full", "La partida está llena");
    private static readonly Phrase OtherVersion = new(
        "STR_UI_FRIENDS_CANT_JOIN",
        "On another version",
        "En otra versión"
    );
    private static readonly Phrase Locating = new("STR_UI_FRIENDS_LOCATING", "Looking...", "Buscando...");

    public static Node Make()
    {
        var root = Kit.Template("FriendEntry", Size.X, Size.Y).Node;
        root.Card(Size.X, Size.Y);
        var entry = root.Add(new FriendsWidget());
        entry.m_delete = root.IconButton("Remove", Symbol.Trash, Tone.Close, 44f).Pinned(Spot.Left, 14f);
        entry.m_rankDisplay = root.RankBadge(66f).Pinned(Spot.Left, 70f, 3f);
        entry.m_name = root.Figure("", Lettering.Figures.OnCream, 250f)
            .Verbatim()
            .Pinned(Spot.Left, 148f, 15f)
            .Aligned(Spot.Left);
        root.Picture("Icon_Trophy", 28f).Pinned(Spot.Left, 146f, -17f);
        entry.m_hiscore = root.Figure("0", Lettering.Body.In(Theme.SoftInk), 160f)
            .Pinned(Spot.Left, 180f, -17f)
            .Aligned(Spot.Left);
        // A pressable area without a surface, with the size and right margin of the state panels.
        // The margin of 12 is written here and again in Panel, and the two have to agree.
        entry.m_hover = root.Pressable("Status", PanelSize, surface: null).Pinned(Spot.Right, 12f).Link();

        (entry.m_enableRequest, entry.m_accept, entry.m_decline) = Question(root, "Request", Request, Symbol.Tick);
        (entry.m_enableSuggest, entry.m_acceptSuggestion, entry.m_declineSuggestion) = Question(
            root,
            "Suggestion",
            Suggested,
            Symbol.Plus
        );
        // The button takes 144 and its margin 4, so 148 of the 156 reserved are used and 8 remain
        // between it and the remark.
        entry.m_enableJoin = Panel(root, "Playing", Playing, room: 156f);
        entry.m_join = entry
            .m_enableJoin.Button("Join", Join, Tone.Play, new Vector2(144f, 56f))
            .Pinned(Spot.Right, 4f);

        // The popup opens on the first entry, at what can be done with that person.
        foreach (
            var action in new Component[] { entry.m_hover, entry.m_accept, entry.m_acceptSuggestion, entry.m_join }
        )
        {
            action.Preferred();
        }

        entry.m_enablePending = Status(root, "Pending", Pending, Symbol.Clock, Theme.Gold);
        entry.m_enableOffline = Status(root, "Offline", Offline, Symbol.Signal, Theme.SoftInk);
        entry.m_enableServerFull = Status(root, "Full", Full, Symbol.Friends, Theme.Bad);
        entry.m_enableCantJoin = Status(root, "CannotJoin", OtherVersion, Symbol.Alert, Theme.Bad);
        entry.m_enableLocating = Status(root, "Locating", Locating, Symbol.Pin, Theme.Sky);
        return root;
    }

    /// <summary>A remark, with so much room left at its right.</summary>
    private static Node Panel(Node root, string name, Phrase remark, float room)
    {
        // The remark gets what the room at the right leaves, less 8: with room 56 it is 330 - 56 -
        // 8 = 266 wide. It is pinned left but aligned right, so that short remarks end next to the
        // icon or buttons.
        var panel = root.Area(name, PanelSize.X, PanelSize.Y).Pinned(Spot.Right, 12f).Inactive().Node;
        panel
            .Text(remark, Lettering.Body.In(Theme.SoftInk), PanelSize.X - room - 8f, PanelSize.Y - 16f)
            .Pinned(Spot.Left)
            .Aligned(Spot.Right);
        return panel;
    }

    private static Node Status(Node root, string name, Phrase remark, Symbol symbol, Color color)
    {
        // The icon reaches 14 + 36 = 50 in from the right edge, which fits the 56 reserved.
        var panel = Panel(root, name, remark, room: 56f);
        panel.Icon(symbol, 36f).Pinned(Spot.Right, 14f).Tinted(color);
        return panel;
    }

    private static (Node Panel, Button Yes, Button No) Question(Node root, string name, Phrase remark, Symbol yes)
    {
        // Decline covers 4 to 58 from the right edge and Accept 66 to 120, which leaves 8 between
        // them and 8 before the remark. A change to the button size has to be carried into both
        // margins and the room.
        var panel = Panel(root, name, remark, room: 128f);
        return (
            panel,
            panel.IconButton("Accept", yes, Tone.Buy, 54f).Pinned(Spot.Right, 66f),
            panel.IconButton("Decline", Symbol.Close, Tone.Close, 54f).Pinned(Spot.Right, 4f)
        );
    }
}
