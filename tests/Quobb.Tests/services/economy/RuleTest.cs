using Microsoft.Extensions.Time.Testing;
using Quobb.LocalServices;

namespace Quobb.Tests;

/// <summary>A new profile under the baked configuration, for the backend's rules without a running game.</summary>
public abstract class RuleTest
{
    private static readonly DateTimeOffset Start = new(2026, 6, 15, 12, 0, 0, TimeSpan.Zero);

    private static readonly Lazy<GameData> Baked = new(() =>
        new Catalogue(Scenario.ContentFolder, new FakeTimeProvider(Start)).Current.Data
    );

    protected RuleTest()
    {
        Account = new Account { Profile = NewProfile.Make(Data, "Tester", "1") };
        new Player(Account, Data, Now, Random).Settle();
        Wallet = new Wallet(Profile);
        Ladders = new Ladders(Profile, Data);
        Ladders.Settle();
        Choices = new RewardChoices(Profile, Data);
        Machines = new Machines(Profile, Data, Choices, Random);
        Grants = new Grants(Profile, Data, Choices, Machines, Wallet, Ladders, Random);
    }

    /// <summary>Shared by every test, so no test may change it.</summary>
    protected static GameData Data => Baked.Value;

    protected static int Now => (int)Start.ToUnixTimeSeconds();

    protected UserData Profile => Account.Profile;

    private protected Account Account { get; }

    private protected Videos Videos => new(Profile, Data, Now);

    protected Random Random { get; } = new(1);

    private protected Wallet Wallet { get; }

    private protected Ladders Ladders { get; }

    private protected RewardChoices Choices { get; }

    private protected Machines Machines { get; }

    private protected Grants Grants { get; }

    /// <summary>Whatever a rule that says no leaves behind, the test sees its status.</summary>
    protected static int StatusOf(Action rule) => Assert.Throws<Refusal>(rule).Status;
}
