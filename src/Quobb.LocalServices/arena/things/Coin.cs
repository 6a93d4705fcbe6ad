namespace Quobb.LocalServices;

/// <summary>Money. Bots leave it to the players.</summary>
public sealed class Coin() : Loot("Coin")
{
    internal override bool IsFor(Crab crab) => crab.Guest is not null;

    protected override void GiveTo(Crab crab)
    {
        crab.Show("CollectCoin");
        crab.Earn(5, isShown: false);
        crab.Guest!.Session.AddCoins(crab.Perks.Fortune);
        crab.Guest.Session.Count("collect", Template);
    }
}
