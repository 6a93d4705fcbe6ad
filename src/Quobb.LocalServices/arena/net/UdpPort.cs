using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Quobb.LocalServices;

/// <summary>The UDP socket that a game's clients share.</summary>
internal sealed class UdpPort : IDisposable
{
    private const int LongestBacklog = 4096;

    private readonly Arena _arena;
    private readonly Random _random;
    private readonly Socket _socket;
    private readonly ConcurrentQueue<(byte[], IPEndPoint)> _incoming = new();

    public UdpPort(Arena arena, Random random)
    {
        (_arena, _random) = (arena, random);
        var address = arena.Options.ListenOn;
        _socket = new Socket(address.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
        if (address.Equals(IPAddress.IPv6Any))
        {
            _socket.DualMode = true;
        }

        _socket.Bind(new IPEndPoint(address, 0));
        Port = ((IPEndPoint)_socket.LocalEndPoint!).Port;
        new Thread(() => ReceiveAll(address)) { Name = "Arena UDP", IsBackground = true }.Start();
    }

    public int Port { get; }

    private bool LosesNext => _arena.DatagramLoss > 0f && _random.NextSingle() < _arena.DatagramLoss;

    /// <summary>Takes a datagram that is at least a header long.</summary>
    public bool TryTake(out byte[] datagram, out IPEndPoint sender)
    {
        while (_incoming.TryDequeue(out var next))
        {
            (datagram, sender) = next;
            if (datagram.Length >= ZKCP.GetHeaderSize() && !LosesNext)
            {
                return true;
            }
        }

        (datagram, sender) = (null!, null!);
        return false;
    }

    /// <param name="datagram">The bytes.</param>
    /// <param name="receiver">Where they go.</param>
    /// <param name="isAwaited">False when the receiver may be gone, so that nobody waits for the datagram to arrive.</param>
    public void Send(ReadOnlySpan<byte> datagram, IPEndPoint receiver, bool isAwaited)
    {
        if (LosesNext)
        {
            return;
        }

        try
        {
            _socket.SendTo(datagram, receiver);
        }
        catch (SocketException)
        {
            // As good as lost on the way, and resent like any other.
            return;
        }

        if (isAwaited)
        {
            _arena.Traffic.CountSent();
        }
    }

    public void Dispose() => _socket.Dispose();

    private void ReceiveAll(IPAddress address)
    {
        var buffer = new byte[ushort.MaxValue];
        while (!_socket.SafeHandle.IsClosed)
        {
            try
            {
                EndPoint sender = new IPEndPoint(address, 0);
                var size = _socket.ReceiveFrom(buffer, ref sender);
                if (_incoming.Count < LongestBacklog)
                {
                    _incoming.Enqueue((buffer[..size], (IPEndPoint)sender));
                }

                _arena.Traffic.CountReceived();
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
            {
                // Either the port was closed, or an earlier datagram found its client gone.
            }
        }
    }
}
