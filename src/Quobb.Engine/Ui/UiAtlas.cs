namespace Quobb.Engine;

/// <summary>
/// Copies the interface's small pictures, such as icons, into shared pages when they are painted, so that a screen of
/// them takes a few draw calls and not one for each. Each picture keeps a texture of its own, so that a screen loads
/// only the icons that it shows, and a page's places go to new pictures once their old ones have gone from the screen.
/// </summary>
internal sealed class UiAtlas
{
    public const int PageSize = 1024;

    /// <summary>
    /// Clear pixels between pictures, and the grid that they lie on. Three levels of smaller copies, which are all that
    /// the interface samples, then neither reach a neighbour nor mix two pictures in one pixel.
    /// </summary>
    private const int Gap = 8;

    private const int LargestSide = 256;
    private const int MostPages = 4;

    /// <summary>Marks a picture that is drawn from its own texture.</summary>
    private static readonly Place Apart = new(null, 0, 0);

    private readonly List<Page> _pages = [];
    private int _frame;

    /// <summary>A place may be given to another picture when its own was not painted in this frame or the last.</summary>
    public void BeginFrame() => _frame++;

    /// <summary>Finds or makes room for a picture.</summary>
    /// <param name="area">Where it lies on the page, from 0 to 1 and from the top left.</param>
    /// <returns>The page, or null when the picture is drawn from its own texture.</returns>
    public Texture? PageOf(Texture picture, out Rect area)
    {
        area = Rect.Unit;
        if (picture.AtlasPlace == Apart)
        {
            return null;
        }

        if (picture.AtlasPlace is not { } place || place.Owner != picture)
        {
            place = IsPackable(picture) ? FreePlace(picture) : null;
            picture.AtlasPlace = place ?? Apart;
            if (place is null)
            {
                return null;
            }

            place.Take(picture);
        }
        else if (place.Version != picture.Version)
        {
            place.Take(picture);
        }

        place.LastPainted = _frame;
        area = place.Area;
        return place.Page.Texture;
    }

    /// <summary>
    /// Only pictures that a page shows exactly as their own texture would: a page has smaller copies and clamps
    /// nothing, so a picture must have them too, lie on the grid of the copies, and have a clear rim.
    /// </summary>
    public static bool IsPackable(Texture picture) =>
        picture is not CameraTexture
        && picture is { IsWhole: true, Channels: 4, HasMipmaps: true, Repeats: false, IsPixelated: false }
        && picture.Width <= LargestSide
        && picture.Height <= LargestSide
        && picture.Width % Gap == 0
        && picture.Height % Gap == 0
        && HasClearRim(picture);

    private static bool HasClearRim(Texture picture)
    {
        var (width, height, pixels) = (picture.Width, picture.Height, picture.Pixels);
        for (var x = 0; x < width; x++)
        {
            if (pixels[(x * 4) + 3] != 0 || pixels[((((height - 1) * width) + x) * 4) + 3] != 0)
            {
                return false;
            }
        }

        for (var y = 0; y < height; y++)
        {
            if (pixels[(y * width * 4) + 3] != 0 || pixels[((((y + 1) * width) - 1) * 4) + 3] != 0)
            {
                return false;
            }
        }

        return true;
    }

    private Place? FreePlace(Texture picture)
    {
        foreach (var page in _pages)
        {
            if (page.Holds(picture) && page.FreePlace(_frame) is { } place)
            {
                return place;
            }
        }

        if (_pages.Count == MostPages)
        {
            return null;
        }

        var added = new Page(picture.Width, picture.Height);
        _pages.Add(added);
        return added.FreePlace(_frame);
    }

    /// <summary>A page is a grid of places of one size.</summary>
    internal sealed class Page
    {
        private readonly Place[] _places;

        public Page(int width, int height)
        {
            (Width, Height) = (width, height);
            var (columns, rows) = ((PageSize - Gap) / (width + Gap), (PageSize - Gap) / (height + Gap));
            _places = new Place[columns * rows];
            for (var i = 0; i < _places.Length; i++)
            {
                var (row, column) = Math.DivRem(i, columns);
                _places[i] = new Place(this, Gap + (column * (width + Gap)), Gap + (row * (height + Gap)));
            }
        }

        public int Width { get; }

        public int Height { get; }

        public Texture Texture { get; } =
            new()
            {
                Name = "Interface pictures",
                Width = PageSize,
                Height = PageSize,
                Pixels = new byte[PageSize * PageSize * 4],
                HasMipmaps = true,
            };

        public bool Holds(Texture picture) => picture.Width == Width && picture.Height == Height;

        public Place? FreePlace(int frame)
        {
            foreach (var place in _places)
            {
                if (place.Owner is null || place.LastPainted < frame - 1)
                {
                    return place;
                }
            }

            return null;
        }
    }

    /// <summary>Where one picture lies on a page.</summary>
    internal sealed class Place(Page? page, int x, int y)
    {
        public Page Page { get; } = page!;

        public Texture? Owner { get; private set; }

        public int Version { get; private set; }

        public int LastPainted { get; set; }

        public Rect Area { get; } =
            page is null
                ? default
                : new Rect(
                    (float)x / PageSize,
                    (float)y / PageSize,
                    (float)page.Width / PageSize,
                    (float)page.Height / PageSize
                );

        public void Take(Texture picture)
        {
            (Owner, Version) = (picture, picture.Version);
            var (rowBytes, pixels) = (picture.Width * 4, Page.Texture.Pixels);
            for (var row = 0; row < picture.Height; row++)
            {
                Array.Copy(picture.Pixels, row * rowBytes, pixels, (((y + row) * PageSize) + x) * 4, rowBytes);
            }

            Page.Texture.MarkChanged();
        }
    }
}
