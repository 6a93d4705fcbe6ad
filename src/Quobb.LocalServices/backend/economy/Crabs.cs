/*
 * Applies a player's requests about crabs, skills, emotes and idle coins to the profile in memory.
 * Methods check a request against the catalogue and the profile, charge the wallet where there is
 * a price, and then change the profile; a refusal is thrown as an exception. A crab's upgrades are
 * a pool that its stat levels draw on: BuyUpgrades and RaiseStats enlarge it, and RaiseStats
 * checks that the levels still fit in it.
 */
using RewardType = Quobb.Client.RewardData.Type;

namespace Quobb.LocalServices;

/// <summary>The collection: outfits, stats, skills, emotes and idle coins.</summary>
internal sealed class Crabs(
    UserData profile,
    GameData data,
    Wallet wallet,
    RewardChoices choices,
    Grants grants,
    int now
)
{
    private const int PetSlots = 2;

    /// <summary>
    /// Changes and checks alternate here, so a refusal can come after earlier edits were made. The
    /// caller must then drop the profile, as AccountStore.Transact does by storing nothing when its
    /// work throws.
    /// </summary>
    public void Edit(string selected, CrabEdits edits)
    {
        OwnedCrab(selected);
        profile.player.crab = selected;
        Dress(edits.hats, (crab, hat) => crab.hat = Owned(profile.hats, hat));
        Dress(edits.shoes, (crab, shoes) => crab.shoes = Owned(profile.shoes, shoes));
        Dress(edits.skins, (crab, skin) => crab.skin = Owned(profile.skins, skin));
        // A missing list takes off all pets, and entries beyond the second are dropped.
        Dress(
            edits.pets,
            (crab, pets) => crab.pets = [.. (pets ?? []).Take(PetSlots).Select(pet => Owned(profile.pets, pet))]
        );
        // Ownership was checked while dressing; this checks that each skin belongs to the crab
        // wearing it. An empty skin fits any crab.
        foreach (var (key, skin) in edits.skins ?? [])
        {
            Refusal.Unless(
                string.IsNullOrEmpty(skin) || data.skinData.skins.Named(skin).crab == key,
                Refusal.NotAvailable,
                "That skin does not fit."
            );
        }

        foreach (var (key, levels) in edits.upgrades ?? [])
        {
            RaiseStats(
                key,
                levels ?? [],
                edits.wildcards?.GetValueOrDefault(key) ?? [],
                edits.purchases?.GetValueOrDefault(key) ?? []
            );
        }
    }

    /// <summary>
    /// With a maximum of 20 and 18 held, 2 more are accepted and 3 refused.
    /// </summary>
    public void BuyUpgrades(string key, int amount)
    {
        var (crab, design) = (OwnedCrab(key), data.crabs.Named(key));
        Refusal.Unless(
            amount > 0 && amount <= design.maxTotalUpgrades - crab.upgrades,
            Refusal.NotAvailable,
            "The crab cannot take that many."
        );
        // Widened to long, since the product of two ints could overflow into a wrong price.
        wallet.Charge("claws", (long)design.upgradeCost * amount);
        crab.upgrades += amount;
    }

    public void BuySkillPoints(int amount)
    {
        Refusal.Unless(
            amount > 0 && amount <= data.skillData.UsablePoints(profile),
            Refusal.NotAvailable,
            "The skills cannot take that many."
        );
        wallet.Charge("claws", (long)data.skillData.skillPointCost * amount);
        // These points are the currency that RaiseSkill charges.
        wallet.Deposit("skills", amount);
    }

    /// <summary>
    /// Levels go up one at a time. Grants.Give adds a skill at level 0, so its first raise must
    /// name level 1.
    /// </summary>
    public void RaiseSkill(string key, int level)
    {
        var skill = data.skillData.skills.Named(key);
        Refusal.Unless(
            level == profile.skills.Named(key) + 1 && level <= skill.numLevels,
            Refusal.NotAvailable,
            "That is not the skill's next level."
        );
        wallet.Charge("skills", skill.Cost(level, false));
        profile.skills[key] = level;
    }

    public void ChooseEmotes(List<string> emotes)
    {
        // An empty key stands for an empty slot and is accepted.
        bool IsUsable(string key) =>
            key.Length == 0 || data.emoteData.emotes.Named(key).unlocked || profile.emotes.ContainsKey(key);
        Refusal.Unless(
            emotes.Count <= NewProfile.EmoteSlots && emotes.All(IsUsable),
            Refusal.NotAvailable,
            "Those emotes cannot be used."
        );
        profile.player.emotes = [.. emotes];
    }

    public void CollectIdleCoins(List<string> crabs)
    {
        foreach (var key in crabs)
        {
            var (crab, earning) = (OwnedCrab(key), data.coinEarningData.Named(key));
            // With maxHours at 8, collecting after 3 hours leaves 5 hours' worth of seconds; after
            // 10 hours it leaves 0, not a negative number.
            var secondsLeft = Math.Max(0, crab.maxCoinEarnTime - now);
            wallet.Deposit("coins", Math.Max(0, earning.CoinsAt(crab.level, data.levelData.Length, secondsLeft)));
            crab.maxCoinEarnTime = now + (int)(earning.maxHours * Seconds.Hour);
        }
    }

    public List<Granted> BuyCrabItem(string type, string crab, string item)
    {
        Refusal.Unless(type is "skin" or "shoe", Refusal.NotAvailable, "There is no such kind of item.");
        if (type == "shoe")
        {
            var shoes = data.shoeData.shoes.Named(item);
            return BuyItem(RewardType.shoes, item, shoes.canPurchase, shoes.currency, shoes.price);
        }

        var skin = data.skinData.skins.Named(item);
        return BuyItem(RewardType.skin, item, skin.canPurchase && skin.crab == crab, skin.currency, skin.price);
    }

    /// <summary>
    /// The key's presence decides, not its value, because Grants.Give stores a first hat as 0. Null
    /// becomes an empty string, which means nothing worn.
    /// </summary>
    private static string Owned(Dictionary<string, int> items, string? key)
    {
        Refusal.Unless(
            string.IsNullOrEmpty(key) || items.ContainsKey(key),
            Refusal.NotAvailable,
            "That item is not owned."
        );
        return key ?? "";
    }

    private List<Granted> BuyItem(RewardType type, string item, bool isForSale, string currency, int price)
    {
        Refusal.Unless(isForSale, Refusal.NotAvailable, "That is not for sale.");
        // Finds a reward entry that can still yield this item. False sorts before true, so an
        // entry whose own key is the item comes first.
        var rewardId = data
            .rewardData.rewards.Where(entry => entry.Value.IsType(type) && choices.ItemsOf(entry.Value).Contains(item))
            .OrderBy(entry => entry.Value.key != item)
            .Select(entry => entry.Key)
            .FirstOrDefault();
        // Throws before the charge, so an item that no reward can give costs nothing.
        var given = new Granted(
            rewardId ?? throw new Refusal(Refusal.AlreadyClaimed, "That is owned already."),
            item,
            1
        );
        wallet.Charge(currency == "bank_pearls" ? "claws" : "coins", price);
        // Give hands over exactly this item, where Grant would pick one at random.
        return [grants.Give(given)];
    }

    /// <summary>The page also sends the unchanged outfits of crabs that are not owned, so those are accepted.</summary>
    private void Dress<T>(Dictionary<string, T>? choices, Action<UserData.Zazu, T> wear)
    {
        foreach (var (key, choice) in choices ?? [])
        {
            wear(profile.crabs.Named(key), choice);
        }
    }

    /// <summary>
    /// Say a stat goes from 3 to 7 with 1 wildcard and 2 purchases: 4 levels are gained, 3 of them
    /// paid here. The pool grows by 3, so the fourth level needs a spare upgrade that the crab
    /// already had.
    /// </summary>
    private void RaiseStats(
        string key,
        Dictionary<string, int> levels,
        Dictionary<string, int> wildcards,
        Dictionary<string, int> purchases
    )
    {
        var (crab, design) = (OwnedCrab(key), data.crabs.Named(key));
        // Special levels are raised only through Grants.Give, which adds the matching upgrade
        // itself.
        foreach (var (stat, level) in levels.Where(entry => entry.Key != RewardChoices.SpecialStat))
        {
            var (byWildcard, byCoins) = (wildcards.GetValueOrDefault(stat), purchases.GetValueOrDefault(stat));
            // A lower level makes this negative, which the sum of two non-negative payments cannot
            // fit under, so levels never drop here.
            var gained = (long)level - crab.statUpgrades.Named(stat);
            var isSound =
                byWildcard >= 0
                && byCoins >= 0
                && (long)byWildcard + byCoins <= gained
                && gained <= choices.RoomIn(key, stat);
            Refusal.Unless(isSound, Refusal.NotAvailable, "The stat cannot go to that level.");

            // The page turns to coins last, so they pay for the highest levels.
            wallet.Charge("wildcardUpgrade", byWildcard);
            // Going to level 7 with 2 purchases charges the costs at steps 5 and 6.
            wallet.Charge(
                "coins",
                Enumerable.Range(level - byCoins, byCoins).Sum(step => data.upgradeData[step].Cost(design.category))
            );
            crab.statUpgrades[stat] = level;
            crab.upgrades += byWildcard + byCoins;
        }

        // Checked once after the loop, since all of the crab's stats share one pool.
        Refusal.Unless(
            crab.statUpgrades.Values.Sum() <= crab.upgrades,
            Refusal.TooPoor,
            "The crab has too few upgrades."
        );
    }

    /// <summary>A crab of the profile, which must be owned.</summary>
    public UserData.Zazu OwnedCrab(string key)
    {
        var crab = profile.crabs.Named(key);
        Refusal.Unless(crab.owned, Refusal.NotAvailable, "That crab is not owned.");
        return crab;
    }

    /// <summary>A crab that the catalogue adds is there to be won.</summary>
    public void Settle()
    {
        // TryAdd leaves existing crabs alone, so settling again loses no progress.
        foreach (var (key, design) in data.crabs)
        {
            profile.crabs.TryAdd(key, NewProfile.Crab(key, design));
        }
    }
}
