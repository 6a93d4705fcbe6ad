/*
 * Builds small scenes in front of a camera, steps the world and inspects the draw list that
 * results, without a host that draws it. The camera stands at z = -10 and looks towards +Z, and
 * AddCube puts unit cubes before, beside or behind it. Step must run before Picture is read, since
 * it brings the list up to date; instances, batches, views and snapshots are then compared with
 * what should be visible. Other tests check the camera's conversions, particles, trails, shadows
 * and scattered copies in the same world.
 */
namespace Quobb.Tests;

public sealed class DrawingTests : WorldTest
{
    private readonly Camera _camera;
    /// <summary>
    /// Shared by the cubes of a test, which lets them fall into one batch; changing it directly
    /// would change them all.
    /// </summary>
    private readonly Material _toon = new(Shader.Toon);

    public DrawingTests() => _camera = new Node("Camera") { Position = new Vector3(0f, 0f, -10f) }.Add<Camera>();

    private DrawList Picture => World.Graphics.Picture;

    [Theory]
    [InlineData(0f)]
    [InlineData(4f)]
    public void TheCamerasConversionsAgreeWithItsProjection(float parallelSize)
    {
        (_camera.ParallelSize, _camera.Node.LocalAngles) = (parallelSize, new Vector3(-20f, 10f, 30f));
        var point = new Vector3(1f, 2f, 0.5f);

        var screen = _camera.WorldToScreen(point);
        var clip = Vector4.Transform(point, _camera.View * _camera.Projection);
        // Dividing by W gives -1 to 1, which is moved to 0 to 1 and scaled to pixels: 0.5 becomes
        // 0.75 of the width. Y is not flipped, so it runs the same way on the screen as in clip
        // space.
        var projected = ((new Vector2(clip.X, clip.Y) / clip.W) + Vector2.One) / 2f * _camera.PixelSize;
        var ray = _camera.ScreenRay(screen.XY());

        Assert.Equal(0f, Vector2.Distance(projected, screen.XY()), tolerance: 0.01f);
        // The way back needs the depth that WorldToScreen leaves in the third component.
        Assert.Equal(0f, Vector3.Distance(point, _camera.ScreenToWorld(screen)), tolerance: 0.001f);
        // Holds wherever on the line the ray starts, provided that its direction has length 1.
        Assert.Equal(0f, Vector3.Distance(point, ray.PointAt(Vector3.Distance(ray.Origin, point))), tolerance: 0.001f);
    }

    [Fact]
    public void OnlyWhatTheCameraCanSeeIsDrawn()
    {
        // The mask has one bit for each layer, so 1 admits layer 0 and shuts out the cube on layer
        // 3, whose bit is 8.
        _camera.LayerMask = 1;
        var wanderer = AddCube(Vector3.Zero, _toon);
        AddCube(new Vector3(50f, 0f, 0f), _toon);
        // Five units behind the camera, so it is left out although it lies on the view's axis.
        AddCube(new Vector3(0f, 0f, -15f), _toon);
        AddCube(Vector3.One, _toon).Node.Layer = 3;
        AddCube(Vector3.One, _toon).Enabled = false;
        Step();
        Assert.Equal(Vector3.Zero, Assert.Single(Picture.Instances.Items.ToArray()).Pose.Position);

        // Moves a cube that was already drawn, so a visibility result kept from the last step
        // would fail here.
        wanderer.Node.Position = new Vector3(0f, 50f, 0f);
        Step();
        Assert.Equal(0, Picture.Instances.Count);
    }

    [Fact]
    public void APictureKeepsWhatItSawUntilAHostDrawsItAndANewerOneForTheSameCopyReplacesIt()
    {
        var lens = new Node("Lens").Add(
            new Camera
            {
                Target = new CameraTexture { Width = 8, Height = 8 },
                LayerMask = 8,
            }
        );
        var copy = new Texture
        {
            Width = 8,
            Height = 8,
            Pixels = new byte[8 * 8 * 4],
        };
        // Switched off so that the steps do not render it; the pictures come from the calls to
        // Render below.
        lens.Enabled = false;
        var seen = AddCube(new Vector3(0f, 0f, 5f), _toon);
        seen.Node.Layer = 3;
        lens.Render();
        lens.Target!.CopyTo(copy);
        // Moved and recoloured after the copy was asked for but before anything is drawn, so the
        // snapshot must hold its own pose and material state.
        seen.Node.Position = new Vector3(50f, 0f, 0f);
        seen.OwnMaterial.Color = Color.Red;
        Step(2);

        var first = Assert.Single(Picture.Snapshots);
        var kept = Assert.Single(first.Picture.Instances.Items.ToArray());
        Assert.Equal(
            (new Vector3(0f, 0f, 5f), Color.White),
            (kept.Pose.Position, first.Picture.Batches.Items[0].Material.Color)
        );
        Assert.Equal(copy, first.Copy);

        // The cube is now out of the lens's view, so the newer picture for the same texture is
        // empty and takes the first one's place.
        lens.Render();
        lens.Target.CopyTo(copy);
        Step();
        var second = Assert.Single(Picture.Snapshots);
        Assert.NotSame(first, second);
        Assert.Empty(second.Picture.Instances.Items.ToArray());

        // Read before the picture is marked as drawn, so that exactly one change of the texture
        // can be checked after the step.
        var version = copy.Version;
        second.MarkDrawn();
        Step();
        Assert.Empty(Picture.Snapshots);
        Assert.Equal(version + 1, copy.Version);
        // Without a host that draws, only the newest are kept.
        for (var more = 0; more < 20; more++)
        {
            // Each pass copies to a new texture, so no snapshot replaces another as it did above;
            // of 20 asked for, 16 remain.
            lens.Render();
            lens.Target.CopyTo(
                new Texture
                {
                    Width = 8,
                    Height = 8,
                    Pixels = new byte[8 * 8 * 4],
                }
            );
        }

        Assert.Equal(16, Picture.Snapshots.Count);
    }

    [Fact]
    public void CopiesShareABatchUntilOneTakesItsOwnMaterial()
    {
        var copies = Enumerable.Range(0, 1000).Select(_ => AddCube(Dice.InSphere(), _toon)).ToList();
        // A tint goes with the instance and not the material, so all 1000 still share one batch.
        copies[1].Tint = Color.Red;
        Step();
        Assert.Equal(1000, Assert.Single(Picture.Batches.Items.ToArray()).InstanceCount);

        // OwnMaterial gives this cube a material of its own: the batches become two and the shared
        // one keeps its shader.
        copies[0].OwnMaterial.Shader = Shader.Ghost;
        Step();
        Assert.Equal((2, Shader.Toon), (Picture.Batches.Count, _toon.Shader));
    }

    [Fact]
    public void SolidThingsComeFirstThenBlendedAndFadingOnesFromFarToNearThenHigherQueues()
    {
        var glass = new Material(Shader.Unlit);
        // The farthest of all, but its higher queue puts it last, after the nearer blended cubes.
        AddCube(new Vector3(0f, 0f, 9f), new Material(Shader.Unlit) { RenderQueue = 3100 });
        AddCube(new Vector3(0f, 0f, -2f), glass);
        AddCube(new Vector3(0f, 0f, 5f), glass);
        // Toon is solid by itself; the half-transparent tint is what moves this cube among the
        // blended ones.
        AddCube(new Vector3(0f, 0f, 3f), _toon).Tint = Color.White.WithAlpha(0.5f);
        AddCube(new Vector3(0f, 0f, 1f), _toon);

        Step();

        // The solid cube at 1 leads. Then come 5, 3 and -2, which are 15, 13 and 8 units from the
        // camera, and the higher queue ends the list. The cubes were added in another order, so
        // that cannot explain the result.
        Assert.Equal(
            [1f, 5f, 3f, -2f, 9f],
            Picture.Instances.Items.ToArray().Select(instance => instance.Pose.Position.Z)
        );
    }

    [Fact]
    public void ABurstIsOneBatchAndEnds()
    {
        var style = new ParticleStyle
        {
            Burst = 40,
            Lifetime = 0.5f,
            Speed = 2f,
            Duration = 0.1f,
        };
        var emitter = new Node("Burst").Add(
            new ParticleEmitter
            {
                Style = style,
                Density = 0.5f,
                Material = new Material(Shader.Additive),
            }
        );

        // Past the emitter's duration of 0.1 s but within the particles' lifetime of 0.5 s. The
        // density halves the burst, so 20 of 40 are alive.
        StepSeconds(0.3f);
        Assert.Equal(20, Assert.Single(Picture.Batches.Items.ToArray()).InstanceCount);

        // Now 0.6 s have passed, longer than a particle of the burst lives.
        StepSeconds(0.3f);
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void ATrailFollowsItsNodeAndFadesWhenItRests()
    {
        var trail = new Node("Comet").Add(new Trail { Material = new Material(Shader.Unlit) });
        for (var frame = 0; frame < 10; frame++)
        {
            trail.Node.Position += new Vector3(0.1f, 0f, 0f);
            Step();
        }

        // The node moves before each step, so the trail runs from 0.1 to 1.0 and is 0.9 long, not
        // 1.
        Assert.Equal(0.9f, trail.Bounds.Size.X, tolerance: 0.01f);
        StepSeconds(0.5f);
        Assert.Equal(0, Picture.Batches.Count);
    }

    [Fact]
    public void AFrameOfShadowsAndParticlesMakesNoGarbage()
    {
        // The sun, a ground to receive shadows and a looping emitter keep shadows and particles at
        // work for as long as the allocation is measured.
        new Node("Sun").Add<Sun>();
        AddCube(Vector3.UnitZ, new Material(Shader.Ground));
        AddCube(Vector3.Zero, _toon)
            .Node.Add(
                new ParticleEmitter
                {
                    Style = new ParticleStyle { Loops = true, RatePerSecond = 30f },
                    Material = _toon,
                }
            );

        Assert.Equal(0, GarbageOf(120));
    }

    [Fact]
    public void TheSunDrawsOnlyCastersWhoseShadowsCanFallInView()
    {
        // The light slants towards +X, so a caster left of the view throws its shadow into it and one to the right away.
        new Node("Sun") { LocalAngles = new Vector3(0f, 40f, 0f) }.Add<Sun>();
        AddCube(new Vector3(0f, 0f, 1f), new Material(Shader.Ground));
        // The ray through the middle of the view's right edge shows how far the camera sees at z =
        // 0, whatever its aspect.
        var edge = _camera.ViewportRay(new Vector2(1f, 0.5f));
        edge.Hits(new Plane(Vector3.UnitZ, 0f), out var distance);
        // Well outside the view: an edge at x = 5 gives 8, so the cube's inner face is at 7.5.
        var side = (edge.PointAt(distance).X * 1.4f) + 1f;
        AddCube(new Vector3(-side, 0f, -1.5f), _toon);
        AddCube(new Vector3(side, 0f, -1.5f), _toon);
        Step();

        var view = Picture.Views.Items[0];
        // Takes every instance from the first shadow batch to the end of the list, which relies on
        // the shadow instances being stored last. Single below then also rules out the ground as a
        // caster.
        var casters = Picture.Instances.Items[Picture.Batches.Items[view.ShadowBatches][0].FirstInstance..];
        // Neither toon cube is itself in view, so the left one is listed for its shadow alone.
        Assert.Equal(0, Picture.Batches.Items[view.Batches].ToArray().Count(batch => batch.Material == _toon));
        // Checks the premise that the light slants towards +X, without which left and right would
        // change places.
        Assert.True(World.Current.Graphics.Suns[0].Node.AxisZ.X > 0f);
        Assert.Equal(-side, Assert.Single(casters.ToArray()).Pose.Position.X, tolerance: 0.01f);
    }

    [Fact]
    public void SceneryBoundsHoldEveryTurnedAndScaledCopyAndOnlyCopiesInViewAreDrawn()
    {
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        var scenery = new Node("Scenery").Add(
            new ScatterRenderer
            {
                Meshes = [Mesh.Cube],
                Material = _toon,
                Placements =
                [
                    new Placement(0, new Vector3(1f, 0f, 0f), turned, 2f),
                    new Placement(0, new Vector3(0f, 60f, 0f), Quaternion.Identity, 1f),
                ],
            }
        );

        Step();

        // The first copy has a half side of 1 after scaling, and turned by 45 degrees its corners
        // reach √2 along X and Y. The smallest X is still -0.5, from the second copy, because the
        // first gets only to 1 - √2, about -0.41.
        var reach = MathF.Sqrt(2f);
        Assert.Equal(0f, Vector3.Distance(new Vector3(-0.5f, -reach, -1f), scenery.Bounds.Min), tolerance: 0.001f);
        Assert.Equal(0f, Vector3.Distance(new Vector3(1f + reach, 60.5f, 1f), scenery.Bounds.Max), tolerance: 0.001f);
        // The bounds take in both copies, but the one at y = 60 is out of view, so copies are
        // culled singly and not by the bounds of the whole.
        Assert.Equal(new Vector3(1f, 0f, 0f), Assert.Single(Picture.Instances.Items.ToArray()).Pose.Position);
    }

    /// <summary>
    /// Returns the renderer so that a test can go on to change its tint, material, layer or place.
    /// The material is passed on as it is, so cubes given the same one share it.
    /// </summary>
    private static ModelRenderer AddCube(Vector3 position, Material material) =>
        new Node("Cube") { Position = position }.Add(new ModelRenderer { Mesh = Mesh.Cube, Material = material });
}
