using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>Shows a particle template at a point or on a bone. When it is freed, the particles in the air live on.</summary>
public class ParticleEffect : VFX
{
    [JsonProperty]
    internal string m_particleEffectName = "";

    [JsonProperty]
    internal float m_scale = 1f;

    /// <summary>Whether it starts at the bone and then stays behind.</summary>
    [JsonProperty]
    internal bool m_attachPointPositionOnly;

    /// <summary>The template for the next allocation, and the one that the instance came from.</summary>
    private uint m_crc;
    private uint m_instanceCrc;
    private Node? m_instance;
    private long m_startFrame;

    public override float duration => gameObject?.Get<ParticleEmitter>() is { } system ? ParticleDuration(system) : 0f;
    public override Node? gameObject => m_instance.OrNull();

    public override float scale
    {
        get => m_scale;
        set
        {
            m_scale = value;
            ApplyScale();

            // The server gives the scale just after the effect has begun, and its first burst must take it too.
            if (m_startFrame == Clock.Frame)
            {
                Restart();
            }
        }
    }

    /// <summary>Visits the emitters on this one's node and on the active nodes below.</summary>
    public static void ForEachParticleSystem(
        ParticleEmitter system,
        Action<ParticleEmitter> action,
        bool includeSelf = true
    )
    {
        using var emitters = EmittersFrom(system);
        foreach (var emitter in emitters)
        {
            if (includeSelf || emitter != system)
            {
                action(emitter);
            }
        }
    }

    public static float ParticleDuration(ParticleEmitter system) =>
        Fold(system, 0f, static (longest, emitter) => MathF.Max(longest, emitter.Style.Duration));

    public static int ParticleCount(ParticleEmitter system) =>
        Fold(system, 0, static (count, emitter) => count + emitter.ParticleCount);

    public static void EnableEmissions(ParticleEmitter system, bool enabled) =>
        ForEachParticleSystem(system, enabled ? Resume : static emitter => emitter.Stop());

    public static bool CanReturnToPool(Node instance) =>
        instance.OrNull()?.Get<ParticleEmitter>() is not { } system || ParticleCount(system) == 0;

    public void SetParticleEffect(string name) => SetParticleEffect(IdOf(name));

    /// <summary>Chooses the template for the next allocation.</summary>
    public void SetParticleEffect(uint templateId) => m_crc = templateId;

    public override void OnAfterDeserialize() => SetParticleEffect(m_particleEffectName);

    /// <summary>Takes an instance of a template. It is started once it has been put in place.</summary>
    protected virtual Node? SetObject(uint templateId, AllocateFromPool allocate)
    {
        if (templateId != 0)
        {
            (m_instanceCrc, m_instance) = (templateId, allocate(templateId, Space.World));
        }

        return gameObject;
    }

    /// <summary>Starts the emitters afresh. A burst leaves at once, so the instance must be in its place.</summary>
    protected void Restart()
    {
        m_startFrame = Clock.Frame;
        if (gameObject?.Get<ParticleEmitter>() is { } system)
        {
            ForEachParticleSystem(
                system,
                static emitter =>
                {
                    emitter.Clear();
                    emitter.Play();
                }
            );
        }
    }

    /// <summary>Stops emitting, and hands the instance back to run out.</summary>
    protected void Release(ReturnToPool free)
    {
        if (gameObject?.Get<ParticleEmitter>() is { } system)
        {
            EnableEmissions(system, false);
        }

        free(m_instanceCrc, m_instance, Space.World, CanReturnToPool);
        m_instance = null;
    }

    protected override void OnAllocate(
        Vector3 position,
        bool autoFree,
        float lifeTime,
        Vector3 target,
        AllocateFromPool allocate
    )
    {
        SetObject(m_crc, allocate)?.PlaceAt(null, position);
        ApplyScale();
        Restart();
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
        if (SetObject(m_crc, allocate) is not { } instance)
        {
            return;
        }

        instance.AttachTo(parent, attachPoint);
        instance.LocalPosition = Vector3.Zero;
        if (m_attachPointPositionOnly)
        {
            instance.SetParent(null, keepWorldPose: true);
        }

        instance.LocalRotation = Quaternion.Identity;
        ApplyScale();
        Restart();
    }

    protected override void OnFree(ReturnToPool free) => Release(free);

    private static Scratch<ParticleEmitter> EmittersFrom(ParticleEmitter system)
    {
        var emitters = Scratch<ParticleEmitter>.Rent();
        system.Node.CollectBelow(emitters.Items);
        return emitters;
    }

    private static T Fold<T>(ParticleEmitter system, T value, Func<T, ParticleEmitter, T> add)
    {
        using var emitters = EmittersFrom(system);
        foreach (var emitter in emitters)
        {
            value = add(value, emitter);
        }

        return value;
    }

    private static void Resume(ParticleEmitter emitter)
    {
        if (!emitter.IsEmitting)
        {
            emitter.Play();
        }
    }

    private void ApplyScale() => gameObject?.ScaleEveryNode(m_scale, stopAt: "Ignore");
}
