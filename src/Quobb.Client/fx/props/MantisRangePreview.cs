/*
 * Draws a white triangle on each GUI pass. Its tip lies a little above the node, and its two sides
 * reach out by the attack range, each turned by half the cone from the node's heading.
 */
namespace Quobb.Client;

/// <summary>A development aid: outlines a creature's cone of attack at its size.</summary>
public sealed class MantisRangePreview : Component
{
    [Wired]
    internal float m_mantisSizeMin = 0.31f;

    [Wired]
    internal float m_mantisSizeMax = 0.89f;

    [Wired]
    internal float m_rangeMin = 1.85f;

    [Wired]
    internal float m_rangeMax = 1.25f;

    [Wired]
    internal float m_attackCone = 70f;

    protected override void OnGuiPass()
    {
        var size = Node.LocalScale.X;
        // The converted value is a range per unit of size, which the last factor turns into a
        // length: 1.85 at size 0.31 gives about 0.57.
        var range =
            GameCamera.ConvertRange(m_mantisSizeMin, m_mantisSizeMax, size, m_rangeMin, m_rangeMax, false) * size;
        var tip = Node.Position + (GameCamera.Up * 0.3f);
        var left = tip + (Vector3.UnitY * range).Rotated(Rotations.AboutZ(Node.Angles.Z + (m_attackCone / 2f)));
        var right = tip + (Vector3.UnitY * range).Rotated(Rotations.AboutZ(Node.Angles.Z - (m_attackCone / 2f)));
        DebugDraw.Line(tip, right, Color.White);
        DebugDraw.Line(right, left, Color.White);
        DebugDraw.Line(left, tip, Color.White);
    }
}
