/*
 * Renders small scenes in a window of 640 by 360 and checks the strongest colour channel at chosen
 * pixels. The tests build a scene from red, green and blue parts, then call HuesAt, which runs one
 * frame, photographs it and names the hues in order. Asking for hues therefore advances the world,
 * which the tests about lasting and passing pictures rely on. Screen places count upwards from the
 * bottom.
 */
namespace Quobb.Tests;

[Collection("Screen")]
public sealed class PictureTests : IDisposable
{
    /// <summary>
    /// Off centre in both directions, so that a mirrored or upside-down picture puts the cube
    /// elsewhere.
    /// </summary>
    private static readonly Vector3 RightAndAbove = new(3f, 2f, -0.5f);

    private readonly Studio _studio = new(640, 360);
    /// <summary>
    /// Field initialisers run in the order written, so the studio and its world are open before the
    /// camera is added.
    /// </summary>
    private readonly Camera _camera = Diorama.AddCamera(Vector3.Zero, distance: 10f, tilt: 0f);

    /// <summary>
    /// Blue marks places where nothing was drawn over the background.
    /// </summary>
    public PictureTests() => _camera.Background = Color.Blue;

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void AModelToTheRightAndAboveIsSeenThere(int quality)
    {
        _studio.World.Graphics.Settings = GraphicsSettings.Presets[quality];
        _camera.Effects = new PostEffects
        {
            Grading = 1f,
            Aberration = 0.2f,
            Bloom = 1f,
            Blur = 1f,
        };
        AddCube(new Node("Cube") { Position = RightAndAbove }, Color.Red);

        var place = _camera.WorldToScreen(RightAndAbove).XY();

        Assert.True(place is { X: > 400f, Y: > 240f });
        // The second place is mirrored left to right and the third top to bottom. From (420, 250)
        // they would be (220, 250) and (420, 110), and both must show background.
        Assert.Equal(
            "red blue blue",
            HuesAt(place, place with { X = 640f - place.X }, place with { Y = 360f - place.Y })
        );
    }

    [Fact]
    public void ACamerasTextureIsShownTheRightWayUp()
    {
        _camera.Target = new CameraTexture { Width = 160, Height = 90 };
        AddCube(new Node("Cube") { Position = RightAndAbove }, Color.Red);
        new Node("Screen")
            .Add<UiRoot>()
            .Node.AddChild("Picture")
            .Add(new Image { Texture = _camera.Target, Size = new Vector2(1280f, 720f) });

        // The camera now measures in its target's 160 by 90 pixels, so times four gives the place
        // in the window of 640 by 360.
        var place = _camera.WorldToScreen(RightAndAbove).XY() * 4f;

        Assert.Equal("red blue", HuesAt(place, place with { Y = 360f - place.Y }));
    }

    [Fact]
    public void APictureTakenOnceKeepsWhatTheCameraSawThen()
    {
        var cube = new Node("Cube") { Position = RightAndAbove, Layer = 3 };
        AddCube(cube, Color.Red);
        // The main camera leaves out layer 3 and the second one draws nothing else, so red on the
        // screen can come only from the copied picture.
        _camera.LayerMask = ~(1 << 3);
        var lens = Diorama.AddCamera(Vector3.Zero, distance: 10f, tilt: 0f);
        (lens.Target, lens.LayerMask, lens.Background) = (
            new CameraTexture { Width = 160, Height = 90 },
            1 << 3,
            Color.Clear
        );
        var copy = new Texture
        {
            Width = 160,
            Height = 90,
            Pixels = new byte[160 * 90 * 4],
        };
        // Disabled, so that the one explicit Render is what fills the target before it is copied.
        lens.Enabled = false;
        lens.Render();
        lens.Target.CopyTo(copy);
        var place = lens.WorldToScreen(RightAndAbove).XY() * 4f;

        // Neither a change of colour nor a move is in the picture.
        cube.Get<ModelRenderer>()!.Material!.Color = Color.Green;
        // The cube is now on the opposite side of the centre and green, so a picture still tied to
        // the scene would show.
        cube.Position = -RightAndAbove;
        new Node("Screen")
            .Add<UiRoot>()
            .Node.AddChild("Picture")
            .Add(new Image { Texture = copy, Size = new Vector2(1280f, 720f) });

        Assert.Equal("red blue", HuesAt(place, place with { Y = 360f - place.Y }));
        // Asked again, because this call runs another frame and the copy must outlast it.
        Assert.Equal("red blue", HuesAt(place, place with { Y = 360f - place.Y }));
    }

    [Fact]
    public void AModelLiesBetweenWidgetsAndIsClippedWithThem()
    {
        var panel = new Node("Screen").Add<UiRoot>().Node.AddChild("Panel");
        // Two interface units make one pixel here, so the panel covers x 220 to 420 and y 155 to
        // 205. The front image spans 310 to 330, the cube 270 to 370, and the back image fills the
        // rest. At y = 220 the cube is clipped away and blue remains.
        panel.Add(new Panel { Clips = true, Size = new Vector2(400f, 100f) });
        panel.AddChild("Back").Add(new Image { Color = Color.Green, Size = new Vector2(600f) });
        AddCube(new Node("Model", panel) { LocalScale = new Vector3(200f) }, Color.Red);
        panel.AddChild("Front").Add(new Image { Color = Color.Green, Size = new Vector2(40f) });

        Assert.Equal(
            "green red green blue",
            HuesAt(new(320f, 180f), new(350f, 180f), new(400f, 180f), new(320f, 220f))
        );
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AShadowFallsAwayFromTheSun(int quality)
    {
        _studio.World.Graphics.Settings = GraphicsSettings.Presets[quality];
        Diorama.AddSand(100f);
        // The light runs along (1, 1, 1). From the cube at (0, 0, -2) it meets the sand at (2, 2,
        // 0), the first place checked; the second lies on the sunlit side.
        var sun = new Node("Sun") { Rotation = Rotations.Facing(Vector3.One, Vector3.UnitY) };
        sun.Add<Sun>().Atmosphere.Shadow = Color.Green;
        AddCube(new Node("Cube") { Position = new Vector3(0f, 0f, -2f) }, Color.Blue);

        var (away, towards) = (_camera.WorldToScreen(new(2f, 2f, 0f)), _camera.WorldToScreen(new(-2f, -2f, 0f)));

        Assert.Equal("green red", HuesAt(away.XY(), towards.XY()));
    }

    [Fact]
    public void DebugMarksLastOneFrame()
    {
        DebugDraw.Line(new Vector3(-9f, 0f, 0f), new Vector3(9f, 0f, 0f), Color.Red);

        // The first call draws the frame that holds the line, and the second the frame after it.
        Assert.Equal("red", HuesAt(new Vector2(100f, 180f)));
        Assert.Equal("blue", HuesAt(new Vector2(100f, 180f)));
    }

    public void Dispose() => _studio.Dispose();

    private static void AddCube(Node node, Color color) =>
        node.Add(
            new ModelRenderer
            {
                Mesh = Mesh.Cube,
                Material = new Material(Shader.Toon) { Color = color },
            }
        );

    private static string HueAt(Texture picture, Vector2 place)
    {
        // Rows are stored from the top while places count from the bottom. In a picture of 640 by
        // 360, (100, 180) is row 179 and pixel 179 * 640 + 100 = 114660, whose four bytes start at
        // 458640.
        var pixel = ((picture.Height - 1 - (int)place.Y) * picture.Width) + (int)place.X;
        var channels = picture.Pixels[(pixel * 4)..((pixel * 4) + 3)];
        // On a tie the first channel wins, so black reads as "red". Scenes therefore need colours
        // with one clear strongest channel.
        return new[] { "red", "green", "blue" }[Array.IndexOf(channels, channels.Max())];
    }

    /// <summary>Runs a frame, and names the strongest channel at each place.</summary>
    private string HuesAt(params Vector2[] places)
    {
        _studio.Step();
        var picture = _studio.Photograph();
        return string.Join(' ', places.Select(place => HueAt(picture, place)));
    }
}
