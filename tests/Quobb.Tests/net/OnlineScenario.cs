using Quobb.LocalServices;

namespace Quobb.Tests;

/// <summary>A free-for-all without bots, for watching the client's end of it.</summary>
public abstract class OnlineScenario : ArenaScenario
{
    protected OnlineScenario() => Arena.Bots = 0;

    protected static string StateOf(GameClient game) => game.Ask(() => App.instance.stateMachine.currentState.name);

    /// <summary>Where an object is on a client's screen.</summary>
    protected static Vector2 OnScreen(GameClient game, uint id) =>
        game.Ask(() => Camera.Main!.WorldToScreen(GameServer.remoteObjectManager!.FindObject(id)!.Position).XY());

    protected (GameClient Game, Crab Crab) PlayCrab(string name = "player")
    {
        var game = Play("pvp", name);
        return (game, Ask(game, (_, guest) => guest.Crab));
    }

    /// <summary>Leaves nothing in the arena but its players, the first of them in the middle.</summary>
    protected void EmptyTheArena()
    {
        Arena.Stage(arena =>
        {
            arena.Features.RemoveAll(feature => feature != arena.Mode);
            arena.Entities.FindAll(entity => entity is not Crab { Guest: not null }).ForEach(entity => entity.Remove());
            arena.Guests[0].Crab.Position = Vector2.Zero;
        });
        StepSeconds(1.5f);
    }
}
