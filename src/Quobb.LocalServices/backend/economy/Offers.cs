using Offer = Quobb.Client.UserData.Offers.Item;

namespace Quobb.LocalServices;

/// <summary>The shop. Offers are chosen once a day; one that is bought, or of no use any more, is withdrawn until then.</summary>
internal sealed class Offers(
    Account account,
    GameData data,
    Wallet wallet,
    RewardChoices choices,
    Grants grants,
    Ladders ladders,
    Random random,
    int now
)
{
    private const string MainMenu = "mainmenu";
    private const string ExtraLives = "bank_extraLives";

    /// <summary>
    /// Each bundle goes on the first shelf that takes it and has room. The shop shows some lists only for certain reward
    /// ids, and the main page puts a crab or a skin from the specials or the bundles to the player now and then.
    /// </summary>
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
        new("special", 1, offers => offers.specials, bundle => Holds(bundle, "crab_", "skin_")),
        new("recommendation", 2, offers => offers.recommendations, bundle => Holds(bundle, "crab_", "skin_")),
        new("deal", 2, offers => offers.specials, bundle => Holds(bundle, "pet_", "upgrade_point_")),
        new("accessory", 2, offers => offers.accessory, bundle => Holds(bundle, "hat_", "shoes_")),
        new("gift", 1, offers => offers.consumable, bundle => bundle.cost == 0),
        // Always in stock, since the main page offers lives to a player who has run out of them.
        new("consumable", 1, offers => offers.consumable, bundle => bundle.items is [{ reward: ExtraLives }]),
        new("consumable", 2, offers => offers.consumable, bundle => Holds(bundle, "bank_", "skill_point")),
    ];

    private UserData Profile => account.Profile;

    private int NextMidnight => ((now / Seconds.Day) + 1) * Seconds.Day;

    public List<Granted> BuyFromVault(string key)
    {
        var item = data.iapData.vault.Named(key);
        wallet.Charge("claws", item.costValue);
        return grants.Grant(item.reward, item.value);
    }

    public List<Granted> BuyOffer(string id, string type)
    {
        var bundle = data.bundleData.bundleOffers.Named(id);
        var list = Array.Find(Shelves, shelf => shelf.Type == type)?.List(Profile.offers) ?? [];
        var index = list.FindIndex(offer => offer.id == id);
        Refusal.Unless(index >= 0, Refusal.AlreadyClaimed, "That is no longer on offer.");
        wallet.Charge(bundle.valueType, list[index].price);
        list.RemoveAt(index);
        Profile.offers.history[id] = Profile.offers.history.GetValueOrDefault(id) + 1;
        return [.. bundle.items.SelectMany(item => grants.Grant(item.reward, item.amount))];
    }

    /// <summary>Withdraws what is of no use any more, and restocks the shelves once a day.</summary>
    public void Settle()
    {
        var isNewDay = account.OffersEnd <= now;
        foreach (var shelf in Shelves)
        {
            shelf
                .List(Profile.offers)
                .RemoveAll(offer => isNewDay || !Suits(data.bundleData.bundleOffers.GetValueOrDefault(offer.id)));
        }

        if (isNewDay)
        {
            account.OffersEnd = NextMidnight;
            Profile.offers.timeouts = [account.OffersEnd];
            Restock();
        }
    }

    private static bool Holds(BundleData.BundleOffer bundle, params string[] prefixes) =>
        bundle.items.Exists(item => prefixes.Any(prefix => item.reward.StartsWith(prefix, StringComparison.Ordinal)));

    private void Restock()
    {
        var bundles = data.bundleData.bundleOffers.Where(entry => Suits(entry.Value)).ToArray();
        random.Shuffle(bundles);
        var stocked = new int[Shelves.Length];
        foreach (var (id, bundle) in bundles)
        {
            var index = Array.FindIndex(Shelves, shelf => shelf.Takes(bundle));
            while (index >= 0 && stocked[index] == Shelves[index].Size)
            {
                index = Array.FindIndex(Shelves, index + 1, shelf => shelf.Takes(bundle));
            }

            if (index >= 0)
            {
                stocked[index]++;
                Shelves[index].List(Profile.offers).Add(OfferOf(id, bundle, Shelves[index]));
            }
        }
    }

    private Offer OfferOf(string id, BundleData.BundleOffer bundle, Shelf shelf) =>
        new()
        {
            id = id,
            type = shelf.Type,
            platform = "",
            presentation = shelf.Presentation,
            price = bundle.cost,
            expiration = account.OffersEnd,
        };

    private bool Suits(BundleData.BundleOffer? bundle) =>
        bundle is { enabled: true }
        && Profile.rank.level >= bundle.minRank
        && (bundle.maxRank <= 0 || Profile.rank.level <= bundle.maxRank)
        && bundle.items.TrueForAll(item => IsWorthBuying(item.reward));

    private bool IsWorthBuying(string rewardId) =>
        data.rewardData.rewards.GetValueOrDefault(rewardId) switch
        {
            // The client's rule calls the pass receivable only once it is owned, which is no rule to sell it by.
            { key: Ladders.PassKey } => !ladders.HasPass,
            { type: nameof(RewardData.Type.upgrade) } reward
                when Profile.crabs.GetValueOrDefault(reward.key) is { owned: false } => false,
            _ => choices.CanReceive(rewardId) && choices.IsOfUse(rewardId),
        };

    private sealed record Shelf(
        string Type,
        int Size,
        Func<UserData.Offers, List<Offer>> List,
        Func<BundleData.BundleOffer, bool> Takes,
        string Presentation = ""
    );
}
