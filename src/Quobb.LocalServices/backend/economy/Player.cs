namespace Quobb.LocalServices;

/// <summary>
/// One account during one transaction, and the face of the rules that change it: each rule is a small class of its own
/// over the profile, and this passes the endpoints' calls to it. A rule that says no throws a <see cref="Refusal"/>.
/// </summary>
public sealed class Player
{
    private readonly Wallet _wallet;
    private readonly Ladders _ladders;
    private readonly Machines _machines;
    private readonly Grants _grants;
    private readonly Draws _draws;
    private readonly Crabs _crabs;
    private readonly Offers _offers;
    private readonly Quests _quests;
    private readonly Tracks _tracks;
    private readonly Sessions _sessions;

    internal Player(Account account, GameData data, int now, Random random)
    {
        Account = account;
        Data = data;
        Now = now;
        var profile = account.Profile;
        var videos = new Videos(profile, data, now);
        var choices = new RewardChoices(profile, data);
        _wallet = new Wallet(profile);
        _ladders = new Ladders(profile, data);
        _machines = new Machines(profile, data, choices, random);
        _grants = new Grants(profile, data, choices, _machines, _wallet, _ladders, random);
        _draws = new Draws(account, data, _wallet, videos, choices, _grants, now);
        _crabs = new Crabs(profile, data, _wallet, choices, _grants, now);
        _offers = new Offers(account, data, _wallet, choices, _grants, _ladders, random, now);
        _quests = new Quests(profile, data, videos, _grants, random, now);
        _tracks = new Tracks(profile, data, _wallet, videos, choices, _grants, _ladders, now);
        _sessions = new Sessions(profile, data, _wallet, _ladders, _crabs, _quests);
    }

    public UserData Profile => Account.Profile;

    public GameData Data { get; }

    /// <summary>Unix seconds.</summary>
    public int Now { get; }

    internal Account Account { get; }

    /// <summary>Brings the profile up to date with the catalogue and the clock.</summary>
    internal void Settle()
    {
        _crabs.Settle();
        _ladders.Settle();
        _tracks.Settle();
        _quests.Settle();
        _offers.Settle();
    }

    // The bank, the ladders and the one way in which anything is given.

    /// <inheritdoc cref="Wallet.Charge"/>
    public void Charge(string currency, long price) => _wallet.Charge(currency, price);

    /// <inheritdoc cref="Grants.Grant"/>
    public List<Granted> Grant(string rewardId, int amount) => _grants.Grant(rewardId, amount);

    public void AddRankPoints(int points) => _ladders.AddRankPoints(points);

    /// <inheritdoc cref="Ladders.AddSeasonPoints"/>
    public void AddSeasonPoints(int points) => _ladders.AddSeasonPoints(points);

    // What a game server reports, through Backend.Change.

    public void BeginSession() => _sessions.Begin();

    /// <inheritdoc cref="Sessions.End"/>
    public void EndSession(SessionCredit credit) => _sessions.End(credit);

    // The collection.

    internal void EditCrabs(string selected, CrabEdits edits) => _crabs.Edit(selected, edits);

    internal void BuyUpgrades(string key, int amount) => _crabs.BuyUpgrades(key, amount);

    internal void BuySkillPoints(int amount) => _crabs.BuySkillPoints(amount);

    internal void RaiseSkill(string key, int level) => _crabs.RaiseSkill(key, level);

    internal void ChooseEmotes(List<string> emotes) => _crabs.ChooseEmotes(emotes);

    internal void CollectIdleCoins(List<string> crabs) => _crabs.CollectIdleCoins(crabs);

    internal List<Granted> BuyCrabItem(string type, string crab, string item) => _crabs.BuyCrabItem(type, crab, item);

    // The prize machines, the rewarded videos and the shop.

    /// <inheritdoc cref="Machines.OddsOf"/>
    public List<Chance> OddsOf(string machine) => _machines.OddsOf(machine);

    /// <inheritdoc cref="Machines.Roll"/>
    public Chance? Roll(string machine) => _machines.Roll(machine);

    internal List<Granted> BuyDraw(string machine, bool withToken) => _draws.BuyDraw(machine, withToken);

    internal List<Granted> DrawForVideo(string placement) => _draws.DrawForVideo(placement);

    internal List<Granted> ClaimVideoReward(string placement) => _draws.ClaimVideoReward(placement);

    /// <inheritdoc cref="Draws.DoubleUp"/>
    internal List<Granted> DoubleUp(string placement, int index) => _draws.DoubleUp(placement, index);

    internal List<Granted> BuyFromVault(string key) => _offers.BuyFromVault(key);

    internal List<Granted> BuyOffer(string id, string type) => _offers.BuyOffer(id, type);

    // The quests and the tracks.

    internal void ActivateQuest(int index) => _quests.ActivateQuest(index);

    internal void SkipQuest(int index) => _quests.SkipQuest(index);

    internal void RefreshQuestForVideo(string placement, int index) => _quests.RefreshQuestForVideo(placement, index);

    internal List<Granted> CollectQuestCycle() => _quests.CollectQuestCycle();

    internal List<Granted> CollectRankReward(int rankIndex, int index) => _tracks.CollectRankReward(rankIndex, index);

    internal List<Granted> CollectSeasonReward(int tier, bool isPremium) =>
        _tracks.CollectSeasonReward(tier, isPremium);

    /// <inheritdoc cref="Tracks.CollectSeasonRest"/>
    internal List<Granted> CollectSeasonRest(Dictionary<int, UncollectedSeason?> seasons) =>
        _tracks.CollectSeasonRest(seasons);

    internal void SkipSeasonTier(int tier) => _tracks.SkipSeasonTier(tier);

    internal List<Granted> Claim(int index) => _tracks.Claim(index);
}
