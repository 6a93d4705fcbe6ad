/*
 * Each frame smooths the node's movement into a vector that points back along its path, then bends
 * the mesh that way through its material and turns the node to match.
 */
namespace Quobb.Client;

/// <summary>Lets a hat trail behind its wearer in a live game. Its mesh has +Z up and its back towards +Y.</summary>
public sealed class SoftHat : Component
{
    private const float Smoothing = 0.25f;
    private const float Turning = 0.15f;

    [Wired]
    internal float m_bend = 5f;

    [Wired]
    internal float m_maxBend = 0.75f;

    private ModelRenderer? m_renderer;
    private Vector3 m_lastPos;
    private Vector3 m_dir;

    protected override void OnStarted() => (m_renderer, m_lastPos) = (Node.Get<ModelRenderer>(), Node.Position);

    protected override void OnFrame()
    {
        if (GameServer.instance is null)
        {
            return;
        }

        // Closes a quarter of the gap to this frame's displacement. The length is distance per
        // frame: a steady 0.1 gives a bend of 0.1 * 5 = 0.5 by default.
        m_dir += (m_lastPos - Node.Position - m_dir) * Smoothing;
        m_lastPos = Node.Position;
        var bend = MathF.Min(m_maxBend, m_dir.Length() * m_bend);
        var wind = m_dir.Normalized();
        m_renderer?.OwnMaterial.Set(Material.BendDirection, new Vector4(wind, 0f)).Set(Material.BendScale, bend);
        var flat = wind.WithZ(0f).Normalized();
        if (bend > 0.05f && flat.Length() > 0.01f && Node.Parent is { } parent)
        {
            Node.Rotation = Rotations.Blend(Node.Rotation, Rotations.Facing(parent.AxisY, flat), Turning);
        }
    }
}
