namespace Quobb.Client;

/// <summary>
/// A connection over datagrams, with four channels, acknowledgement and resending. It has no socket and no clock: its
/// owner feeds it datagrams and elapsed time from one thread, and every failure ends in a callback.
/// </summary>
public sealed partial class ZKCP
{
    private const int m_headerSize = 24;
    private const int m_maxReceiveWindowSize = 1024;
    private const int m_mtu = 1400;
    private const int m_mss = m_mtu - m_headerSize;
    private const uint m_msl = 120_000;
    private const uint m_flushInterval = 10;
    private const int m_sendWindowSize = 32;

    public OnOutputFnc? onOutput;
    public OnOpenFnc? onOpen;
    public OnMessageFnc? onMessage;
    public OnErrorFnc? onError;
    public OnCloseFnc? onClose;
    public OnWillCloseFnc? onWillClose;
    public OnDisposeFnc? onCanDispose;

    /// <summary>Resends of one segment before the connection counts as lost.</summary>
    public uint m_maxRetries = 100;

    /// <summary>Whether <see cref="Send"/> flushes at once.</summary>
    public bool m_fastSend = true;

    /// <summary>Whether each resend lengthens a segment's time-out by half the base time-out, or by all of it.</summary>
    public bool m_fastResend = true;

    private readonly int m_remoteWindowSize = m_maxReceiveWindowSize;
    private readonly SegmentList m_ready = new();
    private readonly ChannelData[] m_channel =
    [
        new(reliable: true, ordered: true),
        new(reliable: true, ordered: false),
        new(reliable: false, ordered: true),
        new(reliable: false, ordered: false),
    ];

    private State m_state;
    private uint m_time;
    private uint m_nextFlushTime;
    private uint m_closeTime;
    private uint m_nrReadyMessages;
    private uint m_clientID;
    private uint m_remoteClientID;
    private Segment? m_finalSegment;
    private object? m_userData;

    /// <summary>Takes the first <paramref name="size"/> bytes as a datagram. The array is reused afterwards.</summary>
    public delegate bool OnOutputFnc(ZKCP zkcp, byte[] data, int size);

    /// <summary>Takes the first <paramref name="size"/> bytes as a message. The array may be reused afterwards.</summary>
    public delegate bool OnMessageFnc(ZKCP zkcp, byte[] data, int size);

    public delegate void OnOpenFnc(ZKCP zkcp);

    public delegate void OnErrorFnc(ZKCP zkcp, int error, string text);

    public delegate void OnCloseFnc(ZKCP zkcp);

    public delegate void OnWillCloseFnc(ZKCP zkcp);

    public delegate void OnDisposeFnc(ZKCP zkcp);

    public enum Channel
    {
        Reliable,
        ReliableUnordered,
        Unreliable,
        UnreliableUnordered,
        Max,
    }

    public enum State
    {
        Closed,
        Listen,
        SyncSent,
        SyncRecv,
        Established,
        FinWait1,
        FinWait2,
        TimeWait,
        CloseWait,
        LastAck,
    }

    public enum Error
    {
        OK = 1,
        WrongState = -1,
        InvalidArgument = -2,
        OutOfMemory = -3,
        WrongClientID = -4,
        MissingData = -5,
    }

    public State CurrentState => m_state;

    public bool IsReady => m_state == State.Established;

    public bool IsReadyToSend => IsReady && m_remoteWindowSize != 0;

    /// <summary>Everything given to <see cref="Send"/> has gone out and been acknowledged.</summary>
    public bool IsDrained
    {
        get
        {
            foreach (var channel in m_channel)
            {
                if (channel.waiting.m_size > 0 || channel.sending.m_size > 0)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>The sum of the milliseconds given to <see cref="Update"/>.</summary>
    public uint Time => m_time;

    public uint ClientID => m_clientID;

    public uint RemoteClientID => m_remoteClientID;

    public uint NrReadyMessages => m_nrReadyMessages;

    public static int GetHeaderSize() => m_headerSize;

    /// <summary>The id in a segment's header, for routing a datagram before it reaches a connection.</summary>
    public static uint ReadClientID(byte[] data, int position) =>
        System.Buffers.Binary.BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(position));

    public void SetUserData(object? userData) => m_userData = userData;

    public object? GetUserData() => m_userData;

    /// <summary>Starts the opening handshake, as the client.</summary>
    public void Open(uint clientID)
    {
        if (m_state != State.Closed)
        {
            Abort(Error.WrongState, "The connection needs to be closed before Open()");
            return;
        }

        m_clientID = m_remoteClientID = clientID;
        m_state = State.SyncSent;
        QueueControl(Segment.Control.Synchronize);
        m_nextFlushTime = m_time;
    }

    /// <summary>Waits for an opening, as the server.</summary>
    public void Listen(uint clientID)
    {
        if (m_state != State.Closed)
        {
            Abort(Error.WrongState, "The connection needs to be closed before Listen()");
            return;
        }

        m_clientID = clientID;
        m_state = State.Listen;
    }

    /// <summary>Starts the closing handshake.</summary>
    public void Close()
    {
        if (m_state == State.Closed)
        {
            Abort(Error.WrongState, "Trying to close a closed connection");
            return;
        }

        SendFinal(State.FinWait1);
        m_nextFlushTime = m_time;
    }

    /// <summary>Advances the time by so many milliseconds, delivers what is ready and flushes when that is due.</summary>
    public void Update(uint deltaTime)
    {
        m_time += deltaTime;
        DeliverReadyMessages();
        if (HasCome(m_nextFlushTime))
        {
            var next = m_nextFlushTime + m_flushInterval;
            m_nextFlushTime = HasCome(next) ? m_time + m_flushInterval : next;
            Flush();
        }

        SampleTraffic();
        if (m_state == State.TimeWait && HasCome(m_closeTime))
        {
            Release();
        }
    }

    /// <summary>Sequence numbers and times wrap, so they are compared by the sign of their difference.</summary>
    private static int Difference(uint later, uint earlier) => (int)(later - earlier);

    private bool HasCome(uint time) => Difference(m_time, time) >= 0;

    private void OnSynchronize(Segment segment)
    {
        const Segment.Control answer = Segment.Control.Synchronize | Segment.Control.Acknowledge;
        var before = m_state;
        if (before is not (State.Listen or State.SyncSent) && !(before == State.SyncRecv && segment.Has(answer)))
        {
            return;
        }

        m_state = before == State.Listen ? State.SyncRecv : State.Established;
        m_remoteClientID = segment.clientID;
        if (before != State.SyncRecv)
        {
            QueueControl(answer);
        }

        if (IsReady)
        {
            onOpen?.Invoke(this);
        }
    }

    private void OnFinal()
    {
        if (m_state == State.Established)
        {
            onWillClose?.Invoke(this);
            SendFinal(State.LastAck);
        }
        else if (m_state is State.FinWait1 or State.FinWait2)
        {
            m_state = State.TimeWait;
            m_closeTime = m_time + (2 * m_msl);
            onClose?.Invoke(this);
        }
    }

    private void SendFinal(State next)
    {
        m_state = next;
        m_finalSegment = Queue([], (int)Channel.Reliable, Segment.Control.Final);
        FlushIfFast();
    }

    /// <summary>Takes an acknowledged segment out of flight, and moves a close on if it was the final one.</summary>
    private void Retire(ChannelData channel, Segment segment)
    {
        var isFinal = segment == m_finalSegment;
        channel.sending.Remove(segment);
        Free(segment);
        if (isFinal && m_state == State.LastAck)
        {
            OutputLastWord();
            m_state = State.Closed;
            onClose?.Invoke(this);
        }
        else if (isFinal && m_state == State.FinWait1)
        {
            m_state = State.FinWait2;
        }
    }

    private void Abort(Error error, string text)
    {
        onError?.Invoke(this, (int)error, text);
        Drop();
    }

    private void Drop()
    {
        m_state = State.Closed;
        onClose?.Invoke(this);
        Release();
    }

    private void Release()
    {
        m_state = State.Closed;
        foreach (var channel in m_channel)
        {
            channel.acknowledge.Clear();
            FreeAll(channel.waiting);
            FreeAll(channel.sending);
            FreeAll(channel.received);
        }

        FreeAll(m_ready);
        onCanDispose?.Invoke(this);
    }
}
