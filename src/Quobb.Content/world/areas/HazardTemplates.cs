/*
 * Assembles four node templates, a falling missile, an ink blot, a puddle of goo and an egg, and
 * Build adds an AreaEffect to each before publishing it to the shared archive. Every builder
 * creates its tweens and child nodes first and then hands those same objects to the behaviour
 * component that refers to them. Where a shape both swells and has a scale or tilt of its own, the
 * two sit on separate nested nodes, so that one does not overwrite the other.
 */
namespace Quobb.Content;

/// <summary>Publishes what bosses lay on the ground. At scale 1 each has a radius of 1, but for the ink, which is 1 across.</summary>
internal sealed class HazardTemplates : ContentModule
{
    /// <summary>
    /// Times the ball's fall, the growth of the inner warning disc and the delay of the camera
    /// shake. All three must end or start together, so change it only here.
    /// </summary>
    private const float FallSeconds = 1.35f;

    public override void Build(Bake bake)
    {
        foreach (var hazard in new[] { Missile(), Ink(), Goo(), Egg() })
        {
            bake.Template(Archives.Shared, hazard.With(new AreaEffect()));
        }
    }

    private static Node Grounded(string name) => Node.Template(name).With(GroundSnaps.HeightOnly());

    /// <summary>
    /// Makes a new tween at every call, so a caller may alter its own, as the missile does with the
    /// easing of its fuse.
    /// </summary>
    private static ScaleTween Swelling(float seconds) =>
        new()
        {
            To = Vector3.One,
            From = new Vector3(0.01f),
            Duration = seconds,
            Easing = Theme.EaseOut,
            UsesGameTime = true,
        };

    private static Node Missile()
    {
        var root = Grounded("MissileDrop");
        var missile = root.Add(new MissileDrop());
        var ball = root.AddChild("Ball")
            .Holding(Toys.Model(Toys.MeshOf("Cannonball", HazardModels.Cannonball)).Upright().Scaled(0.17f));
        // Height runs along negative Z, so the ball starts 5 units up and a little to one side.
        // The slopes of 0.3 at the start and 1.8 at the end make it gather speed as a falling
        // thing does.
        var fall = ball.Add(
            new MoveTween
            {
                From = new Vector3(0.6f, 1.6f, -5f),
                Duration = FallSeconds,
                Easing = new Curve(new CurveKey(0f, 0f, SlopeOut: 0.3f), new CurveKey(1f, 1f, SlopeIn: 1.8f)),
                UsesGameTime = true,
            }
        );
        // The end of the fall calls the missile's method by name. The list below names the ball
        // alone, not the root, which also carries the warning discs and the shake.
        fall.Finished.Add(new Callback(missile, nameof(missile.DisableOnTweenEnd)));
        missile.m_disableOnTweenEnd = [ball];
        // The smoke hangs on the ball, so its source travels down with it.
        missile.m_missileParticles = ball.AddChild("Smoke")
            .Scaled(0.3f)
            .Add(Emitters.Puffs(Emitters.Smoke, 0, speed: 0.4f).Trailing(9f));

        // The inner disc reaches the outer one as the ball lands.
        var fuse = Swelling(FallSeconds);
        // Replaces the easing that Swelling sets, so that the disc grows evenly: halfway through
        // the fall its scale is about 0.5.
        fuse.Easing = Curve.Linear();
        missile.m_groundParticles = root.AddChild("Warning")
            .Holding(Mark(0.8f).With(Swelling(0.2f)), Mark(1f).With(fuse));
        return root.With(new CameraShake { m_delay = FallSeconds, m_shakeDuration = 0.3f });
    }

    private static Node Mark(float alpha)
    {
        var disc = new ModelRenderer
        {
            Mesh = ZoneTemplates.Disc,
            Material = ZoneTemplates.Veil,
            Tint = Theme.Bad.WithAlpha(alpha),
        };
        var shape = Node.Template("Disc").With(disc);
        // Doubles a disc that is 1 across, which gives the radius of 1 that scale 1 stands for.
        shape.LocalScale = new Vector3(2f, 2f, 0.7f);
        // The outer node is there for the swelling tween, which ends at a scale of one and would
        // wipe out the disc's 2, 2 and 0.7 if it ran on the same node.
        return Node.Template("Mark").Holding(shape);
    }

    private static Node Ink()
    {
        // The same tween is both a component of the node and an entry in m_tweenAlphas, so OctoInk
        // refers to the fade that really plays here.
        var fade = new FadeTween
        {
            To = 0.92f,
            Duration = 0.9f,
            UsesGameTime = true,
        };
        return Node.Template("OctoInk")
            .With(
                new ModelRenderer
                {
                    Mesh = Mesh.Quad,
                    Material = new Material(Shader.Unlit) { Name = "Ink", Texture = ZoneArt.Blot() },
                },
                fade,
                new OctoInk
                {
                    m_size = new Vector2(12f),
                    m_offset = 0.02f,
                    m_tweenAlphas = [fade],
                }
            );
    }

    private static Node Goo()
    {
        var puddle = Node.Template("Puddle")
            .With(Swelling(0.5f))
            .Holding(Toys.Model(Toys.MeshOf("Goo", HazardModels.Goo)).Upright());
        var root = Node.Template("RainbowGoo").With(new RainbowGoo { m_root = puddle });
        // The snap tilts its own node between the root and the puddle, so the lean with the ground
        // and the swelling stay apart.
        return root.With(GroundSnaps.Tilting(root.AddChild("Snap").Holding(puddle)));
    }

    private static Node Egg()
    {
        // It widens from 0.66 to 0.75 while its height drops from 0.76 to 0.64, so the egg
        // squashes and keeps roughly its bulk. There and back takes 0.6 seconds.
        var throb = new ScaleTween
        {
            From = new Vector3(0.66f, 0.76f, 0.66f),
            To = new Vector3(0.75f, 0.64f, 0.75f),
            Duration = 0.3f,
            Easing = Curve.Eased(),
            Repeat = TweenRepeat.BackAndForth,
            UsesGameTime = true,
        };
        var egg = Node.Template("Egg")
            .With(Swelling(0.4f))
            .Holding(Toys.Model(Toys.MeshOf("Egg", HazardModels.Egg)).Upright().With(throb));
        // Starts inactive beside the egg. The emitters start by themselves, so activating this
        // node is enough to set off the burst, and the shell's 0.7 lies within the range of the
        // egg's throb.
        var remains = Node.Template("Remains")
            .Inactive()
            .With(
                Emitters.Spray(Speck.Chip, Emitters.Venom, 10).SelfStarting(),
                Emitters.Puffs(Emitters.Mint, 7).SelfStarting()
            )
            .Holding(Toys.Model(Toys.MeshOf("EggShell", HazardModels.EggShell)).Upright().Scaled(0.7f));
        return Grounded("AlienEgg")
            .Holding(egg, remains)
            .With(
                new AlienEgg
                {
                    m_eggObject = egg,
                    m_gibsObject = remains,
                    m_sfx = "DeathGibSmallSfx",
                }
            );
    }
}
