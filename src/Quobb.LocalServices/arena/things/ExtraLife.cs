namespace Quobb.LocalServices;

/// <summary>Pays for a continue, in this game or a later one.</summary>
public sealed class ExtraLife() : Loot("ExtraLife")
{
    internal override bool IsFor(Crab crab) => crab.Guest is not null;

    protected override void GiveTo(Crab crab)
    {
        crab.Show("ExtraLife");
        crab.Guest!.Session.LivesFound++;
    }
}
