using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Msg = Quobb.Client.GameServerMsg.Type;

namespace Quobb.Tests;

/// <summary>
/// A game server written from the wire format alone. It welcomes each WebSocket, takes the client over to UDP, answers
/// its login with a level when it has one, its Quit with Quit and its <c>Final</c> with the close, and then says
/// nothing until it is told to say goodbye. It speaks the UDP transport segment by segment, so that a test hears every
/// segment that the client sends, and sends its own again until they are acknowledged. A client that opens UDP anew,
/// on its next attempt, finds it starting afresh.
/// </summary>
internal sealed class StagedGameServer : IDisposable
{
    public const uint ClientId = 0x5EED;

    private const int HeaderSize = 24;
    private const int ResendMilliseconds = 50;

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Socket _udp = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
    private readonly List<TcpClient> _held = [];
    private readonly List<Segment> _heard = [];
    private readonly SortedSet<uint> _received = [];
    private readonly Dictionary<uint, byte[]> _unacknowledged = [];
    private readonly Random _losses = new(35);
    private readonly TrafficMeter? _traffic;
    private EndPoint _client = new IPEndPoint(IPAddress.Loopback, 0);
    private uint _nextSequence;
    private uint _inOrder = uint.MaxValue;
    private uint _inOrderTimestamp;
    private bool _isQuiet;
    private uint? _final;
    private bool _answersFinal;

    /// <param name="traffic">The meter by which a scenario knows what is in flight, if a scenario plays against it.</param>
    public StagedGameServer(TrafficMeter? traffic = null)
    {
        _traffic = traffic;
        _udp.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        _udp.ReceiveTimeout = ResendMilliseconds;
        _listener.Start();
        _ = WelcomeAsync();
        new Thread(ServeUdp) { Name = "Staged UDP", IsBackground = true }.Start();
    }

    /// <summary>What a test needs of a segment's 24-byte header, and its data.</summary>
    public record struct Segment(
        Control Control,
        byte Channel,
        uint Sequence,
        uint Acknowledge,
        uint Timestamp,
        byte[] Data
    );

    [Flags]
    public enum Control : byte
    {
        None = 0,
        Synchronize = 1,
        Final = 2,
        Reset = 4,
        Acknowledge = 8,
        SelectiveAcknowledge = 16,
    }

    /// <summary>Whether a WebSocket that is let in is welcomed; one that is not hears nothing at all.</summary>
    public bool Welcomes { get; init; } = true;

    /// <summary>How long each WebSocket waits for its Welcome, on <see cref="Clock"/>.</summary>
    public TimeSpan WelcomeDelay { get; init; }

    /// <summary>The scenario's clock, where the Welcome is late.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The level that the login is answered with; none leaves the client logging in.</summary>
    public string? Level { get; init; }

    /// <summary>Whether the server goes on acknowledging once it has said goodbye, or falls silent.</summary>
    public bool HearsTheAnswer { get; init; } = true;

    /// <summary>The share of datagrams lost on the way, each way; set it once the client is in.</summary>
    public float Loss { get; set; }

    /// <summary>The client began the close and acknowledged the answer to it, so the last word went out.</summary>
    public bool SaidLastWord { get; private set; }

    /// <summary>The pool's reply that sends a client here.</summary>
    public string PoolReply =>
        $$"""{"status": "open", "IPv4": "127.0.0.1", "ws_port": {{((IPEndPoint)_listener.LocalEndpoint).Port}}, "gameMode": 0, "gameConfig": "pvp"}""";

    public int WebSocketPort => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public int UdpPort => ((IPEndPoint)_udp.LocalEndPoint!).Port;

    /// <summary>Every segment heard from the client so far, in the order of its datagrams.</summary>
    public List<Segment> Heard
    {
        get
        {
            lock (_heard)
            {
                return [.. _heard];
            }
        }
    }

    /// <summary>Closes the connection with <c>Final</c>, as a server does that ends a game.</summary>
    /// <returns>The sequence of the <c>Final</c>, which the client's answer acknowledges.</returns>
    public uint SayGoodbye()
    {
        lock (_heard)
        {
            _isQuiet = !HearsTheAnswer;
            _final = Say(Control.Final);
            return _final.Value;
        }
    }

    public void Dispose()
    {
        _listener.Stop();
        lock (_held)
        {
            _held.ForEach(client => client.Dispose());
        }

        _udp.Dispose();
    }

    /// <summary>The opening segments and every segment of data take a number; acknowledgements and the last word do not.</summary>
    private static bool IsNumbered(Segment segment) =>
        !segment.Control.HasFlag(Control.SelectiveAcknowledge) && !segment.Control.HasFlag(Control.Reset);

    private static Segment Read(ReadOnlySpan<byte> header) =>
        new(
            (Control)header[4],
            header[5],
            BinaryPrimitives.ReadUInt32LittleEndian(header[6..]),
            BinaryPrimitives.ReadUInt32LittleEndian(header[10..]),
            BinaryPrimitives.ReadUInt32LittleEndian(header[18..]),
            header.Slice(HeaderSize, BinaryPrimitives.ReadUInt16LittleEndian(header[22..])).ToArray()
        );

    private void ServeUdp()
    {
        var datagram = new byte[ushort.MaxValue];
        try
        {
            for (var resendAt = Environment.TickCount64; ; )
            {
                EndPoint sender = new IPEndPoint(IPAddress.Loopback, 0);
                var size = ReceiveOrTimeOut(datagram, ref sender);
                lock (_heard)
                {
                    if (size is not null && !sender.Equals(_client) && IsOpening(datagram.AsSpan(0, size.Value)))
                    {
                        StartAfresh();
                    }

                    if (size is not null)
                    {
                        _traffic?.CountReceived();
                        _client = sender;
                    }

                    if (size is not null && LosesNext())
                    {
                        // The game's clock runs on while a segment is lost, far faster than the wall clock, so a
                        // resend that waited for the timer could come after the game had given up. A loss is taken
                        // to be found at once.
                        Resend();
                    }
                    else if (size is not null)
                    {
                        Take(datagram.AsSpan(0, size.Value));
                    }

                    if (Environment.TickCount64 >= resendAt)
                    {
                        resendAt = Environment.TickCount64 + ResendMilliseconds;
                        Resend();
                    }
                }
            }
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
        {
            // The test is over.
        }
    }

    /// <returns>The datagram's size, or null when none came for a while.</returns>
    private int? ReceiveOrTimeOut(byte[] datagram, ref EndPoint sender)
    {
        try
        {
            return _udp.ReceiveFrom(datagram, ref sender);
        }
        catch (SocketException exception) when (exception.SocketErrorCode == SocketError.TimedOut)
        {
            return null;
        }
    }

    private static bool IsOpening(ReadOnlySpan<byte> datagram) =>
        datagram.Length >= HeaderSize && (Control)datagram[4] == Control.Synchronize;

    /// <summary>Forgets the connection before, which the client gave up without a word.</summary>
    private void StartAfresh()
    {
        _received.Clear();
        _unacknowledged.Clear();
        (_nextSequence, _inOrder, _inOrderTimestamp) = (0, uint.MaxValue, 0);
        (_isQuiet, _final, _answersFinal, SaidLastWord) = (false, null, false, false);
    }

    private bool LosesNext() => Loss > 0f && _losses.NextSingle() < Loss;

    private void Resend() => _unacknowledged.Values.ToList().ForEach(Output);

    private void Take(ReadOnlySpan<byte> datagram)
    {
        var (isHeard, isHeardAgain) = (false, false);
        for (var rest = datagram; rest.Length >= HeaderSize; )
        {
            var segment = Read(rest);
            rest = rest[(HeaderSize + segment.Data.Length)..];
            _heard.Add(segment);
            Retire(segment);
            if (segment.Channel == 0 && IsNumbered(segment))
            {
                // One heard again means that the acknowledgement was lost, so it is acknowledged again, and that
                // the answer may have been lost with it.
                isHeard = true;
                if (_received.Add(segment.Sequence))
                {
                    MoveOn(segment);
                    Answer(segment);
                }
                else
                {
                    isHeardAgain = true;
                }
            }
        }

        if (isHeardAgain)
        {
            Resend();
        }

        if (isHeard && !_isQuiet)
        {
            Send(Control.Acknowledge | Control.SelectiveAcknowledge, _nextSequence, []);
        }
    }

    /// <summary>
    /// Forgets what the client acknowledges; once that takes in the answer to the client's close, says the last word.
    /// </summary>
    private void Retire(Segment segment)
    {
        if (segment.Channel != 0 || !segment.Control.HasFlag(Control.Acknowledge))
        {
            return;
        }

        foreach (var sequence in _unacknowledged.Keys.ToList())
        {
            if ((int)(segment.Acknowledge - sequence) >= 0 || IsListed(segment, sequence))
            {
                _unacknowledged.Remove(sequence);
            }
        }

        if (_answersFinal && !SaidLastWord && !_unacknowledged.ContainsKey(_final!.Value))
        {
            // A header alone, every field 0 but the control.
            SaidLastWord = true;
            var lastWord = new byte[HeaderSize];
            lastWord[4] = (byte)(Control.Final | Control.Reset);
            Output(lastWord);
        }
    }

    /// <summary>Whether a selective acknowledgement lists the sequence among its entries.</summary>
    private static bool IsListed(Segment segment, uint sequence)
    {
        if (!segment.Control.HasFlag(Control.SelectiveAcknowledge))
        {
            return false;
        }

        for (var entry = 0; entry + 8 <= segment.Data.Length; entry += 8)
        {
            if (BinaryPrimitives.ReadUInt32LittleEndian(segment.Data.AsSpan(entry)) == sequence)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Follows what the client has sent in order, which every segment acknowledges.</summary>
    private void MoveOn(Segment segment)
    {
        while (_received.Contains(_inOrder + 1))
        {
            _inOrder++;
            _inOrderTimestamp = segment.Timestamp;
        }
    }

    /// <summary>The handshake as the server's side of it goes: the opening, the move to UDP and the level.</summary>
    private void Answer(Segment segment)
    {
        var type = segment.Data.Length > 0 ? (Msg)segment.Data[0] : Msg.Heartbeat;
        if (segment.Control == Control.Synchronize)
        {
            Say(Control.Synchronize);
        }
        else if (segment.Control.HasFlag(Control.Final) && _final is null)
        {
            (_final, _answersFinal) = (Say(Control.Final), true);
        }
        else if (type == Msg.Quit)
        {
            Say(Control.None, Wire.Bytes(Msg.Quit));
        }
        else if (type == Msg.ProtocolSelect)
        {
            Say(Control.None, Wire.Bytes(Msg.ProtocolSelect, (uint)ProtocolSelectMsg.Command.ZKCPSelected));
        }
        else if (type == Msg.Login && Level is { } level)
        {
            Say(Control.None, Wire.Bytes(Msg.GameInfo, level, "map", "maps", (byte)0, (byte)0, "", ClientId));
        }
    }

    /// <summary>Sends a numbered segment on the reliable channel, and again until it is acknowledged.</summary>
    private uint Say(Control control, byte[]? data = null)
    {
        var sequence = _nextSequence++;
        _unacknowledged[sequence] = Send(control | Control.Acknowledge, sequence, data ?? []);
        return sequence;
    }

    private byte[] Send(Control control, uint sequence, byte[] data)
    {
        var datagram = new byte[HeaderSize + data.Length];
        BinaryPrimitives.WriteUInt32LittleEndian(datagram, ClientId);
        datagram[4] = (byte)control;
        BinaryPrimitives.WriteUInt32LittleEndian(datagram.AsSpan(6), sequence);
        BinaryPrimitives.WriteUInt32LittleEndian(datagram.AsSpan(10), _inOrder);
        BinaryPrimitives.WriteUInt32LittleEndian(datagram.AsSpan(14), _inOrderTimestamp);
        BinaryPrimitives.WriteUInt16LittleEndian(datagram.AsSpan(22), (ushort)data.Length);
        data.CopyTo(datagram, HeaderSize);
        Output(datagram);
        return datagram;
    }

    private void Output(byte[] datagram)
    {
        if (!LosesNext())
        {
            _udp.SendTo(datagram, _client);
            _traffic?.CountSent();
        }
    }

    /// <summary>Lets each WebSocket in, one after another, and tells it where the UDP transport listens.</summary>
    private async Task WelcomeAsync()
    {
        try
        {
            while (true)
            {
                var client = await _listener.AcceptTcpClientAsync();
                lock (_held)
                {
                    _held.Add(client);
                }

                var stream = client.GetStream();
                await WebSocketOpening.AnswerAsync(stream, await WebSocketOpening.ReadKeyAsync(stream));
                if (Welcomes)
                {
                    _ = SayWelcomeAsync(stream);
                }
            }
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException or IOException)
        {
            // The test is over.
        }
    }

    private async Task SayWelcomeAsync(NetworkStream stream)
    {
        try
        {
            await Task.Delay(WelcomeDelay, Clock);
            var welcome = Wire.Bytes(Msg.Welcome, "staged", (ushort)UdpPort, ClientId);
            await stream.WriteAsync((byte[])[0x82, (byte)welcome.Length, .. welcome]);
            _traffic?.CountSent();
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException or IOException)
        {
            // The attempt or the test is over.
        }
    }
}
