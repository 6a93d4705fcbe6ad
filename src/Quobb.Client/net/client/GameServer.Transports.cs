namespace Quobb.Client;

// The WebSocket reports on other threads, so what arrives is queued, and handled once a frame.
public sealed partial class GameServer
{
    private readonly Lock m_readLock = new();
    private readonly Lock m_writeLock = new();
    private readonly Queue<byte[]> m_readQueue = new();
    internal readonly Queue<byte[]> m_writeQueue = new();
    private readonly Queue<string> m_errorQueue = new();

    private volatile WebSocket? m_socket;
    private bool m_connectionOpened;
    private ZKCPRemoteConnection? m_zkcp;
    private bool m_useZKCP;
    private string m_URL = "";
    private int m_port;
    private string? m_ending;
    private float m_timeOnTheWayIn;

    public bool usesZKCP => m_useZKCP && m_zkcp is not null;

    public bool hasWebSocket => m_socket is not null;

    /// <summary>The UDP connection is saying goodbye, after <see cref="Quitting"/>.</summary>
    public bool isLeaving => m_zkcp is { isLeaving: true };

    /// <summary>
    /// How the game's connection ended, for the log: one that nothing on this side ended, the server closed. Before a
    /// server was joined, it says so, and how the last attempt ended when something on this side ended it.
    /// </summary>
    public string howItEnded =>
        (wasJoined, m_ending) switch
        {
            (true, _) => m_ending ?? "the server closed the connection",
            (false, null) => "no game server could be joined",
            (false, { } ending) => $"no game server could be joined; at the last attempt {ending}",
        };

    private bool hasTransport => m_socket is not null || m_zkcp is not null;

    public void Connect(string url, int port, string path)
    {
        if (port == 0)
        {
            onDisconnected?.Invoke();
            return;
        }

        Disconnect();
        (m_URL, m_port, m_useZKCP, m_ending, m_timeOnTheWayIn) = (url, port, false, null, 0f);
        ClearQueues();
        var socket = new WebSocket();
        socket.onOpen = () => FromSocket(socket, () => m_connectionOpened = true);
        socket.onClose = () => FromSocket(socket, () => m_socket = null);
        socket.onError = text => FromSocket(socket, () => m_errorQueue.Enqueue(text));
        socket.onMessage = data => FromSocket(socket, () => m_readQueue.Enqueue(data));
        m_socket = socket;
        socket.Connect($"ws://{m_URL}:{m_port}/{path}");
        m_stateMachine!.SwitchState(HandshakeState.kName);

        // Finding the replicated components takes a scan of every class, which the first frame could do without.
        _ = RemoteComponentMapper.instance;
    }

    public void ConnectZKCP(uint clientID, uint port)
    {
        DropZKCP();
        m_zkcp = new ZKCPRemoteConnection
        {
            onMessage = QueueReceived,
            onClose = () => m_zkcp = null,
            onError = text => EndedBy(m_useZKCP, text),
            onOpen = () =>
                ForceSendZKCP(new ProtocolSelectMsg { command = ProtocolSelectMsg.Command.UpgradeToZKCP }.Encode()),
        };
        if (App.instance.enableZKCP)
        {
            m_zkcp.Connect(m_URL, (ushort)port, clientID);
        }
    }

    public void SelectZKCP()
    {
        DropWebSocket();
        m_useZKCP = true;
    }

    public void SelectWebsockets()
    {
        DropZKCP();
        m_useZKCP = false;
    }

    /// <summary>Adds a frame to the time that this attempt has waited for the server to let the player in.</summary>
    /// <returns>The time waited since the connection began.</returns>
    public float CountTimeOnTheWayIn(float seconds) => m_timeOnTheWayIn += seconds;

    /// <summary>Closes both transports, which the next frame reports as a lost connection.</summary>
    public void Disconnect()
    {
        DropWebSocket();
        DropZKCP();
    }

    /// <summary>As <see cref="Disconnect()"/>, saying why for the log.</summary>
    public void Disconnect(string reason)
    {
        m_ending ??= reason;
        Disconnect();
    }

    /// <summary>Queues a message until the next frame. The array is kept, so it must be a fresh one.</summary>
    public void Send(byte[] data)
    {
        lock (m_writeLock)
        {
            m_writeQueue.Enqueue(data);
        }
    }

    public void ForceSend(byte[] data) => m_socket?.Send(data);

    public void ForceSendZKCP(byte[] data) => m_zkcp?.Send(data);

    private void DropZKCP() => m_zkcp?.ForceDisconnect();

    private void DropWebSocket()
    {
        lock (m_readLock)
        {
            m_socket?.Close();
            m_socket = null;
        }
    }

    /// <summary>Takes a socket's report, unless that socket has been dropped or replaced.</summary>
    private void FromSocket(WebSocket socket, Action report)
    {
        lock (m_readLock)
        {
            if (socket == m_socket)
            {
                report();
            }
        }
    }

    private void QueueReceived(byte[] data)
    {
        lock (m_readLock)
        {
            m_readQueue.Enqueue(data);
        }
    }

    private void ClearQueues()
    {
        lock (m_readLock)
        {
            m_readQueue.Clear();
            m_errorQueue.Clear();
            m_connectionOpened = false;
        }

        lock (m_writeLock)
        {
            m_writeQueue.Clear();
        }
    }

    private void ReadAll()
    {
        lock (m_readLock)
        {
            if (m_connectionOpened)
            {
                m_connectionOpened = false;
                connectionState?.OnOpen();
            }

            while (m_readQueue.TryDequeue(out var data))
            {
                Receive(data);
            }

            while (m_errorQueue.TryDequeue(out var text))
            {
                EndedBy(!m_useZKCP, text);
                connectionState?.OnError(text);
            }
        }
    }

    /// <summary>
    /// A transport's failure ends the connection, unless it is the one that the game was not going to use: a UDP
    /// connection that failed before the game chose it, which goes on over the WebSocket.
    /// </summary>
    private void EndedBy(bool isCarrying, string failure)
    {
        if (isCarrying)
        {
            m_ending ??= $"the connection failed: {failure}";
        }
    }

    private void WriteAll()
    {
        lock (m_writeLock)
        {
            while (m_writeQueue.TryDequeue(out var data))
            {
                if (usesZKCP || m_socket is null)
                {
                    ForceSendZKCP(data);
                }
                else
                {
                    ForceSend(data);
                }
            }
        }
    }
}
