/*
 * Swaps a particle template as a crab changes speed or terrain. OnAllocate finds the crab's puppet
 * and calls the base class, which comes back to SetObject for the first template. From then on
 * OnUpdate picks a template from speed and depth, and on a change releases the old instance and
 * shows a new one. m_currentCrc holds the choice in force, and the wading sound is leased
 * separately through PlayAudio.
 */
using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>The trail of a walking crab. Its template follows the crab's speed and what it is walking in.</summary>
public sealed class ParticleEffectTrail : ParticleEffect
{
    /// <summary>The scale of a new crab, for which the depths are given.</summary>
    private const float m_rootScale = 0.25f;

    private static readonly NameId WalkX = "WalkX";
    private static readonly NameId WalkY = "WalkY";

    [JsonProperty]
    internal float m_waterSurface;

    [JsonProperty]
    internal float m_deepWaterDepth = 0.5f;

    [JsonProperty]
    internal List<SpeedThreshold> effects = [];

    private Puppet? m_animator;
    private uint m_currentCrc;
    private VFXLease<SoundEffect> m_sfx;

    public enum TerrainType
    {
        Land,
        Water,
        UnderWater,
    }

    /// <summary>Starts or ends the sound of wading.</summary>
    public void PlayAudio(bool play)
    {
        if (!play)
        {
            m_sfx.effect?.StopAudioClip();
            m_sfx.Free();
        }
        else if (m_sfx.effect is null && m_animator.IsAlive())
        {
            // Taken with autoFree off, so the lease is held until PlayAudio(false), which OnFree
            // calls too.
            m_sfx = new(VFXManager.instance?.Allocate<SoundEffect>("MovementSfx", m_animator.Node, autoFree: false));
        }
    }

    public override void OnAfterDeserialize()
    {
        effects.ForEach(static bracket => bracket.DeriveIds());
        base.OnAfterDeserialize();
    }

    protected override Node? SetObject(uint templateId, AllocateFromPool allocate)
    {
        // On allocation m_currentCrc is 0, and the puppet's speed and terrain override the id
        // passed in. OnUpdate sets m_currentCrc before it calls, so its own choice passes through
        // unchanged.
        if (m_currentCrc == 0 && m_animator.IsAlive())
        {
            templateId = m_currentCrc = TemplateFor(m_animator, TerrainUnder(m_animator.Node));
        }

        return base.SetObject(templateId, allocate);
    }

    protected override void OnAllocate(
        Node? parent,
        uint attachPoint,
        bool autoFree,
        float lifeTime,
        Vector3 target,
        AllocateFromPool allocate
    )
    {
        (m_currentCrc, m_animator) = (0, parent?.GetBelow<Puppet>());
        // Both fields must be set by now, as the base call runs SetObject, which reads them.
        base.OnAllocate(m_animator?.Node ?? parent, attachPoint, false, lifeTime, target, allocate);
    }

    protected override void OnUpdate(AllocateFromPool allocate, ReturnToPool free)
    {
        if (!m_animator.IsAlive())
        {
            return;
        }

        var terrain = TerrainUnder(m_animator.Node);
        if (TemplateFor(m_animator, terrain) is var template && template != m_currentCrc)
        {
            ChangeSound(terrain);
            Release(free);
            m_currentCrc = template;
            Show(template == 0 ? null : SetObject(template, allocate), m_animator.Node);
        }

        // Z grows with depth and the surface is at 0: a parent at 0.3 in the shallows gives 0,
        // while one at -0.2 on land keeps -0.2.
        if (gameObject is { Parent.Position.Z: var depth } instance)
        {
            // In the shallows the ripples stay on the surface.
            instance.Position = instance.Position.WithZ(
                terrain == TerrainType.UnderWater ? depth : MathF.Min(depth, 0f)
            );
        }
    }

    protected override void OnFree(ReturnToPool free)
    {
        PlayAudio(false);
        m_animator = null;
        base.OnFree(free);
    }

    private void Show(Node? instance, Node parent)
    {
        instance?.SetParent(parent);
        instance?.ResetLocalPose();
        Restart();
    }

    private void ChangeSound(TerrainType terrain)
    {
        if (terrain == TerrainType.Water && m_sfx.effect is { } sound)
        {
            sound.PlayAudioClip(sound.sfxCrc, 0, looping: true, spatialBlend: 1f);
        }
        else
        {
            m_sfx.effect?.StopAudioClip();
        }
    }

    private TerrainType TerrainUnder(Node walker)
    {
        // Divides by the growth since m_rootScale, so a bigger crab must go deeper to count as
        // under water: at scale 0.5 and Z 0.6 the depth is 0.3, which is Water with the default
        // limits.
        var depth = walker.Position.Z / (walker.Scale.X / m_rootScale);
        if (depth < m_waterSurface)
        {
            return TerrainType.Land;
        }

        return depth < m_deepWaterDepth ? TerrainType.Water : TerrainType.UnderWater;
    }

    /// <summary>
    /// Needs the brackets in rising order, as the first that reaches the speed wins. The speed is
    /// capped at the last bracket: with limits 1 and 3, a speed of 5 compares as 9, not 25, and
    /// takes the second. An empty list gives 0.
    /// </summary>
    private uint TemplateFor(Puppet walker, TerrainType terrain)
    {
        var speedSquared = new Vector2(walker.GetFloat(WalkX), walker.GetFloat(WalkY)).LengthSquared();
        foreach (var bracket in effects)
        {
            if (
                bracket.maxValue * bracket.maxValue
                >= MathF.Min(speedSquared, effects[^1].maxValue * effects[^1].maxValue)
            )
            {
                return bracket.TemplateFor(terrain);
            }
        }

        return 0;
    }

    /// <summary>The templates for walking up to a speed. An empty name shows nothing.</summary>
    public sealed class SpeedThreshold
    {
        public float maxValue;
        public string land = "";
        public string shallowWater = "";
        public string deepWater = "";

        private uint landCrc;
        private uint shallowWaterCrc;
        private uint deepWaterCrc;

        /// <summary>
        /// Must run once the names are loaded, because TemplateFor reads the derived ids and not
        /// the names.
        /// </summary>
        internal void DeriveIds() =>
            (landCrc, shallowWaterCrc, deepWaterCrc) = (IdOf(land), IdOf(shallowWater), IdOf(deepWater));

        internal uint TemplateFor(TerrainType terrain) =>
            terrain switch
            {
                TerrainType.Land => landCrc,
                TerrainType.Water => shallowWaterCrc,
                _ => deepWaterCrc,
            };
    }
}
