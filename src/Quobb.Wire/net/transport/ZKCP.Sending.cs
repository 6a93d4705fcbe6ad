/*
 * Sends messages by way of two lists in each channel. Send and the handshake steps put segments
 * into waiting; Flush moves them to sending as the window allows, transmits what is due and packs
 * it into datagrams for onOutput. Reliable segments stay in sending until they are acknowledged,
 * and unreliable ones until the next Flush. Flush runs from Update when its time has come, and
 * right after queueing if m_fastSend is set.
 */
namespace Quobb.Client;

public sealed partial class ZKCP
{
    private const int m_maxSelectiveAcknowledge = 5;

    private readonly byte[] m_datagram = new byte[m_mtu];
    private readonly Segment m_acknowledgement = new();
    private int m_datagramSize;
    /// <summary>
    /// Wraps from 255 to 0 without a jump in the rotation, as 256 is a multiple of the four
    /// channels.
    /// </summary>
    private byte m_channelRotation;

    /// <summary>Queues the first <paramref name="size"/> bytes as one message. Too early or too late, it aborts.</summary>
    public void Send(byte[] data, int size, int channel)
    {
        // A size of 0 or less is ignored without an error. Queue copies the bytes, so the caller
        // may reuse its array.
        if (m_state != State.Established)
        {
            Abort(Error.WrongState, "Send() can only be called when the connection is established");
        }
        else if (size > 0 && CanCarry(size, channel))
        {
            Queue(data.AsSpan(0, size), channel, Segment.Control.None);
            FlushIfFast();
        }
    }

    private bool CanCarry(int size, int channel)
    {
        const string tooLarge = "Data passed to Send() is to large. Maximum is 1024 x m_mss!";
        if (channel is < 0 or >= (int)Channel.Max)
        {
            Abort(Error.InvalidArgument, "Unknown channel passed to Send()");
            return false;
        }

        // The limit is 1024 x 1376 = 1,409,024 bytes. Beyond it, channel Unreliable only reports
        // the error and the connection goes on, while the other channels end it.
        if (size <= m_maxReceiveWindowSize * m_mss)
        {
            return true;
        }

        if (channel == (int)Channel.Unreliable)
        {
            onError?.Invoke(this, (int)Error.InvalidArgument, tooLarge);
        }
        else
        {
            Abort(Error.InvalidArgument, tooLarge);
        }

        return false;
    }

    private void QueueControl(Segment.Control control)
    {
        // An empty message on the Reliable channel, so handshake steps are numbered, acknowledged
        // and resent like data.
        Queue([], (int)Channel.Reliable, control);
        FlushIfFast();
    }

    /// <summary>Cuts a message into segments, at least one, and returns the last.</summary>
    private Segment Queue(ReadOnlySpan<byte> message, int channel, Segment.Control control)
    {
        m_channel[channel].counters.bytesFromUser += message.Length;
        Segment segment;
        // Runs at least once, since an empty message still needs a segment for its control flags.
        // 3000 bytes become 1376, 1376 and 248, with PartialData on the first two.
        do
        {
            segment = Allocate();
            segment.channel = (byte)channel;
            segment.size = Math.Min(m_mss, message.Length);
            message[..segment.size].CopyTo(segment.data);
            message = message[segment.size..];
            segment.control = message.IsEmpty ? control : control | Segment.Control.PartialData;
            m_channel[channel].waiting.Add(segment);
        } while (!message.IsEmpty);

        return segment;
    }

    private void FlushIfFast()
    {
        if (m_fastSend)
        {
            // Also makes the next Update flush, whatever is left of the interval.
            m_nextFlushTime = m_time;
            Flush();
        }
    }

    private void Flush()
    {
        m_datagramSize = 0;
        // The order matters: retiring makes room in the window, and sending data first records the
        // cumulative number that lets the selective acknowledgements leave out what it covers.
        RetireAcknowledged();
        FillWindow();
        foreach (var channel in m_channel)
        {
            if (!SendDue(channel))
            {
                Drop();
                return;
            }
        }

        for (var index = 0; index < m_channel.Length; index++)
        {
            SendSelectiveAcknowledgements((byte)index);
        }

        OutputDatagram();
    }

    private void RetireAcknowledged()
    {
        // Release waits until the loop is over, as it empties the lists that the loop walks. The
        // earlier state tells a close that ends here from a connection that was closed before.
        var wasClosing = m_state == State.LastAck;
        foreach (var channel in m_channel)
        {
            // The list is in sequence order, so what the cumulative acknowledgement covers is at its head.
            while (
                channel.sending.m_head is { } segment
                && (!channel.reliable || Difference(channel.highestAcknowledged, segment.sequence) >= 0)
            )
            {
                // Unreliable segments are retired without acknowledgement, because the Flush that
                // put them in flight also sent them.
                Retire(channel, segment);
            }
        }

        if (wasClosing && m_state == State.Closed)
        {
            Release();
        }
    }

    private void FillWindow()
    {
        // One window for all the channels: min(32, 1024) = 32, so with 30 segments in flight 2
        // more may enter.
        var room = Math.Min(m_sendWindowSize, m_remoteWindowSize);
        foreach (var channel in m_channel)
        {
            room -= channel.sending.m_size;
        }

        for (; room > 0 && TakeNextWaiting() is { } segment; room--)
        {
            var channel = m_channel[segment.channel];
            // A Synchronize tells the peer this side's id; other segments carry the peer's, which
            // its Admit compares with its own.
            segment.clientID = segment.Has(Segment.Control.Synchronize) ? m_clientID : m_remoteClientID;
            segment.sequence = channel.nextSendSequence++;
            channel.sending.Add(segment);
        }
    }

    private Segment? TakeNextWaiting()
    {
        // The starting channel moves on by one after a segment is taken, so one long queue does
        // not starve the rest.
        for (var offset = 0; offset < m_channel.Length; offset++)
        {
            if (m_channel[(m_channelRotation + offset) % m_channel.Length].waiting.Pop() is { } segment)
            {
                m_channelRotation++;
                return segment;
            }
        }

        return null;
    }

    /// <returns>False when a segment has run out of retries.</returns>
    private bool SendDue(ChannelData channel)
    {
        for (var segment = channel.sending.m_head; segment is not null; segment = channel.sending.After(segment))
        {
            var isResend = segment.nrSendTries > 0;
            if (isResend && !HasCome(segment.resendTime))
            {
                continue;
            }

            // With 100 retries a segment goes out 101 times, and the next time it is due the
            // connection is given up.
            if (segment.nrSendTries > m_maxRetries)
            {
                return false;
            }

            // While m_resendTimeout stays at 500, the waits are 500, 750 and 1000 ms with
            // m_fastResend, and 500, 1000 and 1500 without.
            var backOff = m_fastResend ? m_resendTimeout / 2 : m_resendTimeout;
            segment.resendTimeout = isResend ? segment.resendTimeout + backOff : m_resendTimeout;
            segment.resendTime = m_time + segment.resendTimeout;
            Transmit(channel, segment);
        }

        return true;
    }

    private void Transmit(ChannelData channel, Segment segment)
    {
        channel.counters.segmentsSent++;
        channel.counters.bytesSent += segment.size + m_headerSize;
        m_totalBytesSent += segment.size + m_headerSize + m_externalSegmentOverhead;

        // Stamped at every send, before Append copies the bytes, so a resend carries the latest
        // acknowledgement and time.
        Stamp(channel, segment);
        channel.highestSentAcknowledge = segment.acknowledge;
        segment.nrSendTries++;
        // A Synchronize is left as queued, because OnSynchronize tells an answer from an opening
        // by this flag.
        if (channel.reliable && !segment.Has(Segment.Control.Synchronize))
        {
            segment.control |= Segment.Control.Acknowledge;
        }

        Append(segment);
    }

    private void Stamp(ChannelData channel, Segment segment)
    {
        // Before anything arrives, 0 - 1 wraps to uint.MaxValue, the value highestAcknowledged
        // starts from, so it acknowledges nothing.
        segment.acknowledge = channel.nextReceiveSequence - 1;
        segment.ackTimestamp = channel.highestValidTimestamp;
        segment.timestamp = m_time;
    }

    /// <summary>Acknowledges what the cumulative number sent with the data does not cover.</summary>
    private void SendSelectiveAcknowledgements(byte channelIndex)
    {
        var channel = m_channel[channelIndex];
        var segment = m_acknowledgement;
        segment.control = Segment.Control.Acknowledge | Segment.Control.SelectiveAcknowledge;
        segment.clientID = m_remoteClientID;
        segment.channel = channelIndex;
        segment.sequence = channel.nextSendSequence;
        segment.size = 0;
        Stamp(channel, segment);

        foreach (var entry in channel.acknowledge)
        {
            // With 7 as the last cumulative number sent, 9 is written and 7 is skipped.
            if (Difference(channel.highestSentAcknowledge, entry.sequence) < 0)
            {
                entry.Write(segment.data.AsSpan(segment.size));
                segment.size += ChannelData.Acknowledge.Size;
            }

            // Tested after writing: the sixth entry brings the size to 48, above 40, and sends the
            // segment off.
            if (segment.size > m_maxSelectiveAcknowledge * ChannelData.Acknowledge.Size)
            {
                Append(segment);
                segment.size = 0;
            }
        }

        if (segment.size > 0)
        {
            Append(segment);
        }

        // An entry goes out once; if it is lost, a resend from the peer can make ReceiveReliable
        // note it anew.
        channel.acknowledge.Clear();
    }

    private void Append(Segment segment)
    {
        // A full segment takes 24 + 1376 = 1400 bytes, so it fits exactly into an empty datagram.
        if (m_datagramSize + m_headerSize + segment.size > m_mtu)
        {
            OutputDatagram();
        }

        segment.Write(m_datagram.AsSpan(m_datagramSize));
        m_datagramSize += m_headerSize + segment.size;
    }

    private void OutputDatagram()
    {
        var size = m_datagramSize;
        m_datagramSize = 0;
        if (size > 0)
        {
            onOutput?.Invoke(this, m_datagram, size);
        }
    }

    private void OutputLastWord()
    {
        // Goes out directly, without a place in a list, and is not resent. The peer's Admit
        // accepts it in TimeWait before it compares ids, and its Release then cuts short the wait
        // of 240 seconds.
        var header = new byte[m_headerSize];
        new Segment { control = Segment.Control.Final | Segment.Control.Reset }.Write(header);
        onOutput?.Invoke(this, header, header.Length);
    }
}
