using Quobb.Client.LocalGameMode;

namespace Quobb.Content;

/// <summary>The scenes of the offline arena and the tutorial, and the crowds that the arena can be given.</summary>
internal sealed class OfflineScenes : ContentModule
{
    private const float RingRadius = 0.8f;
    private const float RingThickness = 0.07f;
    private const float RingPulse = 1.12f;

    /// <summary>
    /// The ring, even at the top of its pulse, lies within the spot where the crab counts as arrived. A click walks the
    /// crab on past the point clicked, and a click on a larger ring would send it past the spot.
    /// </summary>
    private static readonly float MarkerSize =
        MathF.Sqrt(OnboardingStateDpad.kSquaredArrivalDistance) / ((RingRadius + RingThickness) * RingPulse);

    public override void Build(Bake bake)
    {
        var crate = LootTemplates.Crate(OfflineData.CrateTemplate).Root;
        bake.Template(Archives.InGame, crate.With(new FlatCircle { Friction = 0f }, GroundSnaps.HeightOnly()));

        bake.Scene(Archives.InGame, "LocalIngame", EffectsRoot.Make(), Arena(new LocalGameController()));
        bake.Scene(Archives.InGame, "OnboardingIngame", EffectsRoot.Make(), Arena(Tutorial()), Marker());

        AddCrowd(bake, "pvp", ("Brown", 2), ("Blue", 2), ("Ember", 2), ("Mud", 2), ("HermitCrab", 4));
        AddCrowd(bake, "pve", ("Brown", 0), ("Blue", 0), ("OnboardingMud", 1), ("HermitCrab", 8));
    }

    private static OnboardingController Tutorial() =>
        new()
        {
            m_spawnConfig = new TextFile { Name = "OnboardingLayout", Text = TutorialLayout.Json },
            m_states =
            [
                nameof(OnboardingStateDpad),
                nameof(OnboardingStateBoost),
                nameof(OnboardingStateFood),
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

    /// <summary>A golden ring around a turning star. The camera frames it as it would a new crab.</summary>
    private static Node Marker()
    {
        var root = Node.Template("OnboardingMarker").At(TutorialLayout.Marker.WithZ(0f)).Scaled(MarkerSize);
        var shown = root.AddChild("Shown").Upright();
        var ring = Toys.MeshOf(
            "MarkerRing",
            model =>
                model
                    .At(0f, 0.1f, 0f)
                    .With(Art.Finish.Glowing)
                    .WithSides(28)
                    .Ring(RingRadius, RingThickness, (0xFFE850, 0xFFA012))
        );
        var star = Toys.MeshOf(
            "MarkerStar",
            model => model.With(Art.Finish.Glossy).Plate(Outlines.Star(), 0.22f, (0xFFE850, 0xFFA012))
        );
        var spinning = Toys.Model(star).Scaled(0.5f).Turned(-60f, 180f, 0f).At(0f, 0.45f);
        shown.Holding(
            Toys.Model(ring).Require<ModelRenderer>().Pulsing(RingPulse).Node,
            spinning.With(new Rotor { TurnsPerSecond = new Vector3(0f, 0f, 0.2f) })
        );
        shown.Add(
            new ScaleTween
            {
                From = Vector3.One,
                To = Vector3.Zero,
                Duration = 0.6f,
                Easing = Curve.Through((0f, 0f), (0.4f, -0.6f), (1f, 1f)),
                Enabled = false,
            }
        );
        return root.With(GroundSnaps.HeightOnly(), new OnboardingMarker { m_tween = root.Add<TweenTrigger>() });
    }

    private static void AddCrowd(Bake bake, string spawner, params (string Key, int Count)[] crowd)
    {
        var counts = new LoadLocalGame.Counts();
        Array.ForEach(crowd, kind => counts.entities[kind.Key] = new() { count = kind.Count });
        bake.File($"Services/SpawnCounts/{spawner}.json", System.Text.Encoding.UTF8.GetBytes(Documents.ToJson(counts)));
    }
}
