/*
 * Tests ZKCP with two ends in memory and no socket. An End records what its protocol puts out and
 * reports; a Link carries each Outbox into the other side's Input and then advances both protocols
 * by a tick. Tests send, tamper with the Outbox or drop below the Link, then compare Inbox and
 * Events. Nothing moves between the ends unless Run or RunUntil is called.
 */
using CsCheck;

namespace Quobb.Tests.Net;

public sealed class ZkcpTests
{
    private const int Reliable = (int)ZKCP.Channel.Reliable;

    [Fact]
    public void OnABadLinkEveryMessageArrivesOnceAndInOrder() =>
        Gen.Select(Gen.Int, Gen.Int[1, 5000].Array[1, 80])
            .Sample(
                (seed, sizes) =>
                {
                    // One generator makes the messages, the pauses and the link's trouble, so a
                    // failing seed replays the whole run.
                    var random = new Random(seed);
                    var link = new Link(random, trouble: 0.2);
                    var messages = sizes.Select(size => random.GetItems<byte>([0, 1, 2, 255], size)).ToList();
                    foreach (var message in messages)
                    {
                        link.Client.Send(message);
                        link.Server.Send(message);
                        // Zero or one tick, so that some messages queue up behind others.
                        link.Run(random.Next(2));
                    }

                    link.RunUntil(() => Math.Min(link.Client.Inbox.Count, link.Server.Inbox.Count) >= messages.Count);
                    // The wait above ends at the first moment both inboxes are long enough. These
                    // extra ticks let late repeats arrive, so that a message delivered twice would
                    // break the equality below.
                    link.Run(50);
                    Assert.Equal(messages, link.Server.Inbox);
                    Assert.Equal(messages, link.Client.Inbox);
                }
            );

    [Fact]
    public void ALongMessageIsCutIntoMarkedSegments()
    {
        // The 2000 bytes split into 1376 and 624, each behind a header of 24 bytes, so the
        // datagrams are 1400 and 648 long. They are read straight after Send, before any tick
        // carries them off.
        var link = new Link();
        link.Client.Send(new byte[2000]);

        var headers = link.Client.Outbox.Select(datagram => (datagram[4], datagram[6], datagram.Length - 24));
        Assert.Equal(
            [(40, 2, 1376), (8, 3, 624)],
            headers.Select(header => ((int)header.Item1, (int)header.Item2, header.Item3))
        );
        // The client opened with 7, but its datagrams carry the 9 that the server passed to
        // Listen.
        Assert.Equal(9u, ZKCP.ReadClientID(link.Client.Outbox[0], 0));
    }

    [Fact]
    public void OnlyAWindowOfSegmentsIsInFlight()
    {
        var link = new Link();
        for (var i = 0; i < 40; i++)
        {
            link.Client.Send([1]);
        }

        // The other eight of the 40 messages stay queued until the link runs and the server's
        // answers come back.
        Assert.Equal(32, link.Client.Outbox.Count);
        link.RunUntil(() => link.Server.Inbox.Count == 40);
    }

    [Theory]
    [InlineData(ZKCP.Channel.ReliableUnordered, new byte[] { 2, 1 })]
    [InlineData(ZKCP.Channel.Unreliable, new byte[] { 2 })]
    [InlineData(ZKCP.Channel.UnreliableUnordered, new byte[] { 2, 1 })]
    public void AnOvertakenMessageFaresByItsChannel(ZKCP.Channel channel, byte[] delivered)
    {
        var link = new Link();
        link.Client.Protocol.Send([1], 1, (int)channel);
        link.Client.Protocol.Send([2], 1, (int)channel);
        // Message 2 now reaches the server first. The unordered channels still deliver the late 1,
        // while the ordered unreliable one drops it.
        link.Client.Outbox.Reverse();
        link.Run(5);
        Assert.Equal(delivered, link.Server.Inbox.Select(message => message[0]));
    }

    [Theory]
    [InlineData(5, 4, "Unknown channel received in Input()")]
    [InlineData(0, 77, "Wrong clientID received in Input()")]
    [InlineData(23, 200, "Invalid data size in Input()")]
    [InlineData(22, 9, "Missing data in Input()")]
    public void ABadHeaderEndsTheConnection(int offset, byte value, string error)
    {
        var link = new Link();
        link.Client.Send([1]);
        // The datagram is 24 bytes of header and one of payload, so each offset hits the header.
        // The "open" in the expected events comes from the Link's constructor.
        link.Client.Outbox[0][offset] = value;
        link.Run(1);
        Assert.Equal(["open", error, "close", "dispose"], link.Server.Events);
    }

    [Fact]
    public void AClosingHandshakeEndsBothSides()
    {
        var link = new Link();
        link.Client.Protocol.Close();
        link.Run(20);
        Assert.Equal(["open", "close", "dispose"], link.Client.Events);
        // Only the side that did not ask for the end is told "will close".
        Assert.Equal(["open", "will close", "close", "dispose"], link.Server.Events);
    }

    [Fact]
    public void ASilentPeerIsGivenUpAfterTheLastRetry()
    {
        var end = new End();
        end.Protocol.Open(7);
        // No Link carries this Outbox, so no answer ever comes. The loop stops at the first event,
        // so "close" and "dispose" must fall in the same Update.
        while (end.Events.Count == 0)
        {
            end.Protocol.Update(250);
        }

        Assert.Equal(101, end.Outbox.Count);
        Assert.Equal(["close", "dispose"], end.Events);
    }

    [Fact]
    public void DamagedDatagramsNeverThrow() =>
        Gen.Int.Sample(
            seed =>
            {
                var random = new Random(seed);
                var link = new Link(random, trouble: 0.1);
                for (var i = 0; i < 30 && link.Client.Protocol.IsReady; i++)
                {
                    link.Client.Send(new byte[random.Next(1, 3000)]);
                    // One bit flips somewhere in bytes 4 to 23 of each waiting datagram. The first
                    // four, which hold the client's id, are spared so that the damage gets past
                    // that check. There is no assertion: the test passes if nothing throws.
                    link.Client.Outbox.ForEach(datagram => datagram[random.Next(4, 24)] ^= (byte)(1 << random.Next(8)));
                    link.Run(1);
                }
            },
            iter: Soak.Rounds(1000)
        );

    private sealed class End
    {
        public End() =>
            Protocol = new ZKCP
            {
                onOutput = (_, data, size) => Keep(Outbox, data[..size]),
                onMessage = (_, data, size) => Keep(Inbox, data[..size]),
                onOpen = _ => Events.Add("open"),
                onError = (_, _, text) => Events.Add(text),
                onWillClose = _ => Events.Add("will close"),
                onClose = _ => Events.Add("close"),
                onCanDispose = _ => Events.Add("dispose"),
            };

        public ZKCP Protocol { get; }
        public List<byte[]> Outbox { get; } = [];
        public List<byte[]> Inbox { get; } = [];
        public List<string> Events { get; } = [];

        public void Send(byte[] message) => Protocol.Send(message, message.Length, Reliable);

        private static bool Keep(List<byte[]> box, byte[] bytes)
        {
            box.Add(bytes);
            return true;
        }
    }

    /// <summary>Two opened ends, joined by a wire that loses, delays and repeats the given share of its datagrams.</summary>
    private sealed class Link
    {
        private readonly Random _random;
        private readonly double _trouble;

        public Link(Random? random = null, double trouble = 0)
        {
            (_random, _trouble) = (random ?? new Random(1), trouble);
            Server.Protocol.Listen(9);
            Client.Protocol.Open(7);
            // The handshake crosses the same troubled wire, so it may take many ticks; the five
            // after it let its last datagrams drain.
            RunUntil(() => Client.Protocol.IsReady && Server.Protocol.IsReady);
            Run(5);
        }

        public End Client { get; } = new();
        public End Server { get; } = new();

        public void Run(int ticks)
        {
            for (var i = 0; i < ticks; i++)
            {
                Carry(Client, Server);
                Carry(Server, Client);
                Client.Protocol.Update(16);
                Server.Protocol.Update(16);
            }
        }

        public void RunUntil(Func<bool> condition)
        {
            // The condition is checked before each tick, so one that already holds costs no time.
            for (var tick = 0; !condition(); tick++)
            {
                Assert.True(tick < 100_000, "The link has stalled.");
                Run(1);
            }
        }

        private void Carry(End from, End to)
        {
            // Working on a copy makes a kept datagram wait for the next tick, where it faces both
            // draws again.
            var datagrams = from.Outbox.ToArray();
            from.Outbox.Clear();
            foreach (var datagram in datagrams)
            {
                // The two draws are independent. At a trouble of 0.2, 64% of datagrams arrive
                // once, 16% arrive and are sent again, 4% are only delayed and 16% are lost. At 0
                // each arrives exactly once.
                if (_random.NextDouble() >= _trouble)
                {
                    to.Protocol.Input(datagram, datagram.Length);
                }

                if (_random.NextDouble() < _trouble)
                {
                    from.Outbox.Add(datagram);
                }
            }
        }
    }
}
