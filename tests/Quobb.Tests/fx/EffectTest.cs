namespace Quobb.Tests;

/// <summary>Starts an effect manager with a few plain templates and the definitions that a test gives.</summary>
public abstract class EffectTest : WorldTest
{
    protected static VFXManager Effects => VFXManager.instance!;

    public override void Dispose()
    {
        GC.SuppressFinalize(this);
        SoundEffect.EnableAudio(true);
        AmbientSoundEffect.EnableAudio(true);
        base.Dispose();
    }

    /// <summary>Bursts one particle that lives for a second, and emits for two.</summary>
    protected static ParticleEffect Sparks(string template = "Sparks") => new() { m_particleEffectName = template };

    protected static SoundEffect Sound(string group, bool loops = false) =>
        new()
        {
            m_audioSource = "Source",
            m_sfxName = group,
            m_looping = loops,
        };

    protected static void Start(params (string Name, VFX Settings)[] effects)
    {
        var root = Node.Template("Effects");
        root.Add(new SFXContainer { m_sfxList = [Group("Short", 1f), Group("Long", 3f), Group("Tracks", 2f, 2f)] });
        var flying = Particles("Flying");
        flying.Add(new TweenBehaviour { m_ProjectileType = TweenBehaviour.ProjectileType.Arc });
        root.Add(
            new VFXManager
            {
                m_vfxList = [.. effects.Select(effect => VFXManager.VFXData.Describe(effect.Name, effect.Settings))],
                m_pool = new VFXPool
                {
                    m_container = root.AddChild("Parked"),
                    m_prefabs =
                    [
                        Particles("Sparks"),
                        Particles("Ripples"),
                        Particles("Bubbles"),
                        flying,
                        Node.Template("Source").Add<Speaker>().Node,
                        Debris(),
                    ],
                },
                m_UIPool = new UIVFXPool { m_prefabs = [Text()] },
            }
        );
        root.Spawn();
        var screen = new Node("Screen").Add<UiRoot>().Node;
        Effects.SetVFXContainer(screen.AddChild("Container"), VFX.Space.UI);
    }

    private static SFXGroup Group(string name, params float[] lengths) =>
        new()
        {
            m_name = name,
            m_audioClips =
            [
                .. lengths.Select(
                    (seconds, i) =>
                        new SoundClip
                        {
                            Name = $"{name}{i}",
                            SampleRate = 10,
                            Samples = new short[(int)(seconds * 10)],
                        }
                ),
            ],
        };

    private static Node Particles(string name) =>
        Node.Template(name)
            .Add(
                new ParticleEmitter
                {
                    PlaysWhenEnabled = false,
                    Style = new ParticleStyle { Burst = 1, Duration = 2f },
                }
            )
            .Node;

    private static Node Debris()
    {
        var root = Node.Template("Debris");
        root.AddChild("Piece").Add<FreeBody>();
        return root.Add(new Gibs { m_root = root }).Node;
    }

    private static Node Text()
    {
        var root = Node.Template("Text");
        root.Add<Widget>();
        root.Add(new FadeTween { To = 1f });
        root.AddChild("Label").Add(new Label { Enabled = false });
        root.AddChild("Label_Multiplier").Add(new Label { Enabled = false });
        return root;
    }
}
