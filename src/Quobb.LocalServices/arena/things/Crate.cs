/*
 * Drops its contents when it is broken, whoever broke it; only a crab is credited for it.
 */
namespace Quobb.LocalServices;

/// <summary>A box of gear and coins, and once in a while an extra life.</summary>
public sealed class Crate() : Actor("Crate")
{
    public override float MaxHealth => 30f;

    public override float Scale => 0.7f;

    /// <summary>
    /// Stays for 0.2 seconds after its death, and then Step removes it.
    /// </summary>
    internal override bool IsPresent => IsAlive || Game.Now < DiedAt + 0.2;

    protected override float Lightness => 0f;

    internal override void Step()
    {
        if (!IsPresent)
        {
            Remove();
        }
    }

    protected override void OnDied(Actor? killer)
    {
        ShowAt("CrateBreak", Position, Scale);
        if (killer is Crab crab)
        {
            crab.Bag(15, isCreature: false);
            crab.Guest?.Session.Count("smash", Template);
        }

        Game.Scatter(new GearLoot(new GearPiece(Gear.Draw(Game.Random))), Position, 0.8f);
        Game.Scatter(new Coin(), Position, 0.9f);
        // One time in 25 this is an extra life; otherwise it is a second coin.
        Game.Scatter(Game.Random.Chance(0.04f) ? new ExtraLife() : new Coin(), Position, 0.9f);
    }
}
