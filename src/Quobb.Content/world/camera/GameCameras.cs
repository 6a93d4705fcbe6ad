namespace Quobb.Content;

/// <summary>The camera of the arenas.</summary>
internal static class GameCameras
{
    /// <summary>How low and how high it may be.</summary>
    public const float Floor = 0.3f;

    /// <inheritdoc cref="Floor"/>
    public const float Ceiling = 14f;

    /// <summary>Its largest tilt from straight down, in degrees. It always looks north, along +Y.</summary>
    public const float ShallowestTilt = 34f;

    /// <summary>It shows about fifteen widths of a small crab across the screen, and fewer of a giant.</summary>
    public static Node Make() =>
        Node.Template("Main Camera")
            .At(0f, -1.6f, -2.6f)
            .Turned(-32f, 0f, 0f)
            .With(
                new Camera
                {
                    FieldOfView = 40f,
                    Near = 0.2f,
                    Far = 30f,
                    LayerMask = ~((1 << (int)Layers.UI) | (1 << (int)Layers.GuiCrabs)),
                    Background = Terrain.DeepWater,
                    Effects = new PostEffects
                    {
                        Grading = 0.6f,
                        Bloom = 0.5f,
                        BloomThreshold = 0.93f,
                    },
                },
                new GameCamera
                {
                    m_shallowAngle = ShallowestTilt,

                    // Nearly level, so that the view does not pump whenever the crab turns towards the player.
                    m_cameraAngleInterpolation = Curve.Linear(0.88f, 1f),
                    m_animationCurve = Curve.Linear(0.11f, 0.3f),
                    m_heightLimit = new Vector2(-Floor, -Ceiling),
                    m_minZoom = 2.4f,
                    m_maxZoom = 13f,
                    m_lookatDistanceMin = new() { size = 0.3f, distance = 2.9f },
                    m_lookatDistanceMax = new() { size = 1.5f, distance = 9f },
                    m_levelsDeepestPoint = 2.5f,
                    m_minFarClippingPlane = 10f,
                    m_maxFarClippingPlane = 45f,
                    m_shakeMagnitude = 0.06f,
                },
                new BossCamera
                {
                    m_absoluteMinFocusSize = 2f,
                    m_min = new()
                    {
                        size = 1.6f,
                        zoom = 1.05f,
                        position = 0.08f,
                    },
                    m_max = new()
                    {
                        size = 7f,
                        zoom = 2.1f,
                        position = 0.35f,
                        angle = -8f,
                    },
                },
                new CameraQuality(),
                new Ear()
            );

    /// <summary>Has a creature keep to the ground, lean with it, and be something that the camera can follow.</summary>
    public static Creature Grounded(this Creature creature)
    {
        var target = creature.Root.With(GroundSnaps.Tilting(creature.Snap)).GetOrAdd<CameraTarget>();
        (target.m_maxLookAhead, target.m_lookAheadMultiplier) = (0.5f, 0.25f);
        (target.m_setupAsBoss, target.m_bossZoomModifier, target.m_lookOverheadOnFocus) = (true, 1.2f, true);
        return creature;
    }
}
