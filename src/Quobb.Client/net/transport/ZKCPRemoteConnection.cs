using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Quobb.Client;

/// <summary>
/// Runs one <see cref="ZKCP"/> connection over a UDP socket. Two workers move datagrams through queues; the protocol and
/// every callback run on the main thread.
/// </summary>
public sealed class ZKCPRemoteConnection
{
    /// <summary>How long a close may take, the server's or this end's, so that a quiet server holds nobody.</summary>
    private const float kClosingPatience = 3f;

    public OnOpen? onOpen;
    public OnClose? onClose;
    public OnError? onError;
    public OnMessage? onMessage;

    private readonly ZKCP m_zkcp = new();
    private readonly ConcurrentQueue<byte[]> m_readQueue = new();
    private readonly BlockingCollection<byte[]> m_sendQueue = [];
    private readonly TrafficMeter m_traffic = World.Current.Traffic;

    private string m_address = "127.0.0.1";
    private int m_port = 7218;
    private IPEndPoint? m_remoteEndPoint;
    private Socket? m_client;
    private Thread? m_receiver;
    private Thread? m_sender;
    private volatile bool m_killThread;

    /// <summary>What stopped a worker, which the main thread reports and then ends the connection for.</summary>
    private volatile string? m_failure;
    private bool m_hasOpened;
    private bool m_isLeaving;
    private float m_closingTime;

    public delegate void OnOpen();

    public delegate void OnClose();

    public delegate void OnError(string text);

    public delegate void OnMessage(byte[] data);

    public uint clientID => m_zkcp.ClientID;

    public uint nrMessagesReady => m_zkcp.NrReadyMessages;

    /// <summary>The opening has been answered; the connection ends only by its own close or a drop.</summary>
    public bool hasOpened => m_hasOpened;

    /// <summary>A close has begun, the server's or this end's: until it ends, only the close's own segments go out.</summary>
    public bool isClosing =>
        m_client is not null
        && m_zkcp.CurrentState
            is ZKCP.State.LastAck
                or ZKCP.State.FinWait1
                or ZKCP.State.FinWait2
                or ZKCP.State.TimeWait;

    /// <summary>The socket that the workers use, none before the connection or after it; a test breaks it under them.</summary>
    internal Socket? socket => m_client;

    /// <summary><see cref="Leave"/> was asked, and the connection has not ended yet.</summary>
    public bool isLeaving => m_isLeaving && m_client is not null;

    /// <summary>Opens the connection. An address that is not numeric leaves it unopened, and the game on the WebSocket.</summary>
    public void Connect(string address, int port, uint clientID)
    {
        m_address = address;
        m_port = port;
        if (OpenSocket() is not { } socket)
        {
            return;
        }

        m_client = socket;
        m_zkcp.onOutput = QueueDatagram;
        m_zkcp.onMessage = PassOnMessage;
        m_zkcp.onOpen = _ => Opened();
        m_zkcp.onError = (_, _, text) => onError?.Invoke(text);
        m_zkcp.onClose = _ => OnProtocolClosed();
        m_zkcp.onCanDispose = _ => Disconnect(sendsTheRest: true);
        m_receiver = StartWorker("UDP receive", ReceiveLoop, socket);
        m_sender = StartWorker("UDP send", SendLoop, socket);
        m_zkcp.Open(clientID);
    }

    /// <param name="data">The message.</param>
    /// <param name="size">How many of its bytes to send; -1 for all.</param>
    public void Send(byte[] data, int size = -1)
    {
        // The protocol refuses a message once a close has begun, and would give up the close with it.
        if (!isClosing)
        {
            m_zkcp.Send(data, size == -1 ? data.Length : size, (int)ZKCP.Channel.Reliable);
        }
    }

    /// <summary>
    /// Says goodbye: once everything sent so far has been acknowledged, the protocol's close follows, and the
    /// connection ends when the server has answered it. Both together take no longer than a close that the server
    /// begins.
    /// </summary>
    public void Leave()
    {
        if (!m_hasOpened)
        {
            ForceDisconnect();
            return;
        }

        m_isLeaving = true;
    }

    public void Update(float deltaTime)
    {
        if (m_client is null)
        {
            return;
        }

        m_zkcp.Update(Math.Max((uint)(deltaTime * 1000f), 1));
        if (m_failure is { } failure && m_client is not null)
        {
            onError?.Invoke(failure);
            ForceDisconnect();
        }
        else if ((isClosing || isLeaving) && (m_closingTime += deltaTime) >= kClosingPatience)
        {
            ForceDisconnect();
        }
        else if (isLeaving && m_zkcp.IsReady && m_zkcp.IsDrained)
        {
            m_zkcp.Close();
        }

        while (m_client is not null && m_readQueue.TryDequeue(out var datagram))
        {
            m_zkcp.Input(datagram, datagram.Length);
        }
    }

    /// <summary>Stops the workers and releases the socket. The server is not told, and finds out by its time-outs.</summary>
    public void ForceDisconnect() => Disconnect(sendsTheRest: false);

    /// <param name="sendsTheRest">
    /// Whether the datagrams already queued go out first: the last words of a close, which the protocol says just
    /// before it ends.
    /// </param>
    private void Disconnect(bool sendsTheRest)
    {
        if (!sendsTheRest)
        {
            m_killThread = true;
        }

        (m_zkcp.onClose, m_zkcp.onCanDispose) = (null, null);

        // Once the queue is closed and empty, the send worker ends by itself.
        m_sendQueue.CompleteAdding();
        m_sender?.Join();
        m_killThread = true;

        // Closing the socket is what wakes the receive worker.
        m_client?.Dispose();
        m_client = null;
        m_receiver?.Join();
        onClose?.Invoke();
    }

    /// <summary>
    /// A close that this end began stays open for the server's last word, and acknowledges the server's <c>Final</c>
    /// again if it comes again; every other close has said what it had to say.
    /// </summary>
    private void OnProtocolClosed()
    {
        if (m_zkcp.CurrentState != ZKCP.State.TimeWait)
        {
            Disconnect(sendsTheRest: true);
        }
    }

    private void Opened()
    {
        m_hasOpened = true;
        onOpen?.Invoke();
    }

    private Socket? OpenSocket()
    {
        if (!IPAddress.TryParse(m_address, out var address) || m_port is <= 0 or > IPEndPoint.MaxPort)
        {
            return null;
        }

        m_remoteEndPoint = new IPEndPoint(address, m_port);
        Socket? socket = null;
        try
        {
            socket = new Socket(address.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
            var isV6 = address.AddressFamily == AddressFamily.InterNetworkV6;
            socket.Bind(new IPEndPoint(isV6 ? IPAddress.IPv6Any : IPAddress.Any, 0));

            // Connected, the socket takes datagrams from the server alone: the system drops any other sender's.
            socket.Connect(m_remoteEndPoint);
            return socket;
        }
        catch (SocketException exception)
        {
            Log.Warning($"No UDP socket: {exception.Message}");
            socket?.Dispose();
            return null;
        }
    }

    private bool QueueDatagram(ZKCP _, byte[] data, int size)
    {
        if (!m_killThread && !m_sendQueue.IsAddingCompleted)
        {
            m_traffic.CountSent();
            m_sendQueue.Add(data[..size]);
        }

        return true;
    }

    private bool PassOnMessage(ZKCP _, byte[] data, int size)
    {
        // Always a copy: the protocol reuses its array, also when the message fills it exactly.
        onMessage?.Invoke(data[..size]);
        return true;
    }

    private Thread StartWorker(string name, Action<Socket> loop, Socket socket)
    {
        var worker = new Thread(() => RunWorker(loop, socket)) { Name = name, IsBackground = true };
        worker.Start();
        return worker;
    }

    private void RunWorker(Action<Socket> loop, Socket socket)
    {
        try
        {
            loop(socket);
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
        {
            if (!m_killThread)
            {
                m_failure = exception.Message;
                m_killThread = true;
            }
        }
    }

    private void ReceiveLoop(Socket socket)
    {
        var buffer = new byte[ushort.MaxValue];
        while (!m_killThread)
        {
            if (ReceiveOrLose(socket, buffer) is var size and >= 0)
            {
                m_readQueue.Enqueue(buffer[..size]);
                m_traffic.CountReceived();
            }
        }
    }

    private void SendLoop(Socket socket)
    {
        while (m_sendQueue.TryTake(out var datagram, Timeout.Infinite) && !m_killThread)
        {
            try
            {
                socket.Send(datagram);
            }
            catch (SocketException exception) when (IsRefusal(exception))
            {
                // The datagram is as good as lost on the way, and the protocol sends it again.
            }
        }
    }

    /// <summary>The size of the next datagram, or -1 when the system only reported that an earlier one was refused.</summary>
    private static int ReceiveOrLose(Socket socket, byte[] buffer)
    {
        try
        {
            return socket.Receive(buffer);
        }
        catch (SocketException exception) when (IsRefusal(exception))
        {
            return -1;
        }
    }

    /// <summary>
    /// A connected socket hears of a datagram that found no port open at the server. That is a lost datagram, as it
    /// would be on a socket that is not connected, and the protocol's own retries and time-outs deal with it.
    /// </summary>
    private static bool IsRefusal(SocketException exception) =>
        exception.SocketErrorCode is SocketError.ConnectionRefused or SocketError.ConnectionReset;
}
