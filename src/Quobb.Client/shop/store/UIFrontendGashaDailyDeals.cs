/*
 * Fills a shop section from the profile's offers in three runs of tiles: specials that suit the
 * platform, accessories followed by personal picks, then consumables.
 */
using static Quobb.Client.ShopData;

namespace Quobb.Client;

/// <summary>The day's hats, upgrades, pets and supplies.</summary>
public sealed class UIFrontendGashaDailyDeals : UIFrontendGashaBundleMenu
{
    private static readonly string[] s_prefixes = ["hat_", "upgrade_point_", "pet_"];

    protected override void PopulateBundles()
    {
        var offers = Profile.offers;
        // Only specials without a presentation belong here; UIFrontendSpecialOffer takes those
        // marked for the main menu.
        var legends = GetItemTypes(offers.specials.Where(offer => offer.presentation.Length == 0), s_prefixes);
        var personal = GetItemTypes([.. offers.personalise, .. offers.recommendations], s_prefixes);

        ClearTiles();
        SectionVisible(legends.Count + offers.accessory.Count + personal.Count + offers.consumable.Count > 0);
        AddOfferTiles(legends.Where(IsForThisPlatform), "legend");
        AddOfferTiles([.. offers.accessory, .. personal], "accessory");
        AddOfferTiles(offers.consumable, "consumable");
        RepositionGrid();
    }

    /// <summary>
    /// An empty platform means that the offer suits any platform.
    /// </summary>
    private static bool IsForThisPlatform(UserData.Offers.Item offer) =>
        offer.platform.Length == 0 || offer.platform == BundleManager.GetPlatformName();
}
