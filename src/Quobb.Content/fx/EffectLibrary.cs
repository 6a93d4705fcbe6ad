namespace Quobb.Content;

/// <summary>The game's effect definitions, and the templates that they use.</summary>
internal sealed class EffectLibrary
{
    /// <summary>The scale of a new crab, for effects that code plays at a point of the world.</summary>
    public const float CrabScale = 0.25f;

    public const string PlacedSource = "AudioSource";
    public const string AmbientSource = "AmbientSource";

    private EffectLibrary() { }

    public static EffectLibrary Shared => Made.Once(nameof(EffectLibrary), Gather);

    public List<VFXManager.VFXData> Definitions { get; } = [];
    public List<Node> WorldTemplates { get; } = [];
    public List<Node> InterfaceTemplates { get; } = [];

    public string Define(string name, VFX settings)
    {
        Definitions.Add(VFXManager.VFXData.Describe(name, settings));
        return name;
    }

    public string Template(Node root)
    {
        (root.GetBelow<Widget>() is null ? WorldTemplates : InterfaceTemplates).Add(root);
        return root.Name;
    }

    /// <summary>A template whose emitters share one node, because a scale would compound over several.</summary>
    public string Template(string name, params ParticleEmitter[] emitters) =>
        Template(Node.Template(name).With(emitters));

    public string Particles(string name, params ParticleEmitter[] emitters) => Particles(name, 1f, emitters);

    public string Particles(string name, float scale, params ParticleEmitter[] emitters) =>
        Define(name, new ParticleEffect { m_particleEffectName = Template(name, emitters), m_scale = scale });

    /// <summary>Defines "…Sfx", which plays a group's sound where the effect is, unless that is done already.</summary>
    public string Sound(string group, float spatialBlend = 1f) =>
        Definitions.Find(definition => definition.name == $"{group}Sfx")?.name
        ?? Define($"{group}Sfx", Speaking(Sounds.Named(group).Name, spatialBlend));

    public string Together(string name, params string[] effects) =>
        Define(name, new MultiEffect { m_effects = [.. effects] });

    /// <summary>Defines an effect of particles and a sound, and the particles alone as "…Particles".</summary>
    public string Sounding(string name, string group, params ParticleEmitter[] emitters) =>
        Together(name, Particles($"{name}Particles", emitters), Sound(group));

    public static SoundEffect Speaking(string group, float spatialBlend = 1f) =>
        new()
        {
            m_audioSource = PlacedSource,
            m_sfxName = group,
            m_spatialBlend = spatialBlend,
            m_maxDistance = 9f,
        };

    private static EffectLibrary Gather()
    {
        var library = new EffectLibrary();
        AudioEffects.AddTo(library);
        FightEffects.AddTo(library);
        LifeEffects.AddTo(library);
        PlaceEffects.AddTo(library);
        DeathEffects.AddTo(library);
        FloatingEffects.AddTo(library);
        AnnouncementEffects.AddTo(library);
        return library;
    }
}
