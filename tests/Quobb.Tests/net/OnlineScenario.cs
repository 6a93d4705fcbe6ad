using Quobb.LocalServices;

namespace Quobb.Tests;

/// <summary>Takes clients from the boot straight into an online game.</summary>
public abstract class OnlineScenario : BootScenario
{
    protected OnlineScenario() => Services.Arena.Bots = 0;

    protected static string StateOf(GameClient game) => game.Ask(() => App.instance.stateMachine.currentState.name);

    /// <summary>Where an object is on a client's screen.</summary>
    protected static Vector2 OnScreen(GameClient game, uint id) =>
        game.Ask(() => Camera.Main!.WorldToScreen(GameServer.remoteObjectManager!.FindObject(id)!.Position).XY());

    protected GameClient BootInto(string level, string name = "player")
    {
        var settings = new ClientSettings { LaunchParameters = new Dictionary<string, string> { ["event"] = level } };
        return Boot(options: new ClientOptions { Name = name, Settings = settings });
    }

    /// <summary>Boots until the loading screen is over, whether that found a game or not.</summary>
    protected GameClient Enter(string name = "player", string level = "pvp")
    {
        var game = BootInto(level, name);
        game.WaitUntil(() => App.instance.stateMachine.currentState.name == InGame.kName, seconds: 60f);
        return game;
    }

    /// <summary>Enters a game and starts to play.</summary>
    protected (GameClient Game, Crab Crab) Play(string name = "player")
    {
        var game = Enter(name);
        game.Click("Start");
        var id = game.Ask(() => GameModule.current!.playerID);
        var crab = Services.Arena.Ask(arena => arena.Crabs.Single(each => each.Id == id));
        StepUntil(() => crab.IsPlaying);
        return (game, crab);
    }

    /// <summary>Leaves nothing in the arena but its players, the first of them in the middle.</summary>
    protected void EmptyTheArena()
    {
        Services.Arena.Stage(arena =>
        {
            arena.Features.RemoveAll(feature => feature != arena.Mode);
            arena.Entities.FindAll(entity => entity is not Crab { Guest: not null }).ForEach(entity => entity.Remove());
            arena.Guests[0].Crab.Position = Vector2.Zero;
        });
        StepSeconds(1.5f);
    }
}
