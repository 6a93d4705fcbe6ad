namespace Quobb.Engine;

/// <summary>
/// Turns what widgets paint into quads, in as few commands as their textures, clips and overlaps allow. A quad joins an
/// earlier command with its textures when it overlaps nothing painted since, as a row's icon joins the icon before it.
/// </summary>
internal sealed class UiPainter(Graphics graphics)
{
    private const float PlainColor = -1f;

    /// <summary>How many commands back a quad may look for one to join.</summary>
    private const int Lookback = 16;

    private readonly DrawList _list = graphics.Picture;
    private readonly UiAtlas _atlas = new();

    // Quads are kept in the order that they were painted, with their command, and are sorted by command at the end.
    private readonly ValueList<UiVertex> _corners = new();
    private readonly ValueList<int> _owners = new();
    private readonly ValueList<CoverMask> _covered = new();
    private readonly ValueList<int> _nextQuad = new();
    private Matrix4x4 _transform;
    private Rect _clip;
    private Rect _disc;
    private Texture? _picture;
    private Rect _pictureArea = Rect.Unit;
    private Texture? _glyphs;
    private uint _topColor;
    private uint _bottomColor;
    private float _glyphRange;
    private float _glyphGrowth;

    /// <summary>The pixels to one unit of the node being painted.</summary>
    public float PixelsPerUnit => new Vector2(_transform.M21, _transform.M22).Length();

    /// <summary>The part of a texture region, which runs downwards, for a share of a rectangle, which runs upwards.</summary>
    public static Rect PartOf(Rect region, Rect share) =>
        new(
            region.X + (share.X * region.Width),
            region.Y + ((1f - share.Max.Y) * region.Height),
            share.Width * region.Width,
            share.Height * region.Height
        );

    public void BeginFrame() => _atlas.BeginFrame();

    /// <param name="disc">Where it is not empty, quads show only inside the ellipse inside it.</param>
    public void Begin(Node node, Rect clip, Rect disc = default) => Begin(node.WorldMatrix, clip, disc);

    /// <inheritdoc cref="Begin(Node, Rect, Rect)"/>
    public void Begin(in Matrix4x4 transform, Rect clip, Rect disc = default)
    {
        if (clip != _clip)
        {
            FinishModels();
        }

        (_transform, _clip, _disc) = (transform, clip, disc);
    }

    public void UsePicture(Texture? picture, Color color)
    {
        (_picture, _pictureArea) = (picture, Rect.Unit);
        if (picture is not null && _atlas.PageOf(picture, out var area) is { } page)
        {
            (_picture, _pictureArea) = (page, area);
        }

        (_glyphs, _glyphRange, _glyphGrowth) = (null, picture is null ? PlainColor : 0f, 0f);
        SetColors(color, color);
    }

    /// <param name="glyphs">The font's distance field.</param>
    /// <param name="range">The units that the field spans.</param>
    /// <param name="growth">The units by which glyphs are thickened.</param>
    public void UseGlyphs(Texture glyphs, float range, float growth)
    {
        (_picture, _pictureArea, _glyphs) = (null, Rect.Unit, glyphs);
        (_glyphRange, _glyphGrowth) = (MathF.Max(range * PixelsPerUnit, 0.01f), growth * PixelsPerUnit);
    }

    public void SetColors(Color top, Color bottom) => (_topColor, _bottomColor) = (top.Pack(), bottom.Pack());

    /// <summary>Adds as much of a textured rectangle as lies within the visible one.</summary>
    public void AddRect(Rect rect, Rect region, Rect visible)
    {
        var shown = rect.Intersect(visible);
        if (!shown.IsEmpty)
        {
            var (low, high) = ((shown.Min - rect.Min) / rect.Size, (shown.Max - rect.Min) / rect.Size);
            AddShape(rect, region, [low, new Vector2(low.X, high.Y), high, new Vector2(high.X, low.Y)]);
        }
    }

    /// <summary>Adds a quad whose four corners are given as shares of a textured rectangle.</summary>
    public void AddShape(Rect rect, Rect region, ReadOnlySpan<Vector2> corners)
    {
        FinishModels();
        Span<UiVertex> quad = stackalloc UiVertex[4];
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < 4; i++)
        {
            var share = corners[i];
            var position = Vector2.Transform(rect.Min + (rect.Size * share), _transform);
            var uv = region.Min + (region.Size * new Vector2(share.X, 1f - share.Y));
            var color = share.Y > 0.5f ? _topColor : _bottomColor;
            var onPage = _pictureArea.Min + (uv * _pictureArea.Size);
            quad[i] = new UiVertex(position, onPage, color, _glyphRange, _glyphGrowth);
            (low, high) = (Vector2.Min(low, position), Vector2.Max(high, position));
        }

        var covered = CoverMask.Of(Rect.FromCorners(low, high).Intersect(_clip), _list.ScreenSize);
        var command = CommandFor(covered);
        _list.UiCommands.Items[command].QuadCount++;
        _covered.Items[command].Add(covered);
        _owners.Add(command);
        quad.CopyTo(_corners.Append(4));
    }

    /// <summary>Models that follow each other in the tree share one depth buffer, so they can hide each other.</summary>
    public void AddModel(Renderer renderer, float opacity)
    {
        if (graphics.Collector.IsEmpty)
        {
            graphics.Collector.Begin(Quaternion.Identity);
        }

        graphics.Collector.Opacity = opacity;
        graphics.Collector.Collect(renderer);
    }

    public void FinishModels()
    {
        if (!graphics.Collector.IsEmpty)
        {
            _list.UiCommands.Add(new UiCommand { Clip = _clip, Batches = graphics.Collector.Finish() });
            _covered.Add(CoverMask.Of(_clip, _list.ScreenSize));
        }
    }

    /// <summary>Puts the quads into the list, each command's together.</summary>
    public void Finish()
    {
        FinishModels();
        var commands = _list.UiCommands.Items;
        _nextQuad.Clear();
        var first = _list.UiVertices.Count / 4;
        foreach (ref var command in commands)
        {
            (command.FirstQuad, first) = (first, first + command.QuadCount);
            _nextQuad.Add(command.FirstQuad);
        }

        var vertices = _list.UiVertices;
        vertices.Append(_corners.Count);
        for (var quad = 0; quad < _owners.Count; quad++)
        {
            var place = _nextQuad.Items[_owners.Items[quad]]++;
            _corners.Items.Slice(quad * 4, 4).CopyTo(vertices.Items[(place * 4)..]);
        }

        _corners.Clear();
        _owners.Clear();
        _covered.Clear();
    }

    private static bool Agree(Texture? held, Texture? wanted) => held is null || wanted is null || held == wanted;

    /// <summary>The latest command that can take a quad: one with its clip and textures, and nothing over it since.</summary>
    private int CommandFor(in CoverMask covered)
    {
        var commands = _list.UiCommands.Items;
        var since = default(CoverMask);
        for (var i = commands.Length - 1; i >= Math.Max(commands.Length - Lookback, 0); i--)
        {
            ref var command = ref commands[i];
            if (command.QuadCount == 0 || since.Overlaps(covered))
            {
                break;
            }

            var isSameClip = command.Clip == _clip && command.Disc == _disc;
            if (isSameClip && Agree(command.Picture, _picture) && Agree(command.Glyphs, _glyphs))
            {
                command.Picture ??= _picture;
                command.Glyphs ??= _glyphs;
                return i;
            }

            since.Add(_covered.Items[i]);
        }

        _list.UiCommands.Add(new UiCommand(_clip, 0, 0, _picture, _glyphs, default, _disc));
        _covered.Add(default);
        return commands.Length;
    }
}
