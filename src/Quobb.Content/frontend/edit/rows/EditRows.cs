/*
 * Makes the template rows that EditTabs stores as the prefabs of its lists. Row lays out what they
 * share: card, picture, texts, level grid, lock and rank. Wearable adds the buttons to choose and
 * remove; Goods then adds a price for skins and shoes, and Sourced adds a line for hats and pets
 * that says where they come from. Skill builds straight on Row with a price of its own. The
 * controls on the right share one place, so the row's script has to decide which of them shows.
 */
namespace Quobb.Content;

/// <summary>Describes the rows of the lists of skills, hats, skins, shoes and pets.</summary>
internal static class EditRows
{
    /// <summary>
    /// The middle of the right-hand column. A button 122 wide reaches from 99 to 221, inside the
    /// card's edge at 230.
    /// </summary>
    public const float ButtonX = 160f;

    public static readonly Vector2 Size = new(460f, 90f);
    public static readonly Vector2 ButtonSize = new(122f, 50f);

    /// <summary>
    /// Centred here with a width of 226, the texts run from -135 to 91. That clears the picture,
    /// which ends at -144, and the buttons, which start at 99.
    /// </summary>
    private const float TextX = -22f;
    private const float TextWidth = 226f;

    private static readonly Phrase Wear = new("STR_EDIT_WEAR", "Choose", "Elegir");
    private static readonly Phrase TakeOff = new("STR_EDIT_TAKE_OFF", "Remove", "Quitar");
    private static readonly Phrase Waiting = new(
        "STR_EDIT_ON_LADDER",
        "Collect it from your ranks",
        "Recógelo en tus rangos"
    );

    private static readonly Phrase HatSource = new(
        "STR_EDIT_HAT_SOURCE",
        "From prize draws and Daily Deals",
        "En sorteos y Ofertas del día"
    );
    private static readonly Phrase PetSource = new("STR_EDIT_PET_SOURCE", "From Daily Deals", "En Ofertas del día");

    /// <summary>
    /// The row templates share this bar: Made.Once is asked by name and runs MakeLevelBar only when
    /// there is none yet.
    /// </summary>
    private static Node LevelBar => Made.Once("LevelBar", MakeLevelBar);

    public static Node Hat() => Sourced(Wearable("HatRow", new UIFrontendEditHatWidget()), HatSource);

    public static Node Pet() => Sourced(Wearable("PetRow", new UIFrontendEditPetWidget()), PetSource);

    /// <summary>Where a thing that no rank gives is had, in the place of the rank, which its lock shakes.</summary>
    private static Node Sourced(UIFrontendEditRow row, string source)
    {
        row.m_lockedSource = row
            .Node.Text(source, Lettering.Small.OnCream.In(Theme.DeepBlue), ButtonSize.X, 56f)
            .Named("Source")
            .At(ButtonX, 0f)
            .Inactive()
            .Node;
        Nudged(row.m_lockedSource);
        return row.Node;
    }

    public static Node Skin() => Goods("SkinRow", new UIFrontendEditSkinWidget());

    public static Node Shoes() => Goods("ShoesRow", new UIFrontendEditShoeWidget());

    private static Node Goods<T>(string name, T row)
        where T : UIFrontendEditGoodsRow
    {
        // The result can be dropped because Wearable returns the same row object, which now has
        // its node. Before this call row.Node could not be used.
        Wearable(name, row);
        (row.m_Purchase, row.m_Price, row.m_Currency) = row.Node.PriceButton("Buy", Theme.Coin, ButtonSize);
        row.m_Purchase.At(ButtonX, 0f);
        return row.Node;
    }

    /// <summary>
    /// The cost is shown with one fixed picture, so the picture that PriceButton also returns is
    /// dropped, where Goods keeps it in m_Currency.
    /// </summary>
    public static Node Skill()
    {
        var row = Row("SkillRow", new UIFrontendEditSkillWidget());
        (row.m_upgradeButton, row.m_upgradeCost, _) = row.Node.PriceButton(
            "Raise",
            Theme.Picture("GUI_Icon_SkillPlus"),
            ButtonSize
        );
        row.m_upgradeButton.At(ButtonX, 0f);
        return row.Node;
    }

    private static T Wearable<T>(string name, T row)
        where T : UIFrontendEditWearable
    {
        Row(name, row);
        row.m_equipButton = row.Node.Button("Choose", Wear, Tone.Ordinary, ButtonSize).At(ButtonX, 0f);
        row.m_unequipButton = row.Node.Button("Remove", TakeOff, Tone.Close, ButtonSize).At(ButtonX, 0f);
        return row;
    }

    /// <summary>
    /// Attaches the script to a new template first, since the callers build on row.Node, then fills
    /// in the shared fields. Picture and texts start empty, and the rank and the line about
    /// collecting start hidden.
    /// </summary>
    private static T Row<T>(string name, T row)
        where T : UIFrontendEditRow
    {
        var root = Kit.Template(name, Size.X, Size.Y).Node.With(row);
        root.Card(Size.X, Size.Y);
        var art = root.Burst(Rarity.Rare, 80f, Size.Y - 12f).Pinned(Spot.Left, 6f).Node;
        row.m_sprite = art.Picture(null, 74f).At(0f, 3f);
        row.m_category = art.Text("", Lettering.Small with { Size = 13f }, 78f).At(0f, -30f);
        row.m_name = root.Text("", Lettering.Label.OnCream, TextWidth).Named("Name").At(TextX, 28f).Aligned(Spot.Left);
        row.m_description = root.Text("", Lettering.Note with { Size = 14f }, TextWidth, 36f)
            .At(TextX, -3f)
            .Aligned(Spot.TopLeft);
        // With its pivot at the left, the grid starts at -22 - 113 = -135, level with the left
        // edge of the texts, and grows to the right as bars are added. Cells of 24 leave a gap of
        // 2 between bars 22 wide.
        row.m_levelGrid = root.Cells(24f, 12f).At(TextX - (TextWidth / 2f), -30f);
        (row.m_levelGrid.Pivot, row.m_levelBarPrefab) = (Spot.Left, LevelBar);

        // The lock can be selected, so that keys and the gamepad can read on down a list of locked things; a press on it
        // shakes the rank that unlocks the thing.
        var padlock = art.Pressable("Locked", new Vector2(38f), surface: null)
            .At(-26f, 24f)
            .OnClick(row, nameof(row.OnLockPressed));
        padlock.Face().Picture("Icon_Lock", 34f);
        // The whole pressable is the lock, so hiding it also takes away its place in the walk
        // through the list.
        row.m_locked = padlock.Node;
        Nudged(padlock.Face());
        row.m_collect = root.Text(Waiting, Lettering.Small.OnCream.In(Theme.DeepBlue), ButtonSize.X, 56f)
            .At(ButtonX, 0f)
            .Inactive()
            .Node;
        row.m_lockedRank = root.RankBadge(50f, titleWidth: ButtonSize.X).At(ButtonX, 12f).Inactive();
        Nudged(row.m_lockedRank.Node);
        return row;
    }

    /// <summary>
    /// Gives a node a shake and a sound for a press that is refused. Shake records the node's
    /// position at this moment and swings 12 to either side of it, so the node must be placed
    /// first; if moved afterwards, it would swing round its old place.
    /// </summary>
    private static void Nudged(Node node) =>
        node.Add(new HintNudge { m_shake = Hints.Shake(node), m_sfx = Hints.NudgeSound });

    private static Node MakeLevelBar()
    {
        var bar = Kit.Template("LevelBar", 22f, 12f).Node;
        bar.Surface("Pill", 22f, 12f).Tinted(Theme.Ink);
        // The gold fill leaves a rim of 2 all round and starts hidden, so a new bar looks empty.
        // The stars are its children and stay hidden with it.
        bar.Surface("Pill", 18f, 8f).Named("Sprite_Fill").Tinted(Theme.Gold).Inactive().Node.Stars(36f);
        return bar;
    }
}
