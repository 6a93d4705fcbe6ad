/*
 * Builds the popup that lists the games and the card that serves as the template for each entry.
 * MakePopup hands the card to the popup's script together with an empty grid, and the script is
 * left to fill it. Beside the list stand a back button and a toggle for the super quest, whose
 * card lies in a drawer that starts transparent. The card carries its states as separate nodes:
 * active, inactive, locked and new, all referenced by its widget.
 */
namespace Quobb.Content;

/// <summary>The popup in which a game is chosen.</summary>
internal static class PlayModes
{
    private static readonly Vector2 CardSize = new(276f, 140f);
    private static readonly Phrase Title = new("STR_MODES_TITLE", "Choose a game", "Elige una partida");
    private static readonly Phrase Back = new("STR_MODES_BACK", "Back", "Volver");
    private static readonly Phrase SuperQuest = new("STR_MODES_SUPER_QUEST", "Super quest", "Supermisión");
    private static readonly Phrase Soon = new("STR_MODES_SOON", "Starts in", "Empieza en");

    public static Node Popup => Made.Once("PF_Popup_PlayMode", MakePopup);

    /// <summary>
    /// The script is created first, because the buttons and the drawer bind to it or fill its
    /// fields.
    /// </summary>
    private static Node MakePopup()
    {
        var frame = Kit.Popup("PF_Popup_PlayMode", Title, 920f, 650f, Theme.Picture("Icon_Weapons"));
        // The usual close button is left out, since the Back button made below closes the popup.
        var popup = frame.Scripted(
            new PlayModePopup { m_namePopupPrefab = ProfilePopups.Rename, m_widgetPrefab = MakeCard() },
            hasCloseButton: false
        );
        // The cell size is the card's own size, so a change to CardSize moves the grid and the
        // cards together.
        var (view, grid) = frame.Page.ScrollList(new Vector2(frame.PageSize.X - 8f, 482f), CardSize);
        view.Pinned(Spot.Top, 0f, 2f);
        (popup.m_grid, popup.m_scrollViewNavigation) = (grid, grid.Navigated());

        var size = new Vector2(200f, 50f);
        var back = frame.Page.Button("Back", Back, Tone.Close, size).Pinned(Spot.BottomLeft, 20f, 12f).Closes(popup);
        var toggle = frame
            .Page.Button("SuperQuest", SuperQuest, Tone.Special, size)
            .Pinned(Spot.BottomRight, 20f, 12f)
            .OnClick(popup, nameof(popup.OnToggleSuperQuest));
        (popup.m_backButton, popup.m_superQuestButton) = (
            back.Node.Require<Focusable>(),
            toggle.Node.Require<Focusable>()
        );
        AddSuperQuest(frame.Page, popup);
        return frame.Root;
    }

    /// <summary>
    /// Adds the super quest's card and its timer. The order matters: the timer component reads its
    /// labels through m_questWidget, which has to be set by then.
    /// </summary>
    private static void AddSuperQuest(Node page, PlayModePopup popup)
    {
        var drawer = page.Area("Drawer", QuestCards.Size.X, QuestCards.Size.Y)
            .Pinned(Spot.BottomRight, 14f, 74f)
            .Tinted(Color.White.WithAlpha(0f));
        // The drawer starts at alpha 0 and the tween at rest, so the card stays unseen until the
        // tween is enabled and fades it in to 1 within 0.15 seconds.
        popup.m_questTween = drawer.Node.Add(
            new FadeTween
            {
                To = 1f,
                Duration = 0.15f,
                Group = Kit.DecorationGroup,
                Enabled = false,
            }
        );
        // The changes go to a copy, so that the shared quest card keeps its own pointer setting
        // and parent.
        var card = QuestCards.Super.CopyAsTemplate();
        card.Require<Widget>().CatchesPointer = true;
        drawer.Node.Holding(card);
        popup.m_questWidget = card.Require<QuestWidget>();

        var timer = page.Figure("", Lettering.Label.OnCream.In(Theme.SoftInk), 140f).Named("SuperQuestTimer");
        // The two labels are searched for below the quest card's timers, inactive nodes included,
        // so they are found even when a timer is hidden at this point.
        page.Add(
            new SuperQuestTimerWidget
            {
                m_label = timer.Pinned(Spot.BottomRight, 232f, 26f).Aligned(Spot.Right),
                m_activeTimerLabel = popup.m_questWidget.m_activeTimer!.GetBelow<Label>(includeInactive: true)!,
                m_refreshTimerLabel = popup.m_questWidget.m_refreshTimer!.GetBelow<Label>(includeInactive: true)!,
            }
        );
    }

    private static Node MakeCard()
    {
        var button = Node.Template("Modes").OnLayer(Layers.UI).CardButton("PlayMode", CardSize.X, CardSize.Y);
        // The card was made below a holder on the UI layer. Detaching it makes the card a root of
        // its own, which is what the popup takes as its prefab.
        button.Node.SetParent(null);
        // A disabled card gets no general cover, because the veils below dim it and also say why
        // it cannot be played.
        button.Node.Require<ButtonLook>().DisabledCover = null;

        var (face, widget) = (button.Face(), button.Node.Add(new PlayModeWidget { m_textures = ModePictures.All }));
        AddBanner(face, widget);
        widget.m_description = face.Text("", Lettering.Note.In(Theme.Ink), CardSize.X - 24f, 42f)
            .Named("Description")
            .Pinned(Spot.Bottom, 0f, 7f);
        // The timer of a running mode hangs below this node, so switching the node hides the timer
        // with it.
        widget.m_active = face.Area("Active").Stretched().Node;
        widget.m_timer = widget
            .m_active.Text("", Lettering.Small.In(Theme.Gold) with { Size = 14f }, 170f)
            .Named("Timer")
            .Pinned(Spot.TopLeft, 94f, 64f)
            .Aligned(Spot.Left);

        // The veils are added after the banner and the description so that they lie over both.
        widget.m_inactive = Veil(face, "Inactive", "Icon_Timer");
        widget.m_inactive.Text(Soon, Lettering.Small, 120f).Aligned(Spot.Left).At(-24f, -42f);
        widget.m_upcomingTimer = widget
            .m_inactive.Text("", Lettering.Label.In(Theme.Gold), 110f)
            .Named("Upcoming")
            .At(70f, -42f)
            .Aligned(Spot.Right);
        widget.m_locked = Veil(face, "Locked", "Icon_Lock");
        widget.m_rank = widget.m_locked.RankBadge(44f).At(100f, -38f);
        widget.m_rank.m_externalRank = true;
        widget.m_rank.m_rankTitle = widget
            .m_locked.Text("", Lettering.Label, 150f)
            .Named("RankTitle")
            .At(-6f, -42f)
            .Aligned(Spot.Right);

        // The negative margins push the badge out over the card's corner, by 4 to the right and 7
        // upwards.
        widget.m_new = face.Area("New", 62f, 26f).Pinned(Spot.TopRight, -4f, -7f).Node.Turned(0f, 0f, -8f);
        widget.m_new.Surface("SmallButton_White", 62f, 28f).Named("Sprite");
        widget.m_new.Text(MenuTexts.New, Lettering.Small, 50f).At(0f, 2f);
        return button.Node;
    }

    private static void AddBanner(Node face, PlayModeWidget widget)
    {
        widget.m_banner = face.Surface("Round", CardSize.X - 12f, 82f).Named("Banner").Pinned(Spot.Top, 0f, 6f);
        var banner = widget.m_banner.Node;
        // The picture has no sprite yet. It is kept faint, at 0.45, because the title and subtitle
        // run across it.
        widget.m_texture = banner
            .Surface(sprite: (Sprite?)null, 114f, 76f)
            .Named("Picture")
            .Pinned(Spot.Right, 2f)
            .Tinted(Color.White.WithAlpha(0.45f));
        widget.m_bannerLines =
        [
            banner.Surface("Pill", CardSize.X - 36f, 4f).Pinned(Spot.Top, 0f, 4f),
            banner.Surface("Glow", 88f, 82f).Pinned(Spot.Left),
        ];
        widget.m_icon = banner.Picture(null, 84f).Pinned(Spot.Left, 0f, 1f);
        // The text starts at 88, just past the icon, which is 84 wide.
        widget.m_title = banner
            .Text("", Lettering.Label, 170f)
            .Named("Title")
            .Pinned(Spot.TopLeft, 88f, 14f)
            .Aligned(Spot.Left);
        widget.m_subTitle = banner
            .Text("", Lettering.Small, 170f)
            .Named("Subtitle")
            .Pinned(Spot.TopLeft, 88f, 38f)
            .Aligned(Spot.Left);
    }

    /// <summary>Dims the card, and covers its description with why it cannot be played.</summary>
    private static Node Veil(Node face, string name, string picture)
    {
        var veil = face.Surface("Round").Named(name).Stretched(2f).Tinted(Theme.Ink.WithAlpha(0.4f)).Inactive().Node;
        // On a card 140 high this strip reaches from 65 to 19 below the middle. The description
        // lies between 63 and 21 below it, so the strip hides it whole.
        veil.Surface("Round", CardSize.X - 12f, 46f).At(0f, -42f).Tinted(Theme.Ink);
        veil.Picture(picture, 42f).At(-108f, -41f);
        return veil;
    }
}
