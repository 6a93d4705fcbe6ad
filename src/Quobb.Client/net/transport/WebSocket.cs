/*
 * Connects in the background, then runs one loop that sends queued messages and one that receives.
 * Send only fills the queue, so messages queued before the connection opens wait for it. Close
 * completes the queue; the send loop drains it and sends the close frame, and the receive loop
 * ends when the peer closes or m_abort fires. A failed connect and the end of the receive loop
 * both lead to Finish, which disposes the socket and raises onClose.
 */
using System.Buffers;
using System.Net.WebSockets;
using System.Threading.Channels;

namespace Quobb.Client;

/// <summary>
/// One WebSocket connection that carries whole binary messages. Its methods are for the main thread; its callbacks come
/// on other threads, and every end of the connection, a failed connect included, ends in <see cref="onClose"/>.
/// </summary>
public sealed class WebSocket
{
    private static readonly TimeSpan kConnectTimeout = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan kCloseTimeout = TimeSpan.FromSeconds(2);
    private static readonly HashSet<WebSocket> ms_openSockets = [];

    public OnOpen? onOpen;
    public OnClose? onClose;
    public OnError? onError;
    public OnMessage? onMessage;

    private readonly Channel<byte[]> m_outgoing = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    private readonly CancellationTokenSource m_abort = new();
    private readonly TrafficMeter m_traffic = World.Current.Traffic;
    private string m_URL = "";
    private ClientWebSocket? m_socket;

    public delegate void OnOpen();

    public delegate void OnClose();

    public delegate void OnError(string message);

    public delegate void OnMessage(byte[] data);

    public static void CloseAllConnections()
    {
        // Iterates over a copy, because Close removes the socket from the set.
        foreach (var socket in ms_openSockets.ToArray())
        {
            socket.Close();
        }
    }

    public void Connect(string url)
    {
        ms_openSockets.Add(this);
        m_URL = url;
        var socket = m_socket = new ClientWebSocket();
        World.Current.Background.Run(() => OpenAsync(socket));
    }

    /// <summary>Queues one message; it goes out in order, without holding up the frame.</summary>
    public void Send(byte[] data)
    {
        // Fails once the queue is completed by Close or Finish; the message is then dropped and
        // not counted.
        if (m_outgoing.Writer.TryWrite(data))
        {
            m_traffic.CountSent();
        }
    }

    /// <summary>Starts closing, after what is queued has gone out.</summary>
    public void Close()
    {
        ms_openSockets.Remove(this);
        // TryComplete succeeds only once, so a repeated Close doesn't restart the time limit.
        if (m_socket is not null && m_outgoing.Writer.TryComplete())
        {
            // An open socket gets two seconds to drain and close. During a connect the limit is
            // zero, which cancels the attempt at once.
            m_abort.CancelAfter(m_socket.State == WebSocketState.Open ? kCloseTimeout : TimeSpan.Zero);
        }
    }

    private async Task<bool> OpenAsync(ClientWebSocket socket)
    {
        try
        {
            var address = new Uri(m_URL);
            if (address.IsLoopback)
            {
                socket.Options.Proxy = null;
            }

            // Linked, so that either Close or the ten-second limit stops the connect; only Close
            // sets m_abort itself, which Finish checks.
            using var limit = CancellationTokenSource.CreateLinkedTokenSource(m_abort.Token);
            limit.CancelAfter(kConnectTimeout);
            await socket.ConnectAsync(address, limit.Token);
        }
        catch (Exception exception)
        {
            Finish(socket, exception);
            return false;
        }

        // Runs before the loops start, so no onMessage can precede it.
        onOpen?.Invoke();
        _ = SendAllAsync(socket);
        _ = ReceiveAllAsync(socket);
        return true;
    }

    private async Task SendAllAsync(ClientWebSocket socket)
    {
        try
        {
            await foreach (var message in m_outgoing.Reader.ReadAllAsync(m_abort.Token))
            {
                await socket.SendAsync(message, WebSocketMessageType.Binary, endOfMessage: true, m_abort.Token);
            }

            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, m_abort.Token);
        }
        catch (Exception)
        {
            // The receiving side sees the same failure, and reports it.
            socket.Abort();
        }
    }

    private async Task ReceiveAllAsync(ClientWebSocket socket)
    {
        try
        {
            var message = new ArrayBufferWriter<byte>();
            while (await ReceiveAsync(socket, message))
            {
                // Copied, because the next receive overwrites the writer's memory.
                onMessage?.Invoke(message.WrittenSpan.ToArray());
                m_traffic.CountReceived();
            }

            Finish(socket, null);
        }
        catch (Exception exception)
        {
            Finish(socket, exception);
        }
    }

    /// <returns>False when the peer has closed.</returns>
    private async ValueTask<bool> ReceiveAsync(ClientWebSocket socket, ArrayBufferWriter<byte> message)
    {
        message.ResetWrittenCount();
        ValueWebSocketReceiveResult piece;
        do
        {
            // Pieces are appended until the message ends: 4096 and then 100 bytes give one message
            // of 4196.
            piece = await socket.ReceiveAsync(message.GetMemory(4096), m_abort.Token);
            message.Advance(piece.Count);
        } while (!piece.EndOfMessage);

        return piece.MessageType != WebSocketMessageType.Close;
    }

    private void Finish(ClientWebSocket socket, Exception? failure)
    {
        // Refuses further sends and lets the send loop run out.
        m_outgoing.Writer.TryComplete();
        socket.Dispose();
        // Once m_abort has fired, the failure results from this end's Close and isn't reported as
        // an error.
        if (failure is not null && !m_abort.IsCancellationRequested)
        {
            onError?.Invoke(failure.Message);
        }

        onClose?.Invoke();
    }
}
