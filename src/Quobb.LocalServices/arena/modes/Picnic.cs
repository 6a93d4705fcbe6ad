/*
 * Sets up a game where wild crabs and tame crabs are enemies, with Wildlife supplying the wild
 * ones and no Bots feature.
 */
namespace Quobb.LocalServices;

/// <summary>The players against the wild.</summary>
public sealed class Picnic(Game game) : Mode(game)
{
    internal override IEnumerable<Feature> MakeFeatures() =>
        [
            new Wildlife(Game),
            new Alphabet(Game),
            new TreasureHunt(Game),
            new Buddies(Game),
            new BossVisits(Game, BossKind.Brute, pause: 120f, stay: 120f),
        ];

    /// <summary>
    /// Two crabs are foes when exactly one is wild. Anything that is not a crab is a foe to tame
    /// crabs only.
    /// </summary>
    internal override bool AreFoes(Crab crab, Actor other) =>
        other is Crab rival ? rival.IsWild != crab.IsWild : !crab.IsWild;
}
