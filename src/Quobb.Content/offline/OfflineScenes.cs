using Quobb.Client.LocalGameMode;

namespace Quobb.Content;

/// <summary>The scenes of the offline arena and the tutorial, and the crowds that the arena can be given.</summary>
internal sealed class OfflineScenes : ContentModule
{
    public override void Build(Bake bake)
    {
        var crate = LootTemplates.Crate(OfflineData.CrateTemplate).Root;
        bake.Template(Archives.InGame, crate.With(new FlatCircle { Friction = 0f }, GroundSnaps.HeightOnly()));

        bake.Scene(Archives.InGame, "LocalIngame", EffectsRoot.Make(), Arena(new LocalGameController()));
        bake.Scene(Archives.InGame, "OnboardingIngame", EffectsRoot.Make(), Arena(Tutorial()), TutorialMarker.Make());

        AddCrowd(bake, "pvp", ("Brown", 2), ("Blue", 2), ("Ember", 2), ("Mud", 2), ("HermitCrab", 4));
        AddCrowd(bake, "pve", ("Brown", 0), ("Blue", 0), ("OnboardingMud", 1), ("HermitCrab", 8));
    }

    private static OnboardingController Tutorial() =>
        new()
        {
            m_spawnConfig = new TextFile { Name = "OnboardingLayout", Text = TutorialLayout.Json },
            // The food comes while the crab still stands at the star, where its place is known, so that the crab and
            // the food are seen together. After the boost it could be anywhere.
            m_states =
            [
                nameof(OnboardingStateDpad),
                nameof(OnboardingStateFood),
                nameof(OnboardingStateBoost),
                nameof(OnboardingStateEnemies),
                nameof(OnboardingStateCrate),
                nameof(OnboardingStateWeapons),
            ],
        };

    private static Node Arena(LocalGameController controller)
    {
        controller.m_localDatabase = OfflineData.File;
        controller.m_cameras = [new() { camera = Made.Once("Offline camera", GameCameras.Make) }];

        // A flick steers at once, and a slight tilt as soon as it is clearly no tap.
        controller.m_inputHandler = new InputHandler
        {
            m_triggerDPad = new Curve(new CurveKey(0f, 0.6f), new CurveKey(0.25f, 0.2f)),
        };
        return Node.Template("LocalGame")
            .With(
                SteeringStick.Make((int)InputHandler.InputCtrlID.LeftStick),
                controller.m_inputHandler,
                new DamageManager(),
                controller
            );
    }

    private static void AddCrowd(Bake bake, string spawner, params (string Key, int Count)[] crowd)
    {
        var counts = new LoadLocalGame.Counts();
        Array.ForEach(crowd, kind => counts.entities[kind.Key] = new() { count = kind.Count });
        bake.File($"Services/SpawnCounts/{spawner}.json", System.Text.Encoding.UTF8.GetBytes(Documents.ToJson(counts)));
    }
}
