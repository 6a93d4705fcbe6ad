using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Quobb.Tests;

/// <summary>The server's half of a WebSocket's opening, for hosts that a test writes by hand.</summary>
internal static class WebSocketOpening
{
    private const string Guid = "258EAFA5-E914-47DA-95CA-C5AB0DC85B11";
    private const string KeyHeader = "Sec-WebSocket-Key:";

    /// <summary>Answers the request that carried this key with the switch to the WebSocket.</summary>
    public static async Task AnswerAsync(NetworkStream stream, string key)
    {
        var accept = Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(key + Guid)));
        var answer = "HTTP/1.1 101 Switching Protocols\r\nUpgrade: websocket\r\nConnection: Upgrade\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"{answer}Sec-WebSocket-Accept: {accept}\r\n\r\n"));
    }

    /// <summary>Waits for the client's request, and gives its key.</summary>
    public static async Task<string> ReadKeyAsync(NetworkStream stream)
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

        var line = request
            .ToString()
            .Split("\r\n")
            .First(each => each.StartsWith(KeyHeader, StringComparison.OrdinalIgnoreCase));
        return line[KeyHeader.Length..].Trim();
    }
}
