using System.Globalization;

namespace Quobb.Client;

/// <summary>
/// The watchdog: it warns when the server falls silent, and when the silence goes on it ends the connection as lost,
/// which the game shows the player; a game whose connection has gone already, it leaves.
/// </summary>
public sealed class ConnectionStatus : Component
{
    /// <summary>Long enough that one silence quits only once.</summary>
    private const float kDisarmed = 100000f;

    private static ConnectionStatus? ms_instance;

    [Wired]
    internal Node? m_lostConnection;

    [Wired]
    internal float m_timeBeforeForceQuit = 10f;

    [Wired]
    internal float m_timeBetweenMsgForWarning = 0.5f;

    [Wired]
    internal List<PingBand> m_pingBand = [];

    [Wired]
    internal Node? m_badPing;

    [Wired]
    internal Image? m_badPingSprite;

    private bool m_gotConnection;
    private bool m_isMonitoring;
    private float m_forceQuitTimer;
    private float m_timeSinceLastMsg;
    private float m_ping;

    /// <summary>Null before the first online game.</summary>
    public static ConnectionStatus? instance => ms_instance.OrNull();

    /// <summary>False while the server is silent, and while nothing is being watched.</summary>
    public bool gotConnection => m_gotConnection;

    public float ping => m_ping;

    public void EnableMonitoring() => (m_timeSinceLastMsg, m_isMonitoring) = (0f, true);

    public void DisableMonitoring()
    {
        (m_timeSinceLastMsg, m_isMonitoring) = (0f, false);
        m_lostConnection?.Active = false;
        m_badPing?.Active = false;
    }

    public void OnReceivedMessage() => m_timeSinceLastMsg = 0f;

    public void SetPing(float roundTrip)
    {
        m_ping = roundTrip;
        if (!m_isMonitoring)
        {
            return;
        }

        var band = m_pingBand.FindLast(each => each.ping < roundTrip);
        m_badPing?.Active = band is not null;
        if (band is not null)
        {
            m_badPingSprite?.Color = band.color;
        }
    }

    protected override void OnCreated()
    {
        if (instance is not null)
        {
            Node.DestroyNow();
            return;
        }

        ms_instance = this;
        Node.MakeLasting();
        DisableMonitoring();
        m_gotConnection = true;
    }

    protected override void OnLateFrame()
    {
        m_timeSinceLastMsg = m_isMonitoring ? m_timeSinceLastMsg + Clock.UnscaledDelta : 0f;
        var isSilent = m_isMonitoring && m_timeSinceLastMsg >= m_timeBetweenMsgForWarning;
        m_gotConnection = m_isMonitoring && !isSilent;
        m_lostConnection?.Active = isSilent;
        if (isSilent)
        {
            CountDown();
        }
        else
        {
            m_forceQuitTimer = m_timeBeforeForceQuit;
        }
    }

    private void CountDown()
    {
        if (!App.exists || GameServer.instance is not { } server)
        {
            return;
        }

        m_forceQuitTimer -= Clock.UnscaledDelta;
        if (m_forceQuitTimer <= 0f)
        {
            m_forceQuitTimer = kDisarmed;
            if (server.IsConnected)
            {
                var silence = m_timeBetweenMsgForWarning + m_timeBeforeForceQuit;
                server.Disconnect(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"the server was not heard for {silence:0.#} seconds, so the connection was given up"
                    )
                );
            }
            else
            {
                server.DispatchEvent(GameServerMsg.Type.Quit);
            }
        }
    }

    /// <summary>The icon's colour for round trips above so many seconds.</summary>
    [Content]
    public sealed class PingBand
    {
        public float ping;
        public Color color;
    }
}
