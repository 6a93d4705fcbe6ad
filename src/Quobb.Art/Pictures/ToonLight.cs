/*
 * Works out toon colours for the rasteriser's fills and outlines. Light joins banded sunlight, a
 * rim and a highlight, and expects a normal of unit length; Outline darkens a colour towards ink.
 * Z points away from the viewer, so a surface that faces the viewer has a normal near -Z.
 */
namespace Quobb.Art;

/// <summary>The game's lighting, for pictures that are drawn without a screen. Directions are in the view's space.</summary>
internal static class ToonLight
{
    public static readonly Vector3 Ink = Paint.Ink.From.ToVector().AsVector3();

    private static readonly Vector3 ToSun = Vector3.Normalize(new Vector3(-0.38f, 0.56f, -0.76f));
    /// <summary>
    /// Must stay below ToSun, as static fields are set in the order they are written.
    /// </summary>
    private static readonly Vector3 Halfway = Vector3.Normalize(ToSun - Vector3.UnitZ);
    private static readonly Vector3 Shade = new(0.66f, 0.62f, 0.84f);
    private static readonly Vector3 Sunlight = new(1.07f, 1.03f, 0.98f);
    private static readonly Vector3 Rim = new(0.35f, 0.85f, 1f);

    public static Vector3 Light(Vector3 color, Vector3 normal, float gloss, float glow)
    {
        var facing = Vector3.Dot(normal, ToSun);
        // Makes two bands: a facing of 0.35 is past the first step and short of the second, so lit
        // is 0.6.
        var lit = (Step(-0.05f, 0.3f, facing) * 0.6f) + (Step(0.4f, 0.9f, facing) * 0.4f);
        // 0 where the surface faces the viewer and 1 at its edge; the cube below keeps the rim
        // thin.
        var grazing = 1f - MathF.Max(-normal.Z, 0f);
        var rim = grazing * grazing * grazing * 0.42f * Step(-0.5f, 0.5f, normal.Y + (normal.X * 0.6f));
        var highlight = Step(0.972f, 0.984f, Vector3.Dot(normal, Halfway)) * gloss * 0.42f;
        var shaded = (color * Vector3.Lerp(Shade, Sunlight, lit)) + (Rim * rim);
        return Vector3.Min(Vector3.Lerp(shaded, color, glow) + new Vector3(highlight), Vector3.One);
    }

    public static Vector3 Outline(Vector3 color) => Vector3.Lerp(color * 0.4f, Ink, 0.55f);

    private static float Step(float from, float to, float value) =>
        Maths.Smooth(Maths.Clamp01((value - from) / (to - from)));
}
