/*
 * Narrows the base popup's paging to offers whose first item gives a reward of a listed type. The
 * base calls CountOffers from Init, which fills the daily table and returns its size as the number
 * to page through.
 */
namespace Quobb.Client;

/// <summary>Pages through the offers that could be daily ones.</summary>
public sealed class DebugDailyPopup : DebugOffersPopup
{
    /// <summary>Types of reward.</summary>
    [Wired]
    internal List<string> consumable = ["bank"];

    [Wired]
    internal List<string> upgrades = ["upgrade", "hat"];

    private readonly Dictionary<string, OfferData> daily = [];

    protected override int CountOffers()
    {
        foreach (var (id, offer) in configuration.bundleData.bundleOffers)
        {
            // Offers without items, or whose first reward is not configured, are left out.
            if (
                offer.items is [var first, ..]
                && configuration.rewardData.rewards.TryGetValue(first.reward, out var reward)
                && (consumable.Contains(reward.type) || upgrades.Contains(reward.type))
            )
            {
                // TryAdd lets the count be repeated without an id being added twice. A type on
                // both lists becomes "consumable".
                daily.TryAdd(id, new OfferData(offer, consumable.Contains(reward.type) ? "consumable" : "accessory"));
            }
        }

        return daily.Count;
    }

    public sealed record OfferData(BundleData.BundleOffer data, string type);
}
