namespace Quobb.Client;

/// <summary>Materials that entities share, kept on the effect manager's node.</summary>
public sealed class MaterialContainer : Component
{
    [Wired]
    internal Material m_invisibleHD = null!;

    [Wired]
    internal Material? m_invisibleSD;

    /// <summary>Its shader is the look of an invisible entity.</summary>
    public Material invisible => m_invisibleHD;
}
