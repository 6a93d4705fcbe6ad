/*
 * Builds the area that teams capture and the royale's ring, and bakes both into the shared
 * archive. Each is a root node with one main component, whose fields point at child nodes and at
 * components on them. The sphere and trigger come from Sensor in both cases, so Sensor has to run
 * before the main component is filled in. Both draw with the Veil material, so a change to it
 * shows in the area and in the ring.
 */
namespace Quobb.Content;

/// <summary>Publishes the areas that teams capture, and the royale's ring.</summary>
internal sealed class ZoneTemplates : ContentModule
{
    public static Mesh Disc => Made.Once("Zone disc", ZoneArt.Zone);

    public static Material Veil => Made.Once(nameof(Veil), () => new Material(Shader.Unlit) { Name = nameof(Veil) });

    public override void Build(Bake bake)
    {
        bake.Template(Archives.Shared, Area());
        bake.Template(Archives.Shared, Ring());
    }

    private static Node Area()
    {
        var root = Node.Template("DominationArea").With(GroundSnaps.HeightOnly());
        root.Holding(Toys.Model(Toys.MeshOf("Flagpole", HazardModels.Flagpole)).Upright());
        var rim = root.AddChild("Rim");
        // Kinematic and free of gravity, so physics does not carry the sensor away from its node.
        var sensor = Sensor(root).With(new FreeBody { IsKinematic = true, UsesGravity = false });
        var cloth = new Material(Shader.Unlit) { Name = "Flags", Texture = ZoneArt.Flags() };
        // The motes start at no speed and rise only through the acceleration along GameCamera.Up.
        // Their radius of 0.495 keeps them just inside the sensor's 0.5.
        var motes = Emitters.Rising(Speck.Twinkle, Paint.White, 0, size: 0.022f).Lasting(36f).SelfStarting();
        (motes.Style.Radius, motes.Style.Center, motes.Style.Speed, motes.Style.Acceleration) = (
            0.495f,
            GameCamera.Up * 0.03f,
            0f,
            GameCamera.Up * 0.16f
        );

        // Filling in the fields also builds the tree, as Points, Captured and Flag are added here.
        // Add gives back the component and With the node, so m_capturedParticle holds the spray,
        // while the wave merely sits on the same node.
        return root.With(
            new DominationArea
            {
                m_outerLimits = rim,
                m_collider = sensor.Require<SolidSphere>(),
                m_trigger = sensor.Require<DominationAreaTrigger>(),
                m_rendererZone = rim.Add(new ModelRenderer { Mesh = Disc, Material = Veil }),
                m_particleZone = rim.Add(motes),
                m_pointsParticle = root.AddChild("Points")
                    .Scaled(0.45f)
                    .Add(Emitters.Rising(Speck.Star, Paint.White, 7)),
                m_capturedParticle = root.AddChild("Captured")
                    .Scaled(0.6f)
                    .With(Emitters.Wave(Paint.White, 8f, 0.8f))
                    .Add(Emitters.Spray(Speck.Star, Paint.White, 18, 0.22f, 6f)),
                m_flagRenderer = root.AddChild("Flag")
                    .Add(new ModelRenderer { Mesh = ZoneArt.Flag(), Material = cloth }),
                m_flagBottom = GameCamera.Up * 0.3f,
                m_flagTop = GameCamera.Up * (HazardModels.PoleHeight - 0.2f),
                m_themedStates = [Look(0), Look(1), Look(2), Look(3), Look(2, paleness: 0.4f), Look(3, paleness: 0.4f)],
                m_capturedSFX = "LevelUpSfx",
                m_pointsSFX = "CoinSfx",
            }
        );
    }

    /// <summary>
    /// The cast keeps the division from being a whole-number one, which would give 0 for every
    /// flag. With four colours, flag 2 would start at 0.5 of the picture's width. The flag must be
    /// a valid index into FlagColors. A paleness of 0 keeps the colour, and 0.4 moves it 40% of the
    /// way to white.
    /// </summary>
    private static DominationArea.ThemedStates Look(int flag, float paleness = 0f) =>
        new()
        {
            owner = flag,
            color = Color.Lerp(ZoneArt.FlagColors[flag], Color.White, paleness),
            flagTile = new Vector2((float)flag / ZoneArt.FlagColors.Count, 0f),
        };

    private static Node Ring()
    {
        var root = Node.Template("TerminationArea");
        // The colour is a tint on this renderer because Veil is shared; colouring the material
        // would colour the area's disc too.
        var wall = new ModelRenderer
        {
            Mesh = ZoneArt.Wall(),
            Material = Veil,
            Tint = Emitters.Venom.To,
        };
        var sensor = Sensor(root);

        // The ring measures distances itself, so nothing needs to be tested against so large a shape.
        sensor.Require<SolidSphere>().Enabled = false;
        return root.With(
            new TerminationArea
            {
                m_outerLimits = root.AddChild("Rim").With(wall),
                m_collider = sensor.Require<SolidSphere>(),
                m_trigger = sensor.Require<DominationAreaTrigger>(),
            }
        );
    }

    /// <summary>
    /// Returns the new child and not the root, so that callers can Require its parts. The shift
    /// makes a mask with the one bit of the trigger layer: a layer numbered 3 would give 8.
    /// </summary>
    private static Node Sensor(Node root) =>
        root.AddChild("Sensor")
            .OnLayer(Layers.TriggerZone)
            .With(
                new SolidSphere
                {
                    Radius = 0.5f,
                    IsTrigger = true,
                    Meets = 1 << (int)Layers.TriggerZone,
                },
                new DominationAreaTrigger()
            );
}
