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
        Profile = NewProfile.Make(Data, "Tester", "1");
    }

    /// <summary>Shared by every test, so no test may change it.</summary>
    protected static GameData Data => Baked.Value;

    protected static int Now => (int)Start.ToUnixTimeSeconds();

    protected UserData Profile { get; }

    protected Random Random { get; } = new(1);
}
