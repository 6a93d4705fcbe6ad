using Quobb.Client;

namespace Quobb.Benchmarks;

/// <summary>The friends popup of a player whom thousands have asked, and been suggested, against one of a player with ten.</summary>
internal sealed class FriendsList : Benchmark
{
    private const int Few = 10;
    private const int Many = 3000;
    private const int ScrollingFrames = 120;

    public override IEnumerable<Figure> Measure()
    {
        var few = LongestFrame(Few);
        var many = LongestFrame(Many);
        yield return new(
            "The longest frame while Friends opens and scrolls, 10 requests and 10 suggestions",
            few,
            "ms"
        );
        yield return new("The same with 3,000 of each", many, "ms");
        yield return new("That, in longest frames of the ten", many / few, "times", Goal: 2);
    }

    /// <summary>Opens the popup twice, so that the second opening finds its code ready, and scrolls it each time.</summary>
    private static double LongestFrame(int people)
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

    /// <returns>The longest frame, in milliseconds, from the press until the list has scrolled and come to rest.</returns>
    private static double OpenAndScroll(LiveGame game)
    {
        App.instance.DispatchEvent(UIEvent.OnFriendPopup);
        var longest = game.RunUntil(() => World.Current.Scenes.FindAll<FriendsWidget>().Count > 0, draws: true);
        World.Current.Input.MovePointer(Host.Current.ScreenSize / 2f);
        for (var frame = 0; frame < ScrollingFrames; frame++)
        {
            if (frame % 4 == 0)
            {
                World.Current.Input.Scroll(-3f);
            }

            longest = Math.Max(longest, game.Run(1, draws: true).Percentile(100));
        }

        World.Current.Input.Tap(Key.Escape);
        game.RunUntil(() => World.Current.Scenes.FindAll<FriendsPopup>().Count == 0);
        return longest;
    }
}
