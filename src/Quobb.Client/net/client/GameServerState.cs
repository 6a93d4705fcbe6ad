using System.Globalization;

namespace Quobb.Client;

/// <summary>A step of the connection to a game server. As it stands, it does nothing.</summary>
public class GameServerState(GameServer owner) : State
{
    /// <summary>
    /// How long one attempt at the way in waits for the server's answers, on the game's clock: from the connection to
    /// its GameInfo, so that a server that answers each step late is given up as soon as one that answers none. A
    /// server that never answers is tried as often as one that refuses, so a player hears of it after all the attempts
    /// have had this long.
    /// </summary>
    public const float kAnswerSeconds = 8f;

    public GameServer server => owner;

    public virtual void OnOpen() { }

    /// <summary>Both transports are gone.</summary>
    public virtual void OnClose() { }

    public virtual void OnError(string error) { }

    /// <summary>Gets the messages that the client does not handle itself.</summary>
    public virtual void OnMessage(byte[] data) { }

    /// <summary>Counts one frame of the way in, and gives the connection up once the server has had its time.</summary>
    /// <param name="unanswered">What the server failed to do, for the log: "the server sent no Welcome".</param>
    protected void WaitForAnswer(string unanswered)
    {
        if (server.CountTimeOnTheWayIn(Clock.UnscaledDelta) >= kAnswerSeconds)
        {
            server.Disconnect(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{unanswered} within {kAnswerSeconds:0.#} seconds of the connection, so it was given up"
                )
            );
        }
    }
}
