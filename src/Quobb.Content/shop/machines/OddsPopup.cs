/*
 * Builds the popup that lists a machine's chances, and the table in which GashaOddsPopup finds a
 * title and an icon for a reward. Items derives the rows of crabs, hats and skins from
 * RewardTable, Goods lists the other rewards by hand, and Entries joins the two and groups them by
 * type. Make gives the popup that table, the row template and the pictures from MachineCards.
 */
namespace Quobb.Content;

/// <summary>The list of a machine's chances.</summary>
internal static class OddsPopup
{
    private static readonly Vector2 RowSize = new(380f, 52f);

    /// <summary>
    /// Title is a text key here, not a Phrase, and may differ from the reward's own key, as with
    /// skills and skillPoint. Several rows share the type bank, so the key is what tells them
    /// apart.
    /// </summary>
    private static readonly (RewardData.Type Type, string Key, string Title, string Icon)[] Goods =
    [
        (RewardData.Type.wildcardUpgrade, "wildcardUpgrade", "wildcardUpgrade", "Icon_Wildcard"),
        (RewardData.Type.skillPoint, "skills", "skillPoint", "GUI_Icon_SkillPlus"),
        (RewardData.Type.bank, "claws", "claws", "GUI_Icon_IAP_2"),
        (RewardData.Type.bank, "coins", "coins", "GUI_Icon_IAP_1"),
        (RewardData.Type.bank, "extraLives", "extraLives", "GUI_Icon_Upgrade_Health"),
        (RewardData.Type.bank, "xpBoost", "xpBoost", "GUI_Icon_Cons_XP"),
        (RewardData.Type.bank, "coinBoost", "coinBoost", "GUI_Icon_Cons_Coins"),
        (RewardData.Type.bank, "growthBoost", "growthBoost", "GUI_Icon_Cons_Growth"),
        (RewardData.Type.bank, "magnetBoost", "magnetBoost", "GUI_Icon_Cons_Magnet"),
    ];

    /// <summary>
    /// Sorted by type in the order of the enum, then from the highest rarity down. The rows are
    /// worked out anew at each read, so Titles and Entries get separate phrases, which match
    /// because Item builds the same keys each time.
    /// </summary>
    private static IEnumerable<(RewardData.Type Type, string Key, Phrase Title, string Icon)> Items =>
        RewardTable
            .Drawable.OrderBy(kind => kind.Type)
            .ThenByDescending(kind => kind.Rarity)
            .Select(kind => Item(kind.Type, kind.Rarity));

    /// <summary>
    /// Entries passes on just the keys of these phrases, so their wordings have to be fetched from
    /// here.
    /// </summary>
    internal static Phrase[] Titles => [.. Items.Select(item => item.Title)];

    public static Node Make()
    {
        var frame = Kit.Popup("OddsPopup", ShopTexts.Odds, 880f, 620f, Theme.Picture("Icon_Capsule"));
        var popup = frame.Scripted(
            new GashaOddsPopup
            {
                m_widgetPrefab = Row(),
                m_rewardInfo = Entries(),
                m_machinePicture = frame.Emblem,
                m_machinePictures = [.. MachineCards.Pictures.Select(Picture)],
            }
        );
        // A MachinePicture holds no more than a sprite's name, so the emblem needs the sheet that
        // has those sprites. The ! relies on Popup having made an emblem from the picture passed
        // to it above.
        frame.Emblem!.Sheet = Theme.Icons;
        var (view, grid) = frame.Page.ScrollList(new Vector2(830f, 462f), RowSize);
        view.Pinned(Spot.Top, 0f, 8f);
        popup.m_grid = grid.Node;
        popup.m_tipLbl = frame
            .Page.Figure("", Lettering.Note, 780f)
            .Named("Tip")
            .Pinned(Spot.Bottom, 0f, 14f)
            .Inactive();
        // Both fields lead to the same label, one to its text and the other to its node, which
        // starts out hidden.
        popup.m_tip2 = popup.m_tipLbl.Node;
        return frame.Root;
    }

    private static GashaOddsPopup.MachinePicture Picture((string Type, string Sprite) machine) =>
        new() { type = machine.Type, sprite = machine.Sprite };

    /// <summary>
    /// The template of one reward's row, with no picture or title until the popup fills it. The
    /// icon spans 8 to 56 from the left, and the title starts at 64.
    /// </summary>
    private static Node Row()
    {
        var root = Kit.Template("OddsRow", RowSize.X, RowSize.Y).Node;
        var face = root.Pressable("Row", RowSize, Theme.Sprite("Card")).Face();
        return root.With(
            new GashaOddsWidget
            {
                m_icon = face.Picture(null, 48f).Pinned(Spot.Left, 8f),
                m_title = face.Text("", Lettering.Label.OnCream, 214f).Pinned(Spot.Left, 64f).Aligned(Spot.Left),
                m_description = face.Text(ShopTexts.Percentage, Lettering.Figures.OnCream.In(Theme.DeepBlue), 90f)
                    .Named("Chance")
                    .Pinned(Spot.Right, 14f)
                    .Aligned(Spot.Right),
            }
        );
    }

    /// <summary>
    /// Index runs before GroupBy, so sortOrder is a row's place in the whole list and not in its
    /// group. If Items gave 12 rows, numbered 0 to 11, wildcardUpgrade would get 12, skills 13 and
    /// claws 14. Grouping first would start each type at 0 again and mix the types when sorted. All
    /// the bank rows end up in one RewardInfo.
    /// </summary>
    private static GashaOddsPopup.RewardInfo[] Entries() =>
        [
            .. Items
                .Select(item => (item.Type, item.Key, Title: item.Title.Key, item.Icon))
                .Concat(Goods)
                .Index()
                .GroupBy(row => row.Item.Type)
                .Select(rows => new GashaOddsPopup.RewardInfo
                {
                    type = rows.Key.ToString(),
                    rewards =
                    [
                        .. rows.Select(row => new GashaOddsPopup.RewardInfo.Reward
                        {
                            key = row.Item.Key,
                            title = row.Item.Title,
                            icon = row.Item.Icon,
                            sortOrder = row.Index,
                        }),
                    ],
                }),
        ];

    /// <summary>Each rarity of crab, hat and skin, pictured by its first design.</summary>
    private static (RewardData.Type Type, string Key, Phrase Title, string Icon) Item(
        RewardData.Type type,
        Rarity rarity
    )
    {
        // First throws when no design has the rarity, so each kind in RewardTable.Drawable needs
        // at least one design. The last arm takes whatever is neither crab nor hat for a skin, so
        // a new drawable type needs an arm of its own.
        var (english, spanish, icon) = type switch
        {
            RewardData.Type.crab => ("Crab", "Cangrejo", CrabDesign.All.First(crab => crab.Rarity == rarity).Icon),
            RewardData.Type.hat => ("Hat", "Sombrero", HatDesign.All.First(hat => hat.Rarity == rarity).Icon),
            _ => ("Skin", "Aspecto", SkinDesign.All.First(skin => skin.Rarity == rarity).Icon),
        };
        var words = Categories.WordsFor(rarity);
        // English puts the rarity first, Spanish the noun, with the rarity after it in lower case.
        // A rare hat gets the key STR_ODDS_hat_Rare, and if its words were Rare and Raro it would
        // read Rare Hat and Sombrero raro. The three Spanish nouns are masculine, so one form of
        // the adjective fits them all.
        var title = new Phrase(
            $"STR_ODDS_{type}_{rarity}",
            $"{words.English} {english}",
            $"{spanish} {words.Spanish.ToLowerInvariant()}"
        );
        return (type, Categories.NameOf(rarity), title, icon);
    }
}
