/*
 * Fills the shop's offers, the vault with its claw packs, and the list of daily gifts. Offers for
 * items, supplies and packs all go through AddOffer, which stores an offer with common defaults
 * and hands it back, so that the caller can then set priority, quality or rank limits. Prices of
 * items come from the crab, hat and wardrobe tables, and reward ids from RewardTable, so a change
 * there moves the offers too. Ids written as plain text have to match RewardTable by hand.
 */
namespace Quobb.Content;

/// <summary>What the shop can offer, the vault, and the day's ladder of gifts.</summary>
internal static class ShopTable
{
    /// <summary>
    /// In seconds, 86400, and used as the duration of every offer.
    /// </summary>
    private const int Day = 24 * 60 * 60;

    public static void Fill(Catalogue catalogue)
    {
        AddItemOffers(catalogue);
        AddSupplies(catalogue);
        AddPacks(catalogue);
        AddVault(catalogue);
        catalogue.Data.claimableData.claimable =
        [
            Gift(Catalogue.Coins, 100),
            Gift("bank_extraLives", 1),
            Gift("wildcard_upgrade", 1),
            Gift(Catalogue.Claws, 5),
            Gift("gasha_standard", 1),
        ];
    }

    private static void AddItemOffers(Catalogue catalogue)
    {
        // The design's id serves as both the offer's key and the item sold. Rarity is passed in
        // separately and replaces the default quality afterwards, besides setting the priority.
        void Add(Design design, Rarity rarity, string currency, int cost)
        {
            var offer = AddOffer(
                catalogue,
                RewardTable.IdOf(design),
                design.Key,
                (currency, cost),
                (RewardTable.IdOf(design), 1)
            );
            (offer.purchasePriority, offer.quality) = ((int)rarity, rarity.ToString());
        }

        foreach (var crab in CrabDesign.All)
        {
            var upgrade = RewardTable.UpgradeFor(crab);
            // Sells two upgrade points for coins, priced by the crab's rarity. This comes before
            // the test on the crab's name, so "Brown" has an upgrade offer although it has no
            // offer of its own.
            AddOffer(
                catalogue,
                upgrade,
                crab.Key,
                (Catalogue.Coins, crab.Rarity.Pick(400, 500, 650, 800, 1000)),
                (upgrade, 2)
            );
            if (crab.Key != "Brown")
            {
                // Four fifths of the price in CrabTable. Multiplying before dividing matters with
                // integers: 99 would give 396 / 5 = 79, while 4 / 5 worked out first would be 0.
                Add(crab, crab.Rarity, Catalogue.Claws, CrabTable.ClawCost(crab.Rarity) * 4 / 5);
            }
        }

        foreach (var hat in HatDesign.All)
        {
            Add(hat, hat.Rarity, Catalogue.Claws, HatTable.ClawCost(hat.Rarity));
        }

        foreach (var skin in SkinDesign.All)
        {
            // The rarity decides the currency as well as the amount, so skins, and shoes below,
            // may be sold for different currencies. Both get the same four fifths as crabs.
            var (currency, amount) = WardrobeTable.PriceOf(skin.Rarity);
            Add(skin, skin.Rarity, currency, amount * 4 / 5);
        }

        foreach (var shoes in ShoeDesign.All)
        {
            var (currency, amount) = WardrobeTable.PriceOf(shoes.Rarity);
            Add(shoes, shoes.Rarity, currency, amount * 4 / 5);
        }

        foreach (var pet in PetDesign.All)
        {
            // Pets borrow the price of a hat of the same rarity, times three and with nothing
            // taken off.
            Add(pet, pet.Rarity, Catalogue.Claws, HatTable.ClawCost(pet.Rarity) * 3);
        }
    }

    private static void AddSupplies(Catalogue catalogue)
    {
        // An offer with cost 0 that pays 50 coins.
        AddOffer(catalogue, "gift", "coins", (Catalogue.Coins, 0), (Catalogue.Coins, 50));
        AddOffer(catalogue, "extraLives", "extraLives", (Catalogue.Claws, 15), ("bank_extraLives", 5));
        AddOffer(catalogue, "skillPoints", "skillPoint", (Catalogue.Coins, 900), ("skill_point", 2));
        // Each name does three jobs: offer key, bundle name and, after "bank_", reward id. A new
        // boost has to be in RewardTable's goods under that pattern first.
        foreach (var boost in new[] { "xpBoost", "coinBoost", "growthBoost", "magnetBoost" })
        {
            AddOffer(catalogue, boost, boost, (Catalogue.Coins, 200), ($"bank_{boost}", 3));
        }
    }

    private static void AddPacks(Catalogue catalogue)
    {
        var pass = AddOffer(catalogue, "battlePass", "battlePass", (Catalogue.Claws, 200), ("season_battlePass", 1));
        pass.purchasePriority = 10;

        var discount = catalogue.Text("STR_OFFER_VALUE", "Great value!", "¡Gran oferta!");
        // Wraps AddOffer for bundles of several items, adding what they share: icon, discount
        // label and a priority of 20, above the season pass at 10. minRank is what sets one pack's
        // audience apart from the other's.
        void AddPack(string key, string name, int minRank, int cost, params (string, int)[] items)
        {
            var pack = AddOffer(catalogue, key, name, (Catalogue.Claws, cost), items);
            pack.bundleIcon = catalogue.Sprite("GUI_Icon_IAPpak_1");
            pack.locDiscount = discount;
            pack.discountValue = 2;
            pack.minRank = minRank;
            pack.purchasePriority = 20;
        }

        AddPack(
            "starterPack",
            catalogue.Text("STR_OFFER_STARTER", "Beach Starter Kit", "Kit de playa"),
            0,
            90,
            ("crab_Hermit", 1),
            (Catalogue.Coins, 1000),
            ("bank_extraLives", 5)
        );
        AddPack(
            "raiderPack",
            catalogue.Text("STR_OFFER_RAIDER", "Raider's Haul", "Botín de corsario"),
            6,
            320,
            ("crab_Rainbow", 1),
            ("wildcard_upgrade", 6),
            (Catalogue.Coins, 4000)
        );
    }

    private static void AddVault(Catalogue catalogue)
    {
        // Each size makes two entries with the same number of claws: a vault entry that trades
        // claws for coins, and a pack that grants those claws. One Large pack thus covers one
        // Large trade, 200 claws for 6000 coins. Bigger sizes give more per claw: 25 coins, then
        // 27.5, then 30.
        foreach (var (name, coins, claws) in new[] { ("Small", 500, 20), ("Medium", 2200, 80), ("Large", 6000, 200) })
        {
            catalogue.Data.iapData.vault[$"coins{name}"] = new()
            {
                reward = Catalogue.Coins,
                value = coins,
                costType = Catalogue.Claws,
                costValue = claws,
            };
            catalogue.Data.iapData.iap[$"claws{name}"] = new()
            {
                icon = catalogue.Sprite("GUI_Icon_IAP_2"),
                reward = Catalogue.Claws,
                value = claws,
            };
        }
    }

    /// <summary>
    /// The assignment's value is the offer just stored, so what callers change on the result shows
    /// up in the catalogue. Storing by index means that a repeated key replaces the earlier offer
    /// silently, so keys must differ across items, supplies and packs. The minimum rank and
    /// priority are left for the caller to set.
    /// </summary>
    private static BundleData.BundleOffer AddOffer(
        Catalogue catalogue,
        string key,
        string name,
        (string Currency, int Amount) price,
        params (string Reward, int Amount)[] items
    ) =>
        catalogue.Data.bundleData.bundleOffers[$"offer_{key}"] = new()
        {
            locBundleName = name,
            quality = "Normal",
            valueType = price.Currency,
            maxRank = int.MaxValue,
            duration = Day,
            cost = price.Amount,
            enabled = true,
            items = [.. items.Select(item => new BundleData.Item { reward = item.Reward, amount = item.Amount })],
        };

    /// <summary>
    /// The replacement is 200 coins whatever the gift is, and doesn't scale with its amount.
    /// </summary>
    private static ClaimableData.Claimable Gift(string reward, int amount) =>
        new()
        {
            reward = reward,
            rewardAmount = amount,
            replacementReward = Catalogue.Coins,
            replacementAmount = 200,
        };
}
