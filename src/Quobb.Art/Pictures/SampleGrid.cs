/*
 * Holds a colour and a depth for each sample, row by row, for the rasteriser to fill. The caller
 * asks IsNearer before Set, adds the border once the shapes are in, and ends with ToTexture. Two
 * marks of emptiness are kept apart: a depth stays at the maximum until Set, while a colour has
 * alpha 0 until Set or the border writes it.
 */
namespace Quobb.Art;

/// <summary>The colours and depths of a picture that is being drawn, several samples to a pixel.</summary>
internal sealed class SampleGrid
{
    private readonly int _samples;
    private readonly Vector4[] _colors;
    private readonly float[] _depths;

    public SampleGrid(int width, int height, int samples)
    {
        _samples = samples;
        Width = width * samples;
        Height = height * samples;
        _colors = new Vector4[Width * Height];
        _depths = new float[Width * Height];
        Array.Fill(_depths, float.MaxValue);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Strictly less, so of two equal depths the first one drawn stays.
    /// </summary>
    public bool IsNearer(int x, int y, float depth) => depth < _depths[(y * Width) + x];

    public void Set(int x, int y, float depth, Vector3 color)
    {
        _depths[(y * Width) + x] = depth;
        _colors[(y * Width) + x] = new Vector4(color, 1f);
    }

    /// <summary>Colours every empty sample within some pixels of a drawn one.</summary>
    public void AddBorder(float pixels, Vector3 color)
    {
        // Cut to whole samples: 0.3 pixels at 3 samples gives 0, and so no border.
        var radius = (int)(pixels * _samples);
        for (var y = 0; y < Height && radius > 0; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (
                    IsDrawn(x, y) && !(IsDrawn(x - 1, y) && IsDrawn(x + 1, y) && IsDrawn(x, y - 1) && IsDrawn(x, y + 1))
                )
                {
                    // Stamp leaves the depths alone, so a border sample does not count as drawn
                    // and the border cannot spread from itself.
                    Stamp(x, y, radius, new Vector4(color, 1f));
                }
            }
        }
    }

    public Texture ToTexture(string name)
    {
        var (width, height) = (Width / _samples, Height / _samples);
        var sums = new Vector4[width * height];
        for (var i = 0; i < _colors.Length; i++)
        {
            // With 2 samples and a width of 4, sample 19 is in row 2, column 3, so it adds to
            // pixel (1 * 4) + 1 = 5.
            sums[(i / Width / _samples * width) + (i % Width / _samples)] += _colors[i];
        }

        var packed = Array.ConvertAll(sums, sum => Color.FromVector(sum / (_samples * _samples)).Pack());
        return new Texture
        {
            Name = name,
            Width = width,
            Height = height,
            HasMipmaps = true,
            Pixels = System.Runtime.InteropServices.MemoryMarshal.AsBytes(packed.AsSpan()).ToArray(),
        };
    }

    private bool IsDrawn(int x, int y) =>
        x >= 0 && y >= 0 && x < Width && y < Height && _depths[(y * Width) + x] < float.MaxValue;

    private void Stamp(int centreX, int centreY, int radius, Vector4 color)
    {
        for (var y = Math.Max(centreY - radius, 0); y <= Math.Min(centreY + radius, Height - 1); y++)
        {
            // Half the disc's width in this row: with radius 3, two rows off the centre, sqrt(9 -
            // 4) is cut to 2.
            var reach = (int)MathF.Sqrt((radius * radius) - ((y - centreY) * (y - centreY)));
            for (var x = Math.Max(centreX - reach, 0); x <= Math.Min(centreX + reach, Width - 1); x++)
            {
                if (_colors[(y * Width) + x].W == 0f)
                {
                    _colors[(y * Width) + x] = color;
                }
            }
        }
    }
}
