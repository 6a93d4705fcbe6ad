/*
 * Connects a GameServer twice to a small local host, and checks that the end of the first socket
 * does not disturb the second connection. The host leaves the first opening request unanswered and
 * answers the later ones, so the client replaces a socket that is still opening.
 */
using System.Net;
using System.Net.Sockets;

namespace Quobb.Tests;

public sealed class ClientCoreTests : WorldTest
{
    [Fact]
    public async Task ASocketThatWasReplacedIsNotHeardWhenItCloses()
    {
        using var host = new HoldingHost();
        var server = new Node("Server").Add<GameServer>();
        var disconnections = 0;
        server.onDisconnected += () => disconnections++;

        server.Connect("127.0.0.1", host.Port, "game");
        // The first request must have reached the host before the second Connect, so that there is
        // an opening socket to replace.
        await host.FirstAsked;
        server.Connect("127.0.0.1", host.Port, "game");
        // These steps give the client time to hear the old socket close, if it were still
        // listening to it.
        Step(5);

        Assert.Equal((true, HandshakeState.kName, 0), Connection(server, disconnections));
    }

    private static (bool, string, int) Connection(GameServer server, int disconnections) =>
        (server.hasWebSocket, server.stateMachine!.currentState.name, disconnections);

    /// <summary>A game server that never answers the first connection, and lets every later one in.</summary>
    private sealed class HoldingHost : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system choose a free port, which Port can report once the listener has
        /// started.
        /// </summary>
        private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        /// <summary>
        /// The continuations run asynchronously so that the waiting test does not resume inside
        /// ServeAsync, in the middle of TrySetResult.
        /// </summary>
        private readonly TaskCompletionSource _firstAsked = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private readonly List<TcpClient> _held = [];

        public HoldingHost()
        {
            _listener.Start();
            _ = ServeAsync();
        }

        public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

        public Task FirstAsked => _firstAsked.Task.WaitAsync(TimeSpan.FromSeconds(10));

        /// <summary>
        /// Stopping the listener makes the pending accept throw, which ends the loop in ServeAsync.
        /// The held clients are closed after that.
        /// </summary>
        public void Dispose()
        {
            _listener.Stop();
            _held.ForEach(client => client.Dispose());
        }

        private async Task ServeAsync()
        {
            try
            {
                while (true)
                {
                    var client = await _listener.AcceptTcpClientAsync();
                    // Each client is kept, so the unanswered connection stays open until the host
                    // is disposed.
                    _held.Add(client);
                    var key = await WebSocketOpening.ReadKeyAsync(client.GetStream());
                    // TrySetResult succeeds only once. The first connection therefore completes
                    // the task and gets no answer, and every later one finds it completed and is
                    // answered.
                    if (!_firstAsked.TrySetResult())
                    {
                        await WebSocketOpening.AnswerAsync(client.GetStream(), key);
                    }
                }
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException or IOException)
            {
                // The test is over.
            }
        }
    }
}
