/*
 * Runs one WebSocket behind two queues, so that callers do not wait for the network. RunAsync
 * accepts the socket, starts ReceiveAllAsync beside itself and sends what Send has queued, while
 * ReceiveAllAsync fills the queue that TryTake empties. When either loop ends it calls Close,
 * which completes the outgoing channel, and that ends the send loop and disposes the socket.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.WebSockets;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http;
using NetSocket = System.Net.WebSockets.WebSocket;

namespace Quobb.LocalServices;

/// <summary>A client's WebSocket, as two queues.</summary>
internal sealed class SocketPeer(HttpContext context, Engine.TrafficMeter traffic)
{
    private const int LargestMessage = 4096;
    private const int LongestBacklog = 4096;

    private readonly ConcurrentQueue<byte[]> _incoming = new();
    private readonly Channel<byte[]> _outgoing = Channel.CreateBounded<byte[]>(LongestBacklog);
    private volatile bool _isClosed;

    public bool IsClosed => _isClosed;

    public IPAddress? Address { get; } = context.Connection.RemoteIpAddress;

    public string OwnAddress { get; } = new ServiceRequest("", [], context).OwnAddress;

    public bool TryTake(out byte[] message) => _incoming.TryDequeue(out message!);

    public void Send(byte[] message)
    {
        // TryWrite does not wait. It fails when 4096 messages are queued or the channel is
        // complete, so a client that reads too slowly is dropped.
        if (_outgoing.Writer.TryWrite(message))
        {
            traffic.CountSent();
        }
        else
        {
            Close();
        }
    }

    /// <summary>Closes after what is queued has gone out.</summary>
    public void Close()
    {
        _isClosed = true;
        _outgoing.Writer.TryComplete();
    }

    public async Task RunAsync()
    {
        try
        {
            using var socket = await context.WebSockets.AcceptWebSocketAsync();
            // Not awaited, because sending must go on meanwhile. Disposing the socket ends a
            // receive that is still pending.
            _ = ReceiveAllAsync(socket);
            await foreach (var message in _outgoing.Reader.ReadAllAsync(context.RequestAborted))
            {
                await socket.SendAsync(message, WebSocketMessageType.Binary, true, context.RequestAborted);
            }

            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, context.RequestAborted);
        }
        catch (Exception exception) when (IsDisconnect(exception)) { }
        finally
        {
            Close();
        }
    }

    private static bool IsDisconnect(Exception exception) =>
        exception is WebSocketException or OperationCanceledException or IOException or ObjectDisposedException;

    private async Task ReceiveAllAsync(NetSocket socket)
    {
        var buffer = new byte[LargestMessage];
        try
        {
            // Size counts the bytes of the unfinished message. One of exactly 4096 bytes passes,
            // since its end resets size before the check; a longer one fills the buffer and ends
            // the connection.
            for (var size = 0; size < buffer.Length && _incoming.Count < LongestBacklog; )
            {
                var piece = await socket.ReceiveAsync(buffer.AsMemory(size), CancellationToken.None);
                size += piece.Count;
                if (piece.MessageType == WebSocketMessageType.Close)
                {
                    break;
                }

                if (piece.EndOfMessage)
                {
                    _incoming.Enqueue(buffer[..size]);
                    traffic.CountReceived();
                    size = 0;
                }
            }
        }
        catch (Exception exception) when (IsDisconnect(exception)) { }

        Close();
    }
}
