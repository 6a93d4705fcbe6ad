namespace Quobb.Engine;

/// <summary>
/// Lines, text and buttons for developers, drawn over everything for one frame. Call it from
/// <see cref="Component.OnGuiPass"/>. Screen places are pixels from the bottom left.
/// </summary>
public static class DebugDraw
{
    private static readonly Color BoxColor = Color.Hex(0x0B2545, 0.8f);
    private static readonly Color ButtonColor = Color.Hex(0x2468D8);

    private static DebugMarks Marks => World.Current.Ui.DebugMarks;

    public static void Line(Vector2 from, Vector2 to, Color color) => Marks.AddLine(from, to, color);

    /// <summary>A line in the world, as the main camera sees it.</summary>
    public static void Line(Vector3 from, Vector3 to, Color color)
    {
        if (
            Camera.Main is { } camera
            && camera.WorldToScreen(from) is { Z: > 0f } start
            && camera.WorldToScreen(to) is { Z: > 0f } end
        )
        {
            Line(start.XY(), end.XY(), color);
        }
    }

    /// <summary>One line of text, from the left of the area. It borrows the font of the open scenes' first label.</summary>
    public static void Text(Rect area, string text) => Marks.AddText(new Vector2(area.X, area.Center.Y), text);

    /// <summary>A dark backdrop with a title at its top.</summary>
    public static void Box(Rect area, string title = "")
    {
        Marks.AddFill(area, BoxColor);
        Marks.AddText(new Vector2(area.X, area.Max.Y - DebugMarks.FontSize), title);
    }

    /// <returns>Whether it was pressed in this frame.</returns>
    public static bool Button(Rect area, string text)
    {
        Marks.AddFill(area, ButtonColor);
        Text(area, text);
        return Controls.WentDown(MouseButton.Left) && area.Contains(Controls.Pointer);
    }
}
