namespace Quobb.Content;

/// <summary>The pieces that the offers' tiles and popups share.</summary>
internal static class OfferPieces
{
    private static readonly (string Id, Rarity Colour)[] Backgrounds =
    [
        ("legend", Rarity.Special),
        ("accessory", Rarity.Rare),
        ("consumable", Rarity.Common),
    ];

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

    /// <summary>How many times its price an offer is worth. The text's parent is the rosette.</summary>
    public static LocaliseLabel Worth(this Node parent, float size) =>
        parent
            .Surface("Rosette", size, size)
            .Pinned(Spot.TopRight, -12f, -12f)
            .Inactive()
            .Node.Text("", Lettering.Figures with { Size = size * 0.36f }, size * 0.6f);
}
