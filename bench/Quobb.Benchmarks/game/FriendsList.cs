using Quobb.Client;

namespace Quobb.Benchmarks;

/// <summary>
/// The friends popup of a player whom thousands have asked, and been suggested, against one of a player with ten. The
/// frames are not drawn: what they draw is the same few entries, and software drawing would hide the difference.
/// </summary>
internal sealed class FriendsList : Benchmark
{
    private const int Few = 10;
    private const int Many = 3000;
    private const int ScrollingFrames = 120;

    public override IEnumerable<Figure> Measure()
    {
        var few = LongestFrames(Few);
        var many = LongestFrames(Many);
        yield return new("The longest frame while Friends opens, 10 requests and 10 suggestions", few.Opening, "ms");
        yield return new("While it scrolls", few.Scrolling, "ms");
        yield return new("The longest frame while it opens with 3,000 of each", many.Opening, "ms");
        yield return new("While it scrolls", many.Scrolling, "ms");
        yield return new("Opening with 3,000, in the ten's", many.Opening / few.Opening, "times", Goal: 2);
        yield return new(
            "The garbage of its frames above the ten's, for each further entry",
            (double)(many.OpeningGarbage - few.OpeningGarbage) / (2 * (Many - Few)),
            "bytes",
            Goal: 200
        );
        yield return new("Scrolling with 3,000, in the ten's", many.Scrolling / few.Scrolling, "times", Goal: 1.5);
    }

    /// <summary>Opens the popup twice, so that the second opening finds its code ready, and scrolls it each time.</summary>
    private static (double Opening, long OpeningGarbage, double Scrolling) LongestFrames(int people)
    {
        using var game = new LiveGame("");
        Stage(game, people);
        game.RunUntilState("Frontend");
        game.WarmUp();
        OpenAndScroll(game);
        return OpenAndScroll(game);
    }

    /// <summary>Others ask the player, and are suggested to them, as far as the list of each allows.</summary>
    private static void Stage(LiveGame game, int people)
    {
        var backend = game.Services.Backend;
        var askers = Enumerable.Range(0, people).Select(_ => backend.CreateUser()).ToList();
        var suggested = Enumerable.Range(0, people).Select(_ => backend.CreateUser()).ToList();
        backend.Change(
            game.UserId,
            player => (player.Profile.friends.request, player.Profile.friends.suggest) = (askers, suggested)
        );
    }

    /// <returns>
    /// The longest frames, in milliseconds, from the press until the list shows, and while it scrolls; and what the
    /// frames of the opening allocated, which the machine's load does not change.
    /// </returns>
    private static (double Opening, long OpeningGarbage, double Scrolling) OpenAndScroll(LiveGame game)
    {
        App.instance.DispatchEvent(UIEvent.OnFriendPopup);
        var opening = game.FramesUntil(() => World.Current.Scenes.FindAll<FriendsWidget>().Count > 0, draws: false);
        World.Current.Input.MovePointer(Host.Current.ScreenSize / 2f);
        var scrolling = 0.0;
        for (var frame = 0; frame < ScrollingFrames; frame++)
        {
            if (frame % 4 == 0)
            {
                World.Current.Input.Scroll(-3f);
            }

            scrolling = Math.Max(scrolling, game.Run(1, draws: false).Percentile(100));
        }

        World.Current.Input.Tap(Key.Escape);
        game.RunUntil(() => World.Current.Scenes.FindAll<FriendsPopup>().Count == 0);
        return (opening.Longest, opening.AllGarbage, scrolling);
    }
}
