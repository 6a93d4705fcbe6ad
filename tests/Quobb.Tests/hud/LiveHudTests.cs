/*
 * Plays whole sessions through a client joined to a local arena, and compares what the HUD shows
 * with what the arena holds. A test first joins or plays a game, changes the arena through Stage,
 * and then reads the HUD by node path or by Ask. A staged change has to reach the client before
 * the HUD can show it, so waits and steps stand between the two. StartBy, Watch and
 * RetryWithBoosts hold the longer sequences, and each leaves the game at a point from which its
 * caller goes on.
 */
using Quobb.LocalServices;

namespace Quobb.Tests;

/// <summary>The HUD in a real game.</summary>
public sealed class LiveHudTests : ArenaScenario
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASessionCanBePlayedByKeysOrByGamepad(bool usesGamepad)
    {
        // One script serves both runs: Either(Key.M, PadControl.Back) gives M when usesGamepad is
        // false and Back when it is true.
        Control Either(Key key, PadControl button) => usesGamepad ? button : key;

        var game = Join("pvp");
        game.ConnectGamepad(usesGamepad);
        StartBy(game, Either(Key.Space, PadControl.South));
        // Both weapons lie at the crab's own position, so it picks them up without being steered.
        // The two waits that follow show that each went to its own slot.
        Stage(
            game,
            (arena, crab) =>
            {
                arena.Add(new GearLoot(new GearPiece(Gear.Named("WeaponSword"))), crab.Position);
                arena.Add(new GearLoot(new GearPiece(Gear.Named("WeaponSquirter"))), crab.Position);
            }
        );
        game.WaitFor("Slot melee/Face/Content/Item");
        game.WaitFor("Slot ranged/Face/Content/Item");
        StepSeconds(3f);
        game.Look($"live hud {usesGamepad}");
        var name = game.Ask(() => App.instance.gameDB.userData.player.name);
        Assert.Equal(name, game.TextOf("Small/PlayerName"));
        var mapKey = usesGamepad ? game.Ask(() => ControlNames.Of(PadControl.East)) : "M";
        Assert.Equal(mapKey, game.TextOf("Small/KeyCap/Label"));
        var swapKey = usesGamepad ? game.Ask(() => ControlNames.Of(PadControl.LeftBumper)) : "Z";
        Assert.Equal(swapKey, game.TextOf("Swap/KeyCap/Label"));

        // Which weapon is held first is not assumed. The test remembers the answer and waits for
        // the opposite, so a swap counts in either direction.
        var wasRanged = game.Ask(() => HoldsRanged());
        game.Press(Either(Key.Z, PadControl.LeftBumper));
        game.WaitUntil(() => HoldsRanged() != wasRanged, seconds: 2f);
        game.Press(Either(Key.M, PadControl.Back));
        game.WaitFor("BigMap");
        StepSeconds(0.4f);
        game.Look($"live map {usesGamepad}");
        // The map control goes into the same Press as the menu control, which takes the player
        // from the big map to the menu. One more press of the menu control must then bring the
        // small map back within a second.
        game.Press(Either(Key.M, PadControl.Back), Either(Key.Escape, PadControl.Start));
        StepSeconds(0.4f);
        game.Look($"live menu {usesGamepad}");
        game.Press(Either(Key.Escape, PadControl.Start));
        game.WaitFor("SmallMap", seconds: 1f);

        // The first death is continued: the offer is accepted by the control under test, and the
        // crab must play again. In the run by keys W starts it this time, where Space did before,
        // so two different keys are covered.
        Stage(game, (_, crab) => crab.Kill());
        game.Locate("Continue");
        StepSeconds(1f);
        game.Press(Either(Key.Return, PadControl.South));
        StartBy(game, Either(Key.W, PadControl.South));

        // The second death is not continued, so the client goes over to watching another crab. The
        // player's own name must then be gone from the HUD.
        Stage(game, (_, crab) => crab.Kill());
        game.WaitFor("Next");
        game.WaitFor("Watched/OwnRanking/Name");
        StepSeconds(0.5f);
        game.Look($"live watching {usesGamepad}");
        Assert.False(game.Sees("Small/PlayerName"));
        game.Press(Either(Key.Return, PadControl.South));
        game.WaitFor("Home");
    }

    /// <summary>Return goes through the banner to the game, and opens the menu only once the crab plays.</summary>
    /// <remarks>Offered boosts show before the prompt, and Return must still start rather than take one.</remarks>
    [Theory]
    [InlineData("pvp", false)]
    [InlineData("queen", false)]
    [InlineData("domination", false)]
    [InlineData("pvp", true)]
    public void ReturnAtTheStartPlaysWithoutOpeningTheMenu(string eventType, bool withBoosts)
    {
        var game = Join(eventType);
        // Without this wait the first Return could be pressed before there is a start popup to
        // take it.
        game.WaitUntil(() => HUDController.instance?.GetCurrentPopup<TapToStartPopup>() is not null);
        if (withBoosts)
        {
            RetryWithBoosts(game);
            game.WaitFor("Boosts/Heading");
            // A player by keys alone has used them before the popup.
            game.Press(Key.Left);
            StepSeconds(1f);
            game.Look("start with boosts by keys");
        }
        // The state is read before each press, so no Return is sent once the arena reports
        // Playing, when it would rightly open the menu. Ten presses are the limit, and the
        // assertion after the loop fails if they were not enough.
        for (var press = 0; press < 10 && Ask(game, (_, guest) => guest.State) != GuestState.Playing; press++)
        {
            game.Press(Key.Return);
            Step(1);
            // Looking one step after each Return ties an opened menu to the press that caused it.
            Assert.False(game.Ask(() => HUDController.instance!.GetCurrentPage<HUDOptionsPage>() is not null));
            StepSeconds(0.1f);
        }

        Assert.Equal(GuestState.Playing, Ask(game, (_, guest) => guest.State));
        // The boosts are read from the arena's session, which shows that none was taken on the
        // way, even in the run where they were on offer.
        Assert.Empty(Ask(game, (_, guest) => guest.Session.Boosts));
    }

    /// <summary>
    /// Brings the game back to a start popup that offers boosts. It sets the session count in the
    /// client's copy and on the backend alike, grants two boosts there, then plays one life and
    /// retries. It does not wait for the popup, so the caller must.
    /// </summary>
    private void RetryWithBoosts(GameClient game)
    {
        game.Run(() => App.instance.gameDB.userData.player.sessionsStarted = 3);
        Services.Backend.Change(
            game.Ask(() => App.instance.gameDB.userID),
            player => (player.Profile.player.sessionsStarted, player.Profile.bank.xpBoost) = (3, 2)
        );
        Start(game);
        Stage(game, (_, crab) => crab.Kill());
        game.Click("EndGame");
        game.Click("Retry");
    }

    /// <summary>The button goes down again while the start popup fades, and the hold steers once the popup is gone.</summary>
    [Fact]
    public void APressHeldAsTheGameBeginsSteers()
    {
        var game = Join("pvp");
        // Nothing waits after this click, because the hold has to begin while the popup is still
        // fading. The assertion on numActivePopups proves that it did.
        game.Click("Start");
        game.MovePointer(new Vector2(640f, 360f));
        game.Hold(MouseButton.Left);
        Step(1);
        Assert.True(game.Ask(() => HUDController.instance!.numActivePopups > 0), "The popup is still fading.");
        // The pointer moves by 100 on both axes while the button is already down, so the hold gets
        // its direction without a new press.
        game.MovePointer(new Vector2(540f, 260f));
        var start = Ask(game, (_, guest) => guest.Crab!.Position);
        StepSeconds(2f);
        var moved = Ask(game, (_, guest) => guest.Crab!.Position) - start;
        Assert.True(moved.Length() > 1f, $"The crab moved by {moved}.");
        game.Release(MouseButton.Left);
    }

    /// <summary>The HUD shows the numbers of the crab on screen, and the results are the player's own.</summary>
    [Fact]
    public void WhileWatchingTheHudCountsTheWatchedCrabsKnockoutsAndTheResultsThePlayersOwn()
    {
        // Without bots the rival added below is the only other crab, so it is the one the player
        // comes to watch.
        Arena.Bots = 0;
        var game = Play("pvp");
        Stage(
            game,
            (arena, crab) =>
            {
                var rival = arena.Add(
                    new Crab(new CrabBuild("Blue")) { Name = "Rival" },
                    crab.Position + new Vector2(3f)
                );
                // The rival has three knockouts and the player none, so the number shown tells
                // whose count it is: 3 while watching, 0 in the results.
                rival.Kills = 3;
                crab.Kill();
            }
        );
        // Once the offer to go on has run out, the player watches the crab that is left.
        game.WaitFor("Next", seconds: 30f);
        StepSeconds(0.5f);
        game.Look("watching a crab with three knockouts");
        Assert.Equal("3", game.TextOf("Counters/Kills"));

        game.Click("EndGame");
        game.Locate("Home");
        StepSeconds(3f);
        Assert.Equal("0", game.TextOf("Kills"));
    }

    /// <summary>The results count the place down from the last of the game's crabs, and show no place it did not have.</summary>
    [Fact]
    public void TheResultsCountThePlaceOnlyThroughPlacesThatTheGameHad()
    {
        Arena.Bots = 5;
        var game = Play("pvp");
        Stage(game, (_, crab) => crab.Kill());
        game.Click("EndGame");
        var crabs = Arena.Ask(arena => arena.Entities.Count(entity => entity is Crab));
        var shown = new HashSet<int>();
        // The place is sampled at every step for eight seconds, since a wrong number might show
        // for a single frame. The set keeps each number once, however long it stands.
        for (var frame = 0; frame < 8 * FramesPerSecond; frame++)
        {
            // The pattern matches nothing while the panel does not exist, so the frames before the
            // results are skipped.
            if (
                game.Ask(() => World.Current.Scenes.Find<ResultsStatsPanel>()?.m_leaderboardPosition.Number) is
                { } place
            )
            {
                shown.Add(place);
            }

            Step();
        }

        // Assert.All passes on an empty set, so this line is what fails when no place was ever
        // shown.
        Assert.NotEmpty(shown);
        Assert.All(shown, place => Assert.InRange(place, 1, crabs));
    }

    /// <summary>A player who takes to the keys while the results count sees the highlight on the next game, and Return plays it.</summary>
    [Fact]
    public void TheResultsShowTheirHighlightToAPlayerOnKeys()
    {
        Arena.Bots = 0;
        var game = Play("pvp");
        game.Run(() => App.instance.gameDB.userData.player.sessionsStarted = 3);
        Stage(game, (_, crab) => crab.Kill());
        game.Click("EndGame");
        // The last input was a click. This key press moves the player over to the keys, and the
        // highlight is expected only because of it.
        game.Press(Key.W);
        game.Locate("Retry");
        StepSeconds(1f);
        // A button can be selected without the highlight being drawn, so both are compared.
        Assert.Equal(("Retry", true), game.Ask(() => (Ui.Selected?.Name, Ui.ShowsSelection)));
        game.Press(Key.Return);
        game.WaitFor("Start");
    }

    [Fact]
    public void AWeaponWearsOutOnTheBar()
    {
        Arena.Bots = 0;
        var game = Play("pvp");
        // A durability of 2 makes the whole course visible: the bar reads 2, then 1, and then the
        // slot is empty.
        Stage(game, (_, crab) => crab.Loadout.Equip(new GearPiece(Gear.Named("WeaponSword")) { Durability = 2 }));
        game.WaitFor("Slot melee/Face/Content/Item");
        Assert.Equal("2", game.TextOf("Slot melee"));

        // The other crab appears half a unit away, and no control is pressed: being that near is
        // enough for the sword to be used.
        Stage(game, (arena, crab) => arena.Add(new Crab(new CrabBuild("Blue")), crab.Position + new Vector2(0.5f, 0f)));
        StepUntil(() => game.TextOf("Slot melee") == "1");
        game.WaitUntilGone("Slot melee/Face/Content/Item");
    }

    [Fact]
    public void TheServerWaitsThroughTheVideosForAContinueAndABoost()
    {
        Arena.Bots = 0;
        var game = Join("pvp");
        game.Run(() => App.instance.gameDB.userData.player.sessionsStarted = 3);
        // The account starts with no boost, so the one found in the session at the end must have
        // come from the video.
        Services.Backend.Change(
            game.Ask(() => App.instance.gameDB.userID),
            player => (player.Profile.player.sessionsStarted, player.Profile.bank.xpBoost) = (3, 0)
        );
        Start(game);
        // The lives are counted before the death and again after the continue. An equal count
        // shows that the video paid for it and not an extra life.
        var lives = ProfileOf(game).bank.extraLives;
        Stage(game, (_, crab) => crab.Kill());
        Watch(game, "Video");
        Start(game);
        Assert.Equal(lives, ProfileOf(game).bank.extraLives);

        Stage(game, (_, crab) => crab.Kill());
        game.Click("EndGame");
        game.Click("Retry");
        Watch(game, "xpBoost");
        Start(game);
        Assert.Single(Ask(game, (_, guest) => guest.Session.Boosts));
    }

    [Fact]
    public void AClickOnAWeaponSlotNeverPutsTheOnlyWeaponAway()
    {
        Arena.Bots = 0;
        var game = Play("pvp");
        Stage(
            game,
            (arena, crab) => arena.Add(new GearLoot(new GearPiece(Gear.Named("WeaponSquirter"))), crab.Position)
        );
        game.WaitFor("Slot ranged/Face/Content/Item");
        Assert.True(game.Ask(() => HoldsRanged()));
        // The melee slot is empty here, as only a squirter was picked up. The click must change
        // neither what the client holds nor what the arena has equipped, so both are checked.
        game.Click("Slot melee");
        StepSeconds(0.6f);
        Assert.True(game.Ask(() => HoldsRanged()));
        Assert.Equal("WeaponSquirter", Arena.Ask(arena => arena.Guests[0].Crab.Loadout.Weapon?.Gear.Key));
    }

    [Fact]
    public void UnderTheRoofTheMapShowsWhatLiesBeneathIt()
    {
        Arena.Bots = 0;
        var game = Play("pvp");
        // The map must show the outside first, or the wait at the end would prove nothing.
        Assert.False(game.Ask(() => ShowsInside()));

        // The roof's place is taken from the client's scene and handed to the arena, which puts
        // the crab directly beneath it.
        var roof = game.Ask(() => World.Current.Scenes.FindNode("Roof")!.Position.XY());
        Stage(game, (_, crab) => crab.Position = roof);
        game.WaitUntil(() => ShowsInside(), seconds: 5f);
    }

    /// <summary>
    /// Compares the texture that the small map draws now with the one the swapper keeps for the
    /// inside. Both components must be in the scene.
    /// </summary>
    private static bool ShowsInside() =>
        World.Current.Scenes.Find<MiniMap>()!.m_smallTexture.Texture
        == World.Current.Scenes.Find<MiniMapSwapper>()!.m_inside;

    /// <summary>
    /// Slots are identified by the CRC of their name. The player must exist on the client, so this
    /// is called only after a game has started.
    /// </summary>
    private static bool HoldsRanged() => HudGame.player!.Require<Equipment>().IsSlotPrimary(Crc32.Crc("ranged"));

    /// <summary>
    /// Plays one reward video from the given button to its end. The arena must report the guest as
    /// watching and later as back, while the client's sound is paused in between. The button must
    /// already be on its way to the screen, and the caller starts the game afterwards.
    /// </summary>
    private void Watch(GameClient game, string button)
    {
        game.WaitUntil(() => AdManager.IsReady(PlacementType.RewardVideo));
        StepSeconds(1.1f);
        game.Click(button);
        StepUntil(() => Ask(game, (_, guest) => guest.IsWatchingVideo), seconds: 3f);
        Assert.True(game.Ask(() => World.Current.Sound.IsPaused));
        game.Click("CloseAdvert");
        StepUntil(() => !Ask(game, (_, guest) => guest.IsWatchingVideo), seconds: 5f);
        Assert.False(game.Ask(() => World.Current.Sound.IsPaused));
    }

    /// <summary>
    /// Starts with a given control instead of a click. Success is read from the arena's guest and
    /// not from the popup's closing, and it must come within two seconds.
    /// </summary>
    private void StartBy(GameClient game, Control control)
    {
        game.Locate("Start");
        game.Press(control);
        StepUntil(() => Ask(game, (_, guest) => guest.State) == GuestState.Playing, seconds: 2f);
    }
}
