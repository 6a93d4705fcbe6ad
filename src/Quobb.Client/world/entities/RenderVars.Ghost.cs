/*
 * Swaps the shaders of an entity's model and gear for a ghost shader while it is invisible, and
 * puts the usual ones back afterwards. SetInvisible changes the state, UpdateInvisible visits the
 * renderers, and ApplyLook handles both directions for one renderer. The usual shaders are
 * remembered by renderer, with a separate record for each piece of gear. KeepGhostly repeats the
 * pass when the skin, renderers or gear change during invisibility.
 */
namespace Quobb.Client;

// The see-through look of a hidden entity.
public sealed partial class RenderVars
{
    private const int m_defaultRenderQueue = 2100;
    private const int m_invisibleRenderQueue = 3100;

    /// <summary>Players can still make out their own crab.</summary>
    private const float OwnGhostAmount = 0.8f;

    private readonly Dictionary<Renderer, Shader> m_rendererShaders = [];
    private readonly Dictionary<Equippable, Dictionary<Renderer, Shader>> m_equipShaderCache = [];
    private float m_invisibleAmount = 1f;

    public bool isInvisible { get; set; }
    public float invisibleAmount => m_invisibleAmount;

    private static Shader GhostShader =>
        VFXManager.instance?.Node.Get<MaterialContainer>()?.invisible.Shader ?? Shader.Ghost;

    public void SetInvisible(bool invisible, bool isPlayer)
    {
        // Only a change of state goes further, so a repeated call does not alter the ghost amount,
        // even with another isPlayer.
        if (isInvisible == invisible)
        {
            return;
        }

        isInvisible = invisible;
        m_invisibleAmount = isPlayer ? OwnGhostAmount : 1f;
        UpdateInvisible();
        m_teamMarker?.TurnInvisible(invisible);
    }

    private static void ForgetDestroyed<TKey, TValue>(Dictionary<TKey, TValue> records)
        where TKey : SceneObject
    {
        // Removing entries from a Dictionary while enumerating it is allowed in modern .NET;
        // adding them would not be.
        foreach (var key in records.Keys)
        {
            if (!key.IsAlive())
            {
                records.Remove(key);
            }
        }
    }

    private void OnEquipmentChanged(Equipment equipment) => KeepGhostly();

    /// <summary>Extends the ghost look to whatever has just been put on.</summary>
    private void KeepGhostly()
    {
        if (isInvisible)
        {
            UpdateInvisible();
        }
    }

    private void UpdateInvisible()
    {
        m_renderers.ForEach(renderer => ApplyLook(renderer, m_rendererShaders));
        ForgetDestroyed(m_equipShaderCache);
        m_equipment?.ForEachEquipment(model =>
        {
            // Gear that is put away is included, or it would come out again in the look that it had.
            m_equipShaderCache.TryAdd(model, []);
            model
                .Node.GetAllBelow<ModelRenderer>(includeInactive: true)
                .ForEach(renderer => ApplyLook(renderer, m_equipShaderCache[model]));
        });
    }

    private void ApplyLook(Renderer renderer, Dictionary<Renderer, Shader> usualShaders)
    {
        if (!renderer.IsAlive())
        {
            return;
        }

        var own = renderer.OwnMaterial;
        var ghost = GhostShader;
        // A renderer that already wears the ghost is not recorded. Otherwise a second pass during
        // invisibility would store the ghost as its usual shader, and there would be nothing to go
        // back to.
        if (own.Shader != ghost)
        {
            usualShaders[renderer] = own.Shader;
        }

        // Without a record the renderer keeps the shader it has.
        own.Shader = isInvisible ? ghost : usualShaders.GetValueOrDefault(renderer, own.Shader);
        own.Set(Material.Ghost, isInvisible ? m_invisibleAmount : 0f);
        own.RenderQueue = isInvisible ? m_invisibleRenderQueue : m_defaultRenderQueue;
        renderer.CastsShadows = !isInvisible;
    }
}
