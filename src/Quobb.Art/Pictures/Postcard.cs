/*
 * Paints a fixed scene by laying two rendered layers over a computed background. Draw renders a
 * distant reef and a foreground of rocks, weed and crabs through the same camera, then takes each
 * pixel's water and sand from Backdrop and blends the layers on top. The stands place both the
 * crabs and the shadows that Seabed paints under them, and the two line up only while Seabed
 * follows the camera's Frame and Pitch.
 */
namespace Quobb.Art;

/// <summary>A picture of three crabs on the seabed that fills the screen. Its foot is left quiet, for text.</summary>
/// <param name="Name">The texture's name.</param>
/// <param name="Water">From the surface down.</param>
/// <param name="Sand">From near to far.</param>
/// <param name="Crabs">Left, middle and right.</param>
public sealed record Postcard(string Name, Paint Water, Paint Sand, string[] Crabs)
{
    private const int Width = 1280;
    private const int Height = 720;
    private const float Pitch = 16f;

    /// <summary>Where the sand meets the water, as a share of the height from the top.</summary>
    private const float Horizon = 0.53f;

    /// <summary>
    /// 19.2 by 10.8 units has the picture's 16:9 shape, so both directions scale alike, at 1280 /
    /// 19.2 = 66.7 pixels to a unit. Seabed repeats these limits as plain numbers, so change them
    /// together.
    /// </summary>
    private static readonly Rect Frame = Rect.FromCorners(new(-9.6f, -3.6f), new(9.6f, 7.2f));
    private static readonly Paint Stone = (0xA4B0DC, 0x4C5CA4);
    private static readonly Paint[] Corals =
    [
        (0xFF5C8A, 0xFFD0DC),
        (0xFF8A2E, 0xFFE49A),
        (0x9A5CF0, 0xE0C8FF),
        (0x18B8C8, 0xC0F8F0),
    ];

    // Models face +Z, so +X is on the viewer's left.
    private static readonly (Vector3 Place, float Size, float Turn)[] Stands =
    [
        (new(4.7f, 0f, -0.8f), 0.9f, -22f),
        (new(0f, 0f, 1.6f), 1.5f, 0f),
        (new(-4.7f, 0f, -0.8f), 0.9f, 22f),
    ];

    public Texture Draw()
    {
        var shot = new Shot(Width, Height)
        {
            Pitch = Pitch,
            Frame = Frame,
            Samples = 2,
            Outline = 1.8f,
        };
        var far = Rasteriser.Draw(MeshMaker.Make("Far", FarReef), shot with { Samples = 1 });
        var near = Rasteriser.Draw(MeshMaker.Make("Near", Foreground, detail: 2f), shot);
        var pixels = new byte[Width * Height * 4];
        Parallel.For(
            0,
            Height,
            y =>
            {
                // Rows run in parallel without a lock, as each writes only its own bytes. One
                // offset serves all three pixel arrays, so both layers must have this picture's
                // size.
                for (var x = 0; x < Width; x++)
                {
                    var at = ((y * Width) + x) * 4;
                    var color = Backdrop(new Vector2((x + 0.5f) / Width, (y + 0.5f) / Height));
                    color = Over(Over(color, far, at, strength: 0.3f), near, at, strength: 1f);
                    BitConverter.TryWriteBytes(pixels.AsSpan(at), color.WithAlpha(1f).Pack());
                }
            }
        );
        return new Texture
        {
            Name = Name,
            Width = Width,
            Height = Height,
            Pixels = pixels,
        };
    }

    private static Color Over(Color below, Texture layer, int at, float strength)
    {
        var color = Color.Unpack(BitConverter.ToUInt32(layer.Pixels, at));
        return Color.Lerp(below, color, color.A * strength);
    }

    /// <summary>
    /// Swapped ends make the ramp fall: Edge(1, 0.55, reach) gives 0 at 1 and 1 at 0.55.
    /// </summary>
    private static float Edge(float from, float to, float value) => Maths.Smooth(Maths.Fraction(from, to, value));

    private static void FarReef(Sculptor model)
    {
        for (var i = 0; i < 13; i++)
        {
            var across = (i - 6) * 1.6f;
            // Before the scatter, rocks grow from 0.7 in the middle to 0.7 + (9.6 * 0.17) = 2.3 at
            // the ends, which keeps the reef low behind the middle crab.
            var size = 0.7f + (MathF.Abs(across) * 0.17f) + (Scatter.Signed(1, i) * 0.35f);
            var place = model.With(Finish.Scenery).At(across, 0f, -4.2f + Scatter.Signed(2, i));
            place.At(0f, size * 0.7f, 0f).Rock(size * 0.8f, size, size * 0.5f, Stone, seed: i);
            Weed(place.At(0.8f, 0f, 0.9f), size * 2.1f, i);
        }
    }

    private static void Weed(Sculptor root, float height, int seed)
    {
        for (var blade = 0; blade < 3; blade++)
        {
            var phase = Scatter.Signed(seed, blade) * 3f;
            var length = height * (1f - (blade * 0.18f));
            // The sway is multiplied by along, so a blade's foot stays put while its tip swings.
            root.Turned(z: (blade - 1) * 14f)
                .Tube(
                    14,
                    along => new Vector3(MathF.Sin((along * 7f) + phase) * 0.16f * along, along * length, blade * 0.1f),
                    along => 0.03f + (MathF.Sin((along * 0.8f + 0.2f) * MathF.PI) * 0.12f),
                    Paint.Leaf.Reversed.At
                );
        }
    }

    /// <summary>
    /// Calls itself twice at each fork, so 3 forks make 1 + 2 + 4 + 8 = 15 rods, and only the last
    /// 8 get the whole paint. The larger child's foot, 0.2 * 0.84 = 0.168, nearly matches the 0.17
    /// tip it grows from.
    /// </summary>
    private static void Coral(Sculptor stem, Paint paint, int forks)
    {
        var tip = new Vector3(0f, 0.75f, 0f);
        stem.Rod(Vector3.Zero, tip, 0.2f, 0.17f, forks > 0 ? paint.From : paint);
        if (forks > 0)
        {
            Coral(stem.At(tip).Turned(y: 25f, z: 32f).Scaled(0.84f), paint, forks - 1);
            Coral(stem.At(tip).Turned(y: -25f, z: -26f).Scaled(0.76f), paint, forks - 1);
        }
    }

    private void Foreground(Sculptor model)
    {
        foreach (var (index, side) in model.With(Finish.Scenery).BothSides.Index())
        {
            side.WithSides(4).At(8.4f, 0.7f, -1.5f).Rock(1.7f, 1.4f, 1.1f, Stone, seed: index + 20);
            side.WithSides(4).At(7.1f, 0.2f, 1.2f).Rock(0.55f, 0.4f, 0.45f, Stone, seed: index + 30);
            var smooth = side.With(Finish.Matt with { Outline = 0f });
            Coral(smooth.At(6.9f, 0f, -2.4f).Scaled(1.45f), Corals[index], forks: 3);
            // Four paints allow for two sides here: index 1 already takes the last one.
            Coral(smooth.At(8.5f, 0f, 2.6f).Scaled(0.8f), Corals[index + 2], forks: 2);
            Weed(smooth.At(9.2f, 0f, 0.4f), 3.8f, index);
            Weed(smooth.At(7.7f, 0f, 1.4f), 1.4f, index + 5);
        }

        // Zip stops at the shorter list, so a crab beyond the third is not drawn.
        foreach (var (crab, (place, size, turn)) in Crabs.Zip(Stands))
        {
            CrabModel.Whole(model.At(place).Turned(y: turn).Scaled(size), CrabDesign.Named(crab).Look);
        }
    }

    /// <param name="point">From (0, 0) at the top left to (1, 1).</param>
    private Color Backdrop(Vector2 point)
    {
        // Lines of equal bearing meet above the picture at (0.5, -0.7), so the shafts fan out
        // downwards: x 0.85 at y 0 and x 1 at y 0.3 both give 0.5.
        var bearing = (point.X - 0.5f) / (point.Y + 0.7f);
        var shafts = Edge(0.1f, 1.6f, MathF.Sin(bearing * 37f) + MathF.Sin((bearing * 59f) + 1f));
        var water = Color.Lerp(Water.At(point.Y / Horizon), Color.White, shafts * 0.2f * Edge(Horizon, 0f, point.Y));
        var color = Color.Lerp(water, Seabed(point), Edge(Horizon - 0.06f, Horizon + 0.12f, point.Y));
        return Color.Lerp(color, Water.To, Edge(0.4f, 0.95f, Vector2.Distance(point, new(0.5f, 0.45f))) * 0.45f);
    }

    private Color Seabed(Vector2 point)
    {
        // The floor of 0.1 keeps the divisor positive high above the horizon, where Backdrop calls
        // this too. Distance runs from 1 / 0.72 = 1.4 at the foot to 4 at the horizon, which packs
        // the ripples closer there.
        var distance = 1f / MathF.Max(point.Y - Horizon + 0.25f, 0.1f);
        var ground = new Vector2((point.X - 0.5f) * 16f, 7f) * distance;
        var ripple =
            MathF.Sin(ground.X + MathF.Sin(ground.Y * 1.7f))
            + MathF.Sin((ground.Y * 1.9f) + MathF.Sin(ground.X * 0.8f));
        var color = Color.Lerp(
            Sand.At(Maths.Fraction(1f, Horizon, point.Y)),
            Color.White,
            Edge(0.3f, 0f, MathF.Abs(ripple)) * 0.16f
        );

        // Turns the point into the view's units. X runs backwards because the models' +X is on the
        // left.
        var seen = new Vector2(Maths.Lerp(9.6f, -9.6f, point.X), Maths.Lerp(7.2f, -3.6f, point.Y));
        foreach (var (place, size, _) in Stands)
        {
            // Seen from above, ground nearer the viewer lies lower: the middle crab's z of 1.6
            // gives -1.6 * sin(16°) = -0.44.
            var foot = new Vector2(place.X, -place.Z * MathF.Sin(Pitch * Maths.DegreesToRadians));
            var reach = ((seen - foot) / new Vector2(2.2f, 0.5f) / size).Length();
            color = Color.Lerp(color, Stone.To, Edge(1f, 0.55f, reach) * 0.42f);
        }

        return color;
    }
}
