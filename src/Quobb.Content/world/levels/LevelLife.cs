/*
 * Builds the "Life" node that goes into a level's shared scene. Make starts with the sky, the
 * palms and the breakable landmarks, which all levels go through. Onboarding then gets a ball and
 * returns early; the others get a fading roof, two minimaps and either beach or seabed life,
 * depending on whether the terrain has a shore. The remaining methods each build one of these
 * parts and hand it back to Make to be attached.
 */
namespace Quobb.Content;

/// <summary>What shines, moves and reacts in a level, at every quality.</summary>
internal static class LevelLife
{
    private const float RoofHeight = 0.95f;

    public static Node Make(Level level)
    {
        // LevelScenes leaves palms, roofs and breakable landmarks out of its quality layers
        // because they are made here. A prop built in both places would be drawn twice.
        var root = Node.Template("Life")
            .Holding(Sky(level))
            .Holding(Palms.Of(level))
            .Holding(
                level.Landmarks.Where(level.IsBreakable).Select(landmark => BreakableLandmarks.Make(level, landmark))
            );
        // This return must come before Roof, whose Single would throw: Onboarding has no roof
        // among its landmarks. It also leaves that level without minimap components.
        if (level == Levels.Onboarding)
        {
            // Left of the food and below the title, where the counters down the screen's left never lie on it.
            return root.Holding(LevelToys.Ball(level, new Vector2(-2.4f, -0.45f)));
        }

        root.Holding(Roof(level)).With(Maps(level));
        return level.Terrain.HasShore ? root.Holding(BeachLife(level)) : root.Holding(LevelScenery.SeabedLife());
    }

    /// <summary>
    /// The upright turn and the size sit on the inner node, so a caller can place the outer one, as
    /// Roof does, and add unscaled components to it.
    /// </summary>
    internal static Node Model(Prop prop, float size, Material? material = null) =>
        Node.Template($"{prop}")
            .Holding(
                Node.Template("Model")
                    .With(
                        new ModelRenderer
                        {
                            Mesh = PropModels.MeshOf(prop),
                            Material = material ?? LevelMaterials.Scenery,
                        }
                    )
                    .Upright()
                    .Scaled(size)
            );

    /// <summary>The sun turns about X below a Y-up parent, so that 90 degrees is noon.</summary>
    private static Node Sky(Level level)
    {
        // A shore puts the water level at 0, while a level without one keeps the value of the
        // underwater preset.
        var air = level.Terrain.HasShore ? Lighting.Beach : Lighting.Underwater;
        (air.PatternScale, air.Wind, air.WaterLevel) = (0.42f, 0.025f, level.Terrain.HasShore ? 0f : air.WaterLevel);
        var sun = Node.Template("Sun").With(new Sun { Atmosphere = air, ShadowReach = 18f }).Turned(58f, 55f, 0f);
        // The sun turns on the Beach alone, between 52 and 128 degrees, which is 38 to either side
        // of noon at 90. Elsewhere it stays at the 58 degrees set above.
        if (level == Levels.Beach)
        {
            sun.With(
                new SunRotation
                {
                    m_gradient = Daylight(),
                    m_angleMin = 52f,
                    m_angleMax = 128f,
                }
            );
        }
        else if (level == Levels.Seabed)
        {
            sun.With(
                new LevelFogging
                {
                    m_colour = Color.Hex(0x1490C8, 0.6f),
                    m_densityMin = 0.07f,
                    m_densityMax = 0.13f,
                    m_levelDepthMin = 0.3f,
                    m_levelDepthMax = 1f,
                },
                new EventLighting
                {
                    m_eventLightColour =
                    [
                        new()
                        {
                            name = "seabed",
                            colour = Color.Hex(0xE4F4FF),
                            intensity = 1.02f,
                        },
                    ],
                }
            );
        }

        return Node.Template("Sky").Upright().Holding(sun);
    }

    /// <summary>Even the night stays bright enough to play in.</summary>
    /// <remarks>
    /// The night dims the sand and cools it a little, and leaves it sand: a blue night light turned the beach the grey of
    /// stone, which read as a ground that had lost its colour.
    /// </remarks>
    private static Gradient Daylight()
    {
        // The first and last keys are both dawn, so the colour does not jump when the cycle starts
        // again. White holds from 0.08 to 0.42 and night from 0.56 to 0.94, with the changes
        // blended between them.
        var (dawn, dusk, night) = (Color.Hex(0xFFE8E0), Color.Hex(0xFFD8B8), Color.Hex(0xC8C0D4));
        return new Gradient(
            new(0f, dawn),
            new(0.08f, Color.White),
            new(0.42f, Color.White),
            new(0.49f, dusk),
            new(0.56f, night),
            new(0.94f, night),
            new(1f, dawn)
        );
    }

    private static Node Roof(Level level)
    {
        // Single demands exactly one roof among the landmarks, which Levels.Roofed supplies. A
        // second roof in a level would make this throw.
        var slab = level.Landmarks.Single(landmark => landmark.Prop == Prop.Roof);
        var roof = Model(Prop.Roof, slab.Size, LevelMaterials.Roof)
            .At(level.Terrain.PointAt(slab.Place) + (GameCamera.Up * RoofHeight));
        // The fader is given the renderer on the inner node, whose material is kept apart from the
        // scenery's so that nothing else fades with it. The box sits on the unscaled outer node
        // and so must include the size itself: 3.1 * 1.8 = 5.58 units a side. As a trigger it does
        // not bar the way.
        return roof.With(
            new LevelFader { m_meshRenderer = roof.GetBelow<Renderer>() },
            new SolidBox
            {
                Size = new Vector3(slab.Size * 1.8f, slab.Size * 1.8f, 0.1f),
                IsTrigger = true,
                Meets = 0,
            }
        );
    }

    private static Component[] Maps(Level level)
    {
        // The outside map shows the roof and is also the one MiniMapRef starts with. The inside
        // map drops the roof, so that the pillars and ground under it can be seen.
        var outside = LevelPictures.Map($"Map_{level.Name}", level.Terrain, level.Plantings);
        var inside = LevelPictures.Map(
            $"Map_{level.Name}_Inside",
            level.Terrain,
            level.Plantings.Where(planting => planting.Prop != Prop.Roof)
        );
        return
        [
            new MiniMapRef { texture = outside, mapScaleAcross = LevelPictures.MapSpan },
            new MiniMapSwapper { m_outside = outside, m_inside = inside },
        ];
    }

    private static IEnumerable<Node> BeachLife(Level level)
    {
        var castles = level
            .Landmarks.Where(landmark => landmark.Prop == Prop.Sandcastle)
            .Select(castle => castle.Place)
            .ToList();
        var parasols = level
            .Landmarks.Where(landmark => landmark.Prop == Prop.Parasol)
            .Select(parasol => parasol.Place)
            .ToList();
        // The list must be made once, since it is used twice below. Left as a lazy query, it would
        // build one set of fireflies for the "Night" node and a different set for the component
        // that switches them.
        var lights = castles
            .Concat(parasols)
            .Select(place => LevelScenery.Fireflies(level.Terrain.PointAt(place)))
            .ToList();
        // Balls and sentries are placed relative to their parasol or castle, so they follow when a
        // landmark is moved. The 24 pieces of flotsam stand 15 degrees apart, closing a full
        // circle 2.5 units outside the terrain's radius.
        return
        [
            .. parasols.Select(place => LevelToys.Ball(level, place + new Vector2(1.1f, -0.6f))),
            .. castles.Select(place => LevelToys.Sentry(level, place + new Vector2(0f, -1.6f))),
            .. Enumerable
                .Range(0, 24)
                .Select(i => LevelToys.Flotsam(Outlines.Direction(i * 15f) * (level.Terrain.Radius + 2.5f))),
            LevelScenery.Gulls(),
            Node.Template("Night")
                .Holding(lights)
                .With(new ActivateDuringDayNight { m_objects = lights, m_activeDuringDay = false }),
        ];
    }
}
