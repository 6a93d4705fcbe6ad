/*
 * Plays long stretches of the game through its own screens and compares what they show with the
 * player's profile. A test gets a game from Launch or Join, then presses keys and clicks named
 * nodes, with waits in between, because a click needs its screen to be up. Code that reads or
 * changes the running game's objects is handed to Ask, Run or WaitUntil. Restart gives a new game
 * object, which must replace the old one in the later steps.
 */
namespace Quobb.Tests;

public sealed class WholeLoopTests : LoopScenario
{
    [Fact]
    public void ANewPlayerGoesFromTheTutorialThroughGamesToARelaunch()
    {
        var game = Launch();
        var learner = new TutorialPlayer(this, game, Device.Keyboard);
        learner.WakeUp();
        // An empty Step ends the loop. Until then the learner gets half a second at a time, with a
        // press of Q after each.
        while (learner.Step.Length > 0)
        {
            StepSeconds(0.5f);
            game.Press(Key.Q);
        }

        game.WaitUntil(() => App.instance.stateMachine.currentState is InGame, 60f);
        // Taken before the game ends, so that this balance plus the coins on the results panel
        // gives the sum that both the profile and the home screen must show.
        var coins = ProfileOf(game).bank.coins;
        PlayToTheResults(game);
        StepSeconds(4f);
        coins += game.Ask(() => World.Current.Scenes.Find<ResultsStatsPanel>()!.m_coins.Number);
        game.Picture("the first results");
        game.Click("Home");
        WaitForHome(game);
        game.Picture("home");
        Assert.Equal((coins, coins), (ProfileOf(game).bank.coins, game.FigureOf("Coins/Amount")));

        // The first visit points to the shop's free gifts, and lets nothing else be pressed meanwhile.
        game.WaitFor("STR_HINT_FREE_GIFTS");
        game.Click("Shop");
        game.WaitFor("GASHA/Body");
        game.Click("Back");
        game.Click("Play");
        game.Click("Mode pvp");
        // Choosing the mode brings up a rename popup, which has to be dismissed before the game
        // can go on.
        game.Click("PF_Popup_Rename/Window/Page/Buttons/Cancel");
        PlayToTheResults(game);
        game.Click("Retry");
        // The old button must be gone first, so that the Start awaited next belongs to the new
        // game.
        game.WaitUntilGone("Retry");
        game.WaitFor("Start", 60f);
        PlayToTheResults(game);
        game.Click("Home");
        WaitForHome(game);
        game.Picture("home again");

        var profile = ProfileOf(game);
        // Three games reached their results: the one after the tutorial, the one from home and the
        // one by Retry.
        Assert.Equal((3, 3), (profile.player.sessionsStarted, profile.player.sessionsEnded));
        game = game.Restart();
        WaitForHome(game);
        Assert.Equal(profile.bank.coins, game.FigureOf("Coins/Amount"));
    }

    /// <summary>The keys act once a press in a later game too: there the map's key once opened the map and never closed it.</summary>
    [Fact]
    public void InTheNextGameTheMapsKeyOpensAndClosesTheMap()
    {
        var game = Join("pvp");
        PlayToTheResults(game);
        game.Click("Home");
        WaitForHome(game);
        game.Click("Play");
        game.Click("Mode pvp");
        game.Click("PF_Popup_Rename/Window/Page/Buttons/Cancel");
        game.WaitUntil(() => App.instance.stateMachine.currentState is InGame, 60f);
        Start(game);
        // A press that acted twice would open and close the map at once, and the wait for it would
        // fail. The second round shows that closing leaves the key working.
        for (var round = 0; round < 2; round++)
        {
            game.Press(Key.M);
            game.WaitFor("BigMap", seconds: 1f);
            game.Press(Key.M);
            game.WaitUntilGone("BigMap", seconds: 1f);
        }

        // A second handler, left from the first game, would answer the same key press.
        Assert.Equal(1, game.Ask(() => World.Current.Scenes.FindAll<QuobbInputHandler>().Count));
    }

    [Fact]
    public void AnEventFromTheLaunchIsEnteredOnce()
    {
        var game = Join("queen");
        Assert.Equal("queen", Ask(game, (arena, _) => arena.EventType));
        PlayToTheResults(game);

        // The gamepad's command button closes other popups, but must leave this one.
        game.Press(PadControl.Back);
        game.Click("Home");
        WaitForHome(game);

        // The restart passes through the Bootloader, and coming home after it shows that the event
        // is not entered again.
        game.Run(() => App.instance.DispatchEvent(ClientEvent.OnRequestRestart));
        game.WaitForScene("Bootloader");
        WaitForHome(game);
    }

    [Fact]
    public void APlayerWhoRanOutOfLivesIsOfferedSomeOnComingHome()
    {
        var game = Join("pvp");
        PlayToTheResults(game);
        Services.Backend.Change(
            game.Ask(() => App.instance.gameDB.userID),
            player =>
                (player.Profile.player.sessionsStarted, player.Profile.bank.extraLives, player.Profile.bank.claws) = (
                    8,
                    0,
                    100
                )
        );

        // One who knows the menus, and has been asked for a rating.
        game.Run(() =>
        {
            // With each of these set to 1, no hint stands in the way of the clicks below.
            foreach (var hint in Enum.GetNames<SaveKey>().Where(key => key.StartsWith("Onboarding")))
            {
                Preferences.SetInt(hint, 1);
            }

            Preferences.SetInt(nameof(SaveKey.RateMe), 0);
        });
        game.Click("Home");
        WaitForHome(game);

        // A regular player is first shown a crab, which has nothing to do with lives.
        game.WaitUntil(() => UIController.current!.GetCurrentPopup<BundlePopup>() is not null);
        game.Click("Close");
        game.Click("Play");
        game.Click("Mode pvp");
        PlayToTheResults(game);
        game.Click("Home");
        WaitForHome(game);
        // The second homecoming brings a bundle popup again, and this time it is confirmed instead
        // of closed.
        game.WaitUntil(() => UIController.current!.GetCurrentPopup<BundlePopup>() is not null);
        StepSeconds(1f);
        game.Look("the heart offer");
        Assert.Equal(0, game.Ask(() => Preferences.GetInt("showHeartOffer")));

        game.Click("Confirm");
        // The lives come from 0 to 5 only some steps after the click, so they are polled.
        StepUntil(() => ProfileOf(game).bank.extraLives == 5);
    }
}
