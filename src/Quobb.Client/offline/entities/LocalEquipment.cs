/*
 * Keeps two records of what is held in step: the base class's slots, which carry the remaining
 * uses, and a dictionary from slot id to item data, which answers lookups and the defence sum.
 * AddEquipment writes both, UsedEquipment counts down the slot and clears both at the last use,
 * and UnequipAll clears everything.
 */
namespace Quobb.Client.LocalGameMode;

/// <summary>What a crab of the offline arena holds. Each use wears it down.</summary>
public sealed class LocalEquipment : Equipment
{
    private readonly Dictionary<uint, EquipmentData> m_equipmentStats = [];

    public static uint meleeSlot { get; } = Crc32.Crc("melee");
    public static uint rangedSlot { get; } = Crc32.Crc("ranged");
    public static uint shieldSlot { get; } = Crc32.Crc("shield");

    public bool HasEquipment(uint slotID) => m_equipmentStats.ContainsKey(slotID);

    public T? GetEquipmentData<T>(uint slotID)
        where T : EquipmentData => m_equipmentStats.GetValueOrDefault(slotID) as T;

    /// <summary>The share of damage that gets through all that it holds.</summary>
    public float Defence() => 1f - m_equipmentStats.Values.Sum(item => item.defence);

    public void AddEquipment(EquipmentData item)
    {
        // An item for a slot that is already taken replaces the earlier one in both records.
        m_equipmentStats[item.slotId] = item;
        UpdateSlot(
            item.slotId,
            Crc32.Crc(item.uid),
            item.prefabId,
            item.attachPointId,
            item.durability,
            item.maxDrability,
            item.priority,
            lowDurabilityWarning: item.durability > 0 && item.lowWarningDurability >= item.durability,
            primary: item.slotId == meleeSlot || item.slotId == shieldSlot,
            locked: false,
            level: 0
        );
    }

    public void UsedEquipment(uint slotID)
    {
        if (
            !GetSlotEquipment(
                slotID,
                out _,
                out _,
                out var uses,
                out var most,
                out var primary,
                out var locked,
                out var level
            )
        )
        {
            return;
        }

        // With 3 uses left the slot goes to 2 without a warning, with 2 it goes to 1 and warns,
        // and with 1 or fewer the slot is emptied.
        if (uses > 1)
        {
            UpdateSlotDurability(slotID, uses - 1, most, lowDurabilityWarning: uses == 2, primary, locked, level);
        }
        else
        {
            Empty(slotID);
            m_equipmentStats.Remove(slotID);
        }
    }

    public void UnequipAll()
    {
        // Empty writes only the base class's slot, so the dictionary is cleared separately after
        // the loop over its keys.
        foreach (var slotID in m_equipmentStats.Keys)
        {
            Empty(slotID);
        }

        m_equipmentStats.Clear();
    }

    private void Empty(uint slotID) => UpdateSlot(slotID, 0, 0, 0, 0, 0, 0, false, false, false, 0);
}
