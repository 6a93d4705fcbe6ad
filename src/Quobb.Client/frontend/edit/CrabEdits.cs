namespace Quobb.Client;

/// <summary>What pays for a stat's next level.</summary>
public enum UpgradePayment
{
    Point,
    Wildcard,
    Coins,
}

/// <summary>The stats and outfits that the player has chosen on one visit, and what has been pledged for them.</summary>
/// <param name="opened">The profile when the visit began.</param>
public sealed class CrabEdits(UserData opened)
{
    private const string kSpecial = "special";

    private readonly Dictionary<string, Draft> m_drafts = [];

    /// <summary>
    /// Each crab's pets as the visit began, two empty places where the record has none. A patch of the profile resets
    /// the pets that it names on the profile that it replaces, which is the opened one after the first purchase.
    /// </summary>
    private readonly Dictionary<string, string[]> m_openedPets = opened.crabs.ToDictionary(
        entry => entry.Key,
        entry => entry.Value.pets ?? NoPets()
    );

    /// <summary>The coins that are pledged, over all crabs.</summary>
    public int costUpgradesSpent { get; private set; }

    public int numUnspentWildcards =>
        Profile.bank.wildcardUpgrade - m_drafts.Values.Sum(draft => draft.Wildcards.Values.Sum());

    public bool HasChanges => m_drafts.Values.Any(draft => draft.IsChanged);

    private static GameData Data => App.instance.gameDB.gameData;

    private static UserData Profile => App.instance.gameDB.userData;

    public Draft this[string crab] =>
        m_drafts.GetValueOrDefault(crab)
        ?? (
            m_drafts[crab] = new Draft(crab, opened.crabs.GetValueOrDefault(crab) ?? new())
            {
                Pets = m_openedPets.GetValueOrDefault(crab) ?? NoPets(),
            }
        );

    /// <summary>The points that the crab has earned and the levels have not used.</summary>
    public int UnspentPoints(string crab) =>
        EarnedPoints(crab)
        + this[crab].Wildcards.Values.Sum()
        + this[crab].Purchases.Values.Sum()
        - this[crab].TotalLevels;

    /// <summary>Wildcards go first, but only while they leave room for the points that the crab has earned.</summary>
    public UpgradePayment NextPayment(string crab)
    {
        var room = (Data.crabs.GetValueOrDefault(crab)?.maxTotalUpgrades ?? 0) - this[crab].TotalLevels;
        var profileUnspent = EarnedPoints(crab) - TotalOf(Profile.crabs.GetValueOrDefault(crab)?.statUpgrades ?? []);
        return numUnspentWildcards > 0 && room > profileUnspent ? UpgradePayment.Wildcard
            : UnspentPoints(crab) > 0 ? UpgradePayment.Point
            : UpgradePayment.Coins;
    }

    public int NextPrice(string crab, string stat) =>
        Data.upgradeData.ElementAtOrDefault(Math.Min(this[crab].LevelOf(stat), Data.upgradeData.Length - 1))
            ?.Cost(Data.entityData.GetGrabCategory(crab))
        ?? 0;

    public bool CanAfford(string crab, string stat) =>
        NextPayment(crab) != UpgradePayment.Coins || Profile.bank.coins - costUpgradesSpent >= NextPrice(crab, stat);

    public void Raise(string crab, string stat)
    {
        var (draft, payment) = (this[crab], NextPayment(crab));
        if (payment == UpgradePayment.Wildcard)
        {
            CountUp(draft.Wildcards, stat);
        }
        else if (payment == UpgradePayment.Coins)
        {
            costUpgradesSpent += NextPrice(crab, stat);
            CountUp(draft.Purchases, stat);
        }

        CountUp(draft.Stats, stat);
    }

    /// <summary>Once the backend has answered, the coins are either spent or were never taken.</summary>
    public void RefreshCosts() => costUpgradesSpent = 0;

    /// <summary>Sends what differs from the profile as it is now, so that a refused change goes again next time.</summary>
    /// <param name="currentCrab">The crab to play with from now on.</param>
    /// <param name="callback">Gets whether the backend accepted it.</param>
    public void Send(string currentCrab, Action<bool> callback) =>
        QuobbServer.instance.SetCrabUpdateRequest(
            currentCrab,
            hats: Changed(
                draft => draft.Hat != draft.Before.hat && IsKnown(draft.Hat, Data.hatData.hats),
                draft => draft.Hat
            ),
            skins: Changed(
                draft => draft.Skin != draft.Before.skin && IsKnown(draft.Skin, Data.skinData.skins),
                draft => draft.Skin
            ),
            stats: Changed(draft => draft.IsRaised, draft => draft.Stats),
            pets: Changed(draft => draft.Pets != draft.Before.pets, draft => draft.Pets),
            shoes: Changed(
                draft => draft.Shoes != draft.Before.shoes && IsKnown(draft.Shoes, Data.shoeData.shoes),
                draft => draft.Shoes
            ),
            wildcards: Changed(
                draft => draft.IsRaised,
                draft => draft.Stats.Keys.ToDictionary(stat => stat, draft.Wildcards.GetValueOrDefault)
            ),
            purchases: Changed(
                draft => draft.IsRaised,
                draft => draft.Stats.Keys.ToDictionary(stat => stat, draft.Purchases.GetValueOrDefault)
            ),
            callback
        );

    /// <summary>An id that the configuration has lost is kept back; an empty one takes the item off.</summary>
    private static bool IsKnown<T>(string id, Dictionary<string, T> items) => id.Length == 0 || items.ContainsKey(id);

    private static string[] NoPets() => ["", ""];

    private static int EarnedPoints(string crab) => Profile.crabs.GetValueOrDefault(crab)?.upgrades ?? 0;

    private static int TotalOf(Dictionary<string, int> levels) =>
        levels.Values.Sum() - levels.GetValueOrDefault(kSpecial);

    private static void CountUp(Dictionary<string, int> counts, string stat) =>
        counts[stat] = counts.GetValueOrDefault(stat) + 1;

    private Dictionary<string, T> Changed<T>(Func<Draft, bool> isChanged, Func<Draft, T> value) =>
        m_drafts.Where(entry => isChanged(entry.Value)).ToDictionary(entry => entry.Key, entry => value(entry.Value));

    /// <summary>One crab as the player wants it. An empty id is no hat, skin, shoes or pet.</summary>
    /// <param name="crab">Its key.</param>
    /// <param name="opened">Its record when the visit began.</param>
    public sealed class Draft(string crab, UserData.Zazu opened)
    {
        /// <summary>The crab as the profile has it now.</summary>
        public UserData.Zazu Before => Profile.crabs.GetValueOrDefault(crab) ?? opened;

        public string Hat { get; set; } = opened.hat;

        public string Skin { get; set; } = opened.skin;

        public string Shoes { get; set; } = opened.shoes;

        public string[] Pets { get; set; } = opened.pets;

        public Dictionary<string, int> Stats { get; } =
            opened.statUpgrades.Where(level => level.Key != kSpecial).ToDictionary();

        /// <summary>The new levels that wildcards pay for, by stat.</summary>
        public Dictionary<string, int> Wildcards { get; } = [];

        /// <summary>The new levels that coins pay for, by stat.</summary>
        public Dictionary<string, int> Purchases { get; } = [];

        public int TotalLevels => TotalOf(Stats);

        public bool IsRaised => Stats.Any(stat => stat.Value != Before.statUpgrades.GetValueOrDefault(stat.Key));

        public bool IsChanged =>
            IsRaised || Hat != Before.hat || Skin != Before.skin || Shoes != Before.shoes || Pets != Before.pets;

        public int LevelOf(string stat) => Stats.GetValueOrDefault(stat);
    }
}
