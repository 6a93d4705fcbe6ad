/*
 * Opens the menus on a prepared account and checks that hints, labels, toasts and counters do not
 * overlap, and that titles in a row share one font size. OpenMenus takes a change to the player
 * and the ClientOptions that Machine builds from the theory's language and size. Each test then
 * clicks its way to a page, gives it time to settle and reads the rectangles inside Ask, so that
 * those it compares come from the same moment. The looks taken on the way go through pages that
 * have no rectangle check of their own.
 */
namespace Quobb.Tests;

/// <summary>The menus' busiest screens, at two sizes and in both languages, where pieces could lie on each other.</summary>
public sealed class CrowdedMenuTests : MenuScenario
{
    /// <summary>
    /// Language, width and height for each run. CrowdedHudTests takes its rows from here too, so a
    /// change reaches both classes.
    /// </summary>
    public static TheoryData<string, int, int> Screens =>
        new()
        {
            { "en", 1280, 720 },
            { "es", 1280, 720 },
            { "en", 1920, 1080 },
            { "es", 1920, 1080 },
        };

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheRankHintsPointAtWhatTheyName(string language, int width, int height)
    {
        // The level and points are set before the menus open, so that the rank reward's hint is
        // there on the first page. KnowsTheMenus is left alone here because this test needs a hint
        // to show.
        var game = OpenMenus(
            player => (player.Profile.rank.level, player.Profile.rank.points) = (2, 100),
            Machine(language, width, height)
        );
        StepSeconds(1f);
        // The hint holds the page, so that only the button it names can be pressed.
        game.Picture($"main page with a rank reward, {language} {width}");
        var (bubble, title) = game.Ask(() =>
        {
            // The hint's node carries its save key in its name and hangs under the button it
            // points at, so its parent leads on to the title beside that button.
            var hint = UIController.current!.Node.FindDeep($"Hint {SaveKey.OnboardingNewRankReward}")!;
            var rank = hint.Parent!;
            return (
                hint.Find("Bubble")!.Require<Widget>().ScreenRect,
                rank.Parent!.Find("Title")!.Require<Widget>().ScreenRect
            );
        });
        Assert.False(bubble.Overlaps(title), $"The rank's hint at {bubble} lies on the title at {title}");

        game.Click("Rank");
        StepSeconds(1f);
        game.Look($"ranks with a hint, {language} {width}");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheCollectionTheShopAndTheQuestsKeepTheirPiecesApart(string language, int width, int height)
    {
        // Has to be set before OpenMenus for it to count when the menus open.
        KnowsTheMenus = true;
        var game = OpenMenus(
            player =>
            {
                player.Profile.player.sessionsStarted = 1;
                // Nine owned crabs fill the collection, and an earning time that ended just before
                // now leaves each of them with its coins full, which brings up the label measured
                // below.
                foreach (var (key, _) in player.Data.orderedCrabs.Take(9))
                {
                    player.Profile.crabs[key].owned = true;
                    player.Profile.crabs[key].maxCoinEarnTime = player.Now - 1;
                }
            },
            Machine(language, width, height)
        );
        game.Click("Crabs");
        // The button to collect from all crabs shows that the page has its contents; the second
        // after it lets them come to rest.
        game.WaitFor("CollectAll");
        StepSeconds(1f);
        game.Look($"collection, {language} {width}");
        var (full, pill) = game.Ask(() =>
        {
            // Only the first crab's overlay is measured. The index throws if the page has none.
            var overlay = UIController.current!.Node.GetAllBelow<UIFrontendCrabSelectOverlay>()[0];
            return (
                overlay.m_coinsMaxed.Require<Widget>().ScreenRect,
                overlay.m_coinsEarned.Require<Widget>().ScreenRect
            );
        });
        Assert.False(full.Overlaps(pill), $"'Coins full' at {full} lies on the coins at {pill}");

        game.Scroll(-3f);
        StepSeconds(1f);
        game.Look($"collection scrolled, {language} {width}");
        game.Click("Back");

        game.Click("Shop");
        StepSeconds(1.5f);
        game.Look($"shop, {language} {width}");
        game.Click("Back");

        game.Click("Quests");
        StepSeconds(1f);
        game.Look($"quests, {language} {width}");
        // Only cards whose small title is active are read, since a hidden label's size says
        // nothing about the screen.
        var titles = game.Ask(() =>
            UIController
                .current!.Node.GetAllBelow<QuestWidget>()
                .Where(card => card.m_titleLabelSmall.Node.IsActiveInTree)
                .Select(card => card.m_titleLabelSmall.Node.Require<Label>().ShownFontSize)
                .ToArray()
        );
        // A single title would always equal itself, so at least two are needed for the comparison
        // to mean anything.
        Assert.True(titles.Length > 1);
        Assert.All(titles, size => Assert.Equal(titles[0], size, 0.01f));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheInvitationsToastKeepsOffTheCounters(string language, int width, int height)
    {
        KnowsTheMenus = true;
        var game = OpenMenus(options: Machine(language, width, height));
        game.Click("Invite");
        // Long enough for the toast to come up, and short enough that it is still there to be
        // measured.
        StepSeconds(0.5f);
        game.Look($"an invitation copied, {language} {width}");
        // The rectangles are those of the parents of the message and of the amounts, so the boxes
        // around the texts are compared and not just the letters.
        var (toast, counters) = game.Ask(() =>
            (
                ToastPanel.instance.m_message.Node.Parent!.Require<Widget>().ScreenRect,
                World
                    .Current.Scenes.FindAll<UIFrontendIAPButton>()
                    .Where(counters => counters.Node.IsActiveInTree)
                    .SelectMany(counters => new[] { counters.coinLabel, counters.clawLabel })
                    .Select(amount => amount.Node.Parent!.Require<Widget>().ScreenRect)
                    .ToArray()
            )
        );
        // An empty list would let the overlap check pass without looking at anything.
        Assert.NotEmpty(counters);
        Assert.DoesNotContain(counters, counter => counter.Overlaps(toast));
    }

    private static ClientOptions Machine(string language, int width, int height) =>
        new() { Language = language, ScreenSize = new Vector2(width, height) };
}
