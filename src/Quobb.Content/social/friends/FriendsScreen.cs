/*
 * Builds the friends popup and the smaller popup in which an ID is typed, and holds the messages
 * that go with them. Make fills the FriendsPopup script with its templates, the scrolling list,
 * the text for an empty list and, through AddFoot, the buttons below. It reads AddByID on the way,
 * so the input popup has to be buildable before the list is finished. Buttons are tied to script
 * methods by name with nameof, so a renamed method is caught when compiling.
 */
namespace Quobb.Content;

/// <summary>The friends list, and the popup that adds to it.</summary>
internal static class FriendsScreen
{
    private static readonly Phrase Title = new("STR_UI_FRIENDS_TITLE", "Friends", "Amigos");
    private static readonly Phrase Add = new("STR_UI_FRIENDSADD", "Add a friend", "Añadir un amigo");
    private static readonly Phrase Invite = new("STR_UI_FRIENDS_INVITE", "Invite a friend", "Invitar a un amigo");
    private static readonly Phrase Send = new("STR_UI_FRIENDS_SEND", "Send", "Enviar");
    private static readonly Phrase IDHint = new("STR_UI_FRIENDS_ID", "Your friend's ID", "El ID de tu amigo");
    private static readonly Phrase Nobody = new(
        "STR_UI_FRIENDS_EMPTY",
        "The sea is better with company. Add a friend, and you can join each other's games.",
        "El mar es mejor en compañía. Añade a un amigo y podréis uniros a las partidas del otro."
    );
    /// <summary>
    /// The length of 39 is written out in both languages here, whereas the message about a wrong
    /// length takes it as an argument. If the form of an ID changes, this text must be edited by
    /// hand.
    /// </summary>
    private static readonly Phrase HowToAdd = new(
        "STR_UI_FRIENDS_ADD_HOW",
        "Your friend finds their ID under Options, Help: 39 letters, digits and hyphens. Copy it before you come here, or type it in.",
        "Tu amigo tiene su ID en Opciones, Ayuda: 39 letras, cifras y guiones. Cópialo antes de venir aquí o escríbelo."
    );

    /// <summary>
    /// Texts that this class does not place itself. In the first, {0} is the length typed and {1}
    /// the length required, although {1} comes first in the sentence: 12 and 39 give "An ID has 39
    /// characters, and this has 12." The limit of 50 is plain text in two of the messages, so it
    /// does not follow a change of the real limit.
    /// </summary>
    internal static readonly Phrase[] Messages =
    [
        new(
            "STR_UI_FRIENDS_ID_LENGTH",
            "An ID has {1} characters, and this has {0}.",
            "Un ID tiene {1} caracteres, y este tiene {0}."
        ),
        new(
            "STR_UI_FRIENDS_ID_HYPHENS",
            "Not an ID: the hyphens are out of place.",
            "No es un ID: los guiones no están en su sitio."
        ),
        new("STR_UI_FRIENDS_ID_OWN", "That is your own ID.", "Ese es tu propio ID."),
        new("STR_UI_FRIEND_NOT_FOUND", "No player has that ID.", "Ningún jugador tiene ese ID."),
        new("STR_UI_FRIEND_ALREADY", "You two are already friends.", "Ya sois amigos."),
        new(
            "STR_UI_FRIEND_INVALID_CODE_CHECK",
            "That link holds no friend's ID.",
            "Ese enlace no contiene el ID de un amigo."
        ),
        new(
            "STR_UI_FRIEND_SUCCESS_ADDED",
            "Your friend request has been sent.",
            "Se ha enviado tu solicitud de amistad."
        ),
        new("STR_UI_FRIENDS_LIST_FULL_TITLE", "The list is full", "La lista está llena"),
        new(
            "STR_UI_FRIENDS_LIST_FULL_DESC",
            "Your friends and the players you have asked number 50, as many as a list holds. Remove one to make room.",
            "Tus amigos y los jugadores a los que has invitado suman 50, todos los que caben en la lista. Quita uno para hacer sitio."
        ),
        new(
            "STR_UI_FRIENDS_OTHER_FULL_DESC",
            "50 friend requests are already waiting for that player, as many as a list holds.",
            "Ese jugador ya tiene 50 solicitudes de amistad esperando, todas las que caben en su lista."
        ),
        new("STR_UI_FRIENDS_REMOVE_TITLE", "Remove friend", "Quitar amigo"),
        new("STR_UI_FREINDS_REMOVE_DESC", "Remove this player from your list?", "¿Quitar a este jugador de tu lista?"),
    ];

    public static Node Template => Made.Once("FriendsPopup", Make);

    public static Node AddByID => Made.Once("FriendsInputUserID", MakeAddByID);

    private static Node Make()
    {
        var frame = Kit.Popup("FriendsPopup", Title, 840f, 630f, Theme.Picture("Icon_Friends"));
        // The card and the add tile are handed over as templates of equal size, because the list
        // has a single cell size for both.
        var popup = frame.Scripted(
            new FriendsPopup
            {
                m_friendInputIDPopup = AddByID,
                m_confirmDeletePopup = CommonPopups.Message,
                m_friendWidgetPrefab = FriendEntry.Make(),
                m_addFriendWidgetPrefab = AddTile(),
                m_successCopyText = InfoPopups.Copied,
            }
        );
        // The width gives up a gap at either side, and the height 96 units, in which AddFoot
        // places its two groups of buttons.
        var size = frame.PageSize - new Vector2(2f * Theme.Gap, 96f);
        var well = frame.Page.Well(size.X, size.Y).Pinned(Spot.Top, 0f, Theme.Gap).Node;
        // Starts hidden. The picture is a child of the text, so switching the text's node on or
        // off takes the picture with it.
        var nobody = well.Text(Nobody, Lettering.Body, 520f, 60f).At(0f, -150f).Inactive().Node;
        nobody.Picture("Icon_Friends", 190f).At(0f, 130f);
        popup.m_backgroundLabel = nobody.Require<Label>();
        (popup.m_scrollView, popup.m_grid) = well.ScrollList(size, FriendEntry.Size);
        popup.m_scrollNavigation = popup.m_grid.Navigated();
        AddFoot(frame.Page, popup);
        popup.m_popupContainer = frame.Root.Area("OwnPopups").Stretched().Node;
        return frame.Root;
    }

    private static void AddFoot(Node page, FriendsPopup popup)
    {
        // The links are told apart by position alone: the first must be Facebook, the second
        // Discord and the third YouTube. If LinkButtons changes its order, the fields get the
        // wrong buttons without an error, and with fewer than three the indexing throws.
        var links = page.LinkButtons(popup, room: 400f)
            .Pinned(Spot.BottomRight, Theme.Gap, 40f)
            .Node.GetAllBelow<Focusable>();
        (popup.m_facebookNavigation, popup.m_discordNavigation, popup.m_youtubeNavigation) = (
            links[0],
            links[1],
            links[2]
        );

        // The player's own buttons start from the left edge, while the links are pinned to the
        // right at the same height.
        var own = page.Row().Pinned(Spot.BottomLeft, Theme.Gap, 40f).Node;
        popup.m_shareFriendID = own.Action("Share", Symbol.Share, Invite, 260f)
            .OnClick(popup, nameof(popup.OnShareFriendID))
            .Node;
        popup.m_copyUserID = own.Action("CopyID", Symbol.Copy, InfoPopups.CopyID, 220f)
            .OnClick(popup, nameof(popup.OnCopyID))
            .Node;
    }

    private static Node AddTile()
    {
        // The tile is as large as a friend's card so that it fills a cell of the same grid, though
        // its button covers just 360 by 68 of it.
        var tile = Kit.Template("AddTile", FriendEntry.Size.X, FriendEntry.Size.Y).Node;
        var button = tile.Button("AddFriend", Add, Tone.Buy, new Vector2(360f, 68f));
        button.Face().Icon(Symbol.Plus, 36f).Pinned(Spot.Left, 18f, 3f);
        button.Preferred();
        return tile.With(new FriendsAddWidget { m_button = button });
    }

    private static Node MakeAddByID()
    {
        var frame = Kit.Popup("FriendsInputUserID", Add, 720f, 430f);
        // There is no corner button, so leaving goes through Cancel and the script's OnQuit.
        var popup = frame.Scripted(
            new FriendsInputUserID { m_messageBox = CommonPopups.Message },
            hasCloseButton: false
        );
        var lines = frame.Page.Lines();
        lines.Text(HowToAdd, Lettering.Body, 620f, 72f);
        popup.m_friendID = lines.Field("FriendID", IDHint, 640f);
        // Submitting from the field has its own handler, apart from the Send button's Confirm, so
        // a change to one path does not reach the other by itself.
        popup.m_friendID.Submitted.Add(new Callback(popup, nameof(popup.OnSubmitted)));
        popup.m_inputNav = popup.m_friendID.Link().Preferred();
        // Begins empty and keeps its line below the field, in the colour for bad news, for the
        // script to write in.
        popup.m_problem = lines.Text("", Lettering.Body.In(Theme.Bad), 620f).Named("Problem");

        var buttons = frame.AddButtonRow();
        popup.m_backNav = buttons
            .Button("Cancel", CommonPopups.Cancel, Tone.Close)
            .OnClick(popup, nameof(popup.OnQuit))
            .Link();
        popup.m_confirmButton = buttons.Button("Send", Send, Tone.Buy).OnClick(popup, nameof(popup.Confirm));
        popup.m_confirmNav = popup.m_confirmButton.Link();
        // Added switched off, so the popup does not fade out on opening. Once enabled it takes the
        // whole popup from opaque to clear in a quarter of a second, since it sits on the root.
        popup.m_confirmTween = frame.Root.Add(
            new FadeTween
            {
                From = 1f,
                To = 0f,
                Duration = 0.25f,
                Enabled = false,
            }
        );
        return frame.Root;
    }
}
