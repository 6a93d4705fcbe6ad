/*
 * Follows whole boots, from the version check to the loaded profile, and what they do when a
 * service fails or refuses. Faults and limits are set on the local services before Boot; the tests
 * then press Retry or Update and count the requests noted in Served. NextState tells where the
 * loading screen would lead, which separates a new account from a returning one.
 */
using System.Net;
using Quobb.LocalServices;

namespace Quobb.Tests;

public sealed class BootTests : BootScenario
{
    [Fact]
    public void TheFirstBootMakesAnAccountAndTheSecondKeepsIt()
    {
        Services.Backend.Location = new("AU", lat: -33.86f, lon: 151.2f);
        var game = Boot();
        var id = Finish(game);
        var name = game.Ask(() => App.instance.gameDB.userData.player.name);
        // The vector holds the latitude in X and the longitude in Y.
        Assert.Equal(new Vector2(-33.86f, 151.2f), game.Ask(() => App.instance.location));
        Assert.Equal(1, TimesAsked("tdc_asia.quobb.example/quobbserver_1x0x0/userdata/createuser"));
        Assert.Equal("InGame", NextState(game));
        Assert.Equal(1, TimesAsked("AssetBundles"));
        Assert.True(File.Exists(Path.Combine(game.DataFolder, "db.dat")));

        // Emptying the notes lets the counts below speak of the second boot alone.
        Served.Clear();
        game = game.Restart();

        Assert.Equal(id, Finish(game));
        Assert.Equal(name, game.Ask(() => App.instance.gameDB.userData.player.name));
        Assert.Equal("Frontend", NextState(game));
        // The client already has the game data from its first boot, so the answer to its one
        // request for them carries an empty body.
        Assert.Empty(Served.Single(served => served.Address.EndsWith("gamedata/get")).Reply!.Body);
        Assert.Equal(0, TimesAsked("createuser"));
    }

    [Fact]
    public void EveryFailedOrUnreadableAnswerCanBeRetried()
    {
        var garbage = ServiceReply.Text("<html>");
        // version.json stays unreachable until this is disposed. The garbage answers are for one
        // request each, so a retry gets past them.
        var down = Services.Faults.Down("version.json");
        string[] unreadable =
        [
            "version.json",
            "config.json",
            "Windows.json",
            "mylocation",
            "gamedata/get",
            "getuserdata",
        ];
        foreach (var file in unreadable)
        {
            Services.Faults.Answer(file, garbage, times: 1);
        }

        Services.Faults.Down("mylocation", times: 3);
        var game = Boot();
        game.Locate("Retry");
        game.Look("retry");
        game.Click("Retry");
        game.Locate("Retry");
        down.Dispose();

        game.ConnectGamepad();
        // Six unreadable files and two more failures make eight rounds. The first is retried by
        // keyboard, the second by gamepad and the rest by click.
        for (var failure = 0; failure < unreadable.Length + 2; failure++)
        {
            var asked = Served.Count;
            game.Locate("Retry");
            switch (failure)
            {
                case 0:
                    game.Press(Key.Return);
                    break;
                case 1:
                    game.Press(PadControl.South);
                    break;
                default:
                    game.Click("Retry");
                    break;
            }

            // Stepping until a new request has gone out keeps the next round from finding the
            // Retry button that was just used.
            StepUntil(() => Served.Count > asked);
        }

        Finish(game);
        Assert.Equal(1, TimesAsked("createuser"));
    }

    [Fact]
    public void AnAddressThatHasOpenedTooManyAccountsIsAskedToWaitAndThenGetsOne()
    {
        var allowance = Services.Options.NewAccountsPerAddress;
        // Uses up the allowance of the loopback address, from which the test's client also
        // connects.
        for (var i = 0; i < allowance.Count; i++)
        {
            Services.Backend.NewAccounts.Pass(IPAddress.Loopback);
        }

        var game = Boot(options: new ClientOptions { Language = "es" });
        game.WaitFor("STR_LOADING_NO_NEW_ACCOUNT");
        game.Look("no new account");
        Assert.False(game.Sees("STR_LOADING_NO_CONNECTION"));
        game.Click("RetryButton");
        game.WaitFor("STR_LOADING_NO_NEW_ACCOUNT");

        // Once the allowance's period has passed, the address may open accounts again.
        Skip(allowance.Period);
        game.Click("RetryButton");
        Finish(game);
        // Two refused requests and the one that was granted.
        Assert.Equal(3, TimesAsked("createuser"));
    }

    [Fact]
    public void AClientThatIsTooOldCanOnlyOpenTheStore()
    {
        Services.Storage.MinimumVersion = "1.0.1";

        var game = Boot(options: new ClientOptions { Language = "es" });
        game.Click("Update");
        game.Look("update");

        Assert.Equal("www.quobb.example", game.Ask(() => Host.Current.LastOpenedAddress!.Host));
        // The boot made a single request, so nothing was fetched after the version was found too
        // old.
        Assert.Single(Served);
    }

    [Fact]
    public void AClientThatGrowsTooOldIsLedBackToTheUpdateScreen()
    {
        Services.Storage.MinimumVersion = "2.0";
        var game = Boot();
        game.WaitFor("Update");

        game.Run(() =>
        {
            App.LoadGlobalContent();
            // Starts the frontend's loading with a version check of its own, so that the refusal
            // comes from the loading screen and not from the bootloader.
            LoadingScreen.SwitchTo(
                "Frontend",
                null,
                [new SceneUnloadingTask(Bootloader.kName)],
                [new StateLoadingTask("VersionCheck"), new StateLoadingTask("DownloadDatabase")]
            );
        });
        // The old update screen must go first, or the next wait would be met by it.
        game.WaitUntilGone("Update");
        game.WaitFor("Update");

        Assert.Equal(Bootloader.kName, game.Ask(() => App.instance.stateMachine.currentState.name));
        // Three version checks: by the boot, by the loading screen and by the bootloader it led
        // back to. As nothing else was asked for, the database download behind the check did not
        // start.
        Assert.Equal((3, 3), (TimesAsked("version.json"), Served.Count));
    }

    private static string NextState(GameClient game) =>
        game.Ask(() => App.instance.stateMachine.State<LoadingScreen>(LoadingScreen.kName)!.nextState);
}
