/*
 * Checks the results popup and what follows it: the tally, retry and home, the bonus video and the
 * adverts between games. Each test launches RewardBench, sets the profile or the running totals,
 * and shows results made up for the case. RewardBench.Open holds those totals and a list of deeds,
 * such as "retry" or "quit", which tell how the popup ended. The deeds pile up over a test, so
 * later checks expect the earlier ones too.
 */
using Quobb.LocalServices;

namespace Quobb.Tests;

public sealed class ResultsScenarios : Scenario
{
    /// <summary>
    /// Belongs to the running game, so the tests reach it inside Run or Ask, as they do Totals.
    /// </summary>
    private static UserData Profile => App.instance.gameDB.userData;

    private static RunningSessionStats Totals => RewardBench.Open.Totals;

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void TheResultsTallyWhatTheBackendCredits(string language)
    {
        var game = RewardBench.Launch(this, language);
        var (user, crab) = (game.Ask(() => App.instance.gameDB.userID), game.Ask(() => Profile.player.crab));
        // Twenty more than the first level takes, so the crab gains a level with some left over.
        var xp = game.Ask(() =>
            App.instance.gameDB.gameData.levelData[0].XP(App.instance.gameDB.currentCrabData.category) + 20
        );
        var credit = new SessionCredit
        {
            Crab = crab,
            Coins = 140,
            Xp = xp,
            RankPoints = 150,
            SeasonPoints = 3,
        };
        // The backend is credited with the same coins, xp and points that the popup is shown, so
        // the two sums can be compared at the end.
        Services.Backend.Change(user, player => player.EndSession(credit));

        game.Run(() =>
        {
            Profile.player.sessionsStarted = 2;
            Profile.currentCrab.hat = "Hat_Sailor";
            RewardBench.ShowResults(
                new()
                {
                    xp = xp,
                    coins = 140,
                    score = 9420,
                    playerKills = 7,
                    playerKillPoints = 70,
                    position = 3,
                    positionPoints = 80,
                    seasonPoints = 3,
                    activeConsumables = [Crc32.Crc("coinBoost")],
                }
            );
        });
        game.WaitUntil(() => Totals.rankLevel == 1);
        StepSeconds(0.5f);
        game.Picture($"results rank up {language}");
        game.Locate("Retry");
        StepSeconds(1f);
        game.Look($"results {language}");
        Assert.NotEqual("", game.TextOf("Prize/RankPrize/PrizeName"));
        // A long name may shrink to fit its box, but by no more than a fifth.
        Assert.True(
            game.Ask(() => Shown("PrizeName").ShownFontSize >= Shown("PrizeName").FontSize * 0.8f),
            "The prize's name keeps its size."
        );
        Assert.True(
            game.Ask(() => Within(Box("coinBoost"), Box("CoinsTile"))),
            "The coin boost stays inside the coins' tile."
        );

        var credited = Services.Backend.ProfileOf(user)!;
        var levelCoins = game.Ask(() => App.instance.gameDB.gameData.levelData[1].reward.coins);
        // The coins' tile adds the new level's reward to the 140 earned. The score is grouped by
        // language, with a comma in English and a dot in Spanish.
        Assert.Equal(
            (language == "en" ? "9,420" : "9.420", $"{levelCoins + 140}", "7", "3"),
            (
                game.TextOf("ScoreTile/Score"),
                game.TextOf("CoinsTile/Coins"),
                game.TextOf("Kills"),
                game.TextOf("PlaceTile/Place")
            )
        );
        // The client adds up its totals by itself; they must match what the backend stored, level
        // for level and point for point.
        Assert.Equal(
            [
                credited.bank.coins,
                credited.currentCrab.level,
                credited.currentCrab.xp,
                credited.rank.level,
                credited.rank.points,
            ],
            game.Ask(() => new[] { Totals.coins, Totals.crabLevel, Totals.xp, Totals.rankLevel, Totals.rankPoints })
        );

        game.Click("Retry");
        Assert.Equal(["retry"], Deeds(game));
    }

    private static Label Shown(string name) => Named(name).Require<Label>();

    private static Rect Box(string name) => Named(name).Require<Widget>().ScreenRect;

    /// <summary>
    /// Takes the first widget of that name in the open scenes, and throws when there is none.
    /// </summary>
    private static Node Named(string name) =>
        World.Current.Scenes.FindAll<Widget>().First(w => w.Node.Name == name).Node;

    /// <summary>
    /// Clipping to the outer box changes any box that sticks out: a span of 0 to 10 within 0 to 8
    /// comes back as 0 to 8, which is not the inner one.
    /// </summary>
    private static bool Within(Rect inner, Rect outer) => outer.Intersect(inner) == inner;

    /// <summary>
    /// The profile is fetched only in the menus, so after a retry the results keep the best of the games played since;
    /// and they open with the highlight on the next game, so that Return plays on.
    /// </summary>
    [Fact]
    public void AfterARetryTheBestCountsTheGameBeforeAndReturnRetries()
    {
        var game = RewardBench.Launch(this);
        game.Run(() => Profile.player.sessionsStarted = 2);
        // The second score is the lower, so a best of 2,633 both times shows that the first game
        // was remembered.
        foreach (var score in new[] { 2633, 1760 })
        {
            game.Run(() => RewardBench.ShowResults(new() { score = score, position = 3 }));
            game.Locate("Retry");
            Assert.Equal(("Best 2,633", "Retry"), (game.TextOf("ScoreTile/Best"), game.Selection));
            game.Press(Key.Return);
            game.WaitUntilGone("ResultsPopup");
        }

        Assert.Equal(["retry", "retry"], Deeds(game));
    }

    /// <summary>As a picnic for one: the place's points, and those of the crab's new level, shown on its card.</summary>
    [Fact]
    public void ARankBarTakesThePointsOfThePlaceAndOfANewCrabLevel()
    {
        var game = RewardBench.Launch(this);
        // The "is var" pattern matches whatever it is given, and serves only to name the levels
        // within the lambda.
        var (xp, levelPoints) = game.Ask(() =>
            App.instance.gameDB.gameData.levelData is var levels
                ? (levels[0].XP(App.instance.gameDB.currentCrabData.category) + 5, levels[1].reward.rankPoints)
                : default
        );
        game.Run(() =>
        {
            (Totals.rankLevel, Totals.rankPoints) = (0, 45);
            RewardBench.ShowResults(
                new()
                {
                    xp = xp,
                    score = 3883,
                    position = 1,
                    positionPoints = 43,
                }
            );
        });
        game.WaitUntil(() => World.Current.Scenes.Find<ResultsCrabPanel>()!.m_levelupReward.Active);
        StepSeconds(0.2f);
        game.Picture("a new crab level's rank points");
        game.Locate("Home");
        // The reward of 11 is checked by itself, so that the sum is known: 45 before, 43 for the
        // place and 11 for the level make 99.
        Assert.Equal(
            (11, 45 + 43 + 11, "3,883", "43"),
            (levelPoints, game.Ask(() => Totals.rankPoints), game.TextOf("ScoreTile/Score"), game.TextOf("PlacePoints"))
        );
    }

    [Fact]
    public void TheTopOfTheLaddersQuestsAndTheNextRound()
    {
        var game = RewardBench.Launch(this);
        game.Run(() =>
        {
            // Crab and rank start one level below the top and one point short of it, so that this
            // game's 500 xp carry the crab over the edge.
            var data = App.instance.gameDB.gameData;
            (Totals.crabLevel, Totals.rankLevel, Totals.seasonLevel) = (
                data.levelData.Length - 2,
                data.rankData.Length - 2,
                60
            );
            Totals.xp = data.levelData[^2].XP(App.instance.gameDB.currentCrabData.category) - 1;
            Totals.rankPoints = data.rankData.ranks[^2].points - 1;
            RewardBench.ShowResults(
                new()
                {
                    xp = 500,
                    wasKing = true,
                    position = 110,
                },
                quests: [3],
                nextRound: 9f
            );
        });

        game.WaitFor("STR_QUEST_COMPLETED");
        StepSeconds(1.6f);
        game.Look("results with a quest");
        // With a next round on its way there is nothing to choose, so neither button may show.
        Assert.False(game.Sees("Home") || game.Sees("Retry"));
        Assert.True(game.Sees("∞") && game.Sees("MAX"));

        // Nothing is pressed: the popup closes by itself when the next round is due, and reports
        // "resume".
        game.WaitUntilGone("ResultsPopup");
        Assert.Equal(["resume"], Deeds(game));
        Assert.Equal([3], game.Ask(() => Totals.completedQuests.ToArray()));
        Assert.True(game.Ask(() => Totals.crabLevel == App.instance.gameDB.gameData.levelData.Length - 1));
    }

    [Fact]
    public void TheBonusPaysForAVideoAndOffersAnotherNextTime()
    {
        var game = RewardBench.Launch(this);
        var first = OpenBonus(game);
        game.Look("bonus offer");

        game.Click("Watch");
        game.WaitFor("STR_AD_PLACEHOLDER");
        StepSeconds(1f);
        game.Look("placeholder advert");
        Assert.True(game.Ask(() => World.Current.Sound.IsPaused));

        // The advert is left to run out. Sound must then be back and the view counted once, yet
        // the popup stays open for the reward.
        game.WaitFor("CollectSoon");
        Assert.False(game.Ask(() => World.Current.Sound.IsPaused));
        Assert.Equal(1, game.Ask(() => Profile.ads[first].count));
        Assert.Empty(Deeds(game));
        // Left alone, the reward screen goes home by itself within this time.
        StepSeconds(14.1f);
        Assert.Equal(["quit"], Deeds(game));

        Assert.NotEqual(first, OpenBonus(game));
        game.Press(Key.Escape);
        Step(5);
        Assert.Equal(["quit", "quit"], Deeds(game));
    }

    /// <summary>A claim that fails on the network is never answered; the offer must still end and go home.</summary>
    [Fact]
    public void ABonusWhoseClaimIsLostOnTheNetworkStillGoesHome()
    {
        var game = RewardBench.Launch(this);
        OpenBonus(game);
        // The wait stays inside the block, because the claim's path works again as soon as the
        // block ends.
        using (Services.Faults.Down(QuobbServerPaths.s_adsClaim))
        {
            game.Click("Watch");
            game.Click("CloseAdvert");
            game.WaitUntil(() => RewardBench.Open.Deeds.Contains("quit"));
        }

        Assert.False(game.Ask(() => UIController.current!.isLoadingPanelUp));
    }

    [Fact]
    public void InterstitialsKeepTheirIntervalAndStopWhenSwitchedOff()
    {
        var game = RewardBench.Launch(this);
        game.Run(() => Profile.player.sessionsStarted = 20);

        // The first retry may show an advert, the one right after may not, and after 16 minutes
        // the interval is over.
        Assert.True(RetryShowsAdvert(game));
        Assert.False(RetryShowsAdvert(game));
        Skip(TimeSpan.FromMinutes(16));
        Assert.True(RetryShowsAdvert(game));

        // Time is skipped once more so that the interval can't be why no advert shows; only the
        // switch is left.
        Skip(TimeSpan.FromMinutes(16));
        game.Run(() =>
            RemoteCloudConfig.instance.SetDefaults(new Dictionary<string, string> { ["ad_init_Android_All"] = "false" })
        );
        Assert.False(RetryShowsAdvert(game));
        game.Run(() => RewardBench.ShowResults(new()));
        // Waits for the popup's buttons first, since the bonus would also be missing from a popup
        // not yet laid out.
        game.Locate("Home");
        Assert.False(game.Sees("Bonus"));
    }

    private static string[] Deeds(GameClient game) => game.Ask(() => RewardBench.Open.Deeds.ToArray());

    /// <summary>
    /// Returns the key of the advert on offer, under which the profile counts its views.
    /// </summary>
    private static string OpenBonus(GameClient game)
    {
        game.Run(() => RewardBench.ShowResults(new() { position = 110 }));
        game.Click("Bonus");
        game.Locate("Watch");
        return game.Ask(() => Preferences.GetString("ads.dynamic.ResultsScreen"));
    }

    /// <summary>
    /// Shows results, retries, and tells whether an advert came up. It closes the advert and waits
    /// for the popup to go, so calls can follow one another, and checks that the retry never turned
    /// into a quit.
    /// </summary>
    private bool RetryShowsAdvert(GameClient game)
    {
        game.Run(() => RewardBench.ShowResults(new() { position = 110 }));
        game.Click("Retry");
        Step(10);
        var showsAdvert = game.Sees("STR_AD_PLACEHOLDER");
        if (showsAdvert)
        {
            game.Press(PadControl.East);
        }

        game.WaitUntilGone("ResultsPopup");
        Assert.DoesNotContain("quit", Deeds(game));
        return showsAdvert;
    }
}
