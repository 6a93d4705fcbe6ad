namespace Quobb.Content;

/// <summary>The scene of an online game: the server's client, its modules, and the signs of a poor connection.</summary>
internal sealed class InGameScene : ContentModule
{
    /// <summary>The signs of a poor connection stand over the HUD.</summary>
    public const int AboveTheHud = 500;

    public override void Build(Bake bake)
    {
        var server = ServerModules.Make();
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
            ConnectionWatchdog.Make()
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
}
