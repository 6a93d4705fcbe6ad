namespace Quobb.LocalServices;

/// <summary>One account during one transaction, with the rules that change it. A rule that says no throws a <see cref="Refusal"/>.</summary>
public sealed partial class Player
{
    private const int Hour = 3600;
    private const int Day = 24 * Hour;

    private readonly Random _random;

    internal Player(Account account, GameData data, int now, Random random)
    {
        Account = account;
        Data = data;
        Now = now;
        _random = random;
    }

    public UserData Profile => Account.Profile;

    public GameData Data { get; }

    /// <summary>Unix seconds.</summary>
    public int Now { get; }

    internal Account Account { get; }

    private int NextMidnight => ((Now / Day) + 1) * Day;

    /// <summary>Takes from a member of the bank, however the catalogue spells it.</summary>
    public void Charge(string currency, long price)
    {
        ref var balance = ref Balance(currency);
        Refusal.Unless(price >= 0 && price <= balance, Refusal.TooPoor, "That cannot be afforded.");
        balance -= (int)price;
    }

    /// <summary>Brings the profile up to date with the catalogue and the clock.</summary>
    internal void Settle()
    {
        SettleCrabs();
        Profile.season.TryAdd(Data.seasonData.currentSeason, new UserData.Rank());
        SettleClaimable();
        SettleQuests();
        SettleOffers();
    }

    private void Deposit(string currency, int amount)
    {
        ref var balance = ref Balance(currency);
        balance = int.CreateSaturating((long)balance + amount);
    }

    private ref int Balance(string currency)
    {
        var bank = Profile.bank;
        switch (currency[(currency.LastIndexOfAny(['_', '.']) + 1)..])
        {
            case "coins":
                return ref bank.coins;
            case "claws" or "pearls":
                return ref bank.claws;
            case "skills":
                return ref bank.skills;
            case "wildcardUpgrade":
                return ref bank.wildcardUpgrade;
            case "extraLives":
                return ref bank.extraLives;
            case "xpBoost":
                return ref bank.xpBoost;
            case "coinBoost":
                return ref bank.coinBoost;
            case "growthBoost":
                return ref bank.growthBoost;
            case "magnetBoost":
                return ref bank.magnetBoost;
            case "premium":
                return ref bank.premium;
            case "standard":
                return ref bank.standard;
            default:
                throw new Refusal(Refusal.NotAvailable, $"The bank holds no '{currency}'.");
        }
    }

    private T Pick<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];
}
