/*
 * Swaps the entity's renderers to its highlight material and animates their colour and outline
 * until the blinks are over or the effect is freed. OnAllocate picks the renderers, OnUpdate works
 * out the strength of the blink and Paint applies it, while Reset puts the skin back. Because
 * m_renderer holds only renderers that were swapped, those with other materials are left alone.
 */
using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>Makes an entity blink in a colour, a number of times or until it is freed. A new highlight ends the one before.</summary>
public sealed class HighlightEffect : VFX
{
    private const string OutlineColour = "_OutlineColor";
    private const float Coverage = 0.65f;

    [JsonProperty]
    internal Color m_colour = Color.White;

    /// <summary>The seconds of one blink.</summary>
    [JsonProperty]
    internal float m_highlightRate;

    [JsonProperty]
    internal int m_highlightCount;

    [JsonProperty]
    internal float m_outlineWidth;

    private readonly List<Renderer> m_renderer = [];
    private bool m_looping;
    private RenderVars? m_renderVars;
    private Color m_originalColour = Color.Black;
    private float m_startTime;

    public override float duration => m_highlightRate * m_highlightCount;
    public override Node? gameObject => m_renderVars.OrNull()?.Node;

    /// <summary>Gives the renderers their skin back.</summary>
    public void Reset()
    {
        foreach (var renderer in m_renderer)
        {
            if (renderer.IsAlive() && m_renderVars.IsAlive())
            {
                renderer.Material = m_renderVars.material;
            }
        }
    }

    protected override void OnAllocate(
        Vector3 position,
        bool autoFree,
        float lifeTime,
        Vector3 target,
        AllocateFromPool allocate
    ) { }

    protected override void OnAllocate(
        Node? parent,
        uint attachPoint,
        bool autoFree,
        float lifeTime,
        Vector3 target,
        AllocateFromPool allocate
    )
    {
        (m_renderVars, m_startTime, m_looping) = (parent?.Get<RenderVars>(), Clock.Time, !autoFree);
        // Relies on m_renderVars being set just above, since gameObject is read from it. It runs
        // before the swap, so the earlier effect's reset can't undo the new highlight.
        VFXManager.instance?.ClearEffects<HighlightEffect>(gameObject, all: true);
        // When this fails the list stays empty, and the updates and the reset have nothing to
        // change.
        if (m_renderVars is not { isInvisible: false, material: { } skin, highLightMaterial: { } highlight })
        {
            return;
        }

        for (var i = 0; i < m_renderVars.renderers.Count; i++)
        {
            var renderer = m_renderVars.renderers[i];
            // The highlight is accepted as well as the skin, so a renderer that still wears it is
            // not missed.
            if (renderer.IsAlive() && renderer.Enabled && (Wears(renderer, skin) || Wears(renderer, highlight)))
            {
                renderer.Material = highlight;
                m_originalColour = highlight.Color;
                m_renderer.Add(renderer);
            }
        }
    }

    protected override void OnUpdate(AllocateFromPool allocate, ReturnToPool free)
    {
        var elapsed = Clock.Time - m_startTime;
        // Only a highlight that frees itself ends by time; any other blinks on until OnFree.
        // Resetting again in later frames does no harm.
        if (!m_looping && elapsed > duration)
        {
            Reset();
            return;
        }

        // The first argument grows by 2 per blink, up and back: at a rate of 0.4 s it is 0.5 after
        // 0.1 s and 1 at the peak after 0.2 s. A rate of 0 gives strength 0 instead of a division
        // by zero.
        var strength = m_highlightRate > 0f ? Maths.Smooth(Maths.Bounce(2f * elapsed / m_highlightRate, 1f)) : 0f;
        foreach (var renderer in m_renderer)
        {
            if (renderer.IsAlive())
            {
                Paint(renderer, strength);
            }
        }
    }

    protected override void OnFree(ReturnToPool free)
    {
        // Needs m_renderVars and the list, so both are cleared only afterwards.
        Reset();
        m_renderVars = null;
        m_renderer.Clear();
    }

    /// <summary>
    /// Contains, not equality, so a name with something added to the material's own still matches.
    /// A renderer with no material never does.
    /// </summary>
    private static bool Wears(Renderer renderer, Material material) =>
        renderer.Material?.Name.Contains(material.Name, StringComparison.Ordinal) ?? false;

    private void Paint(Renderer renderer, float strength)
    {
        var material = renderer.OwnMaterial;
        material.Color = Color.Lerp(m_originalColour, m_colour, strength);

        // A colour only multiplies the model's own, and green would not show on a red crab.
        material.Set(Material.Highlight, m_colour.WithAlpha(m_colour.A * strength * Coverage));
        if (material.Has(OutlineColour))
        {
            material.Set(OutlineColour, material.Color);
        }

        // Dividing by the scale offsets the model's size: a width of 0.02 at scale 0.5 is set as
        // 0.04 at full strength. A scale of 0 is skipped, as it can't be divided by.
        if (material.Has(Material.Outline) && renderer.Node.LocalScale.X != 0f)
        {
            material.Set(Material.Outline, strength * m_outlineWidth / renderer.Node.LocalScale.X);
        }
    }
}
