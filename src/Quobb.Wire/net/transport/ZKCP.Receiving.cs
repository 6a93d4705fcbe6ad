/*
 * Turns datagrams into messages in two stages. Input splits a datagram into segments, lets Admit
 * check the header and passes the segment to Receive, which handles acknowledgements and then
 * files the data by the kind of channel. Messages gather in m_ready, with their number in
 * m_nrReadyMessages, until Update calls DeliverReadyMessages, so onMessage runs there and not
 * inside Input. Acknowledgements also feed the round-trip estimate, and the selective ones take
 * segments out of flight at once.
 */
namespace Quobb.Client;

public sealed partial class ZKCP
{
    /// <summary>
    /// One scratch segment that the next header overwrites, so whatever outlives a pass of the loop
    /// must be a copy.
    /// </summary>
    private readonly Segment m_incoming = new();

    /// <summary>Takes in one datagram. Its messages are delivered by the next <see cref="Update"/>.</summary>
    public void Input(byte[] data, int size)
    {
        if (size <= 0 || m_state == State.Closed)
        {
            return;
        }

        m_totalBytesReceived += size + m_externalSegmentOverhead;
        var rest = data.AsSpan(0, size);
        // A datagram can hold several segments. Fewer than 24 bytes left over are ignored, and the
        // state is tested again because a segment may have closed the connection.
        while (rest.Length >= m_headerSize && m_state != State.Closed)
        {
            m_incoming.ReadHeader(rest);
            rest = rest[m_headerSize..];
            if (!Admit(m_incoming, rest.Length))
            {
                return;
            }

            rest[..m_incoming.size].CopyTo(m_incoming.data);
            rest = rest[m_incoming.size..];
            Receive(m_channel[m_incoming.channel], m_incoming);
        }
    }

    /// <summary>The one gate that a header passes before anything trusts it. What fails ends the connection.</summary>
    private bool Admit(Segment header, int bytesLeft)
    {
        // Both flags are needed here. OnFinal already called onClose on the way into TimeWait, so
        // Release only frees and calls onCanDispose.
        if (m_state == State.TimeWait && header.Has(Segment.Control.Reset | Segment.Control.Final))
        {
            Release();
        }
        else if (header.Has(Segment.Control.Reset))
        {
            Drop();
        }
        else if (header.channel >= (int)Channel.Max)
        {
            // Must be caught here, because Input uses the channel as an index into m_channel.
            Abort(Error.InvalidArgument, "Unknown channel received in Input()");
        }
        else if (!header.Has(Segment.Control.Synchronize) && header.clientID != m_clientID)
        {
            // A Synchronize is exempt, since this side learns the peer's id from it in
            // OnSynchronize.
            Abort(Error.WrongClientID, "Wrong clientID received in Input()");
        }
        else if (header.size > m_mss)
        {
            Abort(Error.InvalidArgument, "Invalid data size in Input()");
        }
        else if (header.size > bytesLeft)
        {
            Abort(Error.MissingData, "Missing data in Input()");
        }
        else
        {
            return true;
        }

        return false;
    }

    private void Receive(ChannelData channel, Segment segment)
    {
        channel.counters.segmentsReceived++;
        channel.counters.bytesReceived += segment.size + m_headerSize;
        if (segment.Has(Segment.Control.Acknowledge))
        {
            ReceiveCumulativeAcknowledgement(channel, segment);
        }

        // A selective acknowledgement holds entries and no message, so it must not reach the
        // channel's sequence handling.
        if (segment.Has(Segment.Control.SelectiveAcknowledge))
        {
            ReceiveSelectiveAcknowledgement(channel, segment);
        }
        else if (channel.reliable)
        {
            ReceiveReliable(channel, segment);
        }
        else
        {
            ReceiveUnreliable(channel, segment);
        }
    }

    private void ReceiveCumulativeAcknowledgement(ChannelData channel, Segment segment)
    {
        channel.counters.acknowledgementsReceived++;
        // Only notes a newer number; RetireAcknowledged frees the segments in the next Flush. The
        // peer echoes this side's own timestamp, so m_time minus it is the round trip, such as
        // 1080 - 1000 = 80 ms.
        if (channel.sending.m_size > 0 && Difference(segment.acknowledge, channel.highestAcknowledged) > 0)
        {
            channel.highestAcknowledged = segment.acknowledge;
            SampleRoundTrip(Difference(m_time, segment.ackTimestamp));
        }
    }

    private void ReceiveSelectiveAcknowledgement(ChannelData channel, Segment segment)
    {
        const int entrySize = ChannelData.Acknowledge.Size;
        for (var entries = segment.Payload; entries.Length >= entrySize; entries = entries[entrySize..])
        {
            var entry = ChannelData.Acknowledge.Read(entries);
            // Entries at or below the cumulative number, or no longer in flight, are skipped, so a
            // repeated entry gives no second sample.
            if (
                Difference(entry.sequence, channel.highestAcknowledged) > 0
                && FirstFrom(channel.sending, entry.sequence) is { } sent
                && sent.sequence == entry.sequence
            )
            {
                SampleRoundTrip(Difference(m_time, entry.timestamp));
                Retire(channel, sent);
            }
        }
    }

    /// <summary>The first segment of an ordered list whose sequence is the given one or later.</summary>
    private static Segment? FirstFrom(SegmentList list, uint sequence)
    {
        var segment = list.m_head;
        while (segment is not null && Difference(segment.sequence, sequence) < 0)
        {
            segment = list.After(segment);
        }

        return segment;
    }

    private void ReceiveReliable(ChannelData channel, Segment segment)
    {
        // Noted before the duplicate test below, so that a repeated segment is acknowledged again
        // in case the first acknowledgement was lost.
        if (Difference(channel.highestSentAcknowledge, segment.sequence) <= 0)
        {
            channel.acknowledge.Add(new ChannelData.Acknowledge(segment.sequence, segment.timestamp));
        }

        // Accepts 0 to 1023 ahead. With 5 expected, 4 gives -1 and counts as out of bounds, while
        // 7 gives 2 and waits for 5 and 6.
        var ahead = Difference(segment.sequence, channel.nextReceiveSequence);
        if (ahead is < 0 or >= m_maxReceiveWindowSize)
        {
            channel.counters.outOfBoundsSegmentsReceived++;
            return;
        }

        // The list is in sequence order, so one search finds both a duplicate and the place to
        // insert.
        var successor = FirstFrom(channel.received, segment.sequence);
        if (successor?.sequence == segment.sequence)
        {
            channel.counters.duplicatedSegmentsReceived++;
            return;
        }

        // An unordered channel hands over the data now and keeps only the header, which still
        // serves to spot duplicates and to advance the sequence.
        if (!channel.ordered)
        {
            MakeReady(segment);
        }

        var kept = AllocateCopy(segment, includeData: channel.ordered);
        channel.received.AddBefore(kept, successor);
        AdvanceFrom(channel, kept);
    }

    /// <summary>Follows consecutive sequence numbers, and passes on each message that becomes whole.</summary>
    private void AdvanceFrom(ChannelData channel, Segment? segment)
    {
        // Stops at the first gap. With 5 expected and 6 and 7 kept, the arrival of 5 moves
        // nextReceiveSequence to 8.
        while (segment is not null && segment.sequence == channel.nextReceiveSequence)
        {
            channel.nextReceiveSequence++;
            channel.highestValidTimestamp = segment.timestamp;
            // Read before PassOnMessage, which unlinks the segment.
            var next = channel.received.After(segment);
            if (!segment.Has(Segment.Control.PartialData))
            {
                PassOnMessage(channel, next);
            }

            segment = next;
        }
    }

    private void PassOnMessage(ChannelData channel, Segment? firstOfNext)
    {
        // Pops up to the next message; null means to empty the list. Ordered pieces move to
        // m_ready uncopied, while unordered ones are spent headers and go back to the spares.
        while (channel.received.m_head != firstOfNext && channel.received.Pop() is { } piece)
        {
            if (channel.ordered)
            {
                m_ready.Add(piece);
            }
            else
            {
                Free(piece);
            }
        }

        if (channel.ordered)
        {
            m_nrReadyMessages++;
        }
    }

    private void ReceiveUnreliable(ChannelData channel, Segment segment)
    {
        // A jump ahead gives up the gap: with 5 expected, 8 sets the next to 9. A 6 that follows
        // is late, which an ordered channel drops and an unordered one delivers.
        var isLate = Difference(segment.sequence, channel.nextReceiveSequence) < 0;
        if (!isLate)
        {
            channel.nextReceiveSequence = segment.sequence + 1;
        }

        if (!isLate || !channel.ordered)
        {
            MakeReady(segment);
        }
    }

    private void MakeReady(Segment segment)
    {
        m_ready.Add(AllocateCopy(segment, includeData: true));
        m_nrReadyMessages++;
    }

    // A message leaves the list before its callback runs, because the callback may end the connection.
    private void DeliverReadyMessages()
    {
        // If a callback ends the connection, Release empties m_ready, so the measurement finds
        // nothing and the loop stops.
        while (m_nrReadyMessages != 0 && MeasureReadyMessage() is (> 0 and var count, var size))
        {
            m_nrReadyMessages--;
            if (count == 1)
            {
                DeliverSingle(m_ready.Pop()!);
            }
            else
            {
                var message = Join(count, size);
                onMessage?.Invoke(this, message, size);
            }
        }
    }

    /// <summary>The segments and bytes of the first ready message; no segments while it is not whole.</summary>
    private (int Count, int Size) MeasureReadyMessage()
    {
        var (count, size) = (0, 0);
        for (var segment = m_ready.m_head; segment is not null; segment = m_ready.After(segment))
        {
            count++;
            size += segment.size;
            if (!segment.Has(Segment.Control.PartialData))
            {
                return (count, size);
            }
        }

        return (0, 0);
    }

    private void DeliverSingle(Segment segment)
    {
        if (segment.Has(Segment.Control.Synchronize))
        {
            OnSynchronize(segment);
        }
        else if (segment.Has(Segment.Control.Final))
        {
            OnFinal();
        }
        else
        {
            onMessage?.Invoke(this, segment.data, segment.size);
        }

        // Freed after the callback, since a Send inside it could otherwise take this segment from
        // the spares and overwrite the data being read.
        Free(segment);
    }

    /// <summary>
    /// Builds an array of the exact size; 3000 bytes come from pieces placed at 0, 1376 and 2752.
    /// </summary>
    private byte[] Join(int count, int size)
    {
        var message = new byte[size];
        for (var position = 0; count > 0; count--)
        {
            var piece = m_ready.Pop()!;
            piece.Payload.CopyTo(message.AsSpan(position));
            position += piece.size;
            Free(piece);
        }

        return message;
    }
}
