/*
 * Lets a seeded random player loose on the menus, the tutorial and each kind of game, to see that
 * none of them breaks or gets stuck. The concrete classes bring a game to its starting point and
 * hand it to Play with a share of the rounds and the controls to avoid. A last test checks that a
 * notice waiting for its OK isn't taken for a dead end.
 */
namespace Quobb.Tests;

/// <summary>Short by default; see <see cref="Soak"/>.</summary>
public abstract class RandomPlay : MenuScenario
{
    /// <summary>
    /// The share goes through Soak, which sets the number of rounds and the seed. Quit is shunned
    /// in every run, beside the caller's own names.
    /// </summary>
    protected void Play(GameClient game, int share, params string[] shuns)
    {
        var player = new RandomPlayer(this, game, Soak.Seed) { Shuns = ["Quit", .. shuns] };
        player.Play(Soak.Rounds(share));
        TestContext.Current.TestOutputHelper?.WriteLine($"Clicked {string.Join(", ", player.Clicked.Keys)}");
    }
}

public sealed class RandomMenuTests : RandomPlay
{
    [Theory]
    [InlineData(0)]
    [InlineData(50_000)]
    public void TheMenusSurviveARandomPlayer(int wealth)
    {
        (Services.Arena.Bots, KnowsTheMenus) = (4, wealth > 0);
        var game = OpenMenus(player =>
        {
            var profile = player.Profile;
            (profile.bank.coins, profile.bank.claws, profile.rank.level) = (wealth, wealth, wealth / 10_000);
            // A wealth of 50,000 gives rank level 5 and ten sessions, all ended; 0 gives a
            // newcomer with nothing.
            profile.player.sessionsStarted = profile.player.sessionsEnded = wealth / 5000;
        });
        Play(game, 500, "Mode ");
    }
}

public sealed class RandomTutorialTests : RandomPlay
{
    [Fact]
    public void TheTutorialSurvivesARandomPlayer() => Play(Launch(), 190, "Leave", "Options");
}

public sealed class RandomArenaTests : RandomPlay
{
    [Theory]
    [InlineData("onboarding")]
    [InlineData("pvp")]
    [InlineData("pve")]
    [InlineData("deathmatch")]
    [InlineData("queen")]
    [InlineData("domination")]
    [InlineData("royale")]
    [InlineData("pirateboss")]
    [InlineData("seabed")]
    public void AGameSurvivesARandomPlayer(string eventType)
    {
        Services.Arena.Bots = 8;
        var launch = new Dictionary<string, string> { ["event"] = eventType };
        var game = Boot(options: new() { Settings = new() { LaunchParameters = launch } });
        game.WaitUntil(() => App.instance.stateMachine.currentState is InGame);
        // These controls would lead out of the game under test.
        Play(game, 90, "EndSession", "Options", "Home", "Leave");
    }
}

/// <summary>What the random player takes for a way on.</summary>
public sealed class ImpasseTests : BootScenario
{
    /// <summary>
    /// The notice that the boot's sign-in was lost waits for its OK, whatever else the player presses, and is not a
    /// boot that hangs.
    /// </summary>
    [Fact]
    public void ANoticeOnTheWayInWaitsForItsOkAndIsAWayOn()
    {
        var game = Boot();
        Finish(game);
        game.Run(() => Users.Login(App.instance.gameDB.userID, null));
        // The session must be stored before the game quits, so that the next boot finds it beside
        // another user's account.
        game.WaitUntil(() => Users.GetValue(Users.SID_KEY).Length > 0);
        game.Quit();

        var other = Services.Backend.CreateUser();
        game = Boot(() => SaveAccount(other));
        game.WaitFor("SignedOut/Page/OK");
        game.ConnectGamepad();
        game.Press(PadControl.Back, PadControl.East, PadControl.Start, Key.Escape);
        StepSeconds(2f);
        Assert.True(game.Sees("SignedOut/Page/OK"));
        // An empty impasse means that the game still offers a way on.
        Assert.Equal("", game.Impasse);

        game.Click("SignedOut/Page/OK");
        // The boot goes on after the OK, and signs in the second account.
        Assert.Equal(other, Finish(game));
    }
}
