/*
 * Drives the client's UDP transport over real loopback sockets, both as a bare
 * ZKCPRemoteConnection and beneath a whole GameServer, and checks how it opens, filters senders,
 * fails and closes. The tests step the client by hand, while its peer is either a plain socket or
 * a StagedGameServer that answers from its own thread. Game time therefore runs apart from the
 * wall clock, and short sleeps and spin waits give the datagrams time to cross. Callbacks gather
 * messages, errors and closes into locals, which the assertions then compare.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Control = Quobb.Tests.StagedGameServer.Control;

namespace Quobb.Tests;

public sealed class UdpConnectionTests : WorldTest
{
    /// <summary>
    /// Connect and Datagram share this number in the tests against plain sockets; those against the
    /// staged server use its own ClientId.
    /// </summary>
    private const uint ClientId = 7;

    [Fact]
    public void OnlyTheServersDatagramsReachTheGameAndTheSystemTurnsAnyOtherSenderAway()
    {
        using var server = LoopbackSocket();
        using var intruder = LoopbackSocket();
        var messages = new List<string>();
        var connection = new ZKCPRemoteConnection { onMessage = data => messages.Add(Encoding.ASCII.GetString(data)) };
        connection.Connect("127.0.0.1", ((IPEndPoint)server.LocalEndPoint!).Port, ClientId);
        try
        {
            EndPoint client = new IPEndPoint(IPAddress.Loopback, 0);
            // Blocks until the client's opening arrives, with no Update run yet, and fills in the
            // port the system gave the client, which both senders need.
            server.ReceiveFrom(new byte[ZKCP.GetHeaderSize()], ref client);

            // Connecting a UDP socket makes the system report a refused datagram as an error on a
            // later call, which the Receive below relies on.
            intruder.Connect(client);
            // The forged datagram goes first, so had it been let in, it would stand in the list
            // ahead of the genuine one.
            intruder.Send(Datagram("forged"));
            server.SendTo(Datagram("genuine"), client);
            Assert.True(
                SpinWait.SpinUntil(
                    () =>
                    {
                        connection.Update(0.016f);
                        return messages.Count > 0;
                    },
                    10_000
                )
            );

            Assert.Equal(["genuine"], messages);
            // The refusal surfaces as ConnectionRefused or ConnectionReset depending on the
            // platform. A datagram silently swallowed would end in TimedOut instead and fail the
            // check.
            var refusal = Assert.Throws<SocketException>(() => intruder.Receive(new byte[16]));
            Assert.Contains(
                refusal.SocketErrorCode,
                (SocketError[])[SocketError.ConnectionRefused, SocketError.ConnectionReset]
            );
        }
        finally
        {
            connection.ForceDisconnect();
        }
    }

    [Fact]
    public void APortThatRefusesTheDatagramsOnlyLosesThemAsAnUnconnectedSocketWould()
    {
        int closedPort;
        using (var closed = LoopbackSocket())
        {
            // Binding finds a free port and disposing closes it again, so datagrams sent there are
            // refused.
            closedPort = ((IPEndPoint)closed.LocalEndPoint!).Port;
        }

        var ends = new List<string>();
        var connection = new ZKCPRemoteConnection { onError = ends.Add, onClose = () => ends.Add("closed") };
        connection.Connect("127.0.0.1", closedPort, ClientId);

        // Each step is long enough for the opening to be sent again, and refused again.
        for (var step = 0; step < 20; step++)
        {
            connection.Update(0.6f);
            // Gives the refusal real time to come back before the next step; the 20 steps make 12
            // s of game time in about 0.4 s.
            Thread.Sleep(20);
        }

        // Errors and closes share one list, so this rules out both, and the check after
        // ForceDisconnect shows one close with no error.
        Assert.Empty(ends);
        connection.ForceDisconnect();
        Assert.Equal(["closed"], ends);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AServerThatSaysGoodbyeIsAnsweredBeforeTheGameIsToldThatItHasGone(bool hearsTheAnswer)
    {
        using var staged = new StagedGameServer { HearsTheAnswer = hearsTheAnswer };
        App.ms_instance = Node.Template("App").Add<App>();
        try
        {
            var disconnections = 0;
            var game = new Node("Server").Add<GameServer>();
            game.onDisconnected += () => disconnections++;
            game.Connect("127.0.0.1", staged.WebSocketPort, "game");
            // The staged server has no Level, so the login stays unanswered and the game is still
            // in LoginToServer when the goodbye comes.
            PlayUntil(game, staged, () => staged.Heard.Exists(IsLogin));
            Assert.False(game.hasWebSocket);

            var goodbye = staged.SayGoodbye();
            if (hearsTheAnswer)
            {
                PlayUntil(game, staged, () => disconnections > 0);
                // The game keeps sending pings in these frames, so a segment sent after the last
                // word would be heard and would spoil the index check below.
                PlayFor(game, frames: 10);
            }
            else
            {
                // A server that has gone quiet holds the game for a few seconds, not until the protocol's last retry.
                PlayFor(game, frames: 120);
                // After 120 frames, or 2 s, the game must still be waiting; PlayUntil then grants
                // 4 s more for the disconnection.
                Assert.Equal((LoginToServer.kName, 0), (game.stateMachine!.currentState.name, disconnections));
                PlayUntil(game, staged, () => disconnections > 0);
                Assert.True(staged.Heard.FindAll(IsFinal).Count > 1, "The answer was never sent again.");
            }

            var heard = staged.Heard;
            var answer = heard.Find(IsFinal);
            // The answer acknowledges the goodbye's own sequence, which shows that the client had
            // taken in the server's Final before it sent its own.
            Assert.Equal((Control.Final | Control.Acknowledge, goodbye), (answer.Control, answer.Acknowledge));

            // The last word comes last, and nothing after it; without the server's acknowledgement it never comes.
            Assert.Equal(hearsTheAnswer ? heard.Count - 1 : -1, heard.FindIndex(IsLastWord));
            Assert.Equal(("Idle", 1), (game.stateMachine!.currentState.name, disconnections));
        }
        finally
        {
            App.ms_instance = null;
        }
    }

    /// <summary>A socket that fails under its worker ends the connection, and the game hears what the system said.</summary>
    [Fact]
    public void ASocketThatFailsUnderItsWorkerPassesTheSystemsWordsOn()
    {
        using var staged = new StagedGameServer();
        var errors = new List<string>();
        var connection = new ZKCPRemoteConnection { onError = errors.Add };
        connection.Connect("127.0.0.1", staged.UdpPort, StagedGameServer.ClientId);
        Assert.True(SpinWait.SpinUntil(() => Stepped(connection, 0.016f).hasOpened, 5000));

        // Sending after the socket was shut for sending fails with a broken pipe.
        connection.socket!.Shutdown(SocketShutdown.Send);
        connection.Send([(byte)GameServerMsg.Type.Ping]);
        // The failure does not surface in Send itself, so the connection is stepped until it has
        // dropped its socket.
        Assert.True(SpinWait.SpinUntil(() => Stepped(connection, 0.016f).socket is null, 5000));

        Assert.Equal([new SocketException((int)SocketError.Shutdown).Message], errors);
        // An exception turned to text whole would carry its type name; the message alone does not.
        Assert.DoesNotContain("Exception", errors[0], StringComparison.Ordinal);
    }

    [Fact]
    public void ALeaveThatIsNeverAcknowledgedWaitsNoLongerThanTheServersClose()
    {
        using var staged = new StagedGameServer();
        var closes = 0;
        var connection = new ZKCPRemoteConnection { onClose = () => closes++ };
        connection.Connect("127.0.0.1", staged.UdpPort, StagedGameServer.ClientId);
        Assert.True(SpinWait.SpinUntil(() => Stepped(connection, 0.016f).hasOpened, 5000));

        // A loss of 1 drops every datagram both ways, so it is set only after the handshake, which
        // could not finish under it.
        staged.Loss = 1f;
        connection.Send([(byte)GameServerMsg.Type.Quit]);
        connection.Leave();
        // Runs 29 steps, 2.9 s in all. The bound lies midway between two steps, so float rounding
        // cannot add or drop one.
        for (var second = 0.1f; second < 2.95f; second += 0.1f)
        {
            Stepped(connection, 0.1f);
        }

        // Nothing has been acknowledged, so the Final waits; the patience ends the wait.
        Assert.Equal((true, 0), (connection.isLeaving, closes));
        // Brings the total to 3.1 s, so the patience must run out between 2.9 and 3.1 s.
        Stepped(connection, 0.2f);
        Assert.Equal((false, 1), (connection.isLeaving, closes));
    }

    /// <summary>
    /// Returns the connection so that a wait condition can step it and read its state in one
    /// expression.
    /// </summary>
    private static ZKCPRemoteConnection Stepped(ZKCPRemoteConnection connection, float seconds)
    {
        connection.Update(seconds);
        Thread.Sleep(1);
        return connection;
    }

    /// <summary>Steps frames in which the game sends, as its input and its clock do in play.</summary>
    private void PlayUntil(GameServer game, StagedGameServer staged, Func<bool> condition)
    {
        const float seconds = 4f;
        // The condition is tested before each frame, so one that already holds costs none. After
        // 240 frames without it the test fails with a count instead of hanging.
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(
                frame < seconds * 60f,
                $"Still waiting after {seconds} s; heard {staged.Heard.Count} segments."
            );
            PlayFor(game, frames: 1);
        }
    }

    private void PlayFor(GameServer game, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            // Sent whatever state the game is in, including after its disconnection.
            game.Send(new PingMsg().Encode());
            Step();

            // The client's datagrams and the staged server's answers cross in real time, between the stepped frames.
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// The first data byte is the message type; openings carry no data, hence the length check.
    /// </summary>
    private static bool IsLogin(StagedGameServer.Segment segment) =>
        segment.Data.Length > 0 && segment.Data[0] == (byte)GameServerMsg.Type.Login;

    /// <summary>
    /// The last word carries Final too, so it is left out here, or it would count as a repeat of
    /// the answer.
    /// </summary>
    private static bool IsFinal(StagedGameServer.Segment segment) =>
        segment.Control.HasFlag(Control.Final) && !IsLastWord(segment);

    /// <summary>The header alone with <c>Final</c> and <c>Reset</c>, every other field 0.</summary>
    private static bool IsLastWord(StagedGameServer.Segment segment) =>
        segment == new StagedGameServer.Segment(Control.Final | Control.Reset, 0, 0, 0, 0, segment.Data)
        && segment.Data.Length == 0;

    private static Socket LoopbackSocket()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp)
        {
            ReceiveTimeout = 5000,
        };
        // Port 0 lets the system choose a free port, which callers read back from LocalEndPoint.
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }

    /// <summary>A message on the channel that takes any sequence, so that it needs no handshake to be delivered.</summary>
    private static byte[] Datagram(string text)
    {
        var data = Encoding.ASCII.GetBytes(text);
        var datagram = new byte[ZKCP.GetHeaderSize() + data.Length];
        // Control, sequence and acknowledgement stay 0. For "genuine" the length field at offset
        // 22 holds 7, and those 7 bytes follow the header.
        BinaryPrimitives.WriteUInt32LittleEndian(datagram, ClientId);
        datagram[5] = (byte)ZKCP.Channel.UnreliableUnordered;
        BinaryPrimitives.WriteUInt16LittleEndian(datagram.AsSpan(22), (ushort)data.Length);
        data.CopyTo(datagram, ZKCP.GetHeaderSize());
        return datagram;
    }
}
