/*
 * Stocks the shop's shelves from the bundle table and sells from them, next to a vault with fixed
 * items. SettleOffers clears and restocks the lists in the profile when Account.OffersEnd has
 * passed, and otherwise only withdraws bundles that Suits rejects. Stock fills one shelf with a
 * random choice of the bundles that belong to it. BuyOffer sells only what is in those lists, so
 * they decide what can be bought.
 */
using Offer = Quobb.Client.UserData.Offers.Item;

namespace Quobb.LocalServices;

// The shop. Offers are chosen once a day; one that is bought, or of no use any more, is withdrawn until then.
public sealed partial class Player
{
    private const string MainMenu = "mainmenu";

    /// <summary>A bundle goes on the first shelf that takes it. The shop shows some lists only for certain reward ids.</summary>
    private static readonly Shelf[] Shelves =
    [
        new("pass", 1, offers => offers.bundles, bundle => Holds(bundle, "season_battlePass")),
        new(
            "special",
            1,
            offers => offers.specials,
            bundle => bundle.items.Count > 1 && Holds(bundle, "crab_", "skin_"),
            MainMenu
        ),
        new("bundle", 2, offers => offers.bundles, bundle => bundle.items.Count > 1),
        new("recommendation", 2, offers => offers.recommendations, bundle => Holds(bundle, "crab_", "skin_")),
        new("deal", 2, offers => offers.specials, bundle => Holds(bundle, "pet_", "upgrade_point_")),
        new("accessory", 2, offers => offers.accessory, bundle => Holds(bundle, "hat_", "shoes_")),
        new("gift", 1, offers => offers.consumable, bundle => bundle.cost == 0),
        new("consumable", 3, offers => offers.consumable, _ => true),
    ];

    /// <summary>
    /// Vault items are paid in claws and are not used up by a purchase.
    /// </summary>
    internal List<Granted> BuyFromVault(string key)
    {
        var item = Data.iapData.vault.Named(key);
        Charge("claws", item.costValue);
        return Grant(item.reward, item.value);
    }

    internal List<Granted> BuyOffer(string id, string type)
    {
        var bundle = Data.bundleData.bundleOffers.Named(id);
        // An unknown type gives an empty list, so it ends in the same refusal as an offer that is
        // gone.
        var list = Array.Find(Shelves, shelf => shelf.Type == type)?.List(Profile.offers) ?? [];
        var index = list.FindIndex(offer => offer.id == id);
        Refusal.Unless(index >= 0, Refusal.AlreadyClaimed, "That is no longer on offer.");
        // The price is the one stored when the shelf was stocked, while the currency is read from
        // the bundle table.
        Charge(bundle.valueType, list[index].price);
        list.RemoveAt(index);
        Profile.offers.history[id] = Profile.offers.history.GetValueOrDefault(id) + 1;
        return [.. bundle.items.SelectMany(item => Grant(item.reward, item.amount))];
    }

    private static bool Holds(BundleData.BundleOffer bundle, params string[] prefixes) =>
        bundle.items.Exists(item => prefixes.Any(prefix => item.reward.StartsWith(prefix, StringComparison.Ordinal)));

    /// <summary>
    /// An offer whose bundle has left the table looks up as null, which Suits rejects, so it is
    /// withdrawn too.
    /// </summary>
    private void SettleOffers()
    {
        var isNewDay = Account.OffersEnd <= Now;
        // Some shelves share a list, so all lists are cleared before any shelf is stocked;
        // clearing shelf by shelf while stocking would remove fresh offers.
        foreach (var shelf in Shelves)
        {
            shelf
                .List(Profile.offers)
                .RemoveAll(offer => isNewDay || !Suits(Data.bundleData.bundleOffers.GetValueOrDefault(offer.id)));
        }

        if (isNewDay)
        {
            // Set before stocking, because Stock copies it into each offer as its expiration.
            Account.OffersEnd = NextMidnight;
            Profile.offers.timeouts = [Account.OffersEnd];
            Array.ForEach(Shelves, Stock);
        }
    }

    /// <summary>
    /// A bundle belongs to the first shelf that takes it and does not move on when that one is
    /// full. If three bundles belong to the "special" shelf, which has one place, one is drawn and
    /// the other two stay out until a later restock.
    /// </summary>
    private void Stock(Shelf shelf)
    {
        var bundles = Data
            .bundleData.bundleOffers.Where(entry =>
                Suits(entry.Value) && Array.Find(Shelves, first => first.Takes(entry.Value)) == shelf
            )
            .ToArray();
        _random.Shuffle(bundles);
        foreach (var (id, bundle) in bundles.Take(shelf.Size))
        {
            shelf
                .List(Profile.offers)
                .Add(
                    new Offer
                    {
                        id = id,
                        type = shelf.Type,
                        platform = "",
                        presentation = shelf.Presentation,
                        price = bundle.cost,
                        expiration = Account.OffersEnd,
                    }
                );
        }
    }

    /// <summary>
    /// Both rank limits are inclusive, and a maxRank of 0 or less means no upper limit. One item
    /// that is not worth buying rules out the whole bundle.
    /// </summary>
    private bool Suits(BundleData.BundleOffer? bundle) =>
        bundle is { enabled: true }
        && Profile.rank.level >= bundle.minRank
        && (bundle.maxRank <= 0 || Profile.rank.level <= bundle.maxRank)
        && bundle.items.TrueForAll(item => IsWorthBuying(item.reward));

    /// <summary>
    /// The order of the cases matters, as the first two override the general rule. Upgrades for one
    /// particular crab are held back until it is owned; a key that names no crab in the profile
    /// falls through to the general rule, as does an unknown reward id, which CanReceive turns
    /// down.
    /// </summary>
    private bool IsWorthBuying(string rewardId) =>
        Data.rewardData.rewards.GetValueOrDefault(rewardId) switch
        {
            // The client's rule calls the pass receivable only once it is owned, which is no rule to sell it by.
            { key: PassKey } => !HasPass,
            { type: nameof(RewardData.Type.upgrade) } reward
                when Profile.crabs.GetValueOrDefault(reward.key) is { owned: false } => false,
            _ => CanReceive(rewardId) && IsOfUse(rewardId),
        };

    /// <summary>
    /// List is a function because the shelves are static and shared, while the lists belong to one
    /// player's profile. Size limits the shelf, not the list, which several shelves may fill.
    /// </summary>
    private sealed record Shelf(
        string Type,
        int Size,
        Func<UserData.Offers, List<Offer>> List,
        Func<BundleData.BundleOffer, bool> Takes,
        string Presentation = ""
    );
}
