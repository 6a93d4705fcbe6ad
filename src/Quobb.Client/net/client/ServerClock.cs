namespace Quobb.Client;

/// <summary>The client's estimate of the server's time, set by a ping every second. All times are in seconds.</summary>
public sealed class ServerClock
{
    private double m_localTime;
    private double m_serverTime;
    private float m_ping;
    private Routine? m_pinging;

    public double localTime => m_localTime;

    public double serverTime
    {
        get => m_serverTime;
        internal set => m_serverTime = value;
    }

    /// <summary>The last round trip.</summary>
    public float ping => m_ping;

    public void Start()
    {
        Stop();
        m_pinging = GameServer.instance?.StartRoutine(PingEverySecond());
    }

    /// <summary>Ends the pings. Time runs on.</summary>
    public void Stop() => m_pinging?.Stop();

    public void OnPong(PongMsg pong)
    {
        m_serverTime = pong.serverTime + (pong.ping * 0.5);
        m_ping = pong.ping;
        ConnectionStatus.instance?.SetPing(m_ping);
    }

    public void Update()
    {
        m_serverTime += Clock.UnscaledDelta;
        m_localTime += Clock.UnscaledDelta;
    }

    private IEnumerator<Wait> PingEverySecond()
    {
        while (true)
        {
            GameServer.instance?.Send(new PingMsg { localTime = m_localTime }.Encode());
            yield return Wait.Seconds(1f);
        }
    }
}
