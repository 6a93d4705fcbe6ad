namespace Quobb.LocalServices;

/// <summary>What a crab carries.</summary>
public sealed class Loadout
{
    private const int Low = 2;
    private const int Primary = 4;
    private const int Locked = 8;

    private static readonly string[] SlotNames = ["melee", "shield", "ranged"];
    private static readonly uint KeyTemplate = Wire.TemplateId("pf_weapons_key");

    private readonly GearPiece?[] _pieces = new GearPiece?[SlotNames.Length];
    private readonly bool[] _locks = new bool[SlotNames.Length];

    /// <summary>The weapon slot that is in use.</summary>
    public GearSlot Drawn { get; private set; }

    public GearPiece? Weapon => this[Drawn];

    public bool HasKey { get; internal set; }

    /// <summary>The template id of the crown that it wears, or 0.</summary>
    internal uint Crown { get; set; }

    internal uint DrawnSlotId => Crc32.Crc(SlotNames[(int)Drawn]);

    private GearSlot Stowed => Drawn == GearSlot.Melee ? GearSlot.Ranged : GearSlot.Melee;

    public GearPiece? this[GearSlot slot] => _pieces[(int)slot];

    public void Equip(GearPiece piece)
    {
        _pieces[(int)piece.Gear.Slot] = piece;
        DrawWhatIsLeft();
    }

    internal bool Wants(GearPiece piece) =>
        this[piece.Gear.Slot] is not { } held || (!_locks[(int)piece.Gear.Slot] && piece.Worth > held.Worth);

    /// <summary>Draws the stowed weapon, if there is one: a crab does not put away its only weapon.</summary>
    internal void Swap()
    {
        if (this[Stowed] is not null)
        {
            Drawn = Stowed;
        }
    }

    /// <summary>Draws a weapon that is stowed; otherwise locks or unlocks the slot against pick-ups.</summary>
    internal void Toggle(GearSlot slot)
    {
        if (slot == Stowed)
        {
            Swap();
        }
        else
        {
            _locks[(int)slot] ^= true;
        }
    }

    /// <returns>Whether that broke it.</returns>
    internal bool Wear(GearSlot slot)
    {
        if (this[slot] is not { } piece || --piece.Durability > 0)
        {
            return false;
        }

        _pieces[(int)slot] = null;
        DrawWhatIsLeft();
        return true;
    }

    internal List<GearPiece> Strip()
    {
        List<GearPiece> all = [.. _pieces.OfType<GearPiece>()];
        Array.Clear(_pieces);
        Drawn = GearSlot.Melee;
        return all;
    }

    internal void Write(Wire wire, CrabBuild build)
    {
        wire.U8(SlotNames.Length + 3);
        WritePiece(wire, Stowed);
        WritePiece(wire, Drawn);
        WritePiece(wire, GearSlot.Shield);
        WriteWorn(wire.Id("weapon"), HasKey ? KeyTemplate : 0, "Weapon", priority: 9);
        WriteWorn(wire.Id("hat"), build.Hat?.equippablePrefab ?? 0, "Hat", priority: 1, build.HatLevel);
        WriteWorn(wire.Id("crown"), Crown, "Hat", priority: 9);
    }

    private static void WriteWorn(Wire wire, uint template, string bone, int priority, int level = 0)
    {
        wire.U32(template);
        if (template != 0)
        {
            wire.U32(template).Id(bone).I32(priority).I32(0).I32(0).I32(level);
        }

        wire.U8(Primary);
    }

    private void WritePiece(Wire wire, GearSlot slot)
    {
        var flags = slot == Stowed ? 0 : Primary;
        wire.Id(SlotNames[(int)slot]);
        if (this[slot] is not { } piece)
        {
            wire.U32(0).U8(flags);
            return;
        }

        // A bone shows one model, so the stowed weapon is sent to a bone that no crab has.
        var bone =
            slot == Stowed ? "Stowed"
            : slot == GearSlot.Shield ? "Shield"
            : "Weapon";
        wire.Id(piece.Gear.Key).U32(piece.Gear.HeldTemplate).Id(bone).I32(1 + (int)slot);
        wire.I32(piece.Durability).I32(piece.Gear.Durability).I32(0);
        wire.U8(flags | (piece.IsLow ? Low : 0) | (_locks[(int)slot] ? Locked : 0));
    }

    private void DrawWhatIsLeft()
    {
        // With nothing left to draw, the melee slot is drawn, as it is at the start.
        if (Weapon is null)
        {
            Drawn = this[Stowed] is null ? GearSlot.Melee : Stowed;
        }
    }
}
