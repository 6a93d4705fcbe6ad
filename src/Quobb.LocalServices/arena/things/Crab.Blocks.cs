namespace Quobb.LocalServices;

// What clients are told about a crab.
public sealed partial class Crab
{
    private const int FullBoost = 100;
    private const int GiantFlag = 0x8000;

    private readonly Wire _records = new();
    private int _recordCount;
    private double _nextEmote;

    public Bond Bond { get; } = new();

    /// <param name="slot">From 1 to 4.</param>
    public void Emote(int slot)
    {
        if (slot >= 1 && slot <= Build.Emotes.Count && Game.Now >= _nextEmote)
        {
            _nextEmote = Game.Now + 0.5;
            Record(18).U32(Build.Emotes[slot - 1]).U32(0);
        }
    }

    internal override void WriteAdd(Blocks blocks)
    {
        base.WriteAdd(blocks);
        WriteSkin(blocks);
        blocks.State(Block.Broadcaster).U32(Id).Text(Name);
        blocks.State(Block.TrackedEntity);
        if (Guest is not null)
        {
            blocks.State(Block.Buddy);
        }
    }

    internal override void WriteState(Blocks blocks)
    {
        base.WriteState(blocks);
        WriteSkin(blocks);
        var stats = blocks.State(Block.CrabStats).U8(Build.Bonuses.Count);
        foreach (var (upgrade, bonus) in Build.Bonuses)
        {
            stats.Id(upgrade).F32(bonus);
        }

        Loadout.Write(blocks.State(Block.Equipment), Build);
        blocks.State(Block.RemoteAnimator).SetBool("Special", IsSpecialOn).U8(0);
        if (Guest is not null)
        {
            Bond.Write(blocks.State(Block.Buddy));
        }

        if (Build.Pets.Count > 0)
        {
            WritePets(blocks.State(Block.PetHandler));
        }
    }

    internal override void WriteEvents(Blocks blocks)
    {
        base.WriteEvents(blocks);
        if (_recordCount > 0)
        {
            blocks.Event(Block.Broadcaster).I32(_recordCount).Raw(_records.Written);
        }
    }

    internal override void ForgetEvents()
    {
        base.ForgetEvents();
        _records.Clear();
        (_recordCount, _petVictim) = (0, null);
    }

    private protected override void WriteVitals(Wire wire)
    {
        var snipers = 0;
        foreach (var other in Game.Crabs)
        {
            snipers += other.Target == this && other.Shoots ? 1 : 0;
        }

        wire.U16(FullBoost | (IsGiant ? GiantFlag : 0)).U16((int)(_boost * FullBoost)).F32(SpecialCharge);

        // A bot fades in while it is safe. A player must see their crab, and gets a shield instead.
        wire.Flag(Guest is null && IsPlaying && !CanBeHurt)
            .U16(snipers)
            .U16(IsSpecialOn ? (int)(SpecialSeconds * 100f) : 0);
        if (IsSpecialOn)
        {
            wire.F64(_specialStart);
        }
    }

    /// <summary>Begins a record of the broadcaster's block.</summary>
    private Wire Record(int kind)
    {
        _recordCount++;
        return _records.U8(kind);
    }

    private void WriteSkin(Blocks blocks) => blocks.State(Block.EntitySkin).Id(Build.Skin).U32(Team).U32(Build.Shoes);

    private void WritePets(Wire wire)
    {
        for (var index = 0; index < Build.Pets.Count; index++)
        {
            wire.U16(index + 1)
                .U32(Build.Pets[index])
                .F32(1f)
                .Flag(Game.Now >= _nextPetShot)
                .Flag(_petVictim is not null);
            if (_petVictim is not null)
            {
                wire.Point(_petVictim.Position).U32(Wire.TemplateId("PetShot"));
            }
        }

        wire.U16(0);
    }
}
