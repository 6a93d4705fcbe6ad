namespace Quobb.Content;

/// <summary>
/// The client of the game server and every module that it carries. Every module is there from the start, because the
/// HUD subscribes before the server starts them.
/// </summary>
internal static class ServerModules
{
    public static GameServer Make()
    {
        var server = Node.Template("GameServer").Add<GameServer>();
        server.Node.With(
            new ServerModuleManager(),
            SteeringStick.Make((int)GameModule.InputCtrlID.LeftStick),
            new GameModule(),
            new LeaderboardModule(),
            new NotificationModule(),
            new RadarModule()
        );
        server
            .Node.AddChild("RemoteObjects")
            .Add(
                new RemoteObjectManager
                {
                    m_placeholderMesh = Toys.MeshOf("Cube", cube => cube.Box(0.5f, 0.5f, 0.5f, Paint.Cream)),
                    m_placeholderMaterial = Toys.Material,
                }
            );
        return server;
    }
}
