/*
 * Boots a client in Spanish on a prepared account, then checks the grouping of a number at the
 * start and the grammar of a broadcast notice.
 */
using Code = Quobb.Client.NotificationMsg.EvCode;

namespace Quobb.Tests;

/// <summary>A game in Spanish, from its start popup to a boss's defeat.</summary>
public sealed class SpanishGameTests : ArenaScenario
{
    [Fact]
    public void TheStartGroupsTheExtraLivesAndABossDefeatJoinsTheArticleToTheWordBeforeIt()
    {
        // The account gets its name and lives before the client boots, so the first start popup
        // already has 1500 to show.
        var id = Services.Backend.CreateUser();
        Services.Backend.Change(
            id,
            player => (player.Profile.player.name, player.Profile.bank.extraLives) = ("Shelldon", 1500)
        );
        var settings = new ClientSettings { LaunchParameters = new Dictionary<string, string> { ["event"] = "pvp" } };
        var game = Boot(
            () =>
            {
                SaveAccount(id);
                Preferences.SetString("Language", "Spanish");
            },
            new ClientOptions { Settings = settings }
        );
        game.WaitUntil(() => HUDController.instance?.GetCurrentPopup<TapToStartPopup>() is not null, 60f);
        game.WaitFor("x1.500");
        game.Look("the start in Spanish");

        Start(game);
        // The notice carries a text key and the crab's id, not a sentence. The client puts in the
        // name, and "a" followed by "el Capitán Percebe" must become "al Capitán Percebe".
        Stage(
            game,
            (arena, crab) => arena.Broadcast(LocalServices.Notices.Boss(Code.BossKilled, "STR_BOSS_PIRATE", crab.Id))
        );
        game.WaitFor("¡Shelldon ha vencido al Capitán Percebe!", seconds: 2f);
        game.Look("a boss's defeat in Spanish");
    }
}
