namespace Quobb.Client;

/// <summary>
/// A roof, or a canopy of leaves. While one hides the followed crab, all of them fade and the minimap shows what is under
/// them.
/// </summary>
public sealed class LevelFader : Component
{
    private const float kFadePerSecond = 2f;

    private static readonly Dictionary<Material, int> ms_fadeMaterials = [];
    private static readonly HashSet<Renderer> ms_meshRenderer = [];
    private static float ms_alpha = 1f;
    private static MiniMapSwapper? m_miniMapSwapper;

    [Wired]
    internal Renderer? m_meshRenderer;

    private Material? m_material;

    /// <summary>Runs once a frame, with the line from the followed target to the camera.</summary>
    public static void Update(Vector3 from, Vector3 to)
    {
        var length = Vector3.Distance(from, to);
        var isHidden =
            length > 0.05f
            && SolidPhysics.Current.Cast(new Ray(from, to - from), out _, 1 << (int)Layers.Fader, length);
        var old = ms_alpha;
        ms_alpha = Maths.Approach(old, isHidden ? 0f : 1f, kFadePerSecond * Clock.Delta);
        if (ms_alpha == old)
        {
            return;
        }

        foreach (var renderer in ms_meshRenderer)
        {
            renderer.Enabled = ms_alpha > 0f;
        }

        foreach (var material in ms_fadeMaterials.Keys)
        {
            material.Color = material.Color.WithAlpha(ms_alpha);
        }

        m_miniMapSwapper.OrNull()?.SwapMiniMapTexture(ms_alpha < 1f);
    }

    /// <summary>Joins the fade. Whoever loads the level calls this, once its materials are in place.</summary>
    public void Register()
    {
        if (m_meshRenderer is null || !ms_meshRenderer.Add(m_meshRenderer))
        {
            return;
        }

        m_meshRenderer.Enabled = true;
        m_material = m_meshRenderer.Material;
        if (m_material is not null && ms_fadeMaterials.TryAdd(m_material, 0))
        {
            m_material.Color = m_material.Color.WithAlpha(1f);
        }

        Count(1);
    }

    public void Unregister()
    {
        if (m_meshRenderer is not null && ms_meshRenderer.Remove(m_meshRenderer))
        {
            Count(-1);
        }
    }

    protected override void OnCreated() => Node.Layer = (int)Layers.Fader;

    protected override void OnEnabled() =>
        m_miniMapSwapper = m_miniMapSwapper.OrNull() ?? World.Current.Scenes.Find<MiniMapSwapper>();

    protected override void OnDestroyed() => Unregister();

    private void Count(int change)
    {
        if (m_material is not null && (ms_fadeMaterials[m_material] += change) == 0)
        {
            ms_fadeMaterials.Remove(m_material);
        }
    }
}
