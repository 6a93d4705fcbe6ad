namespace Quobb.Content;

/// <summary>The counters of coins and claws at the top right of the menus.</summary>
internal static class CurrencyCounters
{
    /// <returns>Their layer, which stays over the pages.</returns>
    public static Node AddTo(FrontendController screen)
    {
        const float width = 150f;
        var bar = screen.Layer("Currencies");
        Label Counter(string name, Sprite icon, float margin)
        {
            var amount = bar.Counter(icon, width);
            amount.Node.Parent!.Require<Image>().Named(name).Pinned(Spot.TopRight, margin, 26f);
            return amount.Named("Amount");
        }

        bar.Add(
            new UIFrontendIAPButton
            {
                m_coinLabel = Counter("Coins", Theme.Coin, 116f + width),
                m_clawLabel = Counter("Claws", Theme.Claw, 92f),
            }
        );
        return bar;
    }
}
