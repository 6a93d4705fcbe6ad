/*
 * Fills a shop section with bundles, crabs and skins sorted by rarity, or with a single countdown
 * tile when no offer made a tile.
 */
using static Quobb.Client.ShopData;

namespace Quobb.Client;

/// <summary>Packs, crabs and skins on offer, or the time until there are more.</summary>
public sealed class UIFrontendGashaPromo : UIFrontendGashaBundleMenu
{
    private static readonly string[] s_prefixes = ["crab_", "skin_"];

    protected override void PopulateBundles()
    {
        var offers = Profile.offers;
        var specials = offers.specials.Where(offer => offer.presentation.Length == 0);
        var picked = GetItemTypes([.. offers.personalise, .. offers.recommendations, .. specials], s_prefixes);

        ClearTiles();
        // Timeouts count too, so that the section stays visible for the countdown alone.
        SectionVisible(offers.bundles.Count + picked.Count + offers.timeouts.Count > 0);
        AddOfferTiles(RaritySort([.. offers.bundles, .. picked]), background: "");
        // The smallest timeout is the one shown, and the tile gets a callback that refreshes the
        // offers.
        if (TileCount == 0 && offers.timeouts.Count > 0)
        {
            AddTile(m_widgetPrefab!).SetupAsTimer(offers.timeouts.Min(), () => RefreshOffers(true));
        }

        RepositionGrid();
    }
}
