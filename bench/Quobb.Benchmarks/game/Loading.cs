using Quobb.Client;

namespace Quobb.Benchmarks;

/// <summary>
/// The loading screen on the way from the boot into a game, drawn frame by frame.
/// </summary>
internal sealed class Loading : Benchmark
{
    public override IEnumerable<Figure> Measure()
    {
        using var game = new LiveGame("pvp");
        game.Services.Arena.Bots = 160;
        game.RunUntilState(LoadingScreen.kName, draws: true);
        var longest = game.RunUntilState(InGame.kName, draws: true);
        game.RunUntil(
            () => !GamepadControls.TapToStart() && game.Services.Arena.Ask(arena => arena.Guests[0].Crab.IsPlaying),
            draws: true
        );
        game.Run(10, draws: true);
        var playing = game.Run(30, draws: true).Median;
        yield return new("The longest frame while the loading screen shows, on the way into a game", longest, "ms");
        yield return new("That, in frames of the game that follows", longest / playing, "its frames", Goal: 5);
    }
}
