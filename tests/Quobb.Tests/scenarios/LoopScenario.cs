using Quobb.LocalServices;

namespace Quobb.Tests;

/// <summary>From the menus into games and back again.</summary>
public abstract class LoopScenario : ArenaScenario
{
    protected LoopScenario() => Arena.Bots = 2;

    protected void WaitForHome(GameClient game)
    {
        game.WaitUntil(() => App.instance.stateMachine.currentState.name == "Frontend", 60f);
        StepSeconds(0.5f);
    }

    /// <summary>Starts the game that is loading, earns a coin, dies, and stops at the results.</summary>
    protected void PlayToTheResults(GameClient game)
    {
        game.WaitUntil(() => App.instance.stateMachine.currentState is InGame, 60f);
        Start(game);
        Stage(game, (arena, crab) => arena.Add(new Coin(), crab.Position));
        StepSeconds(1f);
        Stage(game, (_, crab) => crab.Kill());
        game.Click("EndGame");
        game.WaitFor("Home");
    }
}
