/*
 * Measures how many 200-byte messages a second each of two transports delivers over loopback,
 * without loss and with 5 % of it. RateOf drives either one through ILink: it tops up the messages
 * under way, then pumps both ends, until two seconds have passed. A link begins to connect in its
 * constructor, and the clock runs before it is open, so the time to connect counts against the
 * rate. Both links draw their losses from a generator seeded with 1.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using LiteNetLib.Layers;
using Quobb.Client;

namespace Quobb.Benchmarks;

/// <summary>Reliable, ordered messages over loopback: the game's transport beside a well-known one.</summary>
internal sealed class Transports : Benchmark
{
    private const int MessageSize = 200;
    private const int MostUnderWay = 256;

    private static readonly TimeSpan Length = TimeSpan.FromSeconds(2);

    private interface ILink : IDisposable
    {
        bool IsOpen { get; }

        int Delivered { get; }

        void Send(byte[] message);

        void Pump(uint milliseconds);
    }

    public override IEnumerable<Figure> Measure()
    {
        foreach (var loss in (double[])[0, 0.05])
        {
            yield return new($"ZKCP at {loss * 100:0} % loss", RateOf(new OwnLink(loss)), "messages/s");
            yield return new($"LiteNetLib at {loss * 100:0} % loss", RateOf(new YardstickLink(loss)), "messages/s");
        }
    }

    /// <summary>Both ends are pumped on this thread, on the real clock.</summary>
    private static double RateOf(ILink link)
    {
        using var closing = link;
        var (message, sent, pumped) = (new byte[MessageSize], 0, 0L);
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < Length)
        {
            // Delivered grows only inside Pump, so without the cap an open link would keep this
            // loop going for ever. With 256 under way and 40 of them delivered by a pump, the next
            // pass sends 40 more. Until the link opens nothing is sent, but the pumping that opens
            // it goes on.
            for (; link.IsOpen && sent - link.Delivered < MostUnderWay; sent++)
            {
                link.Send(message);
            }

            // One reading serves both the step and the new mark, so no time is lost between
            // passes. A pass that ends within the same millisecond hands over 0, and the fraction
            // counts towards a later one.
            var now = watch.ElapsedMilliseconds;
            link.Pump((uint)(now - pumped));
            pumped = now;
        }

        return link.Delivered / Length.TotalSeconds;
    }

    private sealed class OwnLink : ILink
    {
        private readonly (ZKCP Protocol, Socket Socket)[] _ends = [(new(), Bound()), (new(), Bound())];
        /// <summary>
        /// Larger than any UDP payload, so that no datagram is cut short. Both ends receive into
        /// it, one datagram at a time.
        /// </summary>
        private readonly byte[] _datagram = new byte[ushort.MaxValue];

        public OwnLink(double loss)
        {
            var random = new Random(1);
            foreach (var (index, (protocol, socket)) in _ends.Index())
            {
                // The other end's port is already known here, because both sockets were bound when
                // the field was initialised.
                socket.Connect(_ends[1 - index].Socket.LocalEndPoint!);
                protocol.m_maxRetries = uint.MaxValue;
                // A dropped datagram reports success like a sent one, since the send is skipped
                // once the left side is true. The protocol is not told of the loss and has to find
                // it out for itself.
                protocol.onOutput = (_, data, size) =>
                    random.NextDouble() < loss || socket.Send(data.AsSpan(0, size)) > 0;
                protocol.onMessage = (_, _, _) => ++Delivered > 0;
            }

            _ends[1].Protocol.Listen(1);
            _ends[0].Protocol.Open(1);
        }

        public bool IsOpen => _ends[0].Protocol.IsReady;

        public int Delivered { get; private set; }

        public void Send(byte[] message) => _ends[0].Protocol.Send(message, message.Length, (int)ZKCP.Channel.Reliable);

        public void Pump(uint milliseconds)
        {
            foreach (var (protocol, socket) in _ends)
            {
                while (socket.Available > 0)
                {
                    protocol.Input(_datagram, socket.Receive(_datagram));
                }

                protocol.Update(milliseconds);
            }
        }

        public void Dispose() => Array.ForEach(_ends, end => end.Socket.Dispose());

        private static Socket Bound()
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            return socket;
        }
    }

    private sealed class YardstickLink : ILink
    {
        private readonly NetManager[] _ends;
        private readonly NetPeer _peer;

        public YardstickLink(double loss)
        {
            var listener = new EventBasedNetListener();
            listener.ConnectionRequestEvent += request => request.Accept();
            listener.NetworkReceiveEvent += (_, _, _, _) => Delivered++;
            var lossy = new LossyLayer(loss);
            _ends = [new(listener, lossy) { AutoRecycle = true }, new(listener, lossy) { AutoRecycle = true }];
            // Manual mode starts no threads, so this link advances only in Pump, as the other
            // does. Port 0 lets the system choose, and LocalPort can be read for Connect only
            // after this.
            Array.ForEach(_ends, end => end.StartInManualMode(0));
            _peer = _ends[0].Connect(new IPEndPoint(IPAddress.Loopback, _ends[1].LocalPort), "")!;
        }

        public bool IsOpen => _peer.ConnectionState == ConnectionState.Connected;

        public int Delivered { get; private set; }

        public void Send(byte[] message) => _peer.Send(message, DeliveryMethod.ReliableOrdered);

        public void Pump(uint milliseconds)
        {
            foreach (var end in _ends)
            {
                end.PollEvents();
                end.ManualUpdate(milliseconds);
            }
        }

        public void Dispose() => Array.ForEach(_ends, end => end.Stop());
    }

    private sealed class LossyLayer(double loss) : PacketLayerBase(0)
    {
        private readonly Random _random = new(1);

        /// <summary>
        /// The library discards a packet whose length comes back as 0. Dropping only on arrival
        /// gives each datagram one chance of being lost, as in OwnLink, which drops on sending.
        /// </summary>
        public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length) =>
            length = _random.NextDouble() < loss ? 0 : length;

        public override void ProcessOutBoundPacket(
            ref IPEndPoint endPoint,
            ref byte[] data,
            ref int offset,
            ref int length
        ) { }
    }
}
