/*
 * Builds a test scene from a camera, sand, a sun, crabs, food and a ring of reef. Places and
 * headings are computed from each item's index, not from the counts, so asking for more crabs or
 * food leaves the earlier ones where they were. Everything but the camera, sand and sun is put on
 * the ground through Stand, and Stage borrows AddCamera and AddSand to show other models.
 */
namespace Quobb.Preview;

/// <summary>A patch of sea bed with crabs, food and scenery, for judging and timing the renderer without playing.</summary>
public static class Diorama
{
    /// <summary>
    /// Crabs stay inside the ellipse with these half axes, and the reef stands at 1.15 times them,
    /// just outside.
    /// </summary>
    private static readonly Vector2 HalfSize = new(4.6f, 2.6f);
    private static readonly Paint[] FoodPaints = [Paint.Red, Paint.Gold, Paint.Leaf, Paint.Purple];

    public static void Build(int crabs, int food)
    {
        AddCamera(Vector3.Zero, distance: 7f, tilt: 35f);
        AddSand(100f);
        Lighting.Sun(Lighting.Underwater).Spawn();

        var outlined = new Material(Shader.Toon).Set(Material.Outline, 1.5f);
        for (var i = 0; i < crabs; i++)
        {
            AddCrab(i, outlined);
        }

        // Each paint gets one mesh, shared by index: 80 pieces of food use each of the four meshes
        // 20 times.
        Mesh[] morsels =
        [
            .. FoodPaints.Select(paint =>
                MeshMaker.Make("Food", model => model.With(Finish.Glossy).At(0f, 0.1f, 0f).Ball(0.06f, paint), 0.6f)
            ),
        ];
        for (var i = 0; i < food; i++)
        {
            Stand(Scatter.InCube(1, i).XY() * HalfSize)
                .Add(new ModelRenderer { Mesh = morsels[i % morsels.Length], Material = outlined });
        }

        var (reef, plain) = (MeshMaker.Make("Reef", SculptReef), new Material(Shader.Toon));
        // Nine steps of 40 degrees close the ring, while the 70 degree headings show the one
        // shared mesh from different sides.
        for (var i = 0; i < 9; i++)
        {
            Stand(Vector3.UnitX.Rotated(Rotations.AboutZ(i * 40f)).XY() * HalfSize * 1.15f, i * 70f)
                .Add(new ModelRenderer { Mesh = reef, Material = plain });
        }
    }

    public static Camera AddCamera(Vector3 target, float distance, float tilt)
    {
        var node = new Node("Camera") { LocalAngles = new Vector3(-tilt, 0f, 0f) };
        // The angles must be set before AxisZ is read. Stepping back along that axis leaves the
        // target straight ahead at the focus distance.
        node.Position = target - (node.AxisZ * distance);
        return node.Add(
            new Camera
            {
                Far = distance * 20f,
                Effects = new PostEffects { Grading = 0.5f, FocusDistance = distance },
            }
        );
    }

    /// <summary>
    /// Stage recognises an existing floor by Shader.Ground, so the sand has to keep that shader.
    /// </summary>
    public static void AddSand(float size) =>
        new Node("Sand") { LocalScale = new Vector3(size) }.Add(
            new ModelRenderer
            {
                Mesh = Mesh.Quad,
                Material = new Material(Shader.Ground) { Color = Color.Hex(0xEDCF95) },
            }
        );

    private static void AddCrab(int index, Material material)
    {
        var design = CrabDesign.All[index % CrabDesign.All.Count];
        // The square root spreads crabs evenly by area instead of crowding the middle. Crab 0
        // stands at the centre; crab 4 lies at 550, so 190 degrees, and 0.55 of the way out.
        var place =
            Vector3.UnitX.Rotated(Rotations.AboutZ(index * 137.5f)).XY() * MathF.Sqrt(index % 13 / 13f) * HalfSize;
        var node = Stand(place, 180f + (Scatter.Signed(2, index) * 40f));
        node.LocalScale = new Vector3(CrabRig.Scale);
        node.Add(
            new SkinnedRenderer
            {
                Mesh = CrabModel.Make(design.Key, design.Look, detail: 0.6f),
                Material = material,
                Bones = CrabRig.Shared.AddNodes(node),
            }
        );
    }

    /// <summary>
    /// The ground is the plane z = 0. The two rotations do not commute, so their order must stay.
    /// </summary>
    private static Node Stand(Vector2 place, float heading = 0f) =>
        new("Model")
        {
            Position = place.WithZ(0f),
            Rotation = Rotations.AboutZ(heading) * Rotations.FromAngles(MeshMaker.Upright),
        };

    private static void SculptReef(Sculptor model)
    {
        model.With(Finish.Scenery).Rock(0.55f, 0.5f, 0.45f, (0xA4B0DC, 0x4C5CA4));
        model.With(Finish.Scenery).At(0.6f, 0f, 0.2f).Rock(0.22f, 0.2f, 0.2f, (0xA4B0DC, 0x4C5CA4), seed: 1);
        foreach (var blade in model.At(-0.7f, 0f, 0f).With(Finish.Scenery with { Sway = 1f }).Around(5))
        {
            blade.At(0f, 0f, 0.1f).Turned(x: 12f).Spike(0.07f, 0.7f, Paint.Leaf.Reversed);
        }
    }
}
