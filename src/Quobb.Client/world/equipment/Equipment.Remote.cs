/*
 * Decodes slot changes from the server and passes them to UpdateSlot. A count byte comes first,
 * then that many changes, each read into a SlotChange and given to a routine of its own. The
 * routine waits for the end of the frame and drops the change if the component has been destroyed
 * meanwhile.
 */
namespace Quobb.Client;

// The slot changes that the server streams.
public partial class Equipment
{
    /// <summary>
    /// Lets a routine that is still waiting see that its component has gone.
    /// </summary>
    private bool m_destroyed;

    [Flags]
    private enum SlotFlags : byte
    {
        LowDurability = 1 << 1,
        Primary = 1 << 2,
        Locked = 1 << 3,
    }

    public void OnRemoteAdd(DataBuffer buffer, float frameOffset) { }

    /// <summary>Reads the changes now and applies them at the end of the frame, when the entity is complete.</summary>
    public void OnRemoteUpdate(DataBuffer buffer, float frameOffset)
    {
        for (int left = buffer.ReadByte(); left > 0; left--)
        {
            // Read is an argument, so it runs here and consumes the buffer in order. Inside the
            // routine's body, after the wait, it would come too late for the next change in the
            // loop.
            StartRoutine(ApplyAtEndOfFrame(SlotChange.Read(buffer)));
        }
    }

    protected override void OnDestroyed() => m_destroyed = true;

    private IEnumerator<Wait> ApplyAtEndOfFrame(SlotChange change)
    {
        yield return Wait.EndOfFrame;
        if (!m_destroyed)
        {
            UpdateSlot(
                change.Slot,
                change.Equipment,
                change.Prefab,
                change.Bone,
                change.Durability,
                change.MaxDurability,
                change.Priority,
                change.Flags.HasFlag(SlotFlags.LowDurability),
                change.Flags.HasFlag(SlotFlags.Primary),
                change.Flags.HasFlag(SlotFlags.Locked),
                change.Level
            );
        }
    }

    /// <summary>
    /// One change as it stands in the stream. Fields that a short record lacks stay 0.
    /// </summary>
    private readonly record struct SlotChange(uint Slot, uint Equipment)
    {
        public uint Prefab { get; private init; }
        public uint Bone { get; private init; }
        public int Priority { get; private init; }
        public int Durability { get; private init; }
        public int MaxDurability { get; private init; }
        public int Level { get; private init; }
        public SlotFlags Flags { get; private init; }

        public static SlotChange Read(DataBuffer buffer)
        {
            var change = new SlotChange(buffer.ReadUInt(), buffer.ReadUInt());
            // An id of 0 marks the short record: a flag byte follows directly, and only its
            // Primary bit is kept. Prefab stays 0, which makes UpdateSlot empty the slot.
            if (change.Equipment == 0)
            {
                return change with { Flags = (SlotFlags)buffer.ReadByte() & SlotFlags.Primary };
            }

            // The initialisers run from top to bottom, so their order is the order of the stream.
            return change with
            {
                Prefab = buffer.ReadUInt(),
                Bone = buffer.ReadUInt(),
                Priority = buffer.ReadInt(),
                Durability = buffer.ReadInt(),
                MaxDurability = buffer.ReadInt(),
                Level = buffer.ReadInt(),
                Flags = (SlotFlags)buffer.ReadByte(),
            };
        }
    }
}
