namespace Quobb.Engine;

/// <summary>Turns what widgets paint into quads, and starts a new command only when a texture or the clip changes.</summary>
internal sealed class UiPainter(Graphics graphics)
{
    private const float PlainColor = -1f;

    private readonly DrawList _list = graphics.Picture;
    private Matrix4x4 _transform;
    private Rect _clip;
    private Texture? _picture;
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

    public void Begin(Node node, Rect clip) => Begin(node.WorldMatrix, clip);

    public void Begin(in Matrix4x4 transform, Rect clip)
    {
        if (clip != _clip)
        {
            FinishModels();
        }

        (_transform, _clip) = (transform, clip);
    }

    public void UsePicture(Texture? picture, Color color)
    {
        (_picture, _glyphs, _glyphRange, _glyphGrowth) = (picture, null, picture is null ? PlainColor : 0f, 0f);
        SetColors(color, color);
    }

    /// <param name="glyphs">The font's distance field.</param>
    /// <param name="range">The units that the field spans.</param>
    /// <param name="growth">The units by which glyphs are thickened.</param>
    public void UseGlyphs(Texture glyphs, float range, float growth)
    {
        (_picture, _glyphs) = (null, glyphs);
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
        CurrentCommand().QuadCount++;
        foreach (var share in corners)
        {
            var position = Vector2.Transform(rect.Min + (rect.Size * share), _transform);
            var uv = region.Min + (region.Size * new Vector2(share.X, 1f - share.Y));
            var color = share.Y > 0.5f ? _topColor : _bottomColor;
            _list.UiVertices.Add(new UiVertex(position, uv, color, _glyphRange, _glyphGrowth));
        }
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
        }
    }

    private static bool Agree(Texture? held, Texture? wanted) => held is null || wanted is null || held == wanted;

    private ref UiCommand CurrentCommand()
    {
        var canContinue =
            _list.UiCommands.Items is [.., { QuadCount: > 0 } last]
            && last.Clip == _clip
            && Agree(last.Picture, _picture)
            && Agree(last.Glyphs, _glyphs);
        if (!canContinue)
        {
            _list.UiCommands.Add(new UiCommand { Clip = _clip, FirstQuad = _list.UiVertices.Count / 4 });
        }

        ref var command = ref _list.UiCommands.Items[^1];
        command.Picture ??= _picture;
        command.Glyphs ??= _glyphs;
        return ref command;
    }
}
