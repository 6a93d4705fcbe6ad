using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Msg = Quobb.Client.GameServerMsg.Type;

namespace Quobb.Tests;

/// <summary>
/// A game server written from the wire format alone. It welcomes the WebSocket, takes the client over to UDP, answers
/// its login with a level when it has one, and then says nothing until it is told to say goodbye. It speaks the UDP
/// transport segment by segment, so that a test hears every segment that the client sends.
/// </summary>
internal sealed class StagedGameServer : IDisposable
{
    public const uint ClientId = 0x5EED;

    private const int HeaderSize = 24;

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Socket _udp = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
    private readonly List<TcpClient> _held = [];
    private readonly List<Segment> _heard = [];
    private readonly SortedSet<uint> _received = [];
    private readonly TrafficMeter? _traffic;
    private EndPoint _client = new IPEndPoint(IPAddress.Loopback, 0);
    private uint _nextSequence;
    private uint _inOrder = uint.MaxValue;
    private uint _inOrderTimestamp;
    private bool _isQuiet;

    /// <param name="traffic">The meter by which a scenario knows what is in flight, if a scenario plays against it.</param>
    public StagedGameServer(TrafficMeter? traffic = null)
    {
        _traffic = traffic;
        _udp.Bind(new IPEndPoint(IPAddress.Loopback, 0));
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

    /// <summary>The level that the login is answered with; none leaves the client logging in.</summary>
    public string? Level { get; init; }

    /// <summary>Whether the server goes on acknowledging once it has said goodbye, or falls silent.</summary>
    public bool HearsTheAnswer { get; init; } = true;

    /// <summary>The pool's reply that sends a client here.</summary>
    public string PoolReply =>
        $$"""{"status": "open", "IPv4": "127.0.0.1", "ws_port": {{((IPEndPoint)_listener.LocalEndpoint).Port}}, "gameMode": 0, "gameConfig": "pvp"}""";

    public int WebSocketPort => ((IPEndPoint)_listener.LocalEndpoint).Port;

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
            return Say(Control.Final);
        }
    }

    public void Dispose()
    {
        _listener.Stop();
        _held.ForEach(client => client.Dispose());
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
            while (true)
            {
                EndPoint sender = new IPEndPoint(IPAddress.Loopback, 0);
                var size = _udp.ReceiveFrom(datagram, ref sender);
                _traffic?.CountReceived();
                lock (_heard)
                {
                    _client = sender;
                    Take(datagram.AsSpan(0, size));
                }
            }
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
        {
            // The test is over.
        }
    }

    private void Take(ReadOnlySpan<byte> datagram)
    {
        var isNew = false;
        for (var rest = datagram; rest.Length >= HeaderSize; )
        {
            var segment = Read(rest);
            rest = rest[(HeaderSize + segment.Data.Length)..];
            _heard.Add(segment);
            if (segment.Channel == 0 && IsNumbered(segment) && _received.Add(segment.Sequence))
            {
                isNew = true;
                MoveOn(segment);
                Answer(segment);
            }
        }

        if (isNew && !_isQuiet)
        {
            Send(Control.Acknowledge | Control.SelectiveAcknowledge, _nextSequence, []);
        }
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
        else if (type == Msg.ProtocolSelect)
        {
            Say(Control.None, Wire.Bytes(Msg.ProtocolSelect, (uint)ProtocolSelectMsg.Command.ZKCPSelected));
        }
        else if (type == Msg.Login && Level is { } level)
        {
            Say(Control.None, Wire.Bytes(Msg.GameInfo, level, "map", "maps", (byte)0, (byte)0, "", ClientId));
        }
    }

    /// <summary>Sends a numbered segment on the reliable channel.</summary>
    private uint Say(Control control, byte[]? data = null)
    {
        var sequence = _nextSequence++;
        Send(control | Control.Acknowledge, sequence, data ?? []);
        return sequence;
    }

    private void Send(Control control, uint sequence, byte[] data)
    {
        var datagram = new byte[HeaderSize + data.Length];
        BinaryPrimitives.WriteUInt32LittleEndian(datagram, ClientId);
        datagram[4] = (byte)control;
        BinaryPrimitives.WriteUInt32LittleEndian(datagram.AsSpan(6), sequence);
        BinaryPrimitives.WriteUInt32LittleEndian(datagram.AsSpan(10), _inOrder);
        BinaryPrimitives.WriteUInt32LittleEndian(datagram.AsSpan(14), _inOrderTimestamp);
        BinaryPrimitives.WriteUInt16LittleEndian(datagram.AsSpan(22), (ushort)data.Length);
        data.CopyTo(datagram, HeaderSize);
        _udp.SendTo(datagram, _client);
        _traffic?.CountSent();
    }

    /// <summary>Lets the first WebSocket in, and tells it where the UDP transport listens.</summary>
    private async Task WelcomeAsync()
    {
        try
        {
            var client = await _listener.AcceptTcpClientAsync();
            _held.Add(client);
            var stream = client.GetStream();
            await WebSocketOpening.AnswerAsync(stream, await WebSocketOpening.ReadKeyAsync(stream));

            var udpPort = (ushort)((IPEndPoint)_udp.LocalEndPoint!).Port;
            var welcome = Wire.Bytes(Msg.Welcome, "staged", udpPort, ClientId);
            await stream.WriteAsync((byte[])[0x82, (byte)welcome.Length, .. welcome]);
            _traffic?.CountSent();
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException or IOException)
        {
            // The test is over.
        }
    }
}
