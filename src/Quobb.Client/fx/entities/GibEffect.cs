/*
 * Hides the entity above the given node, puts pooled debris in its place and plays a death sound
 * through DeathSound. An allocation at a position does nothing, since there is no entity to
 * replace. OnFree starts the shrinking of the debris, and CanReturnGibs holds it back from the
 * pool until that is over.
 */
using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>Replaces a dying entity by its debris, with a sound that suits its size.</summary>
public sealed class GibEffect : VFX
{
    private const float SmallestScale = 0.25f;
    private const float ScaleRange = 0.6f;
    private const float Lift = 0.05f;

    /// <summary>Clip groups, from the smallest entity's to the largest's.</summary>
    [JsonProperty]
    internal string[] m_sfxSizes = [];

    private uint m_gibsCrc;
    private Node? m_gibsObject;
    private VFXLease<SoundEffect> m_sfx;

    public override float duration => 2.5f;
    public override Node? gameObject => m_gibsObject.OrNull();

    public static bool CanReturnGibs(Node instance) => instance.Get<Gibs>() is not { scale: > float.Epsilon };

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
        // Without an entity, or with a debris id of 0, only the sound is played, sized by the node
        // that was passed in.
        if (parent?.GetAbove<RenderVars>() is { gibs: not 0 } entity)
        {
            parent = entity.Node;
            Burst(entity, allocate);
        }

        if (m_sfxSizes.Length > 0 && parent is not null)
        {
            // With three groups, a scale of 0.5 gives 0.25 / 0.6 * 3 = 1.25, so band 1. A scale of
            // 0.1 gives -1 and 0.9 gives 3, which the clamp below turns into 0 and 2.
            var band = (int)MathF.Floor((parent.LocalScale.X - SmallestScale) / ScaleRange * m_sfxSizes.Length);
            m_sfx = DeathSound.Play(
                m_sfxSizes[Math.Clamp(band, 0, m_sfxSizes.Length - 1)],
                parent,
                attachPoint,
                autoFree,
                lifeTime
            );
        }
    }

    protected override void OnFree(ReturnToPool free)
    {
        m_sfx.Free();
        // Must precede the return: shrinking brings the scale to 0, which is what CanReturnGibs
        // waits for.
        gameObject?.Get<Gibs>()?.ScaleDown(1f);
        free(m_gibsCrc, m_gibsObject, Space.World, CanReturnGibs);
        (m_gibsCrc, m_gibsObject) = (0, null);
    }

    private static void Dress(Node debris, Material? material)
    {
        using var renderers = Scratch<Renderer>.Rent();
        debris.CollectBelow(renderers.Items);
        foreach (var renderer in renderers)
        {
            if (renderer is ModelRenderer or SkinnedRenderer)
            {
                renderer.Material = material;
            }
        }
    }

    private void Burst(RenderVars entity, AllocateFromPool allocate)
    {
        m_gibsCrc = entity.gibs;
        m_gibsObject = allocate(m_gibsCrc, Space.World);
        if (m_gibsObject is { } debris)
        {
            var root = entity.Node;
            // Up is negative Z, so subtracting the axis raises the debris slightly.
            debris.PlaceAt(null, root.LocalPosition - (root.AxisZ * Lift));
            (debris.LocalRotation, debris.LocalScale) = (root.LocalRotation, root.LocalScale);
            if (entity.updateGibMaterials)
            {
                Dress(debris, entity.material);
            }
        }

        // The entity is hidden even if the pool had no debris to give.
        entity.EnableRenderers(false);
    }
}
