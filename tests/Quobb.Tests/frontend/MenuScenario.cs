using Quobb.LocalServices;

namespace Quobb.Tests;

/// <summary>Boots a player who already has an account, and so comes to the main page.</summary>
public abstract class MenuScenario : BootScenario
{
    protected string UserId { get; private set; } = "";

    /// <summary>Whether the player has already been shown the menus' hints, which hold back all else.</summary>
    protected bool KnowsTheMenus { get; set; }

    protected UserData Profile => Services.Backend.ProfileOf(UserId)!;

    protected static string PageOf(GameClient game) =>
        game.Ask(() => UIController.current?.stateMachine?.currentState.name ?? "");

    protected static void WaitForMainPage(GameClient game)
    {
        game.WaitUntil(() => App.instance.stateMachine.currentState.name == "Frontend", 60f);
        game.WaitFor("MAIN/Body");
    }

    protected GameClient OpenMenus(Action<Player>? change = null, ClientOptions? options = null)
    {
        var id = UserId = Services.Backend.CreateUser();
        Services.Backend.Change(id, change ?? (_ => { }));
        var hints = Enum.GetNames<SaveKey>().Where(key => KnowsTheMenus && key.StartsWith("Onboarding")).ToArray();
        var game = Boot(
            () =>
            {
                SaveAccount(id);
                Preferences.SetInt("news_welcome", 1);
                Array.ForEach(hints, hint => Preferences.SetInt(hint, 1));
            },
            options
        );
        WaitForMainPage(game);
        return game;
    }
}
