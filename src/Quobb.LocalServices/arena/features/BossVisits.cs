namespace Quobb.LocalServices;

/// <summary>Brings a boss now and then.</summary>
/// <param name="game">The game.</param>
/// <param name="kind">Who comes.</param>
/// <param name="pause">The seconds before each visit.</param>
/// <param name="stay">The seconds after which it leaves unbeaten.</param>
public sealed class BossVisits(Game game, BossKind kind, float pause, float stay) : Feature(game)
{
    private double _due = game.Now + pause;

    public Boss? Boss { get; private set; }

    public Boss Summon(Vector2 place)
    {
        Boss?.Remove();
        _due = Game.Now + stay;
        return Boss = Game.Add(new Boss(kind) { Name = kind.Name }, Game.Ground.Clear(place, 1f));
    }

    internal override void Step()
    {
        if (Boss is { IsGone: true })
        {
            (Boss, _due) = (null, Game.Now + pause);
        }
        else if (Game.Now >= _due && Boss is null)
        {
            Summon(Game.Ground.FreeSpot(Vector2.Zero, Ground.BusyRadius / 2f));
        }
        else if (Game.Now >= _due)
        {
            Boss?.Retreat();
        }
    }
}
