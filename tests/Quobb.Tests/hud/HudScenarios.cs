/*
 * Plays whole stretches of the HUD on the bench, from the opening prompt through play, death,
 * spectating and results, and checks both the screen and the triggers sent to the server. Start
 * stops at the prompt, while Play goes past it and uses up the first trigger. Server messages go
 * in through Run, input comes from clicks, keys or a gamepad, and Sent returns the triggers since
 * it was last called. Because Sent empties the queue, an assertion on it covers just the steps
 * since the one before, and moving one changes what the next must expect.
 */
using static Quobb.Tests.HudBench;

namespace Quobb.Tests;

public sealed class HudScenarios : Scenario
{
    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("es", 1024, 768)]
    public void AGameShowsItsNumbersBoardGearAndMap(string language, int width, int height)
    {
        // Start and not Play, since the banner, the prompt and its boosts are themselves looked at
        // here.
        var game = Start("pvp", new ClientOptions { Language = language, ScreenSize = new Vector2(width, height) });
        game.Look($"hud banner {language}");
        game.Press(Key.Space);
        game.Click("coinBoost");
        StepSeconds(0.6f);
        game.Look($"hud start {language}");
        // The prompt's rectangle is kept, because it is compared again with the weapon slots after
        // the prompt has closed.
        var (prompt, boosts) = (ScreenRectOf(game, "Prompt"), ScreenRectOf(game, "Boosts"));
        Assert.False(prompt.Overlaps(boosts), $"The prompt at {prompt} lies on the boosts at {boosts}");
        game.Click("Start");
        game.WaitUntil(() => Hud.numActivePopups == 0, seconds: 1f);

        // A press where the prompt stood, once it has gone, steers the crab.
        var slots = ScreenRectOf(game, "Equipment");
        Assert.False(prompt.Overlaps(slots), $"The prompt at {prompt} lay on the weapon slots at {slots}");
        // The boost bought at the prompt goes out ahead of the start of play, and both are still
        // in the queue because nothing has read it yet.
        Assert.Equal("consumable, startplaythrough 1", Sent(game));

        game.Run(() => PlayABit());
        StepSeconds(0.5f);
        game.Look($"hud playing {language}");
        // The values come from PlayABit: the second report's 186 coins, a size of 1.239 cut to
        // 123%, and the player's fourteenth place on the board.
        Assert.Equal(
            ("186", "123%", "14"),
            (game.TextOf("Coins"), game.TextOf("Growth/Label"), game.TextOf("PF_HUD_Ranking_10/Position"))
        );
        // Only the first row may wear the crown, so the row after it is checked for having none.
        Assert.True(game.Sees("PF_HUD_Ranking_0/Crown") && !game.Sees("PF_HUD_Ranking_1/Crown"));
        Assert.Contains(
            language == "en" ? "Baron Brine is the new king!" : "¡Baron Brine es el nuevo rey!",
            game.Texts
        );

        // A server's own words are shown as they come, whatever braces they hold.
        game.Run(() => Notify(NotificationMsg.EvCode.MajorInfo, new NotifyGenericMsg { message = "a {brace}" }));
        StepSeconds(0.5f);
        Assert.Contains("a {brace}", game.Texts);

        game.Click("Special");
        game.Click("Slot melee");
        game.Click("Slot ranged");
        game.Click("Emote");
        game.Click("SmallMap");
        StepSeconds(0.3f);
        game.Look($"hud map {language}");
        game.Click("BigMap");
        game.Click("Emote 3");
        // Seven clicks make three triggers: opening the emotes and opening and closing the map
        // send nothing, and the second slot is ignored. The emote's number is that of the button.
        Assert.Equal("special, swapWeapon, emote 3", Sent(game));

        // The second slot came too soon after the first to swap again, and half a second is enough.
        StepSeconds(0.5f);
        game.Click("Slot ranged");
        Assert.Equal("swapWeapon", Sent(game));

        game.Press(Key.Escape);
        StepSeconds(0.4f);
        game.Look($"hud menu {language}");
        game.Press(Key.Left, Key.Left, Key.Return);
        Assert.Equal("instagib", Sent(game));
    }

    /// <summary>
    /// Follows two deaths in one game: the first is answered with a life while the offer stands,
    /// the second is left until the offer has run out, and then the game ends, resumes and
    /// disconnects.
    /// </summary>
    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("es", 1024, 768)]
    public void ADeathOffersAContinueOnlyWhileItStands(string language, int width, int height)
    {
        var game = Play("pvp", new ClientOptions { Language = language, ScreenSize = new Vector2(width, height) });
        game.ConnectGamepad();
        game.Run(() =>
        {
            // The lives are reported before the death, so that the offer has two to draw on at a
            // cost of 1.
            Report(coins: 0, lives: 2);
            Die();
        });
        StepSeconds(1f);
        game.Look($"hud continue {language}");
        Assert.True(game.Sees("Continue"));
        AssertClearOfSteering(game);
        game.Press(PadControl.RightBumper);
        Assert.StartsWith("spectate_next", Sent(game));
        game.Press(PadControl.Start);
        Step(3);
        // Going on first ends the spectating and then respawns. The number after respawn tells the
        // ways apart in these tests: 1 spends a life, 2 follows a video and 0 ends the game.
        Assert.Equal("spectate_end, respawn 1", Sent(game));

        game.Run(() => Die());
        StepSeconds(3.2f);
        // Together with the 3.2 seconds already stepped this makes 12.2, past the 10.5 for which
        // the offer stands.
        game.Run(() => GameServer.instance!.clock.serverTime += 9.0);
        StepSeconds(0.4f);
        game.Press(PadControl.Start);
        game.Look($"hud out {language}");
        AssertClearOfSteering(game);
        // Start was pressed again, but with the offer gone it buys nothing: no respawn is among
        // the triggers.
        Assert.Equal("spectate_start", Sent(game));

        game.Click("EndGame");
        Step(2);
        Assert.Equal("respawn 0", Sent(game));
        game.Run(() => Send(GameServerMsg.Type.PlayerEndSession, new SessionEndStats { position = 7 }));
        Step(2);
        // The results take the place of the playing HUD, so coins and map may not both be seen.
        Assert.False(game.Sees("Coins") && game.Sees("SmallMap"));

        game.Run(() => Send(GameServerMsg.Type.GameModeEvent, "ressurect"));
        game.WaitFor("SmallMap");
        // Coming back from the results must also give input back, or the crab would stand on a
        // visible map and not obey.
        Assert.False(game.Ask(() => UIInputHandler.IsBlocked || Hud.IsResultsShowing));

        game.Run(() => Send(InGameEvent.OnDisconnected));
        StepSeconds(0.4f);
        game.Look($"hud disconnected {language}");
    }

    [Fact]
    public void AVideoEarnsABoostOrAContinue()
    {
        // This client comes from the reward bench, because the videos need adverts that can be
        // loaded and shown.
        var game = RewardBench.Launch(this);
        game.Run(() =>
        {
            // The reward bench's own piece is removed at once, before the HUD's scenes open over
            // it.
            RewardBench.Open.Node.DestroyNow();
            Open("pvp");
        });
        Step(2);
        game.Run(() => StartSession());
        game.Press(Key.Space);
        WatchVideo(game, "xpBoost");
        game.Click("Start");
        game.WaitUntil(() => Hud.numActivePopups == 0);
        Assert.Equal("consumableVideo, startplaythrough 1", Sent(game));
        // The first video has been used up, and the offer after a death needs another one ready.
        game.WaitUntil(() => AdManager.IsReady(PlacementType.RewardVideo));

        game.Run(() =>
        {
            App.instance.gameDB.userData.player.sessionsStarted = 3;
            // With no coins and no lives, the video is the only way to go on.
            Report(coins: 0, lives: 0);
            Die();
        });
        StepSeconds(1f);
        game.Look("hud video continue");
        WatchVideo(game, "Video");
        // Only the end is compared, since spectating may have sent triggers of its own before the
        // video was chosen.
        Assert.EndsWith("spectate_end, respawn 2", Sent(game));
    }

    [Fact]
    public void AVideoThatCannotBeShownEarnsNothingAndLeavesThePopupWorking()
    {
        var game = Play("pvp");
        game.Run(() =>
        {
            Report(coins: 0, lives: 1);
            Die();
        });
        StepSeconds(1f);
        // The handler is called directly, as no video is available in this client and the test is
        // about what happens when one is asked for anyway.
        game.Run(() => Hud.GetCurrentPopup<ContinuePopup>()!.OnRewardVideo());
        game.WaitUntil(() => !Hud.hasLoadingAnimation);
        Assert.Equal("", Sent(game));

        // The same popup must still take the ordinary continue, which spends the one life reported
        // above.
        game.Press(Key.Return);
        Step(2);
        Assert.Equal("spectate_end, respawn 1", Sent(game));
    }

    /// <summary>
    /// Both team modes get the same messages, with Red at 600 and Blue at 70, and differ in how the
    /// score is written: as a plain number in deathmatch, as a percentage in domination.
    /// </summary>
    [Theory]
    [InlineData("deathmatch")]
    [InlineData("domination")]
    public void ATeamGameShowsItsScoresAndResult(string eventType)
    {
        var game = Play(eventType);
        game.Run(() =>
        {
            SendBoard(hasTeams: true);
            // The player is told of joining Red, which makes the win for Blue further down a
            // defeat.
            Notify(NotificationMsg.EvCode.TeamJoined, HUDController.RedTeamCRC);
            SendRound(HUDLeaderboardPanel.GameEventState.Running, 600, 70);
            HUDLeaderboardPanel.instance!.OnDominationCapturing(2f, 10f);
        });
        StepSeconds(0.6f);
        game.Look($"hud {eventType}");
        Assert.Contains(eventType == "domination" ? "100%" : "600", game.Texts);
        Assert.Contains("You are on the Red Team!", game.Texts);
        AssertClearOfTheName(game, "TeamJoined");
        game.Run(() => HUDLeaderboardPanel.instance!.m_teamNewGamePopup.OpenWithTimer(5f, null, reverse: false));
        StepSeconds(0.6f);
        AssertClearOfTheName(game, "Get ready!");

        // Pure red and blue names are read by their outline on the dark board; on the player's own cream line a deeper
        // shade reads without one.
        var rows = game.Ask(() =>
            World
                .Current.Scenes.FindAll<HUDLeaderboardElement>()
                .Where(row => row.m_nickname.Node.IsActiveInTree)
                .Select(row =>
                    (
                        Focused: row.m_playerBackground.Active,
                        Outlined: row.m_nickname.OutlineColor.A > 0f,
                        row.m_nickname.Color.R
                    )
                )
                .ToArray()
        );
        // Outlined and focused must be opposites in all rows, and at least two rows must be other
        // players', so that the outline is really tested.
        Assert.True(rows.Count(row => !row.Focused) > 1 && rows.All(row => row.Outlined != row.Focused));
        Assert.All(rows.Where(row => row.Focused), row => Assert.True(row.R < 0.7f, $"The own name's red is {row.R}"));

        StepSeconds(2.6f);
        // In a finished round the red field carries the winning team's CRC and not a score, so
        // neither number may be shown as one: the test looks for a stray 20.
        game.Run(() => SendRound(HUDLeaderboardPanel.GameEventState.Finished, HUDController.BlueTeamCRC, 20));
        StepSeconds(0.6f);
        game.Look($"hud {eventType} lost");
        Assert.True(game.Texts.Contains("Defeat") && !game.Texts.Contains("20"));
    }

    [Fact]
    public void TheBarsStandJustAboveACrabOfAnySize()
    {
        var game = Play("pvp");
        // 1.08 is three times the bench's usual scale of 0.36. If the gap grew with the crab, 10
        // px would become 30, and the test allows no more than 20.
        var (small, big) = (GapAboveThePlayer(game, 0.36f), GapAboveThePlayer(game, 1.08f));

        // The crab stands three times as tall on the screen, and the gap between it and its bars grows far less.
        Assert.True(small >= 0f && big <= 2f * small, $"The bars stand {small} and {big} px above the crab");
    }

    /// <summary>From the highest of the crab's bones on the screen to the bottom of its health bar.</summary>
    private float GapAboveThePlayer(GameClient game, float scale)
    {
        game.Run(() => Player.LocalScale = new Vector3(scale));
        Step(2);
        return game.Ask(() =>
        {
            var camera = Camera.Main!;
            var bones = Player.GetBelow<SkinnedRenderer>()!.Bones;
            // The viewport gives a height as a fraction of the screen, so it is multiplied by the
            // screen's height to compare with the bar in pixels. Both count upwards, and a
            // negative result means that the bar lies over the crab.
            var top = bones.Max(bone => camera.WorldToViewport(bone.Position).Y * Host.Current.ScreenSize.Y);
            var bar = Player.Require<EntityInfo>().entityOverlay!.m_healthBar!.Node.Require<Widget>();
            return bar.ScreenRect.Min.Y - top;
        });
    }

    [Fact]
    public void TheRingStartsByItselfAndADeathLeadsToWatching()
    {
        var game = Start("royale");
        // No key is pressed here: the round has to begin by itself, within eight seconds.
        game.WaitFor("Options", seconds: 8f);
        game.Run(() =>
        {
            Report(coins: 0, lives: 3);
            Send(GameServerMsg.Type.GameLobbyEvent, (ushort)7, (ushort)20);
            SendRound(HUDLeaderboardPanel.GameEventState.Running, 0, 0);
            MiniMap.instance!.SetRoyaleRing(2f, 0f, 0f, 14f);
            Die();
        });
        StepSeconds(1f);
        game.Look("hud royale");
        Assert.Contains("You finished #7", game.Texts);
        game.Press(Key.Escape);
        Step(2);
        // This is everything sent since the launch, so it also shows that a round which starts by
        // itself sends no startplaythrough.
        Assert.Equal("respawn 0", Sent(game));
    }

    [Fact]
    public void LettersLightAgainAfterTheyWereLost()
    {
        var game = Play("pvp");
        // Sends a complete set of letters and not an addition, so a letter left out is lost. The
        // letters in one call must differ, because ToDictionary throws on a repeated key.
        int ProgressAfter(string letters)
        {
            game.Run(() =>
                Send(GameServerMsg.Type.PlayerLetters, false, letters.ToDictionary(letter => letter, _ => 1))
            );
            StepSeconds(0.6f);
            return game.Ask(() => Hud.m_collectedLetters.progress);
        }

        // M counts 1, E 2 and G 4, so MG makes 5 and ME makes 3, while the unknown sign adds
        // nothing. The calls run from left to right, so M is lit, lost and lit again.
        Assert.Equal([5, 0, 1, 3], [ProgressAfter("MG"), ProgressAfter(""), ProgressAfter("M"), ProgressAfter("ME?")]);
        game.Look("hud letters");

        // A knock-out shows the letters over the offer to go on, under End game.
        game.Run(() =>
        {
            Report(coins: 0, lives: 2);
            Die();
        });
        StepSeconds(1f);
        game.Look("hud continue letters");
        var (end, letters) = game.Ask(() =>
        {
            var popup = World.Current.Scenes.FindAll<ContinuePopup>().Single();
            var shown = popup.m_letters.Where(letter => letter.Node.Active);
            return (popup.m_endGameButton.Node.Require<Widget>().ScreenRect, shown.Select(ScreenRectOf).ToArray());
        });
        // Without a letter on the popup the overlap check below would pass for nothing.
        Assert.NotEmpty(letters);
        Assert.DoesNotContain(letters, letter => letter.Overlaps(end));
    }

    /// <summary>
    /// Reads the widget directly and so belongs inside Ask, unlike the overload that takes a client
    /// and a name.
    /// </summary>
    private static Rect ScreenRectOf(Component piece) => piece.Node.Require<Widget>().ScreenRect;

    [Fact]
    public void DistantMarkersShrinkOnTheRimAndAnIdleHudAllocatesNothing()
    {
        var game = Play("pvp");
        // Tracks a new marker some widths of the small map away and returns its scale, or 0 if it
        // is hidden. It reads the first child, where the marker added last is expected.
        float ScaleOf(int icon, float viewsAway)
        {
            game.Run(() =>
            {
                var map = MiniMap.instance!;
                // The texture region's width times the map's scale gives the width of the view in
                // world units, so the cases hold for any map size.
                var distance = viewsAway * map.m_smallTexture.TextureRegion.Width * map.m_mapScaleAcross;
                map.TrackObject(icon, new Node("Far") { Position = new Vector3(distance, 0f, 0f) }, 1f);
            });
            Step();
            return game.Ask(() =>
                MiniMap.instance!.m_smallMap.Children[0] is { Active: true } marker
                    ? MathF.Round(marker.LocalScale.X, 2)
                    : 0f
            );
        }

        // A boss shrinks from 0.8 to 0.75 as it moves from 0.7 to 3 views away, far players and
        // chests vanish, and an area keeps a scale of 2.
        Assert.Equal(
            [0.8f, 0.75f, 0f, 0f, 2f],
            [
                ScaleOf(MapIcons.Boss, 0.7f),
                ScaleOf(MapIcons.Boss, 3f),
                ScaleOf(MapIcons.Player, 1.6f),
                ScaleOf(MapIcons.KingChest, 3f),
                ScaleOf(MapIcons.FirstArea, 3f),
            ]
        );

        game.Run(() => PlayABit());
        // Three seconds let the notices and animations from PlayABit come to rest, so that the one
        // frame measured is an idle one.
        StepSeconds(3f);
        Assert.Equal(0, game.Ask(() => Allocations.Of(World.Current.RunFrame)));
    }

    private static string Sent(GameClient game) => game.Ask(() => TakeTriggers());

    private static void SendRound(HUDLeaderboardPanel.GameEventState state, uint red, uint blue) =>
        Notify(
            NotificationMsg.EvCode.GameEventUpdate,
            new NotifyTeamEvent
            {
                state = (int)state,
                timestamp = HudGame.serverTime + 95.0,
                redscore = red,
                bluescore = blue,
            }
        );

    /// <summary>
    /// Puts one of many things on the HUD at once, as a full game would. It needs a started session
    /// and runs inside the client.
    /// </summary>
    private static void PlayABit()
    {
        Report(coins: 180, lives: 3);
        // The second report makes the coins rise by 6 from a known amount, so the HUD handles a
        // gain and not only a first value.
        Report(coins: 186, lives: 3);
        SendBoard();
        Notify(NotificationMsg.EvCode.KingArrived, 1, 1);
        Send(Broadcaster.Type.OnPlayerKilled, 3u, 5u);
        Equip("melee", "WeaponSword", 24, isPrimary: true);
        Equip("shield", "ShieldScallop", 7, isPrimary: true);
        Notify(NotificationMsg.EvCode.PlayerMultiplier, Crc32.Crc("melee"), 0x8002);
        Hud.SetSpecialPower(1f, 0.0, 0.0);
        Hud.SetBoostPower(5, 5);
        Hud.SetPlayerArrow(true, 40f, 1.2f);
        MiniMap.instance!.TrackObject(63, new Node("Unknown"), 1f);
        // Spreads markers with icons 1 to 27 around the centre. Sine and cosine of the icon give a
        // direction of length 1, and the factor sets the distance, from 13 for the first to 39 for
        // the last.
        MiniMap.instance.m_bigMapRadar.markers =
        [
            .. Enumerable
                .Range(1, 27)
                .Select(icon => new MapRadar.Marker
                {
                    icon = icon,
                    size = 1f,
                    position = new Vector2(MathF.Sin(icon), MathF.Cos(icon)) * (12f + icon),
                }),
        ];
    }

    /// <summary>
    /// Sees one video through from the given button to the end of the loading sign. The last three
    /// steps give the reward time to reach the queue before a caller reads it.
    /// </summary>
    private void WatchVideo(GameClient game, string button)
    {
        game.WaitUntil(() => AdManager.IsReady(PlacementType.RewardVideo));
        StepSeconds(1.1f);
        game.Click(button);
        game.Click("CloseAdvert");

        game.WaitUntil(() => !Hud.hasLoadingAnimation);
        Step(3);
    }

    private GameClient Start(string eventType, ClientOptions? options = null) => this.StartOnBench(eventType, options);

    /// <summary>
    /// Reading the queue here both checks that play began and empties it, so that a test's first
    /// Sent holds only its own triggers.
    /// </summary>
    private GameClient Play(string eventType, ClientOptions? options = null)
    {
        var game = this.PlayOnBench(eventType, options);
        Assert.Equal("startplaythrough 1", Sent(game));
        return game;
    }

    /// <summary>
    /// A knocked-out player goes on clicking around the crab to steer, over the middle of the screen and the panel at
    /// its foot: "End game" and the continue that spends a life keep to the side, clear of them and of the leaderboard.
    /// </summary>
    private static void AssertClearOfSteering(GameClient game)
    {
        var width = game.Ask(() => Host.Current.ScreenSize.X);
        // A button that is not on the screen is passed over, so the same check serves while the
        // offer stands and after it has gone.
        foreach (var button in new[] { "EndGame", "Continue" }.Where(game.Sees))
        {
            var rect = ScreenRectOf(game, button);
            // The button must begin in the right-hand third: beyond 853 px on a screen 1280 wide,
            // beyond 682 on one of 1024.
            Assert.True(rect.Min.X > width * 2f / 3f, $"{button} at {rect} reaches into the middle of the screen");
            foreach (var panel in new[] { "Out", "Leaderboard_FULL" }.Where(game.Sees))
            {
                var other = ScreenRectOf(game, panel);
                Assert.False(rect.Overlaps(other), $"{button} at {rect} lies on {panel} at {other}");
            }
        }

        if (game.Sees("Offer"))
        {
            var (end, offer) = (ScreenRectOf(game, "EndGame"), ScreenRectOf(game, "Offer"));
            Assert.False(end.Overlaps(offer), $"End game at {end} lies on the offer at {offer}");
        }
    }

    /// <summary>
    /// Takes the first widget of that name and throws if there is none, so names used here should
    /// be unique on the screen.
    /// </summary>
    private static Rect ScreenRectOf(GameClient game, string name) =>
        game.Ask(() => World.Current.Scenes.FindAll<Widget>().First(widget => widget.Node.Name == name).ScreenRect);

    /// <summary>
    /// An announcement at the start of a round leaves the player's own name, over their crab, to be read, with a line
    /// to spare, as the name stands higher over a bigger crab.
    /// </summary>
    private static void AssertClearOfTheName(GameClient game, string plate)
    {
        var (cover, name) = game.Ask(() =>
        {
            var announcement = World.Current.Scenes.FindAll<Widget>().First(widget => widget.Node.Name == plate);
            var own = Player.Require<EntityInfo>().entityOverlay!.m_name!;
            return (announcement.ScreenRect, own.ScreenRect);
        });
        // Heights count upwards, so this is the space from the top of the name to the bottom of
        // the plate. A name 20 px high that ends at 400 needs the plate to begin at 420 or above.
        var room = cover.Min.Y - name.Max.Y;
        Assert.True(room >= name.Height, $"'{plate}' at {cover} leaves {room} px above the player's name at {name}");
    }
}
