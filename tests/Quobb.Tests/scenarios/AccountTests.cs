/*
 * Covers signing in to an account service, and the polling of the profile, with clients that run
 * against local services. SignIn holds the loading screen, listens for the awaited UI event and
 * calls Users.Login; the listener puts the event's arguments in s_popup, which the tests read from
 * inside the client.
 */
namespace Quobb.Tests;

public sealed class AccountTests : BootScenario
{
    /// <summary>
    /// The arguments of the awaited event, null until it is raised. It is written and read on the
    /// client's side, hence the Ask and WaitUntil around each use.
    /// </summary>
    private static object?[]? s_popup;

    [Fact]
    public void SigningInToACloudThatNamesAnotherAccountOffersTheChoice()
    {
        using var cloud = new TempFolder();
        var settings = new ClientSettings { SignInAccount = "shared", CloudFolder = cloud.Path };
        var first = Boot(options: new ClientOptions { Name = "first", Settings = settings });
        var firstId = Finish(first);
        var firstName = first.Ask(() => App.instance.gameDB.userData.player.name);
        SignIn(first, UIEvent.OnAccountPopup);
        // The cloud folder starts empty, so the first client's own id is kept, and five more steps
        // show that no choice is offered.
        first.WaitUntil(() => Users.GetValue(Users.SID_KEY) == firstId);
        Step(5);
        Assert.True(first.Ask(() => s_popup is null));
        first.Quit();

        // This client shares the sign-in and the cloud folder but has made an account of its own.
        // The id in the cloud therefore differs from its own, and the popup carries the first
        // player's data and id.
        var second = Boot(options: new ClientOptions { Name = "second", Settings = settings });
        Finish(second);
        SignIn(second, UIEvent.OnAccountPopup);
        second.WaitUntil(() => s_popup is not null);

        Assert.Equal(
            [firstName, firstId],
            second.Ask(() => new[] { ((UserData)s_popup![0]!).player.name, (string)s_popup[1]! })
        );
    }

    [Fact]
    public void AFailedSignInSaysSo()
    {
        var game = Boot(options: new ClientOptions { Settings = new() { SignInAccount = "" } });
        Finish(game);

        SignIn(game, UIEvent.OnMessagePopup);
        game.WaitUntil(() => s_popup is not null);

        Assert.Equal("STR_UI_NO_CLOUD_SERVICE", game.Ask(() => (string)s_popup![1]!));
    }

    [Fact]
    public void TheProfileIsPolledWhileMoreGamesHaveEndedThanStarted()
    {
        var game = Boot();
        var id = Finish(game);
        HoldLoadingScreen(game);
        Services.Backend.Change(id, player => player.Profile.player.sessionsEnded = 1);
        Served.Clear();

        game.Run(() => QuobbServer.instance.GetUserRequest(null));
        StepSeconds(16f);
        // The request made above and one poll within the 16 seconds make two.
        Assert.Equal(2, TimesAsked("getuserdata"));
        // The started session evens the counts, one ended and one started, which ends the polling.
        Services.Backend.Change(id, player => player.BeginSession());
        StepSeconds(60f);

        // The poll that fetches the evened profile has already begun one more wait when the reply comes.
        Assert.InRange(TimesAsked("getuserdata"), 3, 4);
    }

    /// <summary>Keeps the client where it is, with a scene controller to take its events.</summary>
    private static void HoldLoadingScreen(GameClient game) =>
        game.Run(() => World.Current.Scenes.Find<LoadingScreenController>()!.stateMachine = null);

    private static void SignIn(GameClient game, UIEvent awaited)
    {
        HoldLoadingScreen(game);
        game.Run(() =>
        {
            // The listener goes in before the login, so that an event raised at once is still
            // caught.
            App.instance.AddEventListener(awaited, args => s_popup = args);
            Users.Login(App.instance.gameDB.userID, null);
        });
    }
}
