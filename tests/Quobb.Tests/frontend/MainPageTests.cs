namespace Quobb.Tests;

public sealed class MainPageTests : MenuScenario
{
    [Theory]
    [InlineData("en", 1280)]
    [InlineData("es", 960)]
    public void ThePagesLeadToEachOtherAndBack(string language, int width)
    {
        var game = OpenMenus(
            player =>
            {
                (player.Profile.bank.coins, player.Profile.bank.premium) = (12480, 1);
                (player.Profile.hats["Hat_Chef"], player.Profile.currentCrab.hat) = (1, "Hat_Chef");
            },
            new() { Language = language, ScreenSize = new(width, 720f) }
        );
        StepSeconds(1f);
        game.Look($"main page in {language}");
        Assert.Equal(language == "en" ? "12,480" : "12.480", game.TextOf("Coins/Amount"));
        Assert.DoesNotContain("Title", SelectionsAlongTheTop(game));

        game.Click("Head/Frame/Title");
        StepSeconds(1f);
        game.Look($"title page in {language}");
        Assert.False(game.Sees("Coins/Amount"));
        Assert.Equal(game.Ask(() => App.instance.qualityName) + " / 0", game.TextOf("LANDING/Quality"));
        game.Click("Start");

        game.Click("Play");
        StepSeconds(0.7f);
        game.Look($"modes in {language}");
        Assert.True(game.Sees("Mode deathmatch/Face/Content/Locked"));
        game.Click("SuperQuest");
        StepSeconds(0.3f);
        game.Picture($"super quest in {language}");
        game.Press(Key.Escape);
        Step(5);
        Assert.Equal("MAIN", PageOf(game));

        game.Press(Key.Escape);
        game.WaitFor("STR_UI_QUIT_DESC");
    }

    /// <summary>What the arrow keys select on their way up and then along the top of the page.</summary>
    private List<string?> SelectionsAlongTheTop(GameClient game)
    {
        var selections = new List<string?>();
        foreach (var key in new[] { Key.Up, Key.Up, Key.Up, Key.Up, Key.Up, Key.Left, Key.Left, Key.Left, Key.Left })
        {
            game.Press(key);
            Step(3);
            selections.Add(game.Selection);
        }

        foreach (var _ in Enumerable.Range(0, 5))
        {
            game.Press(Key.Right);
            Step(3);
            selections.Add(game.Selection);
        }

        return selections;
    }

    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("es", 1280, 720)]
    [InlineData("en", 1920, 1080)]
    [InlineData("es", 1024, 768)]
    [InlineData("es", 2560, 1080)]
    public void TheCrabsTileSaysItsCoinsAreFullBelowItsCoinInsideTheScreenTouchingNoButton(
        string language,
        int width,
        int height
    )
    {
        var game = OpenMenus(
            player =>
            {
                foreach (var (_, crab) in player.Profile.crabs.Where(crab => crab.Value.owned))
                {
                    crab.maxCoinEarnTime = player.Now - 1;
                }
            },
            new() { Language = language, ScreenSize = new(width, height) }
        );
        game.WaitFor("CoinAlert");
        StepSeconds(1f);
        game.Look($"full crabs at {width} by {height} in {language}");

        var (coin, word) = game.Ask(() =>
        {
            var alert = World.Current.Scenes.Find<UIFrontendMain>()!.m_coinMaxText;
            return (alert.Parent!.Require<Widget>().ScreenRect, alert.Require<Widget>().ScreenRect);
        });
        Assert.True(word.Min.X >= 0f && word.Max.X <= width, $"MAX lies at {word}, beyond the screen");
        Assert.True(
            Vector2.Distance(word.Center, coin.Center) > coin.Height / 2f,
            $"MAX at {word} lies on its coin at {coin}"
        );
        // At the top of its beat the coin, and the word with it, are at their biggest.
        var (beat, buttons) = game.Ask(() =>
        {
            var main = World.Current.Scenes.Find<UIFrontendMain>()!;
            var scale = main.m_coinAlert.Scale.X;
            var buttons = main
                .Node.GetAllBelow<Button>()
                .Select(button => (button.Node.Path, button.Node.Require<Widget>().ScreenRect))
                .ToList();
            return (main.m_coinAlert.Require<ScaleTween>().To.X / scale, buttons);
        });
        foreach (var part in new[] { coin, word })
        {
            var biggest = Rect.FromCenter(coin.Center + ((part.Center - coin.Center) * beat), part.Size * beat);
            var touched = buttons.Where(button => button.ScreenRect.Overlaps(biggest)).Select(button => button.Path);
            Assert.True(!touched.Any(), $"The full coins' badge at {biggest} touches {string.Join(", ", touched)}");
        }
    }

    [Theory]
    [InlineData("es", 1280, 720)]
    [InlineData("es", 1024, 768)]
    [InlineData("en", 2560, 1080)]
    public void AHintNamesItsKeysInsideItsBubbleClearOfItsWords(string language, int width, int height)
    {
        var game = OpenMenus(
            player => player.Profile.rank.points = 40,
            new() { Language = language, ScreenSize = new(width, height) }
        );
        game.WaitFor("ConfirmKeys");
        StepSeconds(1f);
        // The hint holds the keys to its button, so that the others cannot be hit meanwhile.
        game.Picture($"rank hint at {width} by {height} in {language}");

        var (keys, bubble, words) = game.Ask(() =>
        {
            var cap = World.Current.Scenes.FindAll<Widget>().First(widget => widget.Node.Name == "ConfirmKeys");
            var plate = cap.Node.Parent!.Require<Widget>();
            var text = plate.Node.Children.Select(child => child.Get<Label>()).First(label => label is not null)!;
            var size = text.TextSize;
            var corner = text.ScreenRect.Min + ((text.ScreenRect.Size - size) * text.Alignment);
            return (cap.ScreenRect, plate.ScreenRect, Rect.FromCorners(corner, corner + size));
        });
        Assert.True(bubble.Intersect(keys) == keys, $"The keys at {keys} stick out of their bubble at {bubble}");
        Assert.False(keys.Overlaps(words), $"The keys at {keys} cover the words at {words}");
    }

    /// <summary>The hint that points at the first prize's button leaves the first rank's note to be read.</summary>
    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("es", 1920, 1080)]
    public void TheCollectHintLeavesTheFirstRanksNoteClear(string language, int width, int height)
    {
        var game = OpenMenus(
            player => player.Profile.rank.points = 40,
            new() { Language = language, ScreenSize = new(width, height) }
        );
        game.WaitFor("ConfirmKeys");
        StepSeconds(1f);
        game.Click("Rank");
        game.WaitFor("STR_RANKS_COLLECT_HINT");
        StepSeconds(1.5f);
        game.Look($"ranks hint at {width} by {height} in {language}");

        var (bubble, words) = game.Ask(() =>
        {
            var hint = World
                .Current.Scenes.FindAll<LocaliseLabel>()
                .Single(label => label.key == "STR_RANKS_COLLECT_HINT" && label.Node.IsActiveInTree);
            var note = UIController.current!.Node.FindDeep("Rank0")!.Require<RankingElement>().m_startDescription;
            var text = note.Require<Label>();
            var corner = text.ScreenRect.Min + ((text.ScreenRect.Size - text.TextSize) * text.Alignment);
            return (hint.Node.Parent!.Require<Widget>().ScreenRect, Rect.FromCorners(corner, corner + text.TextSize));
        });
        Assert.False(bubble.Overlaps(words), $"The hint at {bubble} covers the note at {words}");
    }

    /// <summary>
    /// A hint that holds the page shows it: what it holds is faint, and a press there shakes the hint and rings, where it
    /// once seemed that the page had died.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void AHintThatHoldsThePageFadesWhatItHoldsAndShakesAtAPressOnIt(string language)
    {
        KnowsTheGifts = false;
        var game = OpenMenus(options: new() { Language = language });
        game.WaitFor("STR_HINT_FREE_GIFTS");
        StepSeconds(1f);
        Assert.True(game.Ask(() => AlphaOf("Play")) < 0.5f, "PLAY, which the hint holds, is as bright as ever");
        Assert.True(game.Ask(() => AlphaOf("Options")) < 0.5f, "the gear, which the hint holds, is as bright as ever");
        Assert.True(game.Ask(() => AlphaOf("Title")) < 0.5f, "the title, which the hint holds, is as bright as ever");
        Assert.Equal(1f, game.Ask(() => AlphaOf("Shop")));
        var rest = game.Ask(() => BubbleX());

        game.ClickAt(game.Ask(() => Page.Node.FindDeep("Play")!.Require<Widget>().ScreenRect.Center));
        Step(4);
        Assert.NotEqual(rest, game.Ask(() => BubbleX()));
        Assert.True(game.Ask(() => World.Current.Sound.Voices.ToArray().Any(voice => voice.Clip.Name == "Notice")));
        game.Picture($"gift hint shaken by a press on PLAY in {language}");
        StepSeconds(1f);
        Assert.Equal(rest, game.Ask(() => BubbleX()));
        Assert.Equal("MAIN", PageOf(game));

        // The title is a button for the pointer alone, and the hint holds it all the same.
        game.ClickAt(game.Ask(() => Page.Node.FindDeep("Title")!.Require<Widget>().ScreenRect.Center));
        Step(4);
        Assert.NotEqual(rest, game.Ask(() => BubbleX()));
        StepSeconds(1f);
        Assert.Equal("MAIN", PageOf(game));

        game.Click("Shop");
        game.WaitFor("GASHA/Body");
        game.Press(Key.Escape);
        WaitForMainPage(game);
        Assert.Equal(1f, game.Ask(() => AlphaOf("Play")));
    }

    private static UIFrontendMain Page => UIController.current!.GetCurrentPage<UIFrontendMain>()!;

    private static float AlphaOf(string control) => Page.Node.FindDeep(control)!.Require<Widget>().Alpha;

    private static float BubbleX() =>
        World.Current.Scenes.FindAll<HintNudge>().Single(nudge => nudge.Node.IsActiveInTree).m_shake.Node.Position.X;

    [Fact]
    public void ASuperQuestThatHasRunOutIsRenewedFromTheChoiceOfModes()
    {
        const int super = QuestData.kSuperQuestIndex;
        var game = OpenMenus(player => player.Profile.quest.info[super].nextRefreshTime = player.Now - 1);
        var claws = Profile.bank.claws;
        game.Click("Play");
        game.Click("SuperQuest");
        StepSeconds(0.5f);
        game.Picture("a super quest that has run out");

        game.Click("Activate");
        StepSeconds(0.3f);
        game.Picture("claws fly from the new super quest");
        StepSeconds(2f);
        game.Picture("the new super quest");

        Assert.False(game.Sees("Activate"));
        Assert.True(Profile.quest.info[super].nextRefreshTime > Time.GetUtcNow().ToUnixTimeSeconds());
        Assert.True(Profile.bank.claws > claws);
        game.Press(Key.Escape);
        game.WaitFor("Claws/Amount");
        Assert.Equal(Profile.bank.claws, game.FigureOf("Claws/Amount"));
    }

    [Fact]
    public void AnUnreachableBackendEndsInARestartThroughTheBoot()
    {
        var game = OpenMenus();
        Step(10);
        var (log, userId) = (GameLog.Keep(game), game.Ask(() => App.instance.gameDB.userID));
        Services.Faults.Down("setname", times: 3);
        game.Run(() => UIController.current!.GetCurrentPage<UIFrontendMain>()!.OnPlayMode());
        game.Click("Mode pvp");
        game.Click("NameField");
        game.Type("Nipper");
        game.Click("Confirm");
        game.WaitFor("STR_UI_SERVER_ERROR_TITLE");
        game.Picture("network error");
        game.Click("OK");

        // The name popup goes with the scene, and must not start the game that it stood before.
        game.WaitForScene("Bootloader");
        WaitForMainPage(game);
        Assert.Equal(0, Profile.player.sessionsStarted);

        // The log says what failed and why the game started again, and the user id in the request's query stays out.
        var (failed, restarted) = (log()[0], log()[1]);
        Assert.Matches("^The request to [^ ]*/userdata/setname failed: HTTP 503 Service Unavailable$", failed);
        Assert.Equal("The game goes back through the boot: the server could not be reached (code 503).", restarted);
        GameLog.HoldsNoUserId(log(), userId);
    }

    [Theory]
    [InlineData(300, true, false)]
    [InlineData(301, false, false)]
    [InlineData(301, true, true)]
    public void AChangedConfigurationRestartsTheGameAfterFiveMinutesAway(int seconds, bool changes, bool restarts)
    {
        var game = OpenMenus();
        game.Run(() => World.Current.HasFocus = false);
        Step(2);
        if (changes)
        {
            Services.Backend.Catalogue.Edit(data => data["gashaData"]!["budgetDailyMax"] = 77);
        }

        game.Run(() => Preferences.SetInt("LostFocusTime", (int)Clock.UnixSeconds - seconds));
        game.Run(() => World.Current.HasFocus = true);
        Step(20);
        Assert.Equal(restarts, game.Ask(() => App.instance.stateMachine.currentState is LoadingScreen));
        Assert.False(game.Ask(() => UIController.current!.hasLoadingAnimation));
    }

    // The popups of these buttons open over an empty page. Closed in the very next frame, while the page change still
    // holds its tween lock, they once left the player on that empty page with nothing to click.
    [Theory]
    [InlineData("Rank")]
    [InlineData("Season")]
    [InlineData("Play")]
    public void APopupClosedAtOnceStillLeadsBackToTheMainPage(string button)
    {
        KnowsTheMenus = true;
        var game = OpenMenus();
        game.Click(button);
        game.Press(Key.Escape);
        StepSeconds(1f);
        Assert.Equal("MAIN", PageOf(game));
        Assert.True(game.Sees("Play"));
    }

    // Opened again as it closes, the popup's own push is dropped by the lock of the pop; closing it then once popped
    // the main page too, and left no page at all.
    [Fact]
    public void APopupReopenedAsItClosesLeadsBackToTheMainPage()
    {
        KnowsTheMenus = true;
        var game = OpenMenus();
        game.Click("Rank");
        StepSeconds(0.5f);
        game.Run(() =>
        {
            UIController.current!.GetCurrentPopup<RankingsPopup>()!.Close();
            World.Current.Scenes.Find<UIFrontendMain>()!.OnRankings();
        });
        StepSeconds(0.5f);
        game.Press(Key.Escape);
        StepSeconds(1f);
        Assert.Equal("MAIN", PageOf(game));
    }

    // An offer over the choice of modes can take the player to the shop, as the offer does when coins are short. The
    // choice, closed then, once popped the shop and left its empty page behind; now the shop stays, and leads home.
    [Fact]
    public void APageOpenedFromAPopupDoesNotStrandThePlayerOnItsEmptyPage()
    {
        var game = OpenTheShopOverTheChoiceOfModes();
        game.Press(Key.Escape);
        StepSeconds(1f);
        Assert.Equal(UIFrontendGasha.kPageName, PageOf(game));

        game.Press(Key.Escape);
        StepSeconds(1f);
        Assert.Equal("MAIN", PageOf(game));
    }

    // Sent to the shop from over the choice of modes, the player leaves it as a claws video starts, in the frame before
    // the video's loading panel takes the pointer. The video, its claim and the reveal of its reward then end over the
    // empty page, which saw a popup when the player came back to it and so once stayed, with nothing to click.
    [Fact]
    public void AVideoThatEndsAfterItsShopHasGoneLeadsBackToTheMainPage()
    {
        var game = OpenTheShopOverTheChoiceOfModes();
        game.Press(Key.Escape);
        game.Click("FreeTab");
        StepSeconds(2.5f);

        game.Click("ClawVideo");
        game.Run(() => World.Current.Scenes.Find<UIFrontendGasha>()!.PopState());
        game.WaitFor("RewardPopup/Collect", 10f);
        Assert.Equal("BACKDROP", PageOf(game));
        while (game.Sees("RewardPopup/Collect"))
        {
            game.Click("RewardPopup/Collect");
            StepSeconds(0.5f);
        }

        StepSeconds(1f);
        Assert.Equal("MAIN", PageOf(game));
        game.Look("back from a video that ended over the empty page");
    }

    /// <summary>The shop pushed while the choice of modes is open, as an offer does when coins are short.</summary>
    private GameClient OpenTheShopOverTheChoiceOfModes()
    {
        KnowsTheMenus = true;
        var game = OpenMenus();
        game.Click("Play");
        StepSeconds(0.5f);
        game.Run(() => World.Current.Scenes.Find<UIFrontendMain>()!.PushState(UIFrontendGasha.kPageName));
        StepSeconds(0.5f);
        return game;
    }

    [Fact]
    public void APurchaseIsOfferedOnlyToThoseWhoCanPay()
    {
        var game = OpenMenus(player => player.Profile.bank.claws = 25);
        foreach (var (cost, title) in new[] { (25, "STR_UI_PURCHASE_TITLE"), (26, "STR_UI_CANT_AFFORD_TITLE") })
        {
            game.Run(() => App.instance.DispatchEvent(UIEvent.OnPurchaseConfirmationPopup, cost, null));
            game.WaitFor(title);
            game.Press(Key.Escape);
            game.WaitUntilGone(title);
        }
    }

    [Fact]
    public void DeletingTheDataForgetsThePlayerHereAndInTheCloud()
    {
        var game = OpenMenus(options: new() { Settings = new() { SignInAccount = "nipper" } });
        game.Run(() => Users.Login(App.instance.gameDB.userID, null));
        game.WaitUntil(() => Users.GetValue(Users.SID_KEY).Length > 0);
        var wiped = game.Ask(() =>
        {
            new Node("Wipe").Add<DeleteDataPopup>().Confirm();
            return App.instance.gameDB.userID + Users.GetValue(Users.SID_KEY) + Preferences.GetString("app.sessionId");
        });
        Assert.Equal("", wiped);
        Assert.False(File.Exists(Path.Combine(game.DataFolder, "db.dat")));

        game.WaitForScene("OnboardingIngame");
        Assert.Equal("", game.Ask(() => App.instance.gameDB.userID));
    }
}
