/*
 * Serves three event types with the same features: the queen event only swaps the crown, and
 * onboarding only softens the bots and lowers the price of a continue.
 */
namespace Quobb.LocalServices;

/// <summary>Everybody against everybody, for the crown. Beginners get gentler bots and a free continue.</summary>
public sealed class FreeForAll(Game game) : Mode(game)
{
    internal override float Harshness => IsForBeginners ? 0.4f : base.Harshness;

    private bool IsForBeginners => Game.EventType == EventTypes.kOnboarding;

    internal override IEnumerable<Feature> MakeFeatures() =>
        [
            new Bots(Game),
            new Throne(Game, Game.EventType == EventTypes.kQueen ? "pf_hat_queencrown" : "pf_hat_crown"),
            new Alphabet(Game),
            new TreasureHunt(Game),
            new Buddies(Game),
            new BossVisits(Game, BossKind.Brute, pause: 100f, stay: 80f),
        ];

    /// <summary>
    /// Beginners pay 0, 1, 2 lives for their first three continues, the others 1, 2, 3.
    /// </summary>
    internal override int ContinueCost(int continues) => IsForBeginners ? continues : continues + 1;
}
