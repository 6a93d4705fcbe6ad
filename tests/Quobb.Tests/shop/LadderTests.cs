/*
 * Plays the gift, rank and quest popups through the running game. Each test prepares the profile
 * before the game opens, works the popup by clicks or keys, and then checks the stored profile or
 * the layout on screen. The profile is the measure of success for what is collected, while the
 * rank tests also ask the game for positions and the selected element. Skip jumps over resets and
 * limits that would take minutes or hours.
 */
using Quobb.LocalServices;

namespace Quobb.Tests;

public sealed class LadderTests : ShopScenario
{
    [Fact]
    public void TheGiftsAreWalkedToTheirEndAndStartAgain()
    {
        var game = OpenWith(coins: 0, claws: 0);
        game.Click("Gifts");
        // Each claim moves the ladder up by one, so the level equals the number of gifts taken.
        for (var step = 1; step <= 5; step++)
        {
            StepSeconds(2f);
            game.Look($"gift {step}");
            game.Click("Claim");
            AcceptRewards(game);
            Assert.Equal(step, Profile.claimable.level);
        }

        // More than a day passes, so the ladder has reset whatever the hour at which it began.
        Skip(TimeSpan.FromHours(25));
        StepSeconds(2f);
        game.WaitFor("STR_UI_FREE");
        game.Click("Claim");
        AcceptRewards(game);
        // A level of 1 means that the ladder went back to 0 before this claim.
        Assert.Equal(1, Profile.claimable.level);

        game.Click("Close");
        game.WaitFor("MAIN/Body");
    }

    [Fact]
    public void AGiftWaitsForTheVideosOfTheDayToComeBack()
    {
        var game = OpenWith(
            coins: 0,
            claws: 0,
            player =>
            {
                var videos = player.Data.adsData.rewardData["GashaProgress"].dailyMax;
                (player.Profile.claimable.level, player.Profile.claimable.resetTime) = (1, player.Now + 3600);
                // The day's videos are used up and come back in 30 seconds, while the ladder
                // itself resets only in an hour. The skip of 31 seconds therefore frees the videos
                // and leaves the level at 1.
                player.Profile.ads["GashaProgress"] = new() { count = videos, resetTime = player.Now + 30 };
            }
        );
        // The popup is fetched anew on each call, so the answer shows the button as it is at that
        // moment.
        bool CanClaim() =>
            game.Ask(() => UIController.current!.GetCurrentPopup<GashaProgressPopup>()!.m_collectButton.IsInteractive);
        game.Click("Gifts");
        StepSeconds(2f);
        game.Look("gift without videos");
        Assert.False(CanClaim());

        Skip(TimeSpan.FromSeconds(31));
        StepSeconds(1f);
        Assert.True(CanClaim());
        game.Click("Claim");
        AcceptRewards(game);
        Assert.Equal(2, Profile.claimable.level);
    }

    [Fact]
    public void RankRewardsAreCollectedAndAnOwnedOneIsSubstituted()
    {
        var game = OpenWith(
            coins: 0,
            claws: 0,
            player =>
            {
                // The hat is at its highest level, so the rank that would give it has to offer
                // something else, which the title checked below shows.
                player.Profile.hats["Hat_Sailor"] = player.Data.hatData.hats["Hat_Sailor"].numLevels;
                (player.Profile.rank.level, player.Profile.rank.points) = (2, 100);
            }
        );
        game.Click("Rank");
        StepSeconds(1f);
        game.Look("ranks");
        Assert.Equal(
            "standard",
            game.Ask(() => UIController.current!.Node.FindDeep("Rank2")!.Require<RankingElement>().m_rewardTitle.key)
        );

        game.Click("Rank2/MainReward/RankPrize/Collect");
        AcceptRewards(game);
        game.Click("Rank2/Rewards/RankRewardMarker/Collect");
        AcceptRewards(game);
        StepSeconds(1f);
        game.Look("ranks collected");

        // The collected rewards of a rank are kept as bits in one number: the two taken here set
        // bits 0 and 1, which makes 3.
        Assert.Equal(0b11, Profile.rank.obtainedRewards[2]);
        Assert.False(game.Sees("Rank2/MainReward/RankPrize/Collect"));
    }

    /// <summary>
    /// By keys alone every rank can be reached and seen: the arrows walk the track, Page Down leaps along it, End and
    /// Home go to its ends and Tab goes on, where once only the close button took the selection.
    /// </summary>
    [Fact]
    public void EveryRankIsReachedAndSeenByKeys()
    {
        var game = OpenWith(
            coins: 0,
            claws: 0,
            player => (player.Profile.rank.level, player.Profile.rank.points) = (0, 5)
        );
        var last = game.Ask(() => App.instance.gameDB.gameData.rankData.ranks.Length - 1);
        game.Click("Rank");
        StepSeconds(1f);
        // This press brings the selection onto the track and is not checked itself; the three that
        // follow must land on ranks 1, 2 and 3.
        game.Press(Key.Right);
        foreach (var rank in new[] { 1, 2, 3 })
        {
            Assert.Equal(rank, RankAfter(game, Key.Right));
        }

        game.Picture("the fourth rank, reached by the arrow keys");
        Assert.Equal(last, RankAfter(game, Key.End));
        Assert.Equal(0, RankAfter(game, Key.Home));
        var paged = RankAfter(game, Key.PageDown);
        // How far a page goes is left open, but it must beat the single step of an arrow key.
        Assert.True(paged >= 2, $"Page Down went to rank {paged}");
        Assert.Equal(paged + 1, RankAfter(game, Key.Tab));
        // The selection stands on paged + 1 after Tab, so Page Up has to go back two: from a page
        // to rank 2, Tab gives 3 and Page Up gives 1.
        Assert.Equal(paged - 1, RankAfter(game, Key.PageUp));
    }

    /// <returns>The rank that holds the selection after the key, once it shows whole inside the track.</returns>
    private int RankAfter(GameClient game, Key key)
    {
        game.Press(key);
        // The track needs time to scroll to the new selection before positions are measured.
        StepSeconds(0.8f);
        var (rank, badge, track) = game.Ask(() =>
        {
            var popup = UIController.current!.GetCurrentPopup<RankingsPopup>()!;
            // The selection may lie on a part inside a rank, so the name is taken from the rank
            // around it, and from the selected node itself where there is none.
            var selected = Ui.Selected!;
            return (
                selected.GetAbove<RankingElement>()?.Node.Name ?? selected.Name,
                selected.Require<Widget>().ScreenRect,
                popup.m_scrollViewNavigation.m_scrollView!.Node.Require<Widget>().ScreenRect
            );
        });
        // The overlap equals the badge only if no edge of it sticks out of the track.
        Assert.True(track.Intersect(badge) == badge, $"{rank}, selected by {key}, lies at {badge}, outside {track}");
        // Node names such as Rank2 end in the rank's number. A selection elsewhere, say on a close
        // button, has no number there and fails the test here.
        return int.Parse(rank["Rank".Length..], System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The two cases vary the language and the shape of the screen, as both the length of the text
    /// and the width can bring the buttons closer.
    /// </summary>
    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("es", 1024, 768)]
    public void TwoReadyPrizesSideBySideKeepTheirButtonsApartAsTheyPulse(string language, int width, int height)
    {
        var game = OpenWith(
            coins: 0,
            claws: 0,
            player => (player.Profile.rank.level, player.Profile.rank.points) = (0, 80),
            new() { Language = language, ScreenSize = new(width, height) }
        );
        game.Click("Rank");
        StepSeconds(1f);
        game.Look($"two prizes ready at {width} by {height} in {language}");

        // A pulse lasts about a second: the narrowest gap over two of them is the one at the buttons' fullest.
        var narrowest = float.MaxValue;
        // Forty samples, 0.05 seconds apart, cover two seconds.
        for (var frame = 0; frame < 40; frame++)
        {
            var (left, right) = game.Ask(() =>
            {
                // The parent's name leaves out the Collect button of a main prize, which sits
                // under RankPrize. Ordering by the left edge makes the first two neighbours, and
                // fewer than two buttons would throw.
                var buttons = World
                    .Current.Scenes.FindAll<Widget>()
                    .Where(widget => widget.Node.Name == "Collect" && widget.Node.IsActiveInTree)
                    .Where(widget => widget.Node.Parent!.Name == "RankRewardMarker")
                    .Select(widget => widget.ScreenRect)
                    .OrderBy(rect => rect.Min.X)
                    .ToArray();
                return (buttons[0], buttons[1]);
            });
            // The gap runs from the right edge of one button to the left edge of the next and
            // turns negative if they overlap.
            narrowest = Math.Min(narrowest, right.Min.X - left.Max.X);
            StepSeconds(0.05f);
        }

        Assert.True(narrowest >= 8f, $"The two Collect buttons come within {narrowest} pixels of each other");
    }

    [Fact]
    public void AQuestIsSkippedAndTheCyclesDrawCollected()
    {
        var game = OpenWith(coins: 0, claws: 0, player => player.Profile.quest.numCompletedInCycle = 5);
        game.Click("Quests");
        StepSeconds(1f);
        game.Look("quests");
        // The uids are copied into a new list, so the skip cannot change what is compared later.
        var before = Profile.quest.info.ConvertAll(slot => slot.uid);

        game.Click("Skip");
        StepSeconds(1f);
        Assert.NotEqual(before, Profile.quest.info.ConvertAll(slot => slot.uid));

        game.Click("CycleReward");
        // Escape during the draw must not close the quest popup behind it, which is checked once
        // the rewards are accepted.
        game.Press(Key.Escape);
        AcceptRewards(game);
        Assert.True(game.Sees("QuestPopup"));
        // Collecting takes the cycle's quests away again, so the button has to disappear.
        Assert.False(game.Sees("CycleReward"));
    }

    [Fact]
    public void FinishedQuestsAreReplacedByActivatingOrByAVideo()
    {
        // Marks a quest as finished, with its rest ending the given number of seconds from now; a
        // negative wait means that the rest is already over.
        static void Finish(Player player, int slot, int wait)
        {
            var quest = player.Profile.quest.info[slot];
            (quest.progress, quest.nextRefreshTime) = (quest.max, player.Now + wait);
        }

        var game = OpenWith(
            coins: 0,
            claws: 0,
            player =>
            {
                // The first slot has finished its rest and can be activated at once. The second
                // has 5000 seconds left, so a video is the way to replace it here.
                Finish(player, 0, wait: -10);
                Finish(player, 1, wait: 5000);
            }
        );
        game.Click("Quests");
        StepSeconds(1f);
        game.Look("finished quests");
        game.Click("Activate");
        StepSeconds(4f);
        game.Click("Refresh");
        // A new quest starts at 0 and the untouched slots never left it, so all zeros means that
        // both finished quests were replaced. The long limit leaves time for the video to play.
        StepUntil(() => Profile.quest.info.TrueForAll(slot => slot.progress == 0), 40f);
    }
}
