namespace Quobb.Benchmarks;

/// <summary>
/// Five minutes of the busy arena on the game's clock, for the collections that only a long stretch of play shows.
/// Drawing every frame would take the better part of ten minutes, so one in ten is drawn.
/// </summary>
internal sealed class LongPlay : Benchmark
{
    private const int FiveMinutes = 5 * 60 * 60;
    private const int DrawnEvery = 10;

    public override IEnumerable<Figure> Measure()
    {
        using var game = new BusyArena().Enter();
        BusyArena.AddItems(0, 1000);
        game.Play(600, DrawnEvery);
        var (full, middle) = (GC.CollectionCount(2), GC.CollectionCount(1));
        game.Play(FiveMinutes, DrawnEvery);
        yield return new(
            "Full collections in five minutes of play, stand-ins included",
            GC.CollectionCount(2) - full,
            "",
            Goal: 0
        );
        yield return new(
            "Collections of the middle generation, full ones included",
            GC.CollectionCount(1) - middle,
            ""
        );
    }
}
