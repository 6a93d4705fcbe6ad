namespace Quobb.Client;

/// <summary>Something that the camera can follow.</summary>
public sealed partial class CameraTarget : Component
{
    private float m_scaleMultiplier = 1f;

    /// <summary>How large the camera takes it to be.</summary>
    public float scale => Node.LocalScale.X * m_scaleMultiplier;

    public void AddScaleMultiplier(float m) => m_scaleMultiplier *= m;

    public void RemoveScaleMultiplier(float m) => m_scaleMultiplier /= m;
}
