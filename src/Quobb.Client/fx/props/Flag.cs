/*
 * Bends a flag's material and turns its node according to its own movement. Each frame compares
 * the position with the previous one and smooths the difference into a trailing direction, from
 * which both the bend and the heading follow.
 */
namespace Quobb.Client;

/// <summary>A flag that streams out behind whatever carries it.</summary>
public sealed class Flag : Component
{
    private Material? m_material;
    private Vector3 m_lastPos;
    private Vector3 m_dir;

    protected override void OnStarted() =>
        (m_material, m_lastPos) = (Node.GetBelow<Renderer>()?.OwnMaterial, Node.Position);

    protected override void OnFrame()
    {
        // Old minus new position points backwards along the movement. Blending by half lets the
        // trail fade by half each frame once the node rests.
        m_dir = Vector3.Lerp(m_dir, m_lastPos - Node.Position, 0.5f);
        m_lastPos = Node.Position;
        var wind = m_dir.Normalized();
        m_material
            ?.Set(Material.BendDirection, new Vector4(wind, 0f))
            .Set(Material.BendScale, MathF.Min(m_dir.Length() * 5f, 0.25f));

        var flat = wind.XY().Normalized();
        if (flat != Vector2.Zero)
        {
            Node.Rotation = Rotations.Blend(
                Node.Rotation,
                Rotations.Facing(new Vector3(flat.Y, -flat.X, 0f), GameCamera.Up),
                0.15f
            );
        }
    }
}
