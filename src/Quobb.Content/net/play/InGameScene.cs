namespace Quobb.Content;

/// <summary>The scene of an online game: the server's client, its modules, and the signs of a poor connection.</summary>
internal sealed class InGameScene : ContentModule
{
    /// <summary>The signs of a poor connection stand over the HUD.</summary>
    public const int AboveTheHud = 500;

    private static readonly Phrase WaitingForServer = new(
        "STR_UI_CONNECTION_WAITING",
        "Waiting for the server…",
        "Esperando al servidor…"
    );

    public override void Build(Bake bake)
    {
        var server = Server();
        var controller = new InGameController
        {
            m_server = server,
            m_defaultWaterHeight = GameCameras.Floor,
            m_cameras = [new() { camera = Made.Once("Online camera", GameCameras.Make) }],
            m_mapConfig = [Map(Levels.Beach, "AmbientSfx"), Map(Levels.Seabed, "AmbientSfxSeabed")],
        };

        // The server comes first, because the controller subscribes to it as it is created.
        bake.Scene(
            Archives.InGame,
            "InGame",
            EffectsRoot.Make(),
            server.Node,
            Node.Template("InGameController").With(controller, new PlayerDeathCameraShake()),
            Watchdog()
        );
    }

    private static InGameController.MapConfig Map(Level level, string ambience) =>
        new()
        {
            map = level.Name,
            ambientTrack = ambience,
            cameraCeiling = GameCameras.Ceiling,
            waterHight = GameCameras.Floor,
        };

    /// <summary>Every module is there from the start, because the HUD subscribes before the server starts them.</summary>
    private static GameServer Server()
    {
        var stick = new GameInput.Control
        {
            controlID = (int)GameModule.InputCtrlID.LeftStick,
            type = GameInput.Control.Type.Stick,
        };
        var server = Node.Template("GameServer").Add<GameServer>();
        server.Node.With(
            new ServerModuleManager(),
            new GameInput { m_controls = [stick], m_drawGizmos = false },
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

    private static Node Watchdog()
    {
        var root = Kit.Root("ConnectionStatus", AboveTheHud).Node;
        var warning = root.Glass(400f, 64f).Named("LostConnection").Pinned(Spot.Top, 0f, 150f).Inactive();
        warning.Node.Icon(Symbol.Signal, 40f).Tinted(Theme.Bad).At(-160f, 0f).Pulsing(1.2f);
        warning.Node.Text(WaitingForServer, Lettering.Figures, 310f).At(28f, 0f);
        var badPing = root.Icon(Symbol.Signal, 36f).Named("BadPing").Pinned(Spot.BottomRight, 270f, 24f).Inactive();
        return root.With(
            new ConnectionStatus
            {
                m_lostConnection = warning.Node,
                m_badPing = badPing.Node,
                m_badPingSprite = badPing,
                m_pingBand = [new() { ping = 0.25f, color = Theme.Gold }, new() { ping = 0.5f, color = Theme.Bad }],
            }
        );
    }
}
