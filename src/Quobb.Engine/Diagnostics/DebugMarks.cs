/*
 * Collects shapes and texts in two lists, placed in pixels from the screen's bottom left, until
 * Paint turns them into painter calls. Paint draws the shapes before the texts, so text lies over
 * a box whichever was added first. It then empties both lists, so a mark must be added anew for
 * each painting.
 */
namespace Quobb.Engine;

/// <summary>Holds what <see cref="DebugDraw"/> was asked for until the interface has been painted.</summary>
internal sealed class DebugMarks
{
    public const float FontSize = 14f;

    private const float LineWidth = 1.5f;
    private const float TextIndent = 6f;

    private readonly List<(Matrix4x4 Placement, Rect Area, Color Color)> _shapes = [];
    private readonly List<(Vector2 Start, string Text)> _texts = [];
    private Font? _font;

    public void AddFill(Rect area, Color color) => _shapes.Add((Matrix4x4.Identity, area, color));

    public void AddLine(Vector2 from, Vector2 to, Color color)
    {
        var along = to - from;
        // The bar lies along the x axis from the origin, so it is turned first and moved second.
        // From (10, 10) to (10, 30) it is 20 long and turned by 90 degrees.
        var placement =
            Matrix4x4.CreateRotationZ(MathF.Atan2(along.Y, along.X)) * Matrix4x4.CreateTranslation(from.WithZ(0f));
        _shapes.Add((placement, new Rect(0f, -LineWidth / 2f, along.Length(), LineWidth), color));
    }

    public void AddText(Vector2 start, string text)
    {
        // Searches on each call until a label is found, then keeps that face.
        _font ??= World.Current.Scenes.Find<Label>(includeInactive: true)?.Font.Face;
        _texts.Add((start, text));
    }

    public void Paint(UiPainter painter, Rect screen)
    {
        var fromCorner = Matrix4x4.CreateTranslation(screen.Min.WithZ(0f));
        foreach (var (placement, area, color) in _shapes)
        {
            painter.Begin(placement * fromCorner, screen);
            painter.UsePicture(null, color);
            painter.AddRect(area, Rect.Unit, area);
        }

        foreach (var (start, text) in _texts)
        {
            painter.Begin(
                Matrix4x4.CreateScale(FontSize)
                    * Matrix4x4.CreateTranslation(start.X + TextIndent, start.Y, 0f)
                    * fromCorner,
                screen
            );
            PaintText(painter, text);
        }

        _shapes.Clear();
        _texts.Clear();
    }

    private void PaintText(UiPainter painter, string text)
    {
        if (_font?.Texture is not { } glyphs)
        {
            return;
        }

        painter.UseGlyphs(glyphs, _font.Range, 0f);
        painter.SetColors(Color.White, Color.White);
        // Half a capital's height below the start, so that capitals are centred on it. The unit is
        // the font size, which Paint scales to pixels.
        var pen = new Vector2(0f, -_font.CapHeight / 2f);
        foreach (var character in text)
        {
            var glyph = _font.GlyphOf(character);
            var area = Rect.FromCorners(pen + glyph.Box.Min, pen + glyph.Box.Max);
            painter.AddRect(area, glyph.Region, area);
            pen.X += glyph.Advance;
        }
    }
}
