namespace Quobb.LocalServices;

/// <summary>One account during one transaction, with the rules that change it. A rule that says no throws a <see cref="Refusal"/>.</summary>
public sealed partial class Player
{
    private const int Hour = Seconds.Hour;
    private const int Day = Seconds.Day;

    private readonly Random _random;

    internal Player(Account account, GameData data, int now, Random random)
    {
        Account = account;
        Data = data;
        Now = now;
        _random = random;
        Wallet = new Wallet(Profile);
        Ladders = new Ladders(Profile, Data);
        Videos = new Videos(Profile, Data, now);
        Choices = new RewardChoices(Profile, Data);
        Machines = new Machines(Profile, Data, Choices, random);
        Grants = new Grants(Profile, Data, Choices, Machines, Wallet, Ladders, random);
        Draws = new Draws(account, Data, Wallet, Videos, Choices, Grants, now);
        Crabs = new Crabs(Profile, Data, Wallet, Choices, Grants, now);
        Offers = new Offers(account, Data, Wallet, Choices, Grants, Ladders, random, now);
        Quests = new Quests(Profile, Data, Videos, Grants, random, now);
        Tracks = new Tracks(Profile, Data, Wallet, Videos, Choices, Grants, Ladders, now);
    }

    public UserData Profile => Account.Profile;

    public GameData Data { get; }

    /// <summary>Unix seconds.</summary>
    public int Now { get; }

    internal Account Account { get; }

    private Wallet Wallet { get; }

    private Ladders Ladders { get; }

    private Videos Videos { get; }

    private RewardChoices Choices { get; }

    private Machines Machines { get; }

    private Grants Grants { get; }

    private Draws Draws { get; }

    private Crabs Crabs { get; }

    private Offers Offers { get; }

    private Quests Quests { get; }

    private Tracks Tracks { get; }

    /// <summary>Takes from a member of the bank, however the catalogue spells it.</summary>
    public void Charge(string currency, long price) => Wallet.Charge(currency, price);

    /// <summary>Brings the profile up to date with the catalogue and the clock.</summary>
    internal void Settle()
    {
        Crabs.Settle();
        Ladders.Settle();
        Tracks.Settle();
        Quests.Settle();
        Offers.Settle();
    }

    private void Deposit(string currency, int amount) => Wallet.Deposit(currency, amount);

    /// <inheritdoc cref="Grants.Grant"/>
    public List<Granted> Grant(string rewardId, int amount) => Grants.Grant(rewardId, amount);

    internal void EditCrabs(string selected, CrabEdits edits) => Crabs.Edit(selected, edits);

    internal void BuyUpgrades(string key, int amount) => Crabs.BuyUpgrades(key, amount);

    internal void BuySkillPoints(int amount) => Crabs.BuySkillPoints(amount);

    internal void RaiseSkill(string key, int level) => Crabs.RaiseSkill(key, level);

    internal void ChooseEmotes(List<string> emotes) => Crabs.ChooseEmotes(emotes);

    internal void CollectIdleCoins(List<string> crabs) => Crabs.CollectIdleCoins(crabs);

    internal List<Granted> BuyCrabItem(string type, string crab, string item) => Crabs.BuyCrabItem(type, crab, item);

    internal List<Granted> BuyFromVault(string key) => Offers.BuyFromVault(key);

    internal List<Granted> BuyOffer(string id, string type) => Offers.BuyOffer(id, type);

    internal void ActivateQuest(int index) => Quests.ActivateQuest(index);

    internal void SkipQuest(int index) => Quests.SkipQuest(index);

    internal void RefreshQuestForVideo(string placement, int index) => Quests.RefreshQuestForVideo(placement, index);

    internal List<Granted> CollectQuestCycle() => Quests.CollectQuestCycle();

    public void AddRankPoints(int points) => Ladders.AddRankPoints(points);

    public void AddSeasonPoints(int points) => Ladders.AddSeasonPoints(points);

    internal List<Granted> CollectRankReward(int rankIndex, int index) => Tracks.CollectRankReward(rankIndex, index);

    internal List<Granted> CollectSeasonReward(int tier, bool isPremium) => Tracks.CollectSeasonReward(tier, isPremium);

    internal List<Granted> CollectSeasonRest(Dictionary<int, UncollectedSeason?> seasons) =>
        Tracks.CollectSeasonRest(seasons);

    internal void SkipSeasonTier(int tier) => Tracks.SkipSeasonTier(tier);

    internal List<Granted> Claim(int index) => Tracks.Claim(index);

    /// <inheritdoc cref="Machines.OddsOf"/>
    public List<Chance> OddsOf(string machine) => Machines.OddsOf(machine);

    /// <inheritdoc cref="Machines.Roll"/>
    public Chance? Roll(string machine) => Machines.Roll(machine);

    internal List<Granted> BuyDraw(string machine, bool withToken) => Draws.BuyDraw(machine, withToken);

    internal List<Granted> DrawForVideo(string placement) => Draws.DrawForVideo(placement);

    internal List<Granted> ClaimVideoReward(string placement) => Draws.ClaimVideoReward(placement);

    internal List<Granted> DoubleUp(string placement, int index) => Draws.DoubleUp(placement, index);

    private AdsData.RewardData CountVideo(string placement, string? expected = null) =>
        Videos.Count(placement, expected);

    private List<Granted> GrantOrDraw(string rewardId, int amount) => Grants.GrantOrDraw(rewardId, amount);

    private bool CanReceive(string? rewardId) => Choices.CanReceive(rewardId);
}
