/*
 * Tests the scenario driver itself, on clients launched empty and given small scenes of their own.
 * Code given to Run and Ask works on that client's statics, while Step moves the clock and reports
 * what went wrong in between. The tests pin down the rules that other scenarios lean on: separate
 * statics, clicks that wait for a clear target, failures that name their step, a clock that waits
 * for requests, and logged errors that fail a test.
 */
namespace Quobb.Tests.Scenarios;

public sealed class DriverTests : Scenario
{
    [Fact]
    public void EachClientHasStaticsOfItsOwn()
    {
        var (ana, ben) = (
            LaunchEmpty(new ClientOptions { Name = "ana" }),
            LaunchEmpty(new ClientOptions { Name = "ben" })
        );
        var version = "2.0.0";

        // Written in one client only; the other must go on reading its own value from the same
        // static.
        ana.Run(() => ClientSettings.Current = new ClientSettings { Version = version });

        Assert.Equal(version, ana.Ask(() => ClientSettings.Current).Version);
        Assert.NotEqual(version, ben.Ask(() => ClientSettings.Current.Version));
    }

    [Fact]
    public void AClickWaitsUntilNothingCoversItsTarget()
    {
        var game = LaunchEmpty();
        game.Run(() =>
        {
            var root = new Node("Menu").Add<UiRoot>().Node;
            var play = root.AddChild("Play").Add(new Widget { CatchesPointer = true }).Node;
            play.LocalPosition = new Vector3(200f, -100f, 0f);
            // A click that lands destroys the button, so its absence at the end proves that the
            // click reached it.
            play.Add<Button>().Clicked.Add(new Callback(play.Destroy));
            // Added after Play and far larger, so it lies over it and takes the pointer until it
            // is destroyed after two seconds.
            root.AddChild("Cover")
                .Add(new Widget { CatchesPointer = true, Size = new Vector2(2000f) })
                .Node.DestroyAfter(2f);
        });

        // The click may wait one second, less than the cover lasts, so it fails, and the message
        // names the cover as the thing in reach.
        Assert.Contains(
            "can click: Cover",
            Assert.Throws<ScenarioException>(() => game.Click("Play", seconds: 1f)).Message
        );
        Assert.Throws<ScenarioException>(() => game.Look("covered"));
        // Given the driver's usual patience, the same click outlasts the cover and goes through.
        game.Click("Menu/Play");

        Assert.False(game.Sees("Play"));
    }

    [Fact]
    public void AFailedStepIsNamedWithWhatCouldBeClickedThen()
    {
        var game = LaunchEmpty();
        game.Run(() =>
            new Node("Menu")
                .Add<UiRoot>()
                .Node.AddChild("Play")
                .Add(new Widget { CatchesPointer = true, Size = new(90f) })
        );
        Step();

        var failed = Assert.Throws<ScenarioException>(() => Phase("the menu offers a shop", () => Assert.True(false)));
        // Of two nested phases the message must begin with the inner one, where the wait ran out.
        var waited = Assert.Throws<ScenarioException>(() =>
            Phase("shopping", () => Phase("the shop opens", () => game.WaitFor("Shop", seconds: 0.1f)))
        );

        Assert.StartsWith("The step 'the menu offers a shop' failed: Assert.True() Failure", failed.Message);
        Assert.Contains("can click: Play", failed.Message);
        Assert.StartsWith(
            "The step 'the shop opens' failed: Still waiting after 0.1 s for 'Shop' to show",
            waited.Message
        );
        // Equal first and last positions mean that the outer phase did not add the list a second
        // time.
        Assert.Equal(waited.Message.IndexOf("can click"), waited.Message.LastIndexOf("can click"));
    }

    [Fact]
    public void TheClockStandsStillWhileARequestIsInFlight()
    {
        var game = LaunchEmpty();
        // Hands back a function that holds on to the request, so the test can read its state later
        // from outside the client.
        var isDone = game.Ask<Func<bool>>(() =>
        {
            var request = HttpTransfer.Get($"{ClientSettings.Current.StorageAddress}/prod/client/version.json");
            request.Send();
            return () => request.IsDone;
        });

        // A single step has to be enough, because the clock does not move on before the answer is
        // in.
        Step();

        Assert.True(isDone());
    }

    [Fact]
    public void ALoggedErrorFailsUnlessItIsExpected()
    {
        var game = LaunchEmpty();
        // Lets through errors that contain this word, so the first step below passes with "The
        // tide is out" logged.
        ExpectError("tide");

        game.Run(() => Log.Error("The tide is out"));
        Step();
        game.Run(() => Log.Error("A gull"));

        // The error is logged in Run but comes out as an exception at the next Step.
        Assert.Contains("A gull", Assert.Throws<ScenarioException>(() => Step()).Message);
    }
}
