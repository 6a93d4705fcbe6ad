/*
 * Outlines each control for a developer, red while a touch holds it and grey otherwise. A held
 * stick also shows its dead zone and a line from its start to the touch. Shapes are worked out in
 * the 0 to 1 space of the controls, and DrawLine alone scales them to pixels.
 */
namespace Quobb.Client;

// Shows a developer where the controls are.
public sealed partial class GameInput
{
    private const int kCircleSegments = 16;

    [Wired]
    internal bool m_drawGizmos = true;

    protected override void OnGuiPass()
    {
        if (m_drawGizmos && ClientSettings.Current.IsDeveloper)
        {
            Array.ForEach(m_controls, Draw);
        }
    }

    private static void DrawLine(Vector2 from, Vector2 to, Color color) =>
        DebugDraw.Line(from * ScreenSize, to * ScreenSize, color);

    private static void DrawBox(Rect box, Color color)
    {
        var (bottomRight, topLeft) = (box.Min with { X = box.Max.X }, box.Max with { X = box.Min.X });
        DrawLine(box.Min, bottomRight, color);
        DrawLine(bottomRight, box.Max, color);
        DrawLine(box.Max, topLeft, color);
        DrawLine(topLeft, box.Min, color);
    }

    private void Draw(Control control)
    {
        var (color, radius) = (control.inputPoint is null ? Color.Grey : Color.Red, control.Radius(m_aspectRatio));
        if (control.circular)
        {
            DrawCircle(control.rect.Center, radius, color);
        }
        else
        {
            DrawBox(control.rect, color);
        }

        if (control is { type: Control.Type.Stick, inputPoint: { } point })
        {
            // The dead zone is a fraction of the radius: 0.05 of a radius of 0.2 draws a circle of
            // 0.01 screen heights.
            DrawCircle(point.startPosition, control.deadZone * radius, color);
            DrawLine(point.startPosition, point.position, color);
        }
    }

    private void DrawCircle(Vector2 center, float radius, Color color)
    {
        for (var i = 0; i < kCircleSegments; i++)
        {
            DrawLine(OnRim(i), OnRim(i + 1), color);
        }

        Vector2 OnRim(int corner)
        {
            // The radius is in screen heights, so X is divided by the aspect ratio to keep the
            // circle round. On a screen of 2000 by 1000, a radius of 0.1 becomes 0.05 across and
            // 0.1 up, which is 100 pixels both ways.
            var (sin, cos) = MathF.SinCos(MathF.Tau * corner / kCircleSegments);
            return center + (new Vector2(cos / m_aspectRatio, sin) * radius);
        }
    }
}
