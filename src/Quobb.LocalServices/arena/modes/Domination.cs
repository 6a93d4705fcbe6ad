namespace Quobb.LocalServices;

/// <summary>Three flags, each of which keeps scoring for the team that holds it.</summary>
public sealed class Domination(Game game) : TeamMode(game)
{
    private const int WinningScore = 500;
    private const int PointsForATick = 5;

    public List<CaptureArea> Areas { get; } = [];

    protected override float RoundSeconds => 300f;

    protected override bool IsDecided => Math.Max(RedScore, BlueScore) >= WinningScore;

    internal override void Start()
    {
        foreach (var place in Game.Ground.PlacesOf("DominationZone"))
        {
            Areas.Add(Game.Add(new CaptureArea(), place));
        }
    }

    internal override void Step()
    {
        if (IsEventRunning)
        {
            foreach (var area in Areas.Where(area => area.Contest()))
            {
                Award(area.Owner, PointsForATick, area.Occupants());
            }
        }

        base.Step();
    }

    // Each has a flag of its own to go for, and a place of its own under it.
    internal override Errand? ErrandOf(Crab bot) =>
        IsEventRunning
            ? new Errand(Areas[(int)((bot.Id + bot.Deaths) % Areas.Count)].Position + Vector2.UnitX.Turned(bot.Id))
            : null;

    protected override void OnPaused() => Areas.ForEach(area => area.Reset());
}
