using Quobb.LocalServices;

namespace Quobb.Tests;

public sealed class PlayModeTests : MenuScenario
{
    [Fact]
    public void AnEventThatEndsIsReplacedWhileThePopupIsOpen()
    {
        // The ranks' rewards would raise a hint that lets only the rank button be pressed.
        KnowsTheMenus = true;
        var game = OpenMenus(player => player.Profile.rank.level = 2);
        game.Run(() =>
        {
            var (database, events) = (App.instance.gameDB, App.instance.gameDB.gameData.liveEventData);
            LiveEventData.EventData Event(string type, int endsIn)
            {
                var date = DateTime.UnixEpoch.AddSeconds(database.secondsSinceEpoch + endsIn).AddDays(-1);
                var text = date.ToString("dd/MM/yyyy HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
                return Documents.FromJson<LiveEventData.EventData>(
                    $$"""{"eventType":"{{type}}","date":"{{text}}","duration":1,"maxRank":99}"""
                );
            }

            events.liveEvents = [Event("queen", 3), Event("royale", 90_000)];
            events.persistentEvents = [.. events.persistentEvents, Event("seabed", 3)];
        });
        game.Click("Play");
        game.WaitFor("Mode queen");
        Assert.False(game.Sees("Mode onboarding") || game.Sees("Mode royale") || game.Sees("Locked"));

        game.WaitFor("Mode royale/Face/Content/Inactive", 5f);
        game.Look("a mode to come");
        Assert.False(game.Sees("Mode queen"));
    }

    [Fact]
    public void AGameAddressWithoutAReadablePortEndsAtTheDisconnectPanel()
    {
        KnowsTheMenus = true;
        var game = OpenMenus();
        game.Run(() =>
        {
            var pool = QuobbServer.instance.m_gameServerURL;
            (pool.m_override, pool.m_overrideURL) = (true, "127.0.0.1:port");
        });
        game.Click("Play");
        game.Click("Mode pvp");
        game.Click("PF_Popup_Rename/Window/Page/Buttons/Cancel");

        game.Locate("Leave");
        Assert.Equal(0, TimesAsked("tdcserver/info"));
    }

    [Fact]
    public void ANewGuestIsAskedForANameByKeyboardAlone()
    {
        var game = OpenMenus();
        void Confirm(string target)
        {
            StepSeconds(0.5f);
            Assert.EndsWith(target, game.Selection);
            game.Press(Key.Return);
        }

        StepSeconds(0.5f);
        game.Press(Key.Down);
        Confirm("Play");
        Confirm("Mode pvp");
        game.WaitFor("GuestHint");
        StepSeconds(0.4f);
        game.Look("a name for a guest");
        StepSeconds(0.5f);
        Assert.EndsWith("NameField", game.Selection);
        game.Type("Nipper");
        Assert.False(game.Sees("GuestHint"));
        // A key that goes down and up between two frames.
        game.Run(() => World.Current.Input.Tap(Key.Down));
        Confirm("Confirm");

        game.WaitUntil(() => App.instance.stateMachine.currentState is LoadingScreen);
        Assert.Equal("Nipper", Profile.player.name);
    }

    /// <summary>Without keys there is no name to type: the hint says how the game goes on, and it does.</summary>
    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("es", 1920, 1080)]
    public void AGuestWithAMouseAloneGoesOnAsAGuest(string language, int width, int height)
    {
        var game = OpenMenus(options: new ClientOptions { Language = language, ScreenSize = new(width, height) });
        var guest = Profile.player.name;
        game.Click("Play");
        game.Click("Mode pve");
        game.WaitFor("GuestHint");
        StepSeconds(0.5f);
        game.Look($"a guest's name by mouse {language}");
        Assert.False(game.Ask(() => World.Current.Scenes.FindNode("Confirm")!.Require<Button>().IsInteractive));
        game.Click("PF_Popup_Rename/Window/Page/Buttons/Cancel");

        game.WaitUntil(() => App.instance.stateMachine.currentState is LoadingScreen);
        Assert.Equal(guest, Profile.player.name);
        Assert.StartsWith("Guest#", guest);
    }

    [Fact]
    public void AGamepadOpensThePopupAndBacksOutOfIt()
    {
        var game = OpenMenus();
        game.ConnectGamepad();
        StepSeconds(0.5f);
        game.Press(PadControl.DPadDown);
        game.Press(PadControl.South);
        StepSeconds(0.5f);
        foreach (var expected in new[] { "Mode queen", "Mode pirateboss" })
        {
            game.Press(PadControl.DPadDown);
            StepSeconds(0.2f);
            Assert.EndsWith(expected, game.Selection);
        }

        game.Look("modes by gamepad");
        game.Press(PadControl.East);
        Step(5);
        Assert.Equal("MAIN", PageOf(game));
    }

    [Fact]
    public void AModeIsNewOnlyUntilItHasBeenPlayed()
    {
        (KnowsTheMenus, Services.Arena.Bots) = (true, 8);
        var game = OpenMenus(player => (player.Profile.player.name, player.Profile.rank.level) = ("Tester", 6));
        game.Click("Play");
        game.WaitFor("Mode domination");
        Assert.True(IsNew(game, "domination"));

        game.Click("Mode domination");
        game.WaitUntil(() => App.instance.stateMachine.currentState is InGame);
        game.Click("Start");
        StepUntil(() => Services.Arena.Ask(arena => arena.Guests[0].State) == GuestState.Playing);
        game.Click("Options");
        game.Click("EndSession");
        StepUntil(() => game.Sees("Home"));
        game.Click("Home");
        WaitForMainPage(game);
        game.Click("Play");
        game.WaitFor("Mode domination");
        Assert.False(IsNew(game, "domination"), "Turf War is still new after a game of it");
    }

    private static bool IsNew(GameClient game, string mode) =>
        game.Ask(() =>
            World
                .Current.Scenes.FindAll<PlayModeWidget>()
                .First(widget => widget.Node.Name == $"Mode {mode}")
                .m_new.Active
        );
}
