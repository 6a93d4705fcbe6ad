/*
 * Plays free-for-all games through a real client and an arena side by side, from joining to the
 * results page. Stage changes the arena's state directly, StepSeconds and StepUntil let both sides
 * catch up, and Ask reads what the server holds. The client is then checked through its buttons
 * and texts, and the stored profile through ProfileOf. A staged change shows on the client only
 * after some steps, so each one is followed by a wait before anything is asserted.
 */
using Quobb.LocalServices;

namespace Quobb.Tests;

public sealed class FreeForAllTests : ArenaScenario
{
    /// <summary>The picnic has no other players, and the creatures have no name, score or place to show.</summary>
    [Fact]
    public void APlayerKnockedOutOfThePicnicByACreatureWatchesNoCreature()
    {
        var game = Join("pve");
        Start(game);
        // One wild crab does the killing. With a second one alive there is still a creature that
        // the view could wrongly move to.
        StepUntil(() => Ask(game, (arena, _) => arena.Crabs.Count(crab => crab.IsWild && crab.IsAlive) >= 2));
        Stage(game, (arena, crab) => crab.Kill(arena.Crabs.Find(other => other.IsWild && other.IsAlive)));
        game.WaitFor("Next");
        StepSeconds(1f);
        // Each press could move the view on to a creature, so the watched crab must still be null
        // after all three.
        for (var step = 0; step < 3; step++)
        {
            game.Click("Next");
            StepSeconds(0.6f);
            Assert.Null(Ask(game, (_, guest) => guest.Watched?.Id));
        }

        game.Look("knocked out of the picnic");
    }

    [Fact]
    public void ASessionRunsFromTheStartPopupToItsCredit()
    {
        // With no bots, nobody else can take the kill, the crown or the items staged below.
        Arena.Bots = 0;
        var game = Join("pvp");

        // The results offer a retry only to those who have played before.
        game.Run(() => App.instance.gameDB.userData.player.sessionsStarted = 1);
        game.WaitFor("Start");
        game.Picture("arena start");
        Start(game);
        Assert.True(Ask(game, (_, guest) => guest.UsesUdp));
        // Taken before anything is picked up or spent, so that the coins and extra lives below can
        // be compared with it.
        var before = ProfileOf(game);

        Stage(
            game,
            (arena, crab) =>
            {
                // The items lie where the crab stands, so it picks them up without any steering.
                // The coin accounts for the higher balance at the end, and the sword arms the crab
                // for the dummy.
                arena.Add(new Coin(), crab.Position);
                arena.Add(new Food("Pineapple"), crab.Position);
                arena.Add(new GearLoot(new GearPiece(Gear.Named("WeaponSword"))), crab.Position);
                var dummy = arena.Add(
                    new Crab(new CrabBuild("Blue")) { Name = "Dummy" },
                    crab.Position + new Vector2(0.5f, 0f)
                );
                // Low health and half a unit of distance let the crab knock the dummy out without
                // any input from the player.
                dummy.Health = 10f;
            }
        );
        StepSeconds(1f);
        game.Picture("arena fight");
        StepUntil(() => Ask(game, (_, guest) => guest.Crab.Kills) == 1);
        // A score of 9000 wins the crown, and it is also the lower bound of the high score checked
        // after the session.
        Stage(game, (_, crab) => (crab.Score, crab.Size) = (9000, 0.6f));
        game.WaitFor("You are the king!");
        StepSeconds(1f);
        game.Picture("arena king");

        Stage(game, (_, crab) => crab.Kill());
        game.Click("Continue");
        Start(game);
        // Continuing after a knockout costs one extra life and carries on the same session, which
        // is why only one session is counted below.
        Assert.Equal(before.bank.extraLives - 1, ProfileOf(game).bank.extraLives);

        Stage(game, (_, crab) => crab.Kill());
        StepSeconds(1f);
        game.Picture("arena death");
        game.Click("EndGame");
        game.WaitFor("Home");
        var after = ProfileOf(game);
        Assert.Equal((1, 1), (after.player.sessionsStarted, after.player.sessionsEnded));
        Assert.True(after.bank.coins > before.bank.coins);
        Assert.InRange(after.stats.global["highScorePVP"], 9000, 12000);

        game.Click("Retry");
        Start(game);
        // The retry opens a new session, so the score has to be near zero and not the 9000 of the
        // last one.
        Assert.InRange(Ask(game, (_, guest) => guest.Crab.Score), 0, 100);
    }

    [Fact]
    public void TheResultsGiveThePlaceHeldAtDeath()
    {
        Arena.Bots = 0;
        var game = Play("pvp");
        Stage(
            game,
            (arena, crab) =>
            {
                crab.Score = 900;
                var rival = arena.Add(
                    new Crab(new CrabBuild("Blue")) { Name = "Rival" },
                    crab.Position + new Vector2(9f, 0f)
                );
                rival.Score = 400;
            }
        );
        StepSeconds(0.5f);
        Stage(game, (_, crab) => crab.Kill());
        game.WaitFor("EndGame");
        Assert.Equal(1, Ask(game, (_, guest) => guest.Crab.Place));

        // The rival plays on and passes the dead crab on the board.
        Stage(game, (arena, _) => arena.Crabs.Find(crab => crab.Name == "Rival")!.Score = 5000);
        StepSeconds(1f);
        // The living board moves on after the death, and 5000 against 900 now makes the player
        // second. This shows that the place kept for the results is a separate value.
        Assert.Equal(2, Ask(game, (_, guest) => guest.Crab.Place));

        game.Click("EndGame");
        game.WaitFor("Home");
        StepSeconds(8f);
        // The tile shows 1, the place at the moment of death, although the board said 2 by the
        // time the player left.
        Assert.Equal("1", game.TextOf("PlaceTile/Place"));
    }
}
