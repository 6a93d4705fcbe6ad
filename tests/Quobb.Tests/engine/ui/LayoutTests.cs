/*
 * Checks where anchors, grids, tables and followers place their widgets, and into which draw
 * commands the screen is gathered. Each test builds a small tree under Screen and steps the world,
 * since positions and commands are brought up to date in a frame. Placement is then read from the
 * nodes, and drawing from the picture's UiCommands, where each command is a run of quads. The last
 * test checks that a screen at rest allocates nothing.
 */
namespace Quobb.Tests.Engine;

public sealed class LayoutTests : WidgetTest
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(3840, 2160)]
    [InlineData(600, 900)]
    public void AnchorsAndClicksFollowAResizedWindow(int width, int height)
    {
        var corner = AddButton("Corner").Node;
        // The button is 100 by 50, so an offset of half its size back from the screen's upper
        // right corner makes the two corners meet.
        corner.Add(new Anchor { Point = Vector2.One, Offset = new Vector2(-50f, -25f) });
        var cover = Place(new Widget(), corner);
        // UsesScreen makes the cover stretch over the whole screen, although its parent is the
        // small button.
        cover.Node.Add(
            new Anchor
            {
                StretchesAcross = true,
                StretchesDown = true,
                UsesScreen = true,
            }
        );
        Step();

        var size = Host.Current.ScreenSize = new Vector2(width, height);
        Step();
        Assert.True(Vector2.Distance(size, corner.Require<Widget>().ScreenRect.Max) < 0.1f);
        Assert.True(Vector2.Distance(size, cover.ScreenRect.Size) < 0.1f);
        // Clicks are measured from the middle of the window, so this lands 2 inside its corner, on
        // the moved button.
        ClickAt((width / 2f) - 2f, (height / 2f) - 2f);
        Assert.Single(Clicks);
    }

    [Fact]
    public void GridsAndTablesCloseUpAroundWhatIsHidden()
    {
        var (grid, table) = (Screen.AddChild("Grid"), Screen.AddChild("Table"));
        grid.Add(
            new Grid
            {
                CellSize = new Vector2(100f, 50f),
                CellsPerLine = 2,
                Pivot = Vector2.UnitY,
            }
        );
        table.Add(new Table { Gap = 10f, Pivot = 0f });
        // The second of four children is hidden in both. The fourth must therefore take the third
        // place.
        foreach (var width in new[] { 20f, 40f, 60f, 80f })
        {
            Place(new Widget(), grid).Node.Active = width != 40f;
            Place(new Widget { Width = width }, table).Node.Active = width != 40f;
        }

        Step();
        // The third cell is the first of the second line. From the upper left pivot its middle is
        // half a cell across (50) and one and a half down (75).
        Assert.Equal(new Vector2(50f, -75f), grid.Children[3].LocalPosition.XY());
        // Widths 20 and 60 with a gap of 10 after each put the left edge at 100, and half of 80
        // leads to the middle at 140.
        Assert.Equal(140f, table.Children[3].LocalPosition.X);
    }

    [Fact]
    public void AWidgetFollowsAnObjectUntilThatIsBehindTheCameraOrGone()
    {
        new Node("Camera") { Position = new Vector3(0f, 0f, -10f) }.Add<Camera>();
        var crab = new Node("Crab") { Position = new Vector3(2f, 1f, 0f) };
        var anchor = Place(new Widget(), Screen).Node.Add(new WorldAnchor { Target = crab });
        Step();
        Assert.True(anchor.IsOnScreen && anchor.Node.Position.Y > 0f);
        // The camera looks along positive Z from straight before the origin, so the crab's 2 to 1
        // offset shows on the screen too.
        Assert.Equal(2f * anchor.Node.Position.Y, anchor.Node.Position.X, 0.1f);

        crab.Position = new Vector3(0f, 0f, -20f);
        Step();
        Assert.False(anchor.IsOnScreen);
        crab.Destroy();
        // There is nothing left to compare: the test passes if a follower whose target is gone
        // gets through these frames without an exception.
        Step(2);
    }

    [Fact]
    public void AModelIsDrawnBetweenTheWidgetsAroundIt()
    {
        Place(new Image(), Screen);
        Place(new Label { Text = "ab", Font = EvenFont() }, Screen);
        Screen.AddChild("Model").Add(new ModelRenderer { Mesh = Mesh.Quad, Material = new Material(Shader.Toon) });
        Place(new Image(), Screen);
        Step();

        // The first image and the label's two letters share one run of 3. The model takes a
        // command with no quads, and it splits the runs so that the last image is drawn after it.
        Assert.Equal([3, 0, 1], World.Graphics.Picture.UiCommands.Items.ToArray().Select(command => command.QuadCount));
    }

    [Fact]
    public void ARoundPanelKeepsWhatItHoldsInsideItsDiscAndNothingElse()
    {
        var map = Place(
            new Panel
            {
                Size = new Vector2(100f, 80f),
                Clips = true,
                ClipsRound = true,
            },
            Screen,
            50f
        );
        // This image is larger than the panel, so only the disc bounds what shows of it.
        Place(new Image { Size = new Vector2(300f) }, map.Node);
        Place(new Image(), Screen, 0f, 200f);
        Step();

        var commands = World.Graphics.Picture.UiCommands.Items.ToArray();
        // The panel draws no quad itself. What it holds carries the panel's rectangle as its disc,
        // and the image outside has an empty one.
        Assert.Equal(
            [(Rect.FromCenter(new Vector2(50f, 0f), new Vector2(100f, 80f)), 1), (default(Rect), 1)],
            commands.Select(command => (command.Disc, command.QuadCount))
        );
    }

    [Fact]
    public void RowsOfIconsOnPlatesTakeARunForThePlatesAndOneForTheIcons()
    {
        var plate = new Texture
        {
            Width = 2,
            Height = 2,
            Pixels = new byte[16],
        };
        // Plates and icons alternate in the tree, but rows 50 apart with plates 40 high do not
        // overlap, so the plates can be drawn together before the icons. The icons share one run
        // although each has a texture of its own.
        for (var row = 0; row < 4; row++)
        {
            Place(new Image { Texture = plate, Size = new Vector2(200f, 40f) }, Screen, 0f, row * 50f);
            Place(new Image { Texture = Icon(), Size = new Vector2(30f, 30f) }, Screen, -80f, row * 50f);
        }

        Step();
        Assert.Equal([4, 4], World.Graphics.Picture.UiCommands.Items.ToArray().Select(command => command.QuadCount));

        // What lies over an icon must still come after it.
        Place(new Image { Texture = plate, Size = new Vector2(10f, 10f) }, Screen, -80f, 0f);
        Step();
        Assert.Equal([4, 4, 1], World.Graphics.Picture.UiCommands.Items.ToArray().Select(command => command.QuadCount));
    }

    [Fact]
    public void AnUnchangedScreenAllocatesNothing()
    {
        // The screen holds a bit of everything that could allocate in each frame: a list with an
        // indicator, a table, an anchor, marked-up and outlined text, a partly filled image and a
        // button look.
        var list = AddList();
        list.Indicator = Place(new Image(), list.Node);
        var row = Screen.AddChild("Row");
        row.Add<Table>();
        row.Add(new Anchor { Point = Vector2.UnitY });
        Place(
            new Label
            {
                Text = "[FF0000]Some[-] words",
                Font = EvenFont(),
                OutlineColor = Color.Black,
            },
            row
        );
        var face = Place(new Image { FillStyle = FillStyle.Clockwise, Fill = 0.6f }, row);
        list.Content.Children[0].Add(new ButtonLook { Face = face.Node });
        // The pointer over the first row and the key tap are dealt with before the count starts,
        // so only frames without a change are measured.
        PointAt(0f, 75f);
        Tap(Key.Down);

        Assert.Equal(0, GarbageOf(frames: 30));
    }

    /// <summary>A picture as icons are: with smaller copies and a clear rim.</summary>
    private static Texture Icon()
    {
        var pixels = new byte[32 * 32 * 4];
        // Four bytes make a pixel, so 16 bytes from row 16, column 16 give four opaque white
        // pixels. The rest stays zero, and with it the rim is clear.
        pixels.AsSpan(((16 * 32) + 16) * 4, 16).Fill(255);
        return new Texture
        {
            Width = 32,
            Height = 32,
            Pixels = pixels,
            HasMipmaps = true,
        };
    }
}
