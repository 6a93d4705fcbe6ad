/*
 * Builds the column of the budget, standard and premium cards and hands their parts to the shop
 * page and its machine section. AddTo calls Add once for each machine, gets a Parts record back
 * and copies its pieces into the fields of UIFrontendGasha and UIFrontendGashaMachines. The extras
 * in which the machines differ, such as token prices, the timer and the free roll, are added after
 * that. Buttons reach the page's methods by name.
 */
namespace Quobb.Content;

/// <summary>The three cards from which the machines are played.</summary>
internal static class MachineCards
{
    private const float TextWidth = 300f;
    /// <summary>
    /// Text 300 wide and centred at 68 runs from -82 to 218. The art ends at -91, which is the
    /// card's left edge at -232 plus 7 and 134, so a wider text would run into it.
    /// </summary>
    private const float TextMiddle = 68f;
    private const float ButtonY = -36f;

    private static readonly Vector2 Size = new(464f, 148f);
    private static readonly Vector2 ButtonSize = new(140f, 52f);

    /// <summary>Each machine's picture, which its card and its list of chances show.</summary>
    public static readonly (string Type, string Sprite)[] Pictures =
    [
        (GashaData.GashaBudgetKey, "Icon_Gift"),
        (GashaData.GashaStandardKey, "Icon_Capsule"),
        (GashaData.GashaPremiumKey, "Icon_CapsulePremium"),
    ];

    public static void AddTo(UIFrontendGashaMachines section, UIFrontendGasha page, float top)
    {
        // Half the card's width, 232, brings the left edge of the cards to the section's zero.
        var column = section.Node.Column(gap: 10f).At(Size.X / 2f, top);
        column.Pivot = 0f;
        // Pictures is read by position here and below, so its order must stay budget, standard,
        // premium. Two rows swapped would put one machine's name and picture over the other's draw
        // button.
        var budget = Add(
            column.Node,
            page,
            Pictures[0].Type,
            Pictures[0].Sprite,
            Rarity.Common,
            nameof(page.RequestBudgetGasha),
            nameof(page.BudgetOdds)
        );
        var standard = Add(
            column.Node,
            page,
            Pictures[1].Type,
            Pictures[1].Sprite,
            Rarity.Rare,
            nameof(page.RequestStandardGasha),
            nameof(page.StandardOdds)
        );
        var premium = Add(
            column.Node,
            page,
            Pictures[2].Type,
            Pictures[2].Sprite,
            Rarity.Special,
            nameof(page.RequestPremiumGasha),
            nameof(page.PremiumOdds)
        );
        // The grid's entries are the draw buttons, from top to bottom, and not the cards around
        // them.
        section.m_gridEntries =
        [
            .. new[] { budget, standard, premium }.Select(card => card.Draw.Node.Require<Focusable>()),
        ];
        (section.m_standardSprite, section.m_premiumSprite) = (standard.Currency, premium.Currency);

        (page.m_budgetCost, page.m_budgetTween, page.m_budgetUseRemaining) = (
            budget.Cost,
            budget.Beckon,
            budget.Description
        );
        (page.m_standardCost, page.m_standardTween, page.m_standardDesc) = (
            standard.Cost,
            standard.Beckon,
            standard.Description
        );
        (page.m_premiumCost, page.m_premiumTween, page.m_premiumDesc) = (
            premium.Cost,
            premium.Beckon,
            premium.Description
        );
        // A second price on the same button and at the same spot as the coins that Add put there.
        // Both start out as 0, and the page holds both labels so that it can show the one that
        // applies.
        page.m_standardConCost = Price(standard.Draw, "Tokens", "Icon_Capsule").Amount;
        page.m_premiumConCost = Price(premium.Draw, "Tokens", "Icon_CapsulePremium").Amount;
        AddBudgetTimer(page, budget);

        // Left of the draw button: 154 wide at -4 it ends at 73, and the draw button, 140 wide at
        // 150, begins at 80.
        page.m_freeRollButton = standard.Card.VideoButton("FreeRoll", new Vector2(154f, 52f)).At(-4f, ButtonY);
        page.m_freeRollButton.button.OnClick(page, nameof(page.OnFreeRoll));
    }

    private static Parts Add(
        Node column,
        UIFrontendGasha page,
        string type,
        string picture,
        Rarity colour,
        string draw,
        string odds
    )
    {
        var card = column.Card(Size.X, Size.Y).Named(type).Node;
        var art = card.Burst(colour, 134f, 134f).Pinned(Spot.Left, 7f).Node;
        // Pulsing has to come before Require, which fetches the tweener that the pulse runs on.
        // The page gets it as the machine's tween.
        var beckon = art.Picture(picture, 116f).Pulsing().Node.Require<Tweener>();
        art.IconButton("Odds", Symbol.Info, size: 40f).Pinned(Spot.BottomLeft, 2f, 2f).OnClick(page, odds);
        // The machine's key does double duty, as the name of the card's node and as the text key
        // of its heading.
        card.Text(type, Lettering.Heading.OnCream, TextWidth).Named("Name").At(TextMiddle, 44f).Aligned(Spot.Left);
        var description = card.Text(ShopTexts.Prizes, Lettering.Note, TextWidth).At(TextMiddle, 12f).Aligned(Spot.Left);
        var button = card.BlankButton("Draw", Tone.Buy, ButtonSize).At(150f, ButtonY).OnClick(page, draw);
        var (cost, currency) = Price(button, "Cost", Theme.Coin.Name);
        return new Parts(card, button, cost, currency, description, beckon);
    }

    /// <summary>The icon hangs on the amount, so that the two show and hide together.</summary>
    private static (Label Amount, Image Icon) Price(Button button, string name, string picture)
    {
        // The icon takes 36 to the left of the number, 32 for itself and 4 as a gap. Moving the
        // number 17 to the right, about half of that, keeps the pair near the middle of the
        // button.
        var amount = button.Face().Figure("0", Lettering.Figures, 0f).Named(name).Growing().At(17f, 2f);
        return (amount, amount.Node.Picture(picture, 32f).Pinned(Spot.Left, -36f));
    }

    /// <summary>
    /// The pill lies where the standard card has its free roll, and starts hidden until the page
    /// shows it.
    /// </summary>
    private static void AddBudgetTimer(UIFrontendGasha page, Parts budget)
    {
        var timer = budget.Card.Timer(140f);
        page.m_budgetButton = budget.Draw.Preferred();
        (page.m_budgetTimer, page.m_budgetTimeRemaining) = (timer.Plate.At(-8f, ButtonY).Inactive().Node, timer.Text);
    }

    /// <summary>
    /// Carries from Add to AddTo the pieces that the page or the section must hold. The odds button
    /// is not among them, since Add wires it up completely.
    /// </summary>
    private sealed record Parts(
        Node Card,
        Button Draw,
        Label Cost,
        Image Currency,
        LocaliseLabel Description,
        Tweener Beckon
    );
}
