/*
 * Serves the connection once the way in is done: entering it raises onConnected through
 * SetConnected, and OnMessage parses what GameServer didn't handle itself, ignoring other types.
 */
namespace Quobb.Client;

/// <summary>The game is on: frames and module blocks are applied as they come.</summary>
public sealed class ConnectedToServer(GameServer owner) : GameServerState(owner)
{
    public const string kName = "ConnectedToServer";

    private readonly FrameMsg m_frame = new();
    private readonly ModuleStartMsg m_moduleStart = new();
    private readonly ModuleUpdateMsg m_moduleUpdate = new();

    public override void OnEnter(State previous, object?[] args) => server.SetConnected();

    public override void OnMessage(byte[] data)
    {
        // GameServer.Receive drops empty arrays before they get here, so the type byte exists.
        GameServerMsg? message = (GameServerMsg.Type)data[0] switch
        {
            GameServerMsg.Type.Frame => m_frame,
            GameServerMsg.Type.ModuleStart => m_moduleStart,
            GameServerMsg.Type.ModuleUpdate => m_moduleUpdate,
            _ => null,
        };
        message?.Parse(data);
    }
}
