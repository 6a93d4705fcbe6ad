namespace Quobb.Client;

/// <summary>Keeps a camera's depth of field focused on its node.</summary>
public sealed class DOFTarget : Component
{
    /// <summary>The main camera when there is none.</summary>
    [Wired]
    internal Camera? m_camera;

    private DofBlurBloom? m_dof;

    protected override void OnStarted()
    {
        m_camera ??= Camera.Main;
        m_dof = m_camera?.Node.Get<DofBlurBloom>();
    }

    protected override void OnFrame()
    {
        if (m_camera.IsAlive())
        {
            var distance = m_camera.Node.ToLocal(Node.Position).Z;
            m_camera.Effects.FocusDistance = distance;
            m_dof?.Focus = distance;
        }
    }
}
