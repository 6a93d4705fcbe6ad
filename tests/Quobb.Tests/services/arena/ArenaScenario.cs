using Quobb.LocalServices;

namespace Quobb.Tests;

/// <summary>Takes real clients straight into games of the arena stand-in.</summary>
public abstract class ArenaScenario : BootScenario
{
    protected Arena Arena => Services.Arena;

    protected GameClient BootInto(string eventType, string name = "player")
    {
        var settings = new ClientSettings
        {
            LaunchParameters = new Dictionary<string, string> { ["event"] = eventType },
        };
        return Boot(options: new ClientOptions { Name = name, Settings = settings });
    }

    /// <summary>Returns when the server has let the player in and the loading screen has gone.</summary>
    protected GameClient Join(string eventType, string name = "player")
    {
        var game = BootInto(eventType, name);
        game.WaitUntil(() => App.instance.stateMachine.currentState is InGame);
        return game;
    }

    /// <summary>Joins, and starts the session.</summary>
    protected GameClient Play(string eventType, string name = "player")
    {
        var game = Join(eventType, name);
        Start(game);
        return game;
    }

    /// <summary>Clicks through the start popup.</summary>
    protected void Start(GameClient game)
    {
        game.Click("Start");
        StepUntil(() => Ask(game, (_, guest) => guest.State) == GuestState.Playing);
    }

    /// <summary>Reads the server's side of a client.</summary>
    protected T Ask<T>(GameClient game, Func<Game, Guest, T> question)
    {
        var userId = game.Ask(() => App.instance.gameDB.userID);
        return Arena.Ask(arena => question(arena, arena.Guests.Single(guest => guest.UserId == userId)));
    }

    /// <summary>Changes the game around a client's crab.</summary>
    protected void Stage(GameClient game, Action<Game, Crab> stage) =>
        Ask(
            game,
            (arena, guest) =>
            {
                stage(arena, guest.Crab);
                return true;
            }
        );

    protected UserData ProfileOf(GameClient game) =>
        Services.Backend.ProfileOf(game.Ask(() => App.instance.gameDB.userID))!;
}
