/*
 * Builds the main page: a turntable in the middle, tiles down both sides, a head with title,
 * options and rank, and a foot with season, news and play. AddMainPage registers the page, makes
 * four sliding groups and hands each to the methods that fill it. Those methods store the nodes
 * that change at run time, such as alerts, halos and timers, in fields of Main and Screen, and
 * most of these start hidden. The buttons that lead elsewhere are kept in properties, which other
 * code of this class wires after the page is built.
 */
namespace Quobb.Content;

// The main page. Features wire the buttons that lead to their own pages and popups.
internal sealed partial class FrontendScene
{
    /// <summary>
    /// Tiles are placed by row from these: rows 0, 1 and 2 stand 150, 268 and 386 from the top.
    /// </summary>
    private const float TileStep = 118f;
    private const float FirstTile = 150f;
    private const float Edge = 22f;

    /// <summary>
    /// This and the button properties below are null until AddMainPage has run, whatever their
    /// types say, so what wires them must come later.
    /// </summary>
    private Button ShopButton { get; set; } = null!;

    private Button CrabsButton { get; set; } = null!;

    private Button EditButton { get; set; } = null!;

    private Button QuestButton { get; set; } = null!;

    private Button FriendsButton { get; set; } = null!;

    private Button ClaimableButton { get; set; } = null!;

    private Button RankButton { get; set; } = null!;

    private Button SeasonButton { get; set; } = null!;

    private Button OptionsButton { get; set; } = null!;

    /// <summary>
    /// The same offsets serve both sides, since they count from the corner given: row 2 at TopRight
    /// is 22 in from the right and 386 down.
    /// </summary>
    private static Button Tile(Node side, Vector2 corner, int row, string name, string picture, Phrase caption) =>
        side.Tile(name, Theme.Picture(picture), caption).Pinned(corner, Edge, FirstTile + (row * TileStep));

    /// <summary>
    /// What Badge() gives back lies inside the badge's image, so the step up to the parent is what
    /// makes the name and the hiding apply to the badge as a whole.
    /// </summary>
    private static Node Badge(Button button, string name) =>
        button.Face().Badge().Node.Parent!.Require<Image>().Named(name).Inactive().Node;

    /// <summary>
    /// A soft gold halo that breathes behind a tile with something waiting. It has no edge, so that it cannot be taken
    /// for the selection's ring.
    /// </summary>
    private static Node Highlight(Button button)
    {
        // The halo goes inside the button's face, which is looked up by name, so the button must
        // have a node called Face.
        var halo = button
            .Node.Find("Face")!
            .Surface("Halo")
            .Named("Highlight")
            .Stretched()
            .Tinted(Theme.Gold)
            .Pulsing(1.04f);
        // The halo is added after the icon and caption, and would lie over them if it were not
        // moved to the front of the list, where it is drawn first.
        halo.Node.SiblingIndex = 0;
        return halo.Inactive().Node;
    }

    /// <summary>A coin or capsule on a tile's corner. It pulses, so it keeps clear of the screen's edge.</summary>
    private static Node Token(Button button, string name, string picture) =>
        button.Face().Picture(picture, 40f).Named(name).Pinned(Spot.TopLeft, -6f, -10f).Inactive().Node;

    /// <summary>
    /// Makes the whole page. It must run before anything uses the button properties or the fields
    /// of Main that are set here.
    /// </summary>
    private void AddMainPage()
    {
        Screen.Page("MAIN", Main);
        // No picture is given to this area. It only catches the pointer over the middle of the
        // page, so that a drag there reaches UIDragRotate.
        Main.Body()
            .AddChild("Turntable")
            .With(
                new Widget { Size = new Vector2(480f, 340f), CatchesPointer = true },
                new UIDragRotate { scale = new Vector3(200f) }
            );
        // Each offset points to the group's own edge of the screen: the left tiles by -180 across,
        // the right by 180, the head by 200 up and the foot by -180 down.
        var (left, right) = (Main.Sliding("Left", -180f, 0f), Main.Sliding("Right", 180f, 0f));
        AddShopTile(left);
        AddCrabTiles(left);
        AddQuestTile(right);
        AddSocialTiles(right);
        AddHead(Main.Sliding("Head", 0f, 200f));
        AddFoot(Main.Sliding("Foot", 0f, -180f));
    }

    private void AddHead(Node head)
    {
        // The title has no surface, so only the logo is seen, but the whole 330 by 116 area can be
        // pressed and leads to the title page.
        var title = head.Pressable("Title", new Vector2(330f, 116f), surface: null)
            .Pinned(Spot.Top, 0f, 66f)
            .Pushes("LANDING");
        Logo(title.Face(), 350f);

        // A picture to the keys, which go from button to button; only the pointer finds the title page behind it.
        title.Node.Require<Focusable>().Destroy();
        OptionsButton = head.IconButton("Options", Theme.Picture("Icon_Settings"))
            .Pinned(Spot.TopRight, Theme.Gap, Theme.Gap);

        RankButton = head.Pressable("Rank", new Vector2(290f, 76f), Theme.Sprite("Glass"))
            .Pinned(Spot.TopLeft, Edge, Theme.Gap);
        // The parts are fitted to the button's width of 290. The badge, 78 wide and 110 left of
        // the centre, ends at 74, and the name runs from 80 to 276. Below it the bar runs from 80
        // to 182 and the rank's text from 186 to 278, so neither can grow without running into the
        // other.
        var face = RankButton.Face();
        Main.m_playerName = face.Figure("", Lettering.Figures.OnGlass with { Size = 21f }, 196f)
            .Named("Name")
            .Verbatim()
            .Pinned(Spot.TopLeft, 80f, 9f)
            .Aligned(Spot.Left);
        Main.m_playerRank = face.Text(MenuTexts.Rank, Lettering.Small.OnGlass.In(Theme.Gold), 92f)
            .Pinned(Spot.BottomRight, 12f, 14f)
            .Aligned(Spot.Right);
        // The component sits on the button and holds the bar and badge that it changes, while Main
        // keeps the name and the rank's text.
        Main.m_rankButton = RankButton.Node.Add(
            new UIFrontendRankButton
            {
                m_progressBar = face.Bar(Tone.Play, 102f, 18f).Pinned(Spot.BottomLeft, 80f, 14f),
                m_rankIcon = face.RankBadge(78f).At(-110f, 3f),
            }
        );
        (Main.m_rankAlert, Main.m_rankYellowHighlight) = (Badge(RankButton, "RankAlert"), Highlight(RankButton));
    }

    private void AddShopTile(Node side)
    {
        // The tile has two pictures for its two states: its own chest, found by the name Icon and
        // shown at first, and a pulsing capsule that starts hidden. Both fields are needed to swap
        // one for the other.
        ShopButton = Tile(side, Spot.TopLeft, 0, "Shop", "Icon_Chest", MenuTexts.Shop);
        Main.m_gashaNoAlertExtra = ShopButton.Face().Find("Icon")!;
        Main.m_gashaAlertExtra = ShopButton.Face().Picture("Icon_Capsule", 74f).At(0f, 16f).Pulsing().Inactive().Node;
        Main.m_premiumGashaAlert = Token(ShopButton, "PremiumAlert", "Icon_CapsulePremium");
        (Main.m_gashaAlert, Main.m_shopYellowHighlight) = (Badge(ShopButton, "ShopAlert"), Highlight(ShopButton));
    }

    private void AddCrabTiles(Node side)
    {
        CrabsButton = Tile(side, Spot.TopLeft, 1, "Crabs", "Icon_Crab", MenuTexts.Crabs);
        Main.m_coinAlert = Token(CrabsButton, "CoinAlert", Theme.Coin.Name);
        // Two beats and a rest. With a duration of 1.4 the peaks fall at 0.28 and 0.84, and the
        // second takes twice as long to fade. The curve ends at 0, where it began, so the coin is
        // back at its own size when the tween starts over.
        var beat = Curve.Through((0f, 0f), (0.2f, 1f), (0.4f, 0f), (0.6f, 1f), (1f, 0f));
        // The tween starts disabled and the coin itself hidden, so showing the coin does not make
        // it beat; the tween has to be enabled as well.
        Main.m_coinAlert.Add(
            new ScaleTween
            {
                From = Vector3.One,
                To = new Vector3(1.3f),
                Duration = 1.4f,
                Easing = beat,
                Group = Kit.DecorationGroup,
                Enabled = false,
            }
        );
        // A plate at the coin's foot, so that the word reads on any ground and pulses with the coin.
        Main.m_coinMaxText = Main.m_coinAlert.Tag(MenuTexts.Full, 44f).Plate.At(0f, -24f).Node;
        // A sticker stands here instead of a badge, as the coin already takes the tile's corner.
        Main.m_newCrabAlert = CrabsButton.Face().Sticker(MenuTexts.New, width: 62f).Plate.Inactive().Node;
        Main.m_crabYellowHighlight = Highlight(CrabsButton);

        // This tile gets a badge but no halo, unlike the shop, crabs and quest tiles.
        EditButton = Tile(side, Spot.TopLeft, 2, "Edit", "Icon_Upgrade", MenuTexts.Edit);
        Main.m_editAlert = Badge(EditButton, "EditAlert");
    }

    private void AddQuestTile(Node side)
    {
        QuestButton = Tile(side, Spot.TopRight, 0, "Quests", "Icon_Scroll", MenuTexts.Quests);
        // One dot of the progress row, made of three circles. The 12 wide ink circle leaves a rim
        // of 2 round the 8 wide ones, and the gold Sprite_Fill covers the soft ink below it, so
        // hiding the gold shows the dot as empty.
        var dot = Kit.Template("QuestDot", 12f, 12f).Node;
        dot.Surface("Circle", 12f, 12f).Tinted(Theme.Ink);
        dot.Surface("Circle", 8f, 8f).Tinted(Theme.SoftInk);
        dot.Surface("Circle", 8f, 8f).Named("Sprite_Fill").Tinted(Theme.Gold);

        var face = QuestButton.Face();
        // Ticks run down the face from slot 0: at 36, 16, -4 and so on. Each is 24 high on a step
        // of 20, so neighbours overlap by 4.
        Node Tick(int slot) =>
            face.Icon(Symbol.Tick, 24f).Tinted(Theme.Good).At(-50f, 36f - (slot * 20f)).Inactive().Node;
        // There is a tick for each index from 0 up to and including kSuperQuestIndex, hence the 1
        // added to the count. The array's order is the order of the slots.
        Main.m_questButton = QuestButton.Node.Add(
            new UIFrontendQuestButton
            {
                m_questTicks = [.. Enumerable.Range(0, QuestData.kSuperQuestIndex + 1).Select(Tick)],
                m_progress = face.Cells(12f, 12f).Pinned(Spot.Bottom, 0f, -6f),
                m_progressPrefab = dot,
            }
        );
        (Main.m_questAlert, Main.m_questYellowHighlight) = (Badge(QuestButton, "QuestAlert"), Highlight(QuestButton));
    }

    private void AddSocialTiles(Node side)
    {
        FriendsButton = Tile(side, Spot.TopRight, 1, "Friends", "Icon_Friends", MenuTexts.Friends);
        Main.m_friendAlert = Badge(FriendsButton, "FriendAlert");

        // Main gets the whole tile as well as its badge, so the tile itself can be shown or
        // hidden.
        ClaimableButton = Tile(side, Spot.TopRight, 2, "Gifts", "Icon_Gift", MenuTexts.Gifts);
        (Main.m_claimableButton, Main.m_claimableAlert) = (ClaimableButton.Node, Badge(ClaimableButton, "GiftAlert"));
        // The timer belongs to Screen and not to Main, though it hangs under this tile. It starts
        // empty and hidden, so it needs both a text and to be made active.
        Screen.m_claimableTimer = ClaimableButton
            .Face()
            .Text("", Lettering.Small, 100f)
            .Named("Timer")
            .At(0f, -62f)
            .Inactive();
    }

    private void AddFoot(Node foot)
    {
        // On a width of 300, the burst takes 11 to 91 and the caption 104 to 284, which leaves 16
        // for a longer translation.
        SeasonButton = foot.BlankButton("Season", Tone.Cream, new Vector2(300f, 104f))
            .Pinned(Spot.BottomLeft, Edge, Edge);
        var face = SeasonButton.Face();
        // The pass is added to the burst's own node, so the two stay together when the burst is
        // moved.
        face.Burst(Rarity.SuperRare, 80f, 78f).Pinned(Spot.Left, 11f, 3f).Node.Picture("Icon_Pass", 78f);
        face.Text(MenuTexts.Season, Lettering.Heading.OnCream with { Size = 27f }, 180f)
            .Named("Caption")
            .Pinned(Spot.TopLeft, 104f, 13f)
            .Aligned(Spot.Left);
        (Main.m_seasonAlert, Main.m_seasonYellowHighlight) = (
            Badge(SeasonButton, "SeasonAlert"),
            Highlight(SeasonButton)
        );

        var extras = foot.Row(gap: 12f).Pinned(Spot.Bottom, 0f, 48f).Node;
        // Handlers are given by name. With nameof, a renamed method breaks the build here and not
        // the button at run time.
        Main.m_newsButton = extras
            .IconButton("News", Theme.Picture("Icon_News"), size: 52f)
            .OnClick(Main, nameof(Main.ShowLatestNews))
            .Node;
        Main.m_friendInviteButton = extras
            .IconButton("Invite", Symbol.Share, size: 52f)
            .OnClick(Main, nameof(Main.OnFriendInvite))
            .Node;

        Main.m_playModePopup = PlayModes.Popup;
        var play = foot.Button("Play", MenuTexts.Play, Tone.Play, Theme.BigButtonSize)
            .Pinned(Spot.BottomRight, Edge, Edge);
        // The popup pops a page when it closes, so an empty one is pushed for it to take;
        // otherwise the main page would go instead.
        play.OnClick(Main, nameof(Main.OnPlayMode)).Pushes(BackdropPage).Preferred();
        // Icon and caption share the face with hardly any room between them: the icon spans -133
        // to -71, and the caption, 200 wide and moved 30 to the right, spans -70 to 130. Change
        // one and the other must follow.
        play.Face().Icon(Symbol.Play, 62f).At(-102f, 4f);
        play.Caption().At(30f, 4f).label!.Width = 200f;
    }
}
