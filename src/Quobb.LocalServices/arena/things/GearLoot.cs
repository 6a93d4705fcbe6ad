namespace Quobb.LocalServices;

/// <summary>A weapon or shield on the ground. It fills an empty slot at once, and replaces a worse one after a moment.</summary>
public sealed class GearLoot(GearPiece piece) : Loot(piece.Gear.Key)
{
    internal override bool IsFor(Crab crab) => base.IsFor(crab) && crab.Loadout.Wants(piece);

    internal override void WriteState(Blocks blocks)
    {
        base.WriteState(blocks);
        blocks.State(Block.WeaponLoot).Flag(piece.IsLow);
        WriteProgress(blocks);
    }

    protected override float SecondsToTake(Crab crab) => crab.Loadout[piece.Gear.Slot] is null ? 0f : 0.3f;

    protected override void GiveTo(Crab crab)
    {
        if (crab.Loadout[piece.Gear.Slot]?.Gear == piece.Gear)
        {
            crab.Sound("Repair");
        }

        crab.Loadout.Equip(piece);
        crab.Guest?.Send(Notices.Players(NotificationMsg.EvCode.PlayerEquip, crab.Id, Crc32.Crc(Template)));
    }
}
