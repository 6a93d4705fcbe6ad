/*
 * Plays the game's levels in a workbench with one crab and checks how they look and behave: the
 * camera, ground, fading, bending, hidden places, materials and sunlight. Tests that need a level
 * open call Visit, which sets the quality, opens the level's scenes and, the first time, spawns
 * the camera and the crab. They then move or scale the crab through Visitor, step time, and assert
 * on what the game answers. Two tests use no game at all and work from level data, models and the
 * sun's own arithmetic.
 */
using Quobb.Content;

namespace Quobb.Tests;

public sealed class LevelTests : Scenario
{
    /// <summary>
    /// The name Visit gives the spawned crab and Visitor looks it up by, so the two must share it.
    /// </summary>
    private const string Crab = "Visitor";

    [Theory]
    [InlineData("Onboarding", 1.5f, 1.5f)]
    [InlineData("Beach", 12f, 9f)]
    [InlineData("Seabed", 9f, -4f)]
    public void ALevelShowsFromTheGameCameraAtEveryQuality(string level, float x, float y)
    {
        var game = LaunchWorkbench();
        // Both qualities are visited in one game. The second visit keeps the crab and the scenes
        // of quality 1 and opens just the layers that quality 3 adds.
        foreach (var quality in new[] { 1, 3 })
        {
            game.Run(() => Visit(level, quality, new Vector2(x, y)));
            Step(40);
            game.Picture($"{level} at quality {quality}");
        }

        // Taken at the crab's scale of 0.3. The giant's 1.2 is four times that, and the camera
        // must draw back to more than twice this distance.
        var near = game.Ask(CameraDistance);
        game.Run(() => Visitor().LocalScale = new Vector3(1.2f));
        Step(90);
        game.Picture($"{level} with a giant");
        Assert.True(game.Ask(CameraDistance) > 2f * near);
    }

    [Fact]
    public void CrabsLeanWithTheGroundRoofsFadeAndPlantsBend()
    {
        var game = LaunchWorkbench();
        game.Run(() => Visit("Beach", 2, new Vector2(12f, 9f)));
        Step(60);
        // The crab's origin rests on the ground, while its child Snap takes the slope. The lower
        // bound of 0.3 proves that Snap leans at all, and the upper that it doesn't tip over.
        Assert.Equal(0f, game.Ask(() => Visitor().Position.Z - Ground.Under(Visitor().Position)!.Value.Z), 0.01f);
        Assert.InRange(game.Ask(() => Visitor().Find("Snap")!.AxisZ.AngleTo(Vector3.UnitZ)), 0.3f, 30f);

        game.Run(() => Visitor().Position = new Vector3(-18f, 14f, 0f));
        game.WaitUntil(() => !World.Current.Scenes.FindNode("Roof")!.GetBelow<Renderer>()!.Enabled);
        Step(60);
        game.Picture("under the roof");

        game.Run(() =>
        {
            // Only 0.15 from the plant, well inside the trigger sphere of radius 0.7, so the two
            // overlap from the start. The sphere needs its layer and a body that physics doesn't
            // move.
            Visitor().Position = World.Current.Scenes.Find<Foilage>()!.Node.Position + new Vector3(0.15f, 0f, 0f);
            Visitor().With(new FreeBody { IsKinematic = true });
            Visitor().AddChild("Brush").With(new SolidSphere { Radius = 0.7f, IsTrigger = true }).Layer = (int)
                Layers.TriggerZone;
        });
        game.WaitUntil(
            () =>
                World.Current.Scenes.Find<Foilage>()!.Node.GetBelow<Renderer>()!.Material!.GetFloat(Material.BendScale)
                > 0.02f,
            5f
        );
    }

    [Fact]
    public void APalmsLeavesFadeWhileTheyHideTheCrabAndComeBackWhenItLeaves()
    {
        var palm = Levels.Beach.Plantings.First(planting => planting.Prop == Quobb.Art.Prop.Palm).Place;
        var game = LaunchWorkbench();
        // North is +Y and the camera looks north. Three units behind the trunk the leaves don't
        // cover the crab, so they must still be drawn; at 0.4 they do.
        game.Run(() => Visit("Beach", 3, palm + new Vector2(0f, 3f)));
        Step(60);
        Assert.True(game.Ask(() => PalmNear(palm).Enabled));

        game.Run(() => Visitor().Position = Visitor().Position with { Y = palm.Y + 0.4f });
        game.WaitUntil(() => !PalmNear(palm).Enabled, 3f);
        Step(30);
        game.Picture("under a palm");

        game.Run(() => Visitor().Position = Visitor().Position with { Y = palm.Y + 3f });
        // The renderer is enabled again before the fade has ended, so the alpha must be back at
        // exactly 1 too.
        game.WaitUntil(() => PalmNear(palm).Enabled && PalmNear(palm).Material!.Color.A == 1f, 3f);

        var rock = Levels
            .Beach.Plantings.Where(planting => planting.Prop == Quobb.Art.Prop.Boulder && planting.Blocks)
            .MaxBy(planting => planting.Size)!;
        // The visitor is as large as a crab of the arena of scale 0.3, whose circle is 0.42 times its scale.
        var (center, radius) = Levels.Beach.Footprint(rock);
        game.Run(() => Visitor().Position = Visitor().Position with { X = center.X, Y = center.Y + radius + 0.126f });
        Step(60);
        game.Picture("against the north side of the largest boulder");
    }

    [Theory]
    [InlineData("Beach", Quobb.Art.Prop.Anchor, 1280, 720)]
    [InlineData("Beach", Quobb.Art.Prop.Anchor, 1024, 768)]
    [InlineData("Onboarding", Quobb.Art.Prop.Parasol, 1280, 720)]
    [InlineData("Onboarding", Quobb.Art.Prop.Parasol, 1024, 768)]
    public void ACrabBehindALandmarkStaysInSight(string name, Quobb.Art.Prop prop, int width, int height)
    {
        var level = Levels.All.First(each => each.Name == name);
        var landmark = level.Landmarks.First(each => each.Prop == prop);
        var (center, radius) = level.Footprint(landmark);
        var game = LaunchWorkbench();
        game.Resize(width, height);
        // Adding the crab's own radius, 0.42 × 0.3 = 0.126, puts it just touching the north side
        // of the landmark's circle.
        game.Run(() => Visit(name, 3, new Vector2(center.X, center.Y + radius + 0.126f)));
        Step(90);
        game.Picture($"behind the {prop} of {name} at {width} by {height}");
    }

    /// <summary>
    /// The camera looks north, and over a rock sees the ground behind it only some way past the rock's foot. A rock of
    /// the dressing, and a landmark that stands up or leans over, blocks that ground too, and so the largest of each,
    /// turned its tallest side north, hides nothing of a crab that stands against it.
    /// </summary>
    [Theory]
    [InlineData("Seabed", Quobb.Art.Prop.Boulder)]
    [InlineData("Seabed", Quobb.Art.Prop.Crag)]
    [InlineData("Seabed", Quobb.Art.Prop.Anchor)]
    [InlineData("Beach", Quobb.Art.Prop.Parasol)]
    [InlineData("Beach", Quobb.Art.Prop.Sandcastle)]
    [InlineData("Beach", Quobb.Art.Prop.Lighthouse)]
    [InlineData("Onboarding", Quobb.Art.Prop.Parasol)]
    public void APropHidesNoCrabThatStandsBehindIt(string name, Quobb.Art.Prop rock)
    {
        // Tilt counts from straight down, so a point at height h hides the ground h × slope north
        // of its foot. The shallowest tilt gives the longest such strip, and so the worst case.
        var slope = MathF.Tan(GameCameras.ShallowestTilt * Maths.DegreesToRadians);
        var vertices = Quobb.Art.PropModels.MeshOf(rock).Vertices.ToArray();
        var tallest = vertices.MaxBy(vertex => vertex.Position.Y).Position;
        // Models stand along Y, so their X and Z lie on the ground. Turning by minus this angle
        // brings the tallest vertex to north: one at (1, 0) has the angle 0, turn is -90 degrees,
        // and the vertex lands on (0, 1).
        var turn = MathF.Atan2(tallest.Z, tallest.X) - (MathF.PI / 2f);
        var level = Levels.All.First(each => each.Name == name);
        var planting = level.Plantings.Where(each => each.Prop == rock && each.Blocks).MaxBy(each => each.Size)!;
        var (center, radius) = level.Footprint(planting);
        foreach (var vertex in vertices)
        {
            var turned = Vector2.Transform(
                new Vector2(vertex.Position.X, vertex.Position.Z),
                Matrix3x2.CreateRotation(-turn)
            );
            // The ground this vertex hides from the camera, in the level's coordinates. The
            // planting's own turn is left out, as the test assumes the worst one. A crab kept
            // outside the circle can't stand here.
            var hidden = planting.Place + ((turned + new Vector2(0f, vertex.Position.Y * slope)) * planting.Size);
            Assert.True(
                Vector2.Distance(hidden, center) <= radius + 0.001f,
                $"{hidden} lies outside {center}, {radius}"
            );
        }

        // The circle may grow to the north only: its south edge must stay at the prop's own near
        // side, or it would block open ground in front.
        var (faces, _) = Level.Reach(rock);
        Assert.Equal(planting.Place.Y - (faces * planting.Size), center.Y - radius, 0.001f);
    }

    [Fact]
    public void TheSeaBedsRuinsSettleOnItsFloorAndItsSnowFollowsTheCamera()
    {
        var game = LaunchWorkbench();
        game.Run(() => Visit("Seabed", 1, new Vector2(8.2f, -3.4f)));
        Step(40);
        game.Picture("Seabed ruin and marine snow");
        var gaps = game.Ask(() =>
            World
                .Current.Scenes.FindAll<SnapToFloor>()
                .Select(piece => piece.Node.Position.Z - Ground.Under(piece.Node.Position)!.Value.Z)
                .ToArray()
        );
        // Assert.All passes on an empty list, so the count proves that there were pieces to check.
        Assert.Equal(25, gaps.Length);
        Assert.All(gaps, gap => Assert.Equal(0f, gap, 0.01f));
        Assert.True(game.Ask(() => World.Current.Scenes.Find<Snow>()!.Node.Parent == Camera.Main!.Node));
        Assert.True(game.Ask(() => World.Current.Scenes.Find<Snow>()!.Node.Get<ParticleEmitter>()!.ParticleCount > 0));
    }

    [Fact]
    public void AMaterialFallsBackToItsDefaultWhereNoVariantIsNamed()
    {
        // Quality 3 is asked of no names, of four empty ones, and of a list too short for it,
        // which must yield its last name.
        string[][] swaps =
        [
            [],
            ["", "", "", ""],
            ["", "Sand_Seabed"],
        ];
        var game = LaunchWorkbench();
        // Select is lazy: the nodes are made when the assertion lists the results, one for each
        // row of swaps.
        var chosen = swaps.Select(names =>
            game.Ask(() =>
            {
                var renderer = new Node("Patch").Add<ModelRenderer>();
                var variants = renderer.Node.Add<MaterialVariants>();
                variants.AddMaterialVariant("Sand_Shore", names);
                variants.SetMaterial("maps_materials", 3);
                return renderer.Material!.Name;
            })
        );
        Assert.Equal(["Sand_Shore", "Sand_Shore", "Sand_Seabed"], chosen.ToList());
    }

    /// <summary>
    /// The beach's sun dims the sand by night and warms it at dawn and dusk, but at no hour may the sand read as grey
    /// stone: under a cold night light a round that fell after dark looked as if the ground had lost its colour.
    /// </summary>
    [Fact]
    public void TheBeachsSandStaysSandyAtEveryHour()
    {
        // The sand as the window shows it at noon, under a white sun.
        var noon = new Vector3(221f, 209f, 157f);
        var game = LaunchWorkbench();
        game.Run(() => Visit("Beach", 1, new Vector2(12f, 9f)));
        var hours = game.Ask(() =>
            Enumerable
                .Range(0, 100)
                .Select(step => SunRotation.Instance!.m_gradient.At(step / 100f))
                .Select(light => new Vector3(light.R, light.G, light.B))
                .ToArray()
        );
        Assert.All(
            hours,
            light =>
            {
                // White light leaves red 64 and green 52 above blue. Light halved evenly would
                // leave red only 32 above and fail, so dim light must also be short of blue.
                var sand = noon * light;
                Assert.True(sand.X - sand.Z >= 40f && sand.Y - sand.Z >= 20f, $"The sand shows as {sand}.");
            }
        );
    }

    /// <summary>
    /// A float near 1.8 billion moves in steps of 128, so it would drop the last second. The large
    /// case fails unless the time stays a double until it is reduced to an angle.
    /// </summary>
    [Theory]
    [InlineData(300.0, 270f)]
    [InlineData(1_800_000_001.0, 0.75f)]
    public void TheSunKeepsTimeToTheSecond(double serverTime, float angle) =>
        Assert.Equal(angle, new SunRotation().AngleAt(serverTime), 0.01f);

    private static Node Visitor() => World.Current.Scenes.FindNode(Crab)!;

    /// <summary>
    /// Finds a palm by its planted place, within 0.01. First throws when no tree stands there, so a
    /// misplaced palm fails the test at once.
    /// </summary>
    private static Renderer PalmNear(Vector2 place) =>
        World
            .Current.Scenes.FindAll<Tree>()
            .First(tree => Vector2.Distance(tree.Node.Position.XY(), place) < 0.01f)
            .Node.GetBelow<Renderer>()!;

    private static float CameraDistance() => Vector3.Distance(GameCamera.main!.Node.Position, Visitor().Position);

    /// <summary>
    /// Opens a level at a quality from 1 to 3. The place counts only on the first call in a game;
    /// later calls leave the crab where it is, and scenes already open stay open, even those above
    /// a lower quality.
    /// </summary>
    private static void Visit(string level, int quality, Vector2 place)
    {
        App.instance.SetQuality(quality);
        if (GameCamera.main is null)
        {
            Workbench.Spawn("maps:Main Camera");
            var crab = Workbench.Spawn("shared:Crab_Brown").At(place.X, place.Y).Turned(0f, 0f, 160f).Scaled(0.3f);
            crab.Name = Crab;
            crab.GetOrAdd<SnapToGround>().target = crab.Find("Snap");
            GameCamera.main!.SetMainTarget(crab.GetOrAdd<CameraTarget>(), snap: true);
        }

        // Ordered from the least quality up, so a prefix is what a quality needs: quality 1 takes
        // the first four, up to map_low, and quality 3 all six. A quality above 3 would overrun
        // the array.
        string[] layers = ["shared", "map_static", "map_ultralow", "map_low", "map_medium", "map_high"];
        foreach (
            var scene in layers[..(quality + 3)]
                .Select(layer => $"{level}_{layer}")
                .Where(scene => World.Current.Scenes.Named(scene) is null)
        )
        {
            Workbench.Open($"maps:{scene}");
        }

        // Comes after the scenes are open, so that the variants in the newly opened ones get their
        // material as well.
        World
            .Current.Scenes.FindAll<MaterialVariants>()
            .ForEach(variants => variants.SetMaterial("maps_materials", quality));
        World.Current.Scenes.FindAll<LevelFader>().ForEach(fader => fader.Register());
    }
}
