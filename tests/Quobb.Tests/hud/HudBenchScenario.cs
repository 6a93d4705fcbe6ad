using static Quobb.Tests.HudBench;

namespace Quobb.Tests;

/// <summary>Starts a game on the HUD's bench from outside the client.</summary>
internal static class HudBenchScenario
{
    /// <summary>Opens a level of the mode and starts its session, up to the prompt at the start.</summary>
    public static GameClient StartOnBench(this Scenario scenario, string eventType, ClientOptions? options = null)
    {
        var game = scenario.LaunchWorkbench(options);
        game.Run(() => Open(eventType));
        scenario.Step(2);
        game.Run(() => StartSession());
        scenario.StepSeconds(1f);
        return game;
    }

    /// <summary>Starts the session and plays past its prompt, with every popup gone.</summary>
    public static GameClient PlayOnBench(this Scenario scenario, string eventType, ClientOptions? options = null)
    {
        var game = scenario.StartOnBench(eventType, options);
        game.Press(Key.W, Key.Return);
        game.WaitUntil(() => Hud.numActivePopups == 0, seconds: 1f);
        return game;
    }
}
