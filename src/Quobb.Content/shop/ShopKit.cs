namespace Quobb.Content;

/// <summary>The pieces that the shop's tiles and popups share.</summary>
internal static class ShopKit
{
    private static readonly (string Id, Rarity Colour)[] Backgrounds =
    [
        ("legend", Rarity.Special),
        ("accessory", Rarity.Rare),
        ("consumable", Rarity.Common),
    ];

    /// <summary>Lets the page or popup on that node reveal rewards and run the machine.</summary>
    public static UIFrontendRewardState WithRewardState(this Node host) =>
        host.Add(new UIFrontendRewardState { m_rewardPrefab = RewardPopups.Reveal });

    /// <summary>The rays of each group of deals, hidden, over those of the featured offers.</summary>
    public static BGPair[] DealBackgrounds(this Image burst) =>
        Array.ConvertAll(
            Backgrounds,
            background => new BGPair
            {
                id = background.Id,
                bg = burst.Node.Burst(background.Colour, burst.Width, burst.Height).Inactive().Node,
            }
        );

    /// <summary>A clock and the time that is left, on a dark pill.</summary>
    public static Captioned Timer(this Node parent, float width = 108f)
    {
        // Solid, since it often lies over a model's hat.
        var timer = parent.Tag("", width);
        timer.Plate.Named("Timer").Tinted(Theme.Ink).Node.Icon(Symbol.Clock, 16f).Pinned(Spot.Left, 5f);
        timer.Text.At(9f, 0f).label!.Width = width - 30f;
        return timer;
    }

    /// <summary>How many of a reward there are, after a cross. The game shows it when there are several.</summary>
    public static Label Amount(this Node parent, Lettering style)
    {
        var amount = parent.Figure("", style, 0f).Named("Amount").Growing().Pinned(Spot.BottomRight, 10f, 4f);
        amount
            .Node.Figure("x", style with { Size = style.Size * 0.75f }, style.Size)
            .Pinned(Spot.Left, style.Size * -0.8f, -2f);
        return amount.Inactive();
    }

    /// <summary>How many times its price an offer is worth. The text's parent is the rosette.</summary>
    public static LocaliseLabel Worth(this Node parent, float size) =>
        parent
            .Surface("Rosette", size, size)
            .Pinned(Spot.TopRight, -12f, -12f)
            .Inactive()
            .Node.Text("", Lettering.Figures with { Size = size * 0.36f }, size * 0.6f);
}
