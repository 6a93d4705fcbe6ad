namespace Quobb.LocalServices;

/// <summary>A point for each kill, until the time is up.</summary>
public sealed class Deathmatch(Game game) : TeamMode(game)
{
    protected override float RoundSeconds => 180f;

    protected override bool IsDecided => false;

    internal override void OnDied(Crab crab, Crab? killer)
    {
        if (IsEventRunning && killer is not null)
        {
            Award(killer.Team, 1, [killer]);
        }
    }

    // A bot has a few meals before it goes looking for the enemy.
    internal override Errand? ErrandOf(Crab bot) =>
        bot.Size > 0.04f && Game.Crabs.Where(bot.IsFoe).MinBy(bot.GapTo) is { } enemy
            ? new Errand(enemy.Position)
            : null;
}
