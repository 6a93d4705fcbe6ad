namespace Quobb.LocalServices;

/// <summary>Everybody against a boss that soon comes back. Crabs fight each other only while it is away.</summary>
public sealed class BossRaid(Game game, BossKind kind) : Mode(game)
{
    private readonly BossVisits _visits = new(game, kind, pause: 20f, stay: 240f);

    internal override IEnumerable<Feature> MakeFeatures() =>
        [new Bots(Game), _visits, new Throne(Game, "pf_hat_crown"), new Alphabet(Game), new Buddies(Game)];

    internal override bool AreFoes(Crab crab, Actor other) => other is not Crab || _visits.Boss is null;

    // Only a third of them, and only when they have grown a little, or the players would find nothing left.
    internal override Errand? ErrandOf(Crab bot) =>
        _visits.Boss is { } boss && bot.Id % 3 == 0 && bot.Size > 0.05f ? new Errand(boss.Position) : null;
}
