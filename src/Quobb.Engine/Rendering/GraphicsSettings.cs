namespace Quobb.Engine;

/// <summary>How shadows are drawn. The names are stored in players' settings.</summary>
public enum ShadowStyle
{
    None,
    Hard,
    Soft,
}

/// <summary>How fine shadows are. The names are stored in players' settings.</summary>
public enum ShadowDetail
{
    Low,
    Medium,
    High,
    VeryHigh,
}

/// <summary>What the picture may cost.</summary>
/// <param name="Level">The preset that these settings came from.</param>
/// <param name="Shadows">How shadows are drawn.</param>
/// <param name="ShadowDetail">How fine they are.</param>
/// <param name="Antialiasing">Samples to a pixel; 0 for none.</param>
/// <param name="Filtering">The anisotropy of textures seen at a slant; 0 for none.</param>
/// <param name="PostProcessing">0 for none, 1 for the effects of one pass, 2 for bloom too.</param>
/// <param name="VerticalSync">Whether frames wait for the screen.</param>
public sealed record GraphicsSettings(
    int Level,
    ShadowStyle Shadows,
    ShadowDetail ShadowDetail,
    int Antialiasing,
    int Filtering,
    int PostProcessing,
    bool VerticalSync = true
)
{
    public static readonly IReadOnlyList<GraphicsSettings> Presets =
    [
        new(0, ShadowStyle.None, ShadowDetail.Low, Antialiasing: 0, Filtering: 0, PostProcessing: 0),
        new(1, ShadowStyle.Hard, ShadowDetail.Low, Antialiasing: 2, Filtering: 2, PostProcessing: 0),
        new(2, ShadowStyle.Soft, ShadowDetail.Medium, Antialiasing: 4, Filtering: 4, PostProcessing: 1),
        new(3, ShadowStyle.Soft, ShadowDetail.High, Antialiasing: 4, Filtering: 8, PostProcessing: 2),
    ];

    public static GraphicsSettings Default => Presets[1];

    /// <summary>The side of the shadow map in pixels.</summary>
    public int ShadowMapSize => 512 << Math.Clamp((int)ShadowDetail, 0, 3);
}
