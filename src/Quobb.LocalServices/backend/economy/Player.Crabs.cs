/*
 * Changes the crab collection at the player's request: outfits, stat levels, upgrades, skills,
 * emotes and idle coins. The internal methods check the requested values against the game tables
 * and the profile, throw a Refusal when a rule is broken, charge where there is a price, and write
 * to the profile. EditCrabs works through Dress and RaiseStats, while BuyCrabItem works through
 * BuyItem, which hands the item over with Give. SettleCrabs creates the profile entries that the
 * crab lookups rely on.
 */
using RewardType = Quobb.Client.RewardData.Type;

namespace Quobb.LocalServices;

// The collection: outfits, stats, skills and idle coins.
public sealed partial class Player
{
    /// <summary>
    /// Pets past this number are cut off before the ownership check, so a longer list is shortened
    /// and not refused.
    /// </summary>
    private const int PetSlots = 2;
    private const string SpecialStat = RewardChoices.SpecialStat;

    internal void EditCrabs(string selected, CrabEdits edits)
    {
        OwnedCrab(selected);
        Profile.player.crab = selected;
        Dress(edits.hats, (crab, hat) => crab.hat = Owned(Profile.hats, hat));
        Dress(edits.shoes, (crab, shoes) => crab.shoes = Owned(Profile.shoes, shoes));
        Dress(edits.skins, (crab, skin) => crab.skin = Owned(Profile.skins, skin));
        Dress(
            edits.pets,
            (crab, pets) => crab.pets = [.. (pets ?? []).Take(PetSlots).Select(pet => Owned(Profile.pets, pet))]
        );
        // Owned checks only that the player has the skin, so this pass checks that it belongs to
        // the crab that wears it. An empty skin passes.
        foreach (var (key, skin) in edits.skins ?? [])
        {
            Refusal.Unless(
                string.IsNullOrEmpty(skin) || Data.skinData.skins.Named(skin).crab == key,
                Refusal.NotAvailable,
                "That skin does not fit."
            );
        }

        // The upgrades lead here: wildcards or purchases for a crab that has no entry among them
        // have no effect.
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
    /// The limit counts every upgrade the crab has, spent or not. With a maximum of 20 and 17 held,
    /// 1 to 3 can be bought.
    /// </summary>
    internal void BuyUpgrades(string key, int amount)
    {
        var (crab, design) = (OwnedCrab(key), Data.crabs.Named(key));
        Refusal.Unless(
            amount > 0 && amount <= design.maxTotalUpgrades - crab.upgrades,
            Refusal.NotAvailable,
            "The crab cannot take that many."
        );
        // The cast makes the product a long, so a large amount cannot overflow into a wrong price.
        Charge("claws", (long)design.upgradeCost * amount);
        crab.upgrades += amount;
    }

    /// <summary>
    /// Fills the "skills" balance that RaiseSkill spends, up to the number of points that the skill
    /// table says this profile can still use.
    /// </summary>
    internal void BuySkillPoints(int amount)
    {
        Refusal.Unless(
            amount > 0 && amount <= Data.skillData.UsablePoints(Profile),
            Refusal.NotAvailable,
            "The skills cannot take that many."
        );
        Charge("claws", (long)Data.skillData.skillPointCost * amount);
        Deposit("skills", amount);
    }

    /// <summary>
    /// Only the very next level is accepted, so a repeated request is refused before it is charged:
    /// at level 2 a request for 3 passes, and a second one fails because 4 is now due.
    /// </summary>
    internal void RaiseSkill(string key, int level)
    {
        var skill = Data.skillData.skills.Named(key);
        Refusal.Unless(
            level == Profile.skills.Named(key) + 1 && level <= skill.numLevels,
            Refusal.NotAvailable,
            "That is not the skill's next level."
        );
        Charge("skills", skill.Cost(level, false));
        Profile.skills[key] = level;
    }

    internal void ChooseEmotes(List<string> emotes)
    {
        // An empty key stands for an empty slot. Otherwise the emote must be unlocked for everyone
        // in the table or be in the profile.
        bool IsUsable(string key) =>
            key.Length == 0 || Data.emoteData.emotes.Named(key).unlocked || Profile.emotes.ContainsKey(key);
        Refusal.Unless(
            emotes.Count <= NewProfile.EmoteSlots && emotes.All(IsUsable),
            Refusal.NotAvailable,
            "Those emotes cannot be used."
        );
        Profile.player.emotes = [.. emotes];
    }

    internal void CollectIdleCoins(List<string> crabs)
    {
        foreach (var key in crabs)
        {
            var (crab, earning) = (OwnedCrab(key), Data.coinEarningData.Named(key));
            // The profile stores when earning stops, not when it began, so the coins follow from
            // the time left. A crab whose time has passed counts as 0 seconds left.
            var secondsLeft = Math.Max(0, crab.maxCoinEarnTime - Now);
            Deposit("coins", Math.Max(0, earning.CoinsAt(crab.level, Data.levelData.Length, secondsLeft)));
            // Restarts the full earning time, so the same crab listed twice is worked out the
            // second time with nearly all its time left.
            crab.maxCoinEarnTime = Now + (int)(earning.maxHours * Hour);
        }
    }

    /// <summary>
    /// The crab matters for skins alone, which must be sold for that crab; shoes fit any, so the
    /// argument is ignored.
    /// </summary>
    internal List<Granted> BuyCrabItem(string type, string crab, string item)
    {
        Refusal.Unless(type is "skin" or "shoe", Refusal.NotAvailable, "There is no such kind of item.");
        if (type == "shoe")
        {
            var shoes = Data.shoeData.shoes.Named(item);
            return BuyItem(RewardType.shoes, item, shoes.canPurchase, shoes.currency, shoes.price);
        }

        var skin = Data.skinData.skins.Named(item);
        return BuyItem(RewardType.skin, item, skin.canPurchase && skin.crab == crab, skin.currency, skin.price);
    }

    /// <summary>
    /// Turns null into an empty string, so an outfit field means "nothing worn" in one way only.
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

    /// <summary>
    /// Finds a reward that can still turn out to be this item. ItemsOf leaves out skins and shoes
    /// that are owned, so finding none is reported as owned already. False sorts before true, which
    /// puts the reward named after the item ahead of those for its whole category.
    /// </summary>
    private List<Granted> BuyItem(RewardType type, string item, bool isForSale, string currency, int price)
    {
        Refusal.Unless(isForSale, Refusal.NotAvailable, "That is not for sale.");
        var rewardId = Data
            .rewardData.rewards.Where(entry => entry.Value.IsType(type) && ItemsOf(entry.Value).Contains(item))
            .OrderBy(entry => entry.Value.key != item)
            .Select(entry => entry.Key)
            .FirstOrDefault();
        // The missing reward is refused here, ahead of the charge below.
        var given = new Granted(
            rewardId ?? throw new Refusal(Refusal.AlreadyClaimed, "That is owned already."),
            item,
            1
        );
        Charge(currency == "bank_pearls" ? "claws" : "coins", price);
        return [Give(given)];
    }

    /// <summary>The page also sends the unchanged outfits of crabs that are not owned, so those are accepted.</summary>
    private void Dress<T>(Dictionary<string, T>? choices, Action<UserData.Zazu, T> wear)
    {
        foreach (var (key, choice) in choices ?? [])
        {
            wear(Profile.crabs.Named(key), choice);
        }
    }

    /// <summary>
    /// Raises stats to the given levels. Levels paid by wildcard or coins bring their own upgrade;
    /// the rest use upgrades the crab has to spare. From 3 to 6 with one wildcard and one purchase,
    /// upgrades grow by 2 and the third level needs a spare one. The special stat is skipped, as it
    /// is not raised here.
    /// </summary>
    private void RaiseStats(
        string key,
        Dictionary<string, int> levels,
        Dictionary<string, int> wildcards,
        Dictionary<string, int> purchases
    )
    {
        var (crab, design) = (OwnedCrab(key), Data.crabs.Named(key));
        foreach (var (stat, level) in levels.Where(entry => entry.Key != SpecialStat))
        {
            var (byWildcard, byCoins) = (wildcards.GetValueOrDefault(stat), purchases.GetValueOrDefault(stat));
            var gained = (long)level - crab.statUpgrades.Named(stat);
            // Paid levels cannot outnumber the gained ones, which also rules out lowering a stat.
            // A gain of 0 passes, so unchanged stats may be sent along. The sums are long to keep
            // extreme input from overflowing.
            var isSound =
                byWildcard >= 0 && byCoins >= 0 && (long)byWildcard + byCoins <= gained && gained <= RoomIn(key, stat);
            Refusal.Unless(isSound, Refusal.NotAvailable, "The stat cannot go to that level.");

            // The page turns to coins last, so they pay for the highest levels.
            Charge("wildcardUpgrade", byWildcard);
            // Each step is priced by the level it starts from: reaching 6 with 2 purchases costs
            // steps 4 and 5.
            Charge(
                "coins",
                Enumerable.Range(level - byCoins, byCoins).Sum(step => Data.upgradeData[step].Cost(design.category))
            );
            crab.statUpgrades[stat] = level;
            crab.upgrades += byWildcard + byCoins;
        }

        // Checked once all stats are set, because they share one pool of upgrades. The sum
        // includes the special stat.
        Refusal.Unless(
            crab.statUpgrades.Values.Sum() <= crab.upgrades,
            Refusal.TooPoor,
            "The crab has too few upgrades."
        );
    }

    private UserData.Zazu OwnedCrab(string key)
    {
        var crab = Profile.crabs.Named(key);
        Refusal.Unless(crab.owned, Refusal.NotAvailable, "That crab is not owned.");
        return crab;
    }

    /// <summary>
    /// Adds the crabs of the table that the profile lacks and leaves existing entries as they are.
    /// Other methods index the profile by table keys, which would throw for a missing crab.
    /// </summary>
    private void SettleCrabs()
    {
        foreach (var (key, design) in Data.crabs)
        {
            Profile.crabs.TryAdd(key, NewProfile.Crab(key, design));
        }
    }
}
