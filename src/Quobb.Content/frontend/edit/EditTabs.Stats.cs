/*
 * Fills the stats tab from top to bottom: a description, three figures, a card for health, attack
 * and speed, and a strip for the special. AddStats needs a panel whose m_content is already made,
 * stacks the parts in one column in the order of its calls, and stores the controls in the panel's
 * fields. Fact and Price return only the label with the number, and their callers climb to its
 * parent when they need the well or row around it. Nothing is computed here: figures start at "0"
 * or empty, and are reached later through those fields.
 */
namespace Quobb.Content;

internal sealed partial class EditTabs
{
    /// <summary>
    /// Sets how many stars AddSpecial makes, so m_specialLevelWidgets has the indices 0 to 4.
    /// </summary>
    private const int SpecialLevels = 5;

    private static readonly Phrase Points = new("STR_EDIT_POINTS", "To spend", "Por gastar");
    private static readonly Phrase MostLevels = new("STR_EDIT_MOST_LEVELS", "Most levels", "Niveles máx.");
    private static readonly Phrase StartingSize = new("STR_EDIT_SIZE", "Head start", "Ventaja");
    private static readonly Phrase Raise = new("STR_EDIT_RAISE", "Upgrade", "Mejorar");
    private static readonly Phrase Health = new("STR_EDIT_HEALTH", "Health", "Salud");
    private static readonly Phrase Attack = new("STR_EDIT_ATTACK", "Attack", "Ataque");
    private static readonly Phrase Speed = new("STR_EDIT_SPEED", "Speed", "Velocidad");

    private static UIFrontendEditUpgrades AddStats(UIFrontendEditUpgrades panel)
    {
        var lines = panel.m_content.Column(gap: 8f).Node;
        panel.m_crabDescription = lines.Text("", Lettering.Body with { Size = 17f }, EditRows.Size.X, 46f);

        var facts = lines.Area("Facts", EditRows.Size.X, 58f).Node.Row(gap: 8f).Node;
        panel.m_unspentUpgrades = Fact(facts, Points, "Icon_Upgrade").Named("Unspent");
        panel.m_totalUpgrades = Fact(facts, MostLevels, "Icon_Trophy");
        panel.m_startingSize = Fact(facts, StartingSize, "GUI_Icon_Cons_Growth");
        // The figure's parent is the well that Fact made, so the badge hangs on the well and not
        // on the number. The negative distances push it out over the top left corner. Wrapping the
        // figure in another node would move the badge there.
        panel.m_unspentUpgradesFX =
        [
            panel
                .m_unspentUpgrades.Node.Parent!.Badge()
                .Node.Parent!.Require<Image>()
                .Pinned(Spot.TopLeft, -8f, -12f)
                .Node,
        ];

        // The array's order is also the order of the cards down the column. The lower-case word
        // becomes both the card's node name and the widget's m_stat, while the player reads the
        // translated phrase.
        panel.m_upgradeWidgets =
        [
            Stat(lines, "health", Health, "GUI_Icon_Upgrade_Health", Tone.Close, offset: 200f),
            Stat(lines, "attack", Attack, "GUI_Icon_Upgrade_Attack", Tone.Play, offset: 24f),
            Stat(lines, "speed", Speed, "GUI_Icon_Upgrade_Speed", Tone.Ordinary, offset: 30f),
        ];
        AddSpecial(panel, lines.Well(EditRows.Size.X, 70f).Node);
        // The stars go on m_content and not on the column, so they take up no line in it.
        panel.m_upgradeEffect = panel.m_content.Stars(60f);
        return panel;
    }

    /// <summary>
    /// Three wells of 148 with two gaps of 8 make 460, the full width of a row in EditRows. A
    /// fourth figure or a wider well would overrun the line.
    /// </summary>
    private static Label Fact(Node row, string caption, string picture)
    {
        var well = row.Well(148f, 58f).Node;
        well.Picture(picture, 42f).At(-48f, 0f);
        well.Text(caption, Lettering.Note with { Size = 14f }, 92f).At(22f, 15f);
        return well.Figure("0", Lettering.Figures.OnCream, 92f).At(22f, -9f);
    }

    private static UIFrontendEditUpgradesWidget Stat(
        Node lines,
        string stat,
        string caption,
        string picture,
        Tone tone,
        float offset
    )
    {
        var card = lines.Card(EditRows.Size.X, 72f).Named(stat).Node;
        card.Picture(picture, 54f).At(-194f, 0f);
        card.Text(caption, Lettering.Label.OnCream, 150f).At(-84f, 16f).Aligned(Spot.Left);

        // The crab's own limit lies faintly under its value.
        var limit = card.Bar(Tone.White, 244f).At(-38f, -13f);
        // Both bars have the same place and size, and this one is added later, so it lies on top.
        // Its own image is made fully transparent, or it would cover the part of the limit that
        // reaches beyond the current value.
        var current = card.Bar(tone, 244f).At(-38f, -13f);
        (limit.Filling.Alpha, current.Node.Require<Image>().OwnAlpha) = (0.3f, 0f);

        var button = card.BlankButton("Raise", Tone.Buy, EditRows.ButtonSize).At(EditRows.ButtonX, 0f);
        // Both prices and the "Upgrade" label are centred on the same face, so they overlap when
        // shown together. The widget gets the row around each price, so that picture and number
        // can be switched as one.
        var (coins, wildcards) = (Price(button, Theme.Coin.Name), Price(button, "Icon_Wildcard"));
        return card.Add(
            new UIFrontendEditUpgradesWidget
            {
                m_stat = stat,
                m_statOffset = offset,
                m_upgradeValue = card.Figure("", Lettering.Label.OnCream, 80f)
                    .Named("Value")
                    .At(42f, 16f)
                    .Aligned(Spot.Right),
                m_currentStatValue = current,
                m_maxStatValue = limit,
                m_upgradeButton = button,
                m_upgradeNormalLabel = button.Face().Text(Raise, Lettering.Label, 100f).At(0f, 2f).Node,
                m_upgradeByPurchase = coins.Node.Parent!,
                m_upgradeByPurchaseValue = coins,
                m_upgradeTokenButton = wildcards.Node.Parent!,
                m_upgradeTokenValue = wildcards,
            }
        );
    }

    /// <summary>
    /// The returned label must stay a direct child of the row, because Stat takes its parent as the
    /// thing to show or hide. Its width starts at 0 and Growing fits it to the number.
    /// </summary>
    private static Label Price(Button button, string picture)
    {
        var row = button.Face().Row(gap: 4f).At(0f, 2f).Node;
        row.Picture(picture, 30f);
        return row.Figure("0", Lettering.Label, 0f).Growing();
    }

    private static void AddSpecial(UIFrontendEditUpgrades panel, Node well)
    {
        panel.m_specialIcon = well.Picture("Icon_Boost", 54f).At(-194f, 0f);
        panel.m_specialDescription = well.Text("", Lettering.Body with { Size = 16f }, 376f, 56f)
            .At(30f, 0f)
            .Aligned(Spot.Left);
        // Shares the icon's x of -194, so the stars run along the icon's foot.
        var stars = well.Row(gap: 0f).At(-194f, -26f).Node;
        panel.m_specialLevelWidgets =
        [
            .. Enumerable.Range(0, SpecialLevels).Select(_ => stars.Icon(Symbol.Star, 14f).Tinted(Theme.Gold).Node),
        ];
    }
}
