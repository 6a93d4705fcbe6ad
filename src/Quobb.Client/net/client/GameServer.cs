namespace Quobb.Client;

/// <summary>The client of a live game, and the bus on which that game's events travel.</summary>
public sealed partial class GameServer : StateMachineController, IEventDispatcher<EventId>
{
    private const string kIdle = "Idle";

    private static GameServer? ms_instance;

    public OnConnected? onConnected;
    public OnDisconnected? onDisconnected;

    private readonly EventDispatcher<EventId> m_eventDispatcher = new();
    private readonly ServerClock m_clock = new();
    private bool m_connected;
    private RemoteObjectManager? m_remoteObjectManager;
    private ServerModuleManager? m_serverModuleManager;

    public delegate void OnConnected();

    public delegate void OnDisconnected();

    /// <summary>Null outside a live game.</summary>
    public static GameServer? instance => ms_instance.OrNull();

    public static ServerModuleManager? serverModuleManager => instance?.m_serverModuleManager;

    public static RemoteObjectManager? remoteObjectManager => instance?.m_remoteObjectManager;

    public ServerClock clock => m_clock;

    public bool IsConnected => m_connected && hasTransport;

    /// <summary>The way in reached the game, whatever became of the connection since.</summary>
    public bool wasJoined => m_connected;

    private GameServerState? connectionState => m_stateMachine!.currentState as GameServerState;

    public void SetConnected()
    {
        m_connected = true;
        onConnected?.Invoke();
    }

    /// <summary>
    /// Stops reading and sending. A UDP connection says goodbye to the server (<see cref="isLeaving"/> until it has);
    /// the WebSocket stays open until the scene goes.
    /// </summary>
    public void Quitting()
    {
        m_stateMachine!.SwitchState(kIdle);
        if (usesZKCP)
        {
            m_zkcp!.Leave();
        }
    }

    public void AddEventListener(EventId eventID, EventListener listener) =>
        m_eventDispatcher.AddEventListener(eventID, listener);

    public void RemoveEventListener(EventId eventID, EventListener listener) =>
        m_eventDispatcher.RemoveEventListener(eventID, listener);

    public bool HasEvent(EventId eventID) => m_eventDispatcher.HasEvent(eventID);

    public void DispatchEvent(EventId eventID, params object?[] args) => m_eventDispatcher.DispatchEvent(eventID, args);

    /// <summary>Handles one received message, here or in the connection's state.</summary>
    public void Receive(byte[] data)
    {
        if (data.Length > 0 && !OnMessage(data))
        {
            connectionState?.OnMessage(data);
        }
    }

    /// <returns>False for a message that belongs to the connection's state.</returns>
    public bool OnMessage(byte[] data)
    {
        ConnectionStatus.instance?.OnReceivedMessage();
        var type = (GameServerMsg.Type)data[0];
        switch (type)
        {
            case GameServerMsg.Type.Heartbeat:
                return true;
            case GameServerMsg.Type.Pong:
                SetClock(data);
                return true;
            case GameServerMsg.Type.Quit or GameServerMsg.Type.PlayerSpecialTriggered:
                this.DispatchEvent(type);
                return true;
            case >= GameServerMsg.Type.PlayerInfo and <= GameServerMsg.Type.GameLobbyEvent:
            case GameServerMsg.Type.PlayerState or GameServerMsg.Type.Action:
                Raise(type, data);
                return true;
            default:
                return false;
        }
    }

    protected override void OnCreated()
    {
        ms_instance = this;
        m_remoteObjectManager = Node.GetBelow<RemoteObjectManager>();
        m_serverModuleManager = Node.GetBelow<ServerModuleManager>();
        m_stateMachine = new StateMachine();
        m_stateMachine.RegisterState(kIdle, new GameServerState(this));
        m_stateMachine.RegisterState(HandshakeState.kName, new HandshakeState(this));
        m_stateMachine.RegisterState(LoginToServer.kName, new LoginToServer(this));
        m_stateMachine.RegisterState(ConnectedToServer.kName, new ConnectedToServer(this));
        m_stateMachine.SwitchState(kIdle);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_stateMachine!.currentState.name == kIdle)
        {
            // The goodbye goes on, though the game hears nothing more.
            if (isLeaving)
            {
                m_zkcp!.Update(Clock.UnscaledDelta);
            }

            return;
        }

        m_zkcp?.Update(Clock.UnscaledDelta);

        // Asked first, because a socket's last messages are queued before it is forgotten.
        var isSocketGone = m_socket is null;
        ReadAll();

        // A connection that never opened has nothing to carry; one that has opened ends by its own close.
        if (isSocketGone && m_zkcp is { hasOpened: false })
        {
            DropZKCP();
        }

        WriteAll();
        if (isSocketGone && !hasTransport)
        {
            m_clock.Stop();
            connectionState?.OnClose();
            m_stateMachine.SwitchState(kIdle);
            onDisconnected?.Invoke();
        }
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        m_clock.Update();
    }

    protected override void OnDestroyed()
    {
        ms_instance = ms_instance == this ? null : ms_instance;
        Disconnect();
    }

    private void SetClock(byte[] data)
    {
        var pong = new PongMsg();
        if (pong.Parse(data))
        {
            m_clock.OnPong(pong);
        }
    }

    private void Raise(GameServerMsg.Type type, byte[] data)
    {
        if (GameServerMsg.Create(data[0]) is { } message && message.Parse(data))
        {
            this.DispatchEvent(type, message.Args());
        }
    }
}
