/*
 * Defines the segment, which is both a wire header with data and a list node, and the spare stack,
 * linked list and channel state built on it. A segment comes from Allocate, passes through waiting
 * and sending, or through received or m_ready, and returns by Free. Since the links are in the
 * segment itself, it can be in one list at a time, and must leave it through Remove or Pop before
 * it is added to another or freed.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Quobb.Client;

public sealed partial class ZKCP
{
    /// <summary>Segments are reused, so that a steady stream allocates nothing.</summary>
    private readonly Stack<Segment> m_spareSegments = new();

    /// <summary>
    /// Clears only nrSendTries, where 0 marks a first send to SendDue. Other fields keep values
    /// from the earlier use, so the caller sets what it needs.
    /// </summary>
    private Segment Allocate()
    {
        var segment = m_spareSegments.TryPop(out var spare) ? spare : new Segment();
        segment.nrSendTries = 0;
        return segment;
    }

    private Segment AllocateCopy(Segment original, bool includeData)
    {
        var copy = Allocate();
        copy.Copy(original, includeData);
        return copy;
    }

    private void Free(Segment segment)
    {
        // Forgets the final segment, since the same object may come back from Allocate, and Retire
        // would then take its acknowledgement for a step of the close.
        if (segment == m_finalSegment)
        {
            m_finalSegment = null;
        }

        m_spareSegments.Push(segment);
    }

    private void FreeAll(SegmentList list)
    {
        while (list.Pop() is { } segment)
        {
            Free(segment);
        }
    }

    /// <summary>A header and up to one datagram's worth of data.</summary>
    public sealed class Segment
    {
        /// <summary>
        /// Room for 1400 - 24 = 1376 bytes, of which only the first size are valid.
        /// </summary>
        public readonly byte[] data = new byte[m_mss];
        public uint nrSendTries;
        /// <summary>
        /// The m_time at which the next resend is due; SendDue reads it only once nrSendTries is
        /// above 0.
        /// </summary>
        public uint resendTime;
        public uint resendTimeout;

        /// <summary>The sender's id when opening, and the receiver's otherwise.</summary>
        public uint clientID;
        public Control control;
        public byte channel;
        /// <summary>
        /// Given by FillWindow when the segment enters the window, and not when it is queued.
        /// </summary>
        public uint sequence;

        /// <summary>The highest sequence of the channel that was received in order.</summary>
        public uint acknowledge;
        /// <summary>
        /// The receiver's own timestamp sent back to it, from which it measures the round trip.
        /// </summary>
        public uint ackTimestamp;
        public uint timestamp;
        /// <summary>
        /// Counts the data without the header, and takes 16 bits on the wire.
        /// </summary>
        public int size;

        internal Segment m_prev;
        internal Segment m_next;

        /// <summary>
        /// A lone segment is linked to itself, so Link and Remove need no null checks.
        /// </summary>
        public Segment() => m_prev = m_next = this;

        [Flags]
        public enum Control : byte
        {
            None = 0,
            Synchronize = 1,
            Final = 2,
            Reset = 4,
            Acknowledge = 8,
            SelectiveAcknowledge = 16,
            /// <summary>
            /// Set on the pieces before the last, so the first segment without it ends the message.
            /// </summary>
            PartialData = 32,
        }

        public Span<byte> Payload => data.AsSpan(0, size);

        /// <summary>
        /// True only if all the given flags are set: Final (2) does not satisfy Reset | Final (6),
        /// as 2 &amp; 6 is 2.
        /// </summary>
        public bool Has(Control flags) => (control & flags) == flags;

        /// <summary>
        /// Leaves the list links alone. Without the data, size is still copied while data keeps its
        /// old bytes, so Payload must not be used on such a copy.
        /// </summary>
        public void Copy(Segment other, bool includeData)
        {
            (nrSendTries, resendTime, resendTimeout) = (other.nrSendTries, other.resendTime, other.resendTimeout);
            (clientID, control, channel, size) = (other.clientID, other.control, other.channel, other.size);
            (sequence, acknowledge) = (other.sequence, other.acknowledge);
            (ackTimestamp, timestamp) = (other.ackTimestamp, other.timestamp);
            if (includeData)
            {
                other.Payload.CopyTo(data);
            }
        }

        /// <summary>
        /// Little-endian fields at offsets 0, 4, 5, 6, 10, 14, 18 and 22 fill 24 bytes, which the
        /// source must hold. The size is taken as received, and Admit checks it before data is
        /// copied.
        /// </summary>
        public void ReadHeader(ReadOnlySpan<byte> source)
        {
            clientID = ReadUInt32LittleEndian(source);
            control = (Control)source[4];
            channel = source[5];
            sequence = ReadUInt32LittleEndian(source[6..]);
            acknowledge = ReadUInt32LittleEndian(source[10..]);
            ackTimestamp = ReadUInt32LittleEndian(source[14..]);
            timestamp = ReadUInt32LittleEndian(source[18..]);
            size = ReadUInt16LittleEndian(source[22..]);
        }

        /// <summary>
        /// The target needs 24 + size bytes, and the layout must match ReadHeader.
        /// </summary>
        public void Write(Span<byte> target)
        {
            WriteUInt32LittleEndian(target, clientID);
            target[4] = (byte)control;
            target[5] = channel;
            WriteUInt32LittleEndian(target[6..], sequence);
            WriteUInt32LittleEndian(target[10..], acknowledge);
            WriteUInt32LittleEndian(target[14..], ackTimestamp);
            WriteUInt32LittleEndian(target[18..], timestamp);
            WriteUInt16LittleEndian(target[22..], (ushort)size);
            Payload.CopyTo(target[m_headerSize..]);
        }
    }

    /// <summary>A circular list through the segments' own links.</summary>
    private sealed class SegmentList
    {
        public Segment? m_head;
        public int m_size;

        /// <summary>The segment behind the given one; null at the end.</summary>
        public Segment? After(Segment segment) => segment.m_next == m_head ? null : segment.m_next;

        public void Add(Segment segment)
        {
            // The place in front of the head is the end of the circle. In an empty list the
            // segment becomes the head and is linked to itself.
            m_head ??= segment;
            Link(segment, m_head);
        }

        public void AddBeginning(Segment segment)
        {
            // The place in the circle is the same as for the end; moving the head makes it the
            // beginning.
            Add(segment);
            m_head = segment;
        }

        /// <summary>Inserts in front of a member, or at the end for null.</summary>
        public void AddBefore(Segment segment, Segment? successor)
        {
            // In an empty list both are null, so the other branch has a head to link to.
            if (successor == m_head)
            {
                AddBeginning(segment);
            }
            else
            {
                Link(segment, successor ?? m_head!);
            }
        }

        public void Remove(Segment segment)
        {
            // The head moves on first, because After needs the links that are cut below. The
            // segment must be a member of this list.
            if (segment == m_head)
            {
                m_head = After(segment);
            }

            segment.m_prev.m_next = segment.m_next;
            segment.m_next.m_prev = segment.m_prev;
            segment.m_prev = segment.m_next = segment;
            m_size--;
        }

        public Segment? Pop()
        {
            var head = m_head;
            if (head is not null)
            {
                Remove(head);
            }

            return head;
        }

        private void Link(Segment segment, Segment successor)
        {
            // The successor's old neighbour is used before it is overwritten. In the circle A, B,
            // linking C in front of A gives A, B, C.
            segment.m_next = successor;
            segment.m_prev = successor.m_prev;
            successor.m_prev.m_next = segment;
            successor.m_prev = segment;
            m_size++;
        }
    }

    private sealed class ChannelData(bool reliable, bool ordered)
    {
        public readonly bool reliable = reliable;
        public readonly bool ordered = ordered;

        /// <summary>Queued, and not yet admitted to the window.</summary>
        public readonly SegmentList waiting = new();

        /// <summary>In flight.</summary>
        public readonly SegmentList sending = new();

        /// <summary>Kept in sequence order until their message is whole.</summary>
        public readonly SegmentList received = new();

        /// <summary>Received segments that the peer has not been told about.</summary>
        public readonly List<Acknowledge> acknowledge = [];

        public readonly Counters counters = new();
        public uint nextSendSequence;
        /// <summary>
        /// One before 0 in wrapping order, so that sequence 0 counts as newer: 0 - uint.MaxValue is
        /// 1.
        /// </summary>
        public uint highestAcknowledged = uint.MaxValue;
        public uint highestSentAcknowledge = uint.MaxValue;
        /// <summary>
        /// On reliable channels, the first sequence not yet received in order; on unreliable ones,
        /// one past the newest received.
        /// </summary>
        public uint nextReceiveSequence;
        public uint highestValidTimestamp;

        public readonly record struct Acknowledge(uint sequence, uint timestamp)
        {
            /// <summary>
            /// Two uints of 4 bytes, the sequence and then the timestamp.
            /// </summary>
            public const int Size = 8;

            public static Acknowledge Read(ReadOnlySpan<byte> source) =>
                new(ReadUInt32LittleEndian(source), ReadUInt32LittleEndian(source[4..]));

            public void Write(Span<byte> target)
            {
                WriteUInt32LittleEndian(target, sequence);
                WriteUInt32LittleEndian(target[4..], timestamp);
            }
        }
    }
}
