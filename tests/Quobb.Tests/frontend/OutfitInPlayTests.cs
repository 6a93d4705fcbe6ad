/*
 * Checks that a crab's outfit and upgrades reach a real match, by entering the arena once with a
 * plain player and once with a dressed one. Enter boots, starts a pvp game and returns the maximum
 * health held by the arena along with the client, whose scene is then searched for the worn items.
 */
using Quobb.LocalServices;

namespace Quobb.Tests;

public sealed class OutfitInPlayTests : MenuScenario
{
    [Fact]
    public void WhatTheCrabWearsAndHasLearntGoesIntoTheGame()
    {
        var (bare, _) = Enter(_ => { });
        var (dressed, game) = Enter(Dress);
        game.Picture("a dressed crab in the arena");

        Assert.True(dressed > bare);
        Assert.True(game.Ask(() => HudGame.player!.Tree().Any(node => node.Name.Contains("Sailor"))));
        Assert.True(game.Ask(() => HudGame.player!.Tree().Any(node => node.Name.Contains("Wellies"))));
        // The pet is looked for among the scene's roots, since it does not hang below the player's
        // node.
        Assert.True(game.Ask(() => HudGame.player!.Root.Scene!.Roots.Any(root => root.GetBelow<PetAI>() is not null)));
    }

    private static void Dress(Player player)
    {
        var crab = player.Profile.currentCrab;
        // A skin belongs to one crab, so one made for Brown is picked.
        var skin = player.Data.skinData.skins.First(entry => entry.Value.crab == "Brown").Key;
        Array.ForEach(["hat_Sailor", "pet_Turtle", "shoes_Wellies"], id => player.Grant(id, 1));
        player.Profile.skins[skin] = 1;
        (crab.hat, crab.skin, crab.shoes, crab.pets) = ("Hat_Sailor", skin, "Shoes_Wellies", ["Pet_Turtle"]);
        (crab.upgrades, crab.statUpgrades["health"]) = (3, 3);
    }

    private (float MaxHealth, GameClient Game) Enter(Action<Player> change)
    {
        Services.Arena.Bots = 0;
        var game = OpenMenus(change, new ClientOptions { Name = $"player {Clients.Count}" });
        // Each OpenMenus replaces UserId with a new user, and this id finds the right guest in the
        // arena.
        var id = UserId;
        game.Run(() => App.instance.DispatchEvent(UIEvent.OnPlay, "pvp"));
        game.WaitUntil(() => App.instance.stateMachine.currentState is InGame);
        game.Click("Start");
        StepSeconds(3f);
        return (Services.Arena.Ask(arena => arena.Guests.Single(guest => guest.UserId == id).Crab.MaxHealth), game);
    }
}
