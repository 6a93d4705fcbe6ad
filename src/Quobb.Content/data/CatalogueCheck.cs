/*
 * Cross-checks a finished configuration and returns a message for each id that fails to match
 * another table. Problems is the way in: it makes one instance, runs the checks in turn and hands
 * back the list that they share. Each check gathers ids and passes them with a test to Expect,
 * which skips empty ids and adds a message for each distinct id that fails. CheckRewardIds tests
 * that rewards named elsewhere are in the rewards table, while CheckRewards tests that what those
 * rewards grant exists. Ids must not be null, because Expect reads their length.
 */
using Type = Quobb.Client.RewardData.Type;

namespace Quobb.Content;

/// <summary>Finds ids in one table of the configuration that name nothing in another.</summary>
internal sealed class CatalogueCheck
{
    private readonly GameData _data;
    /// <summary>
    /// Grows only through Expect, so the messages stand in the order in which Problems calls the
    /// checks.
    /// </summary>
    private readonly List<string> _problems = [];

    private CatalogueCheck(GameData data) => _data = data;

    /// <param name="data">The configuration.</param>
    /// <param name="textKeys">Every key that has a text.</param>
    public static List<string> Problems(GameData data, IReadOnlySet<string> textKeys)
    {
        var check = new CatalogueCheck(data);
        check.CheckRewardIds();
        check.CheckRewards();
        check.CheckCrabs();
        check.CheckBonuses();
        check.CheckQuestsAndModes();
        check.Expect("a text", check.TextKeys(), textKeys.Contains);
        return check._problems;
    }

    /// <summary>
    /// Covers the tables that hand out rewards. A new table that names reward ids needs a call to
    /// In here, or its ids go unchecked.
    /// </summary>
    private void CheckRewardIds()
    {
        // The place becomes part of the message, as in "'x' is not a reward, in the ranks".
        // Duplicates are dropped within one call only, so an id missing from two places is
        // reported for both.
        void In(string place, IEnumerable<string> ids) =>
            Expect($"a reward, in {place}", ids, _data.rewardData.rewards.ContainsKey);

        var machines = _data.gashaData;
        var seasons = _data.seasonData;
        // Rolls of goods that cannot run out have an empty replacement, which Expect passes over.
        In(
            "the machines",
            machines.standardRolls.Concat(machines.premiumRolls).SelectMany(roll => Both(roll.reward, roll.replacement))
        );
        In("the ranks", _data.rankData.rewards.SelectMany(reward => Both(reward.reward, reward.substitute)));
        In(
            "the season",
            seasons
                .season.Concat(seasons.substitute)
                .SelectMany(season => season.rewards)
                .SelectMany(tier => Both(tier.standard, tier.premium))
        );
        // The battle pass id is a literal added to the list, so that reward has to exist even if
        // no initial reward names it.
        In(
            "the pass",
            seasons.initialReward.SelectMany(meta => Both(meta.reward, meta.display)).Append("season_battlePass")
        );
        In(
            "the quests",
            Quests().SelectMany(quest => Both(quest.rewardType, quest.incentiveType)).Append(_data.questData.reward)
        );
        // An offer's valueType is held to the same rule as its items: it must be a reward id.
        In(
            "the offers",
            _data.bundleData.bundleOffers.Values.SelectMany(offer =>
                offer.items.Select(item => item.reward).Append(offer.valueType)
            )
        );
        In("the gifts", _data.claimableData.claimable.SelectMany(gift => Both(gift.reward, gift.replacementReward)));
        In("the videos", _data.adsData.rewardData.Values.Select(video => video.rewardType));
        In("the vault", _data.iapData.vault.Values.Select(item => item.reward));
        In("the packs", _data.iapData.iap.Values.Select(pack => pack.reward));
        In(
            "the multi-rewards",
            _data.rewardData.multiRewards.Values.SelectMany(multi => multi.rewards).Select(part => part.reward)
        );
    }

    /// <summary>
    /// A message from here names the reward's own id, not the key that it fails to find.
    /// </summary>
    private void CheckRewards() =>
        Expect(
            "a reward that grants something that exists",
            _data.rewardData.rewards.Keys,
            id => Exists(_data.rewardData.rewards[id])
        );

    /// <summary>
    /// The arms for categories must stay above the plain arms of the same type. A category reward's
    /// key is a rarity such as "rare", which is no crab, hat or skin, so the plain lookup would
    /// reject it; instead, at least one item must have that category. Upgrades are looked up by
    /// their crab, a bank reward must match a public field of UserData.Bank exactly, and skillPoint
    /// uses its type, not its key, as the entity. A type with no arm here counts as missing.
    /// </summary>
    private bool Exists(RewardData.Reward reward) =>
        reward.type switch
        {
            nameof(Type.crab) when reward.isCategory => _data.CrabKeyByCategory(ConfigTables.Id(reward.key)).Count > 0,
            nameof(Type.hat) when reward.isCategory => _data.hatData.hats.Values.Any(hat =>
                hat.category == ConfigTables.Id(reward.key)
            ),
            nameof(Type.skin) when reward.isCategory => _data.skinData.skins.Values.Any(skin =>
                skin.category == ConfigTables.Id(reward.key)
            ),
            nameof(Type.crab) or nameof(Type.upgrade) or nameof(Type.specialUpgrade) => _data.crabs.ContainsKey(
                reward.key
            ),
            nameof(Type.hat) => _data.hatData.hats.ContainsKey(reward.key),
            nameof(Type.skin) => _data.skinData.skins.ContainsKey(reward.key),
            nameof(Type.shoes) => _data.shoeData.shoes.ContainsKey(reward.key),
            nameof(Type.pet) => _data.petData.pets.ContainsKey(reward.key),
            nameof(Type.skill) => _data.skillData.skills.ContainsKey(reward.key)
                && _data.entities.ContainsKey(reward.key),
            nameof(Type.gasha) => _data.gashaData.gashaType.ContainsKey(reward.key)
                && _data.entities.ContainsKey(reward.key),
            nameof(Type.bank) => typeof(UserData.Bank).GetField(reward.key) is not null
                && _data.entities.ContainsKey(reward.key),
            nameof(Type.skillPoint) => _data.entities.ContainsKey(reward.type),
            nameof(Type.rank) or nameof(Type.season) or nameof(Type.wildcardUpgrade) => _data.entities.ContainsKey(
                reward.key
            ),
            nameof(Type.multireward) => _data.rewardData.multiRewards.ContainsKey(reward.key),
            _ => false,
        };

    private void CheckCrabs()
    {
        var crabs = _data.crabs;
        Expect("a crab with stats", crabs.Keys, _data.entityData.stats.ContainsKey);
        Expect("a crab with idle earnings", crabs.Keys, _data.coinEarningData.ContainsKey);
        // With three crabs in slots 0, 1 and 3, the last fails because 3 is not below 3. If two
        // crabs share a slot, the lookup can give only one of them, so the other fails.
        Expect(
            "a crab with a slot of its own in an unbroken row",
            crabs.Keys,
            key => crabs[key].slot < crabs.Count && _data.CrabKeyBySlot(crabs[key].slot) == key
        );
        // Experience is stored by rarity name but asked for by the crab's category id, so this
        // also catches a category that matches no rarity.
        Expect(
            "a crab with experience at every level",
            crabs.Keys,
            key => _data.levelData.All(level => level.XP(crabs[key].category) > 0)
        );
        Expect(
            "a crab with a bonus and a price for every upgrade",
            crabs.Keys,
            key => crabs[key].maxUpgrades.All(most => HasUpgrades(key, most.Key, most.Value))
        );
        Expect("a crab, in the skins", _data.skinData.skins.Values.Select(skin => skin.crab), crabs.ContainsKey);
        // For these two types the subType is read as a crab's key; achievements of other types are
        // left out of the test.
        Expect(
            "a crab, in the achievements",
            _data
                .achievementsData.achievements.Values.Where(feat => feat.type is "UnlockCrab" or "MaxRankCrab")
                .Select(feat => feat.subType),
            crabs.ContainsKey
        );
    }

    /// <summary>
    /// Entry 0 of a bonus table stands for no upgrade, so a limit of 5 needs six entries, 0 to 5,
    /// hence a count above the limit. The price list must reach the same index: past its end
    /// ElementAtOrDefault gives null, and the comparison with zero is then false. Only the price at
    /// the limit is looked at.
    /// </summary>
    private bool HasUpgrades(string crab, string stat, int most) =>
        _data.entityData.TryGetUpgrade(crab, stat, out var table)
        && table.Count > most
        && _data.upgradeData.ElementAtOrDefault(most)?.Cost(_data.crabs[crab].category) > 0;

    /// <summary>
    /// Hats can name several bonus tables and a skill names one; both kinds share the one
    /// dictionary of upgrades.
    /// </summary>
    private void CheckBonuses() =>
        Expect(
            "a table of bonuses",
            _data
                .hatData.hats.Values.SelectMany(hat => hat.statUpgradeId)
                .Concat(_data.skillData.skills.Values.Select(skill => skill.statUpgradeId)),
            _data.entityData.upgrades.ContainsKey
        );

    private void CheckQuestsAndModes()
    {
        var events = _data.liveEventData.persistentEvents.Concat(_data.liveEventData.liveEvents);
        Expect("a mode", events.Select(live => live.eventType), _data.playModeData.gameTypes.ContainsKey);
        // A quest without a secondary target can leave it empty and still pass.
        Expect("an entity, in the quests", Quests().Select(quest => quest.secondaryTarget), _data.entities.ContainsKey);
        Expect(
            "an ad network",
            _data.adsData.placements.Select(unit => unit.network),
            _data.adsData.networks.ContainsKey
        );
    }

    /// <summary>
    /// Lists the keys that need a text. Item keys stand beside their descriptions because they
    /// serve as names too. Repeats do no harm, since Expect removes them, but a new field that
    /// holds a text key must be added here to be checked.
    /// </summary>
    private IEnumerable<string> TextKeys() =>
        [
            .. _data.crabs.SelectMany(crab =>
                new[] { crab.Key, crab.Value.description, crab.Value.specialDescription }
            ),
            .. _data.entities.Keys,
            .. _data.hatData.hats.SelectMany(hat =>
                hat.Value.statDescName.Concat([hat.Key, hat.Value.description, hat.Value.statDescription])
            ),
            .. _data.skillData.skills.SelectMany(skill =>
                new[] { skill.Key, skill.Value.description, skill.Value.statDescription }
            ),
            .. _data.skinData.skins.SelectMany(skin => Both(skin.Key, skin.Value.locDesc)),
            .. _data.shoeData.shoes.Keys,
            .. _data.petData.pets.SelectMany(pet => Both(pet.Key, pet.Value.description)),
            .. _data.rewardData.rewards.Values.Select(reward => reward.description),
            .. _data.rankData.Select(rank => rank.name),
            .. Quests().SelectMany(quest => Both(quest.title, quest.description)),
            .. _data.bundleData.bundleOffers.Values.SelectMany(offer => Both(offer.locBundleName, offer.locDiscount)),
            .. _data.playModeData.gameTypes.Values.SelectMany(mode =>
                new[] { mode.title, mode.subtitle, mode.description, mode.bannerTitle, mode.bannerDescription }
            ),
        ];

    /// <summary>
    /// Joins the three quest lists, so that the checks on rewards, targets and texts cover the same
    /// quests.
    /// </summary>
    private IEnumerable<QuestData.Quest> Quests() =>
        [.. _data.questData.quests, .. _data.questData.superQuests, .. _data.questData.eventQuests];

    /// <summary>
    /// Lets SelectMany flatten two fields of one row; either may be empty.
    /// </summary>
    private static string[] Both(string first, string second) => [first, second];

    /// <summary>An empty id names nothing on purpose.</summary>
    private void Expect(string what, IEnumerable<string> ids, Func<string, bool> holds) =>
        _problems.AddRange(
            ids.Distinct().Where(id => id.Length > 0 && !holds(id)).Select(id => $"'{id}' is not {what}")
        );
}
