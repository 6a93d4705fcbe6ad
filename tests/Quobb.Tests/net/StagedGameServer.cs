using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Quobb.Tests;

/// <summary>
/// A game server written from the wire format alone. It answers the WebSocket's opening with a Welcome, and speaks the
/// UDP transport segment by segment on a socket of its own, so that a test hears every datagram that the client sends
/// and says exactly what it chooses.
/// </summary>
internal sealed class StagedGameServer : IDisposable
{
    public const uint ClientId = 0x5EED;

    private const int HeaderSize = 24;

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Socket _udp = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
    private readonly List<TcpClient> _held = [];
    private readonly SortedSet<uint> _received = [];
    private EndPoint _client = new IPEndPoint(IPAddress.Loopback, 0);
    private uint _nextSequence;
    private uint _inOrder = uint.MaxValue;
    private uint _inOrderTimestamp;

    public StagedGameServer()
    {
        _udp.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        _listener.Start();
        _ = WelcomeAsync();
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

    public int WebSocketPort => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>Every segment heard from the client, in the order of its datagrams.</summary>
    public List<Segment> Heard { get; } = [];

    /// <summary>Whether the client has sent a message that begins with this type.</summary>
    public bool HasHeard(GameServerMsg.Type type) =>
        Heard.Exists(segment => segment.Data.Length > 0 && segment.Data[0] == (byte)type && IsNumbered(segment));

    /// <summary>Takes in what has arrived, without waiting for more than a moment.</summary>
    public void Listen()
    {
        var datagram = new byte[ushort.MaxValue];
        while (_udp.Poll(TimeSpan.FromMilliseconds(5), SelectMode.SelectRead))
        {
            var size = _udp.ReceiveFrom(datagram, ref _client);
            for (var rest = datagram.AsSpan(0, size); rest.Length >= HeaderSize; )
            {
                var segment = Read(rest);
                rest = rest[(HeaderSize + segment.Data.Length)..];
                Heard.Add(segment);
                Count(segment);
            }
        }
    }

    /// <summary>Sends a numbered segment on the reliable channel, which acknowledges what came in order.</summary>
    /// <returns>Its sequence.</returns>
    public uint Say(Control control, byte[]? data = null)
    {
        var sequence = _nextSequence++;
        Send(control | Control.Acknowledge, sequence, data ?? []);
        return sequence;
    }

    /// <summary>Acknowledges what came in order, in a segment that takes no number.</summary>
    public void Acknowledge() => Send(Control.Acknowledge | Control.SelectiveAcknowledge, _nextSequence, []);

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

    private void Count(Segment segment)
    {
        if (segment.Channel != 0 || !IsNumbered(segment))
        {
            return;
        }

        _received.Add(segment.Sequence);
        while (_received.Contains(_inOrder + 1))
        {
            _inOrder++;
            _inOrderTimestamp = segment.Timestamp;
        }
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
            var welcome = Wire.Bytes(GameServerMsg.Type.Welcome, "staged", udpPort, ClientId);
            await stream.WriteAsync((byte[])[0x82, (byte)welcome.Length, .. welcome]);
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException or IOException)
        {
            // The test is over.
        }
    }
}
