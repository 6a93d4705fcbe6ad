/*
 * Records what each slot holds and decides which slots have a model in the world. UpdateSlot is
 * the way in: when prefab or bone changes, the slot leaves its old bone, takes the new values and
 * joins the new bone, and ShowTopOf then settles both bones. Each bone has a list sorted by
 * priority, whose last entry gets a model while the others lose theirs. Covered slots keep their
 * data, so they can be shown again once those above them leave.
 */
namespace Quobb.Client;

/// <summary>What an entity holds and wears. Of the slots that want one bone, the highest in priority is shown.</summary>
public partial class Equipment : Component
{
    private static readonly uint s_hatSlot = Crc32.Crc("hat");
    private static readonly uint[] s_announcedSlots = [Crc32.Crc("melee"), Crc32.Crc("shield"), Crc32.Crc("ranged")];

    private readonly Dictionary<uint, Slot> m_slot = [];
    /// <summary>
    /// For each bone, its slots in ascending priority, so the last is the one to show. A priority
    /// holds one slot per bone, and empty slots are not entered.
    /// </summary>
    private readonly Dictionary<uint, SortedList<int, Slot>> m_attachmentPriority = [];

    /// <summary>Raised after every update of a slot.</summary>
    public event Action<Equipment>? onEquipmentChanged;

    /// <summary>
    /// False means that the slot has never been updated, and the out values are then defaults. A
    /// slot that was emptied is still known: it gives true with a prefab of 0.
    /// </summary>
    public bool GetSlotEquipment(
        uint slot,
        out uint prefabID,
        out Equippable? equipment,
        out int durability,
        out int maxDurability,
        out bool primary,
        out bool locked,
        out int level
    )
    {
        var found = m_slot.GetValueOrDefault(slot);
        (prefabID, equipment, durability, maxDurability, primary, locked, level) = found is null
            ? default
            : (
                found.prefabID,
                found.model,
                found.durability,
                found.maxDurability,
                found.primary,
                found.locked,
                found.level
            );
        return found is not null;
    }

    public bool IsSlotPrimary(uint slot) => m_slot.GetValueOrDefault(slot) is { primary: true };

    public void ForEachEquipment(Action<Equippable> action)
    {
        // The action must not add a slot, since that would break the enumeration.
        foreach (var slot in m_slot.Values)
        {
            if (slot.model is { } model)
            {
                action(model);
            }
        }
    }

    /// <summary>Gives the id of every slot that shows a model.</summary>
    public void ForEachSlot(Action<uint> action)
    {
        foreach (var slot in m_slot.Values)
        {
            if (slot.model is not null)
            {
                action(slot.name);
            }
        }
    }

    /// <summary>Changes a slot at once. A template id of 0 empties it.</summary>
    protected internal void UpdateSlot(
        uint slot,
        uint equipmentID,
        uint prefabID,
        uint attachmentPointID,
        int durability,
        int maxDurability,
        int priority,
        bool lowDurabilityWarning,
        bool primary,
        bool locked,
        int level
    )
    {
        // A slot is created on its first update and stays in the dictionary even when emptied.
        if (!m_slot.TryGetValue(slot, out var changed))
        {
            m_slot[slot] = changed = new Slot { name = slot, primary = primary };
        }

        // The model is rebuilt only for another prefab or bone. Other updates leave it standing
        // and go on to the durability and flags below.
        if (prefabID != changed.prefabID || attachmentPointID != changed.attachmentPointID)
        {
            // Kept because the field is overwritten below, while the bone being left may have a
            // lower slot to uncover.
            var oldBone = changed.attachmentPointID;
            // Has to come before the new values are stored: the old bone and priority are the keys
            // to the slot's entry in its list.
            LeaveBone(changed, isLost: prefabID == 0);
            (changed.equipmentID, changed.prefabID, changed.attachmentPointID) = (
                equipmentID,
                prefabID,
                attachmentPointID
            );
            (changed.maxDurability, changed.level) = (maxDurability, level);
            JoinBone(changed, priority);
            ShowTopOf(oldBone);
            // When the bone is unchanged, this second call finds the model that the first one
            // attached and leaves it alone.
            ShowTopOf(attachmentPointID);
        }

        (changed.durability, changed.primary, changed.locked) = (durability, primary, locked);
        changed.model?.UpdateDurability(lowDurabilityWarning);
        // Listeners run while a newly attached model is still active. Only afterwards is the model
        // of a slot that isn't primary put away.
        onEquipmentChanged?.Invoke(this);
        changed.model?.Node.Active = primary;
    }

    protected internal void UpdateSlotDurability(
        uint slot,
        int durability,
        int maxDurability,
        bool lowDurabilityWarning,
        bool primary,
        bool locked,
        int level
    )
    {
        // Passing the held prefab and bone back keeps UpdateSlot from rebuilding the model. A slot
        // that was never updated is ignored.
        if (m_slot.TryGetValue(slot, out var held))
        {
            UpdateSlot(
                slot,
                held.equipmentID,
                held.prefabID,
                held.attachmentPointID,
                durability,
                maxDurability,
                held.priority,
                lowDurabilityWarning,
                primary,
                locked,
                level
            );
        }
    }

    private static Node? TemplateOf(Slot slot)
    {
        var id = slot.prefabID;
        if (slot.name == s_hatSlot && slot.level > 0)
        {
            var hats = App.instance.gameDB.gameData.hatData.orderedHats;
            var variants = hats.Find(hat =>
                hat.Value.equippablePrefab == slot.prefabID
            ).Value?.equippableVariantPrefabs;
            // A hat's level picks its variant. With three variants, level 2 takes the last, while
            // level 3 is out of range and falls back to the slot's own prefab, as does a hat
            // without variants.
            id = slot.level < variants?.Count ? variants[slot.level] : id;
        }

        return PrefabManager.instance.GetPrefab(id);
    }

    private void LeaveBone(Slot slot, bool isLost)
    {
        // The despawn effect needs the model, so it is played before the model is destroyed. It is
        // left out when the slot merely changes its item or bone.
        if (isLost)
        {
            slot.model?.OnDespawn();
        }

        slot.DestroyModel();
        // Another slot may have taken over this priority on the bone, so the entry is removed only
        // if it is still this slot's own.
        if (
            m_attachmentPriority.TryGetValue(slot.attachmentPointID, out var queue)
            && queue.GetValueOrDefault(slot.priority) == slot
        )
        {
            queue.Remove(slot.priority);
        }

        slot.priority = 0;
    }

    private void JoinBone(Slot slot, int priority)
    {
        // An emptied slot stays out of the list, so it can't cover one that has something to show.
        if (slot.prefabID == 0)
        {
            return;
        }

        if (!m_attachmentPriority.TryGetValue(slot.attachmentPointID, out var queue))
        {
            m_attachmentPriority[slot.attachmentPointID] = queue = [];
        }

        // A slot that already has this priority is about to drop out of the list. Its model must
        // go now, because ShowTopOf reaches only slots that are listed.
        queue.GetValueOrDefault(priority)?.DestroyModel();
        slot.priority = priority;
        queue[priority] = slot;
    }

    private void ShowTopOf(uint bone)
    {
        if (m_attachmentPriority.GetValueOrDefault(bone) is not { Count: > 0 } queue)
        {
            return;
        }

        // With priorities 1 and 5 on a bone, slot 1 loses its model and slot 5 is shown. Once slot
        // 5 has left, slot 1 is last and is attached anew.
        for (var i = 0; i < queue.Count - 1; i++)
        {
            queue.GetValueAtIndex(i).DestroyModel();
        }

        // A top slot that already has its model is left alone, which avoids a new model and a
        // second spawn effect.
        if (queue.GetValueAtIndex(queue.Count - 1) is { model: null } top)
        {
            AttachSlotEquipment(top);
        }
    }

    private void AttachSlotEquipment(Slot slot)
    {
        // Without a template, an Equippable on it or attachment points on the entity, the slot
        // simply has no model. It remains listed, so the next ShowTopOf on that bone tries again.
        if (
            TemplateOf(slot) is not { } template
            || template.Get<Equippable>() is null
            || Node.Get<AttachmentPoint>() is not { } bones
        )
        {
            return;
        }

        var model = bones.Attach(slot.attachmentPointID, template).Require<Equippable>();
        // Stored before the event below, so that its listeners can already find the model through
        // the slot.
        slot.equipment = model;
        model.OnSpawn(slot.equipmentID);
        if (s_announcedSlots.AsSpan().Contains(slot.name))
        {
            GameServer.instance?.DispatchEvent(InGameEvent.OnEquipmentUpdated, Node);
        }

        model.Node.Active = true;
    }

    private sealed class Slot
    {
        public uint name;
        public Equippable? equipment;
        public uint equipmentID;
        public uint prefabID;
        public uint attachmentPointID;
        public int durability;
        public int maxDurability;
        public int priority;
        public int level;
        public bool primary;
        public bool locked;

        public Equippable? model => equipment.OrNull();

        // It is hidden at once, because it lasts until the frame has been drawn.
        public void DestroyModel()
        {
            model?.Node.Active = false;
            model?.Node.Destroy();
            // The node outlives this call, but the slot counts as having no model from now on, so
            // ShowTopOf can build a new one in the same frame.
            equipment = null;
        }
    }
}
