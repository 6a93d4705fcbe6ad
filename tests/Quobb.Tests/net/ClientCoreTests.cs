using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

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
        await host.FirstAsked;
        server.Connect("127.0.0.1", host.Port, "game");
        Step(5);

        Assert.Equal((true, HandshakeState.kName, 0), Connection(server, disconnections));
    }

    private static (bool, string, int) Connection(GameServer server, int disconnections) =>
        (server.hasWebSocket, server.stateMachine!.currentState.name, disconnections);

    /// <summary>A game server that never answers the first connection, and lets every later one in.</summary>
    private sealed class HoldingHost : IDisposable
    {
        private const string Guid = "258EAFA5-E914-47DA-95CA-C5AB0DC85B11";

        private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        private readonly TaskCompletionSource _firstAsked = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private readonly List<TcpClient> _held = [];

        public HoldingHost()
        {
            _listener.Start();
            _ = ServeAsync();
        }

        public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

        public Task FirstAsked => _firstAsked.Task.WaitAsync(TimeSpan.FromSeconds(10));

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
                    _held.Add(client);
                    var key = await ReadKeyAsync(client.GetStream());
                    if (_firstAsked.TrySetResult())
                    {
                        continue;
                    }

                    var accept = Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(key + Guid)));
                    var answer = "HTTP/1.1 101 Switching Protocols\r\nUpgrade: websocket\r\nConnection: Upgrade\r\n";
                    await client
                        .GetStream()
                        .WriteAsync(Encoding.ASCII.GetBytes($"{answer}Sec-WebSocket-Accept: {accept}\r\n\r\n"));
                }
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException or IOException)
            {
                // The test is over.
            }
        }

        private static async Task<string> ReadKeyAsync(NetworkStream stream)
        {
            var request = new StringBuilder();
            var buffer = new byte[1024];
            while (!request.ToString().Contains("\r\n\r\n"))
            {
                var read = await stream.ReadAsync(buffer);
                if (read == 0)
                {
                    throw new IOException("The client left.");
                }

                request.Append(Encoding.ASCII.GetString(buffer, 0, read));
            }

            const string header = "Sec-WebSocket-Key:";
            var line = request
                .ToString()
                .Split("\r\n")
                .First(each => each.StartsWith(header, StringComparison.OrdinalIgnoreCase));
            return line[header.Length..].Trim();
        }
    }
}
