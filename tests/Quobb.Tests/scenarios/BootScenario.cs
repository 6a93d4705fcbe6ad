using System.Collections.Concurrent;
using Quobb.LocalServices;

namespace Quobb.Tests;

/// <summary>Boots clients that have finished the tutorial, and notes what they ask of the services.</summary>
public abstract class BootScenario : Scenario
{
    protected BootScenario() =>
        Services.Faults.Served += (request, reply) =>
            Served.Enqueue((request.Context.Request.Host + request.Context.Request.Path, reply));

    protected ConcurrentQueue<(string Address, ServiceReply? Reply)> Served { get; } = [];

    /// <summary>Whether the player has already been pointed to the shop's free gifts, a hint that would hold back all else on the main page.</summary>
    protected bool KnowsTheGifts { get; set; } = true;

    /// <summary>Waits for the profile, the last thing that a boot fetches, and gives the account's id.</summary>
    protected static string Finish(GameClient game)
    {
        game.WaitUntil(() => App.instance.gameDB.userData.player.name.Length > 0);
        return game.Ask(() => App.instance.gameDB.userID);
    }

    /// <summary>Inside a client before its boot: the device already holds the account.</summary>
    protected static void SaveAccount(string id)
    {
        var database = new GameDatabase();
        database.SetUserID(id);
        GameDatabase.Save("db.dat", database);
    }

    protected GameClient Boot(Action? prepare = null, ClientOptions? options = null)
    {
        var game = LaunchEmpty(options);
        game.Run(() => Preferences.SetInt(nameof(SaveKey.OnboardingFirstTime), 1));
        if (KnowsTheGifts)
        {
            game.Run(() => Preferences.SetInt(nameof(SaveKey.OnboardingFrontendAds), 1));
        }
        if (prepare is not null)
        {
            game.Run(prepare);
        }

        game.Run(() => World.Current.Scenes.Load(Bootloader.kName, additive: false));
        Step();
        return game;
    }

    protected int TimesAsked(string text) => Served.Count(served => served.Address.Contains(text));
}
