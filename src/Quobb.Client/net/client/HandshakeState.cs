/*
 * Takes the connection from the first contact to a chosen transport. A Welcome supplies the client
 * id and port for the ZKCP attempt, and the select messages then either ask for a confirmation
 * over ZKCP or name the winner. Either choice moves on to LoginToServer, while OnUpdate counts the
 * wait and gives up when it runs out.
 */
namespace Quobb.Client;

/// <summary>Tries the UDP transport, and waits for the server to choose.</summary>
public sealed class HandshakeState(GameServer owner) : GameServerState(owner)
{
    public const string kName = "Handshake";

    private bool m_isWelcomed;

    /// <summary>
    /// The flag only picks the wording of the timeout, and a second entry must not inherit it.
    /// </summary>
    public override void OnEnter(State previous, object?[] args) => m_isWelcomed = false;

    public override void OnUpdate() =>
        WaitForAnswer(m_isWelcomed ? "the server chose no transport" : "the server sent no Welcome");

    public override void OnMessage(byte[] data)
    {
        switch (GameServerMsg.Create(data[0]))
        {
            case WelcomeMsg welcome when welcome.Parse(data):
                m_isWelcomed = true;
                server.ConnectZKCP(welcome.clientID, welcome.ZKCPPort);
                break;
            case ProtocolSelectMsg select when select.Parse(data):
                Obey(select.command);
                break;
        }
    }

    private void Obey(ProtocolSelectMsg.Command command)
    {
        switch (command)
        {
            case ProtocolSelectMsg.Command.ZKCPHello:
                // No transport is selected yet at this point, so the reply names ZKCP itself
                // instead of using Send.
                server.ForceSendZKCP(
                    new ProtocolSelectMsg { command = ProtocolSelectMsg.Command.ZKCPConfirmed }.Encode()
                );
                break;
            case ProtocolSelectMsg.Command.ZKCPSelected:
                server.SelectZKCP();
                stateMachine.SwitchState(LoginToServer.kName);
                break;
            case ProtocolSelectMsg.Command.WebsocketsSelected:
                server.SelectWebsockets();
                stateMachine.SwitchState(LoginToServer.kName);
                break;
        }
    }
}
