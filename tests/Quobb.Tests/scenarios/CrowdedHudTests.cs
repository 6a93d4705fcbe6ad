/*
 * Drops a game straight into one event and checks that the pieces of the HUD keep off each other
 * at its busiest moments. Enter makes an account on the backend, boots a client on it and returns
 * once play has been reached. A test then starts the round where it needs to, stages its crowd,
 * lets time pass, takes a look and compares rectangles in screen pixels, read by RectOf or by a
 * query of its own. Y grows upwards in these rectangles, so the counters at the top begin at a
 * large Y.
 */
using Quobb.LocalServices;

namespace Quobb.Tests;

/// <summary>The HUD's busiest moments, at two sizes and in both languages, where pieces could lie on each other.</summary>
public sealed class CrowdedHudTests : ArenaScenario
{
    /// <summary>
    /// Shared with the menu tests, so a row added there runs here as well.
    /// </summary>
    public static TheoryData<string, int, int> Screens => CrowdedMenuTests.Screens;

    [Theory]
    [MemberData(nameof(Screens))]
    public void APicnicAloneShowsTheMapsHintAShortBoardAndTheEmotesApart(string language, int width, int height)
    {
        var game = Enter("pve", language, width, height);
        // The game's banner passes first.
        StepSeconds(4.5f);
        game.Look($"the map's hint, {language} {width}");
        // Measured once, then held against both the bubble and its tail, because the tail sticks
        // out of the bubble's own rectangle.
        var name = RectOf(game, "Small/PlayerName");
        foreach (var part in new[] { "Hints/Bubble", "Bubble/Tail" })
        {
            var rect = RectOf(game, part);
            Assert.False(rect.Overlaps(name), $"The map's hint at {rect} lies on the player's name at {name}");
        }

        Start(game);
        StepSeconds(1.5f);
        game.Look($"a picnic alone, {language} {width}");
        var (board, count) = (RectOf(game, "Leaderboard_FULL"), RectOf(game, "Players"));
        // A quarter of the height is 180 pixels at 720 and 270 at 1080, which a board with one
        // crab has to stay under.
        Assert.True(board.Height < height / 4f, $"The board of one crab stands {board.Height} pixels high");
        Assert.False(board.Overlaps(count), $"The count of crabs at {count} lies on the board at {board}");

        game.Click("Emote");
        StepSeconds(0.5f);
        game.Look($"the emotes, {language} {width}");
        var (emotes, key) = (RectOf(game, "Emotes"), RectOf(game, "Small/KeyCap"));
        Assert.False(emotes.Overlaps(key), $"The emotes at {emotes} lie on the map's key at {key}");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheMapOfATurfWarGrowsAndShrinksByItsKey(string language, int width, int height)
    {
        var game = Enter("domination", language, width, height);
        Start(game);
        StepSeconds(1.5f);
        game.Look($"a turf war, {language} {width}");
        // Taken before the key is pressed, because the same path gives the small map's rectangle
        // afterwards.
        var open = RectOf(game, "Centre/BigMap");

        game.Press(Key.M);
        StepSeconds(1f);
        game.Look($"a turf war with the map made small, {language} {width}");
        var shut = RectOf(game, "Centre/BigMap");
        // The width has to fall by more than 30 percent: a map 400 pixels across must come out
        // under 280.
        Assert.True(shut.Width < open.Width * 0.7f, $"M took the map from {open.Width} to {shut.Width} pixels across");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void ABossKeepsItsNameOffTheCounters(string language, int width, int height)
    {
        var game = Enter("pirateboss", language, width, height);
        Start(game);
        // The boss is summoned four units left of the player's crab and four above it, so that its
        // name comes near the top of the screen.
        Stage(game, (arena, crab) => arena.Feature<BossVisits>()!.Summon(crab.Position + new Vector2(-4f, 4f)));
        StepSeconds(3f);
        game.Look($"a boss, {language} {width}");
        // Single makes the query fail when there is no boss overlay, and also when there are two.
        var name = game.Ask(() =>
            HUDController
                .instance!.Node.GetAllBelow<EntityOverlay>()
                .Single(overlay => overlay.Node.Name.StartsWith("BossOverlay", StringComparison.Ordinal))
                .m_name!.ScreenRect
        );
        // The counters take the top 58 parts of 720, scaled with the screen: their lower edge is
        // at 662 on a screen 720 high and at 993 on one 1080 high.
        var counters = height * (1f - (58f / 720f));
        Assert.True(name.Max.Y <= counters, $"The boss's name at {name} reaches the counters, which end at {counters}");
    }

    /// <summary>A row of crabs climbing towards the top of the screen, of which some stand under the counters.</summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void NoCrabsBarsLieOnTheCounters(string language, int width, int height)
    {
        var game = Enter("pvp", language, width, height);
        Start(game);
        Stage(
            game,
            (arena, crab) =>
            {
                // Nine rivals on a slanting line around the player: step 0 stands at (-2.8, 1.2)
                // from the crab and step 8 at (2.8, 2.16), so the later ones reach further up
                // under the counters.
                for (var step = 0; step < 9; step++)
                {
                    var position = crab.Position + new Vector2((step - 4) * 0.7f, 1.2f + (step * 0.12f));
                    // The query below picks out the rivals' overlays by the start of this name.
                    arena.Add(new Crab(new CrabBuild("Blue")) { Name = $"Rival {step}" }, position);
                }
            }
        );
        StepSeconds(1f);
        game.Look($"crabs under the counters, {language} {width}");
        var bars = game.Ask(() =>
            HUDController
                .instance!.Node.GetAllBelow<EntityOverlay>()
                .Where(overlay =>
                    overlay.Node.IsActiveInTree && overlay.name.StartsWith("Rival", StringComparison.Ordinal)
                )
                .Select(overlay => overlay.m_name!.ScreenRect)
                .ToArray()
        );
        // Without this the last check would pass on an empty list. At least five of the nine
        // rivals must have a bar showing.
        Assert.True(bars.Length > 4, $"Only {bars.Length} crabs' bars show");
        var counters = height * (1f - (58f / 720f));
        // Bars whose centre is off to the side, or that begin above the top edge, cannot be seen
        // and do not count. On a screen 720 high, a bar from 650 to 670 does count, and fails for
        // passing 662.
        var onScreen = bars.Where(bar => bar.Center.X >= 0f && bar.Center.X <= width && bar.Min.Y < height);
        Assert.DoesNotContain(onScreen, bar => bar.Max.Y > counters);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheBoostsNamesKeepToOneSize(string language, int width, int height)
    {
        // The round is not started in this test, since the boosts are looked at while they are
        // still on offer.
        var game = Enter(
            "pve",
            language,
            width,
            height,
            player =>
            {
                // Boosts are offered from the second game on.
                player.Profile.player.sessionsStarted = 1;
                // One of each boost, which is where the four labels expected below come from.
                var bank = player.Profile.bank;
                (bank.xpBoost, bank.coinBoost, bank.growthBoost, bank.magnetBoost) = (1, 1, 1, 1);
            }
        );
        StepSeconds(4.5f);
        game.Look($"four boosts, {language} {width}");
        var sizes = game.Ask(() =>
            World
                .Current.Scenes.FindAll<ConsumableToggle>()
                .Select(boost => boost.m_consumableDescription.Node.Require<Label>().ShownFontSize)
                .ToArray()
        );
        // Checked before the sizes are compared, because a comparison over an empty list would
        // pass.
        Assert.Equal(4, sizes.Length);
        Assert.All(sizes, size => Assert.Equal(sizes[0], size, 0.01f));
    }

    /// <summary>
    /// Boots a client into the given event and returns when the state machine is in InGame. The
    /// change is made to the account on the backend before the boot, so the client already meets it
    /// when it loads.
    /// </summary>
    private GameClient Enter(string eventType, string language, int width, int height, Action<Player>? change = null)
    {
        var id = Services.Backend.CreateUser();
        // Without a change of its own, a test gets an action that leaves the new account as it is.
        Services.Backend.Change(id, change ?? (_ => { }));
        var settings = new ClientSettings
        {
            LaunchParameters = new Dictionary<string, string> { ["event"] = eventType },
        };
        // The account's id is saved as part of the boot, so the client comes in as the user made
        // above.
        var game = Boot(
            () => SaveAccount(id),
            new ClientOptions
            {
                Language = language,
                ScreenSize = new Vector2(width, height),
                Settings = settings,
            }
        );
        game.WaitUntil(() => App.instance.stateMachine.currentState is InGame);
        return game;
    }

    /// <summary>
    /// Finds the first active widget by its name and, if the path has a slash, by its parent's
    /// name. "Small/PlayerName" needs a PlayerName directly under Small, which tells it from others
    /// of that name. Of a longer path only the last two names are compared. First throws when
    /// nothing matches, so a missing piece fails the test.
    /// </summary>
    private static Rect RectOf(GameClient game, string path) =>
        game.Ask(() =>
        {
            // LastIndexOf gives -1 for a path without a slash, such as "Players"; the range below
            // then starts at 0 and takes the whole path, and the parent is not looked at.
            var slash = path.LastIndexOf('/');
            var last = path[(slash + 1)..];
            var node = HUDController
                .instance!.Node.GetAllBelow<Widget>()
                .Select(widget => widget.Node)
                .First(node =>
                    node.Name == last
                    && node.IsActiveInTree
                    && (slash < 0 || node.Parent?.Name == path[..slash].Split('/')[^1])
                );
            return node.Require<Widget>().ScreenRect;
        });
}
