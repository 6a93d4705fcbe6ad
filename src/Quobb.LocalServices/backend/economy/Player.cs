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

    private int NextMidnight => ((Now / Day) + 1) * Day;

    /// <summary>Takes from a member of the bank, however the catalogue spells it.</summary>
    public void Charge(string currency, long price) => Wallet.Charge(currency, price);

    /// <summary>Brings the profile up to date with the catalogue and the clock.</summary>
    internal void Settle()
    {
        SettleCrabs();
        Ladders.Settle();
        SettleClaimable();
        SettleQuests();
        SettleOffers();
    }

    private void Deposit(string currency, int amount) => Wallet.Deposit(currency, amount);

    /// <inheritdoc cref="Grants.Grant"/>
    public List<Granted> Grant(string rewardId, int amount) => Grants.Grant(rewardId, amount);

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

    private Granted Give(Granted given) => Grants.Give(given);

    private bool CanReceive(string? rewardId) => Choices.CanReceive(rewardId);

    private bool IsOfUse(string rewardId) => Choices.IsOfUse(rewardId);

    private List<string> ItemsOf(RewardData.Reward reward) => Choices.ItemsOf(reward);

    private int RoomIn(string crab, string stat) => Choices.RoomIn(crab, stat);

    private T Pick<T>(IReadOnlyList<T> choices) => _random.Pick(choices);
}
