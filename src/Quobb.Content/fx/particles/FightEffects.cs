/*
 * Registers the effects of combat in an EffectLibrary: blows, lasting states, highlights and
 * projectiles. Most are put together from the emitters of Emitters, whose factories give one-off
 * bursts; Lasting, Every and Trailing turn these into effects that go on until they are freed.
 * AddBlows pairs bursts with a sound, while AddProjectiles builds whole node templates, because a
 * shot needs a flight path and a model besides its particles.
 */
using static Quobb.Content.Emitters;

namespace Quobb.Content;

/// <summary>Blows, shots and what they do.</summary>
internal static class FightEffects
{
    public static void AddTo(EffectLibrary library)
    {
        AddBlows(library);
        AddProjectiles(library);
        // The count of 0 given to Rising has no effect of its own, since Lasting replaces burst
        // and rate with a steady 7 stars a second. FollowsNode is set so that the stars stay with
        // a crab that moves.
        library.Particles(
            "Stun",
            Rising(Speck.Star, Gold, 0).Lasting(7f).Tuned(style => (style.Spin, style.FollowsNode) = (200f, true))
        );
        // At 0 degrees a second the halo does not turn. It lives 0.9 seconds and starts again
        // every 0.45, so two overlap and the shield has no dark gap.
        library.Particles(
            "Shielded",
            Whirl(Speck.Halo, Sky, 2.2f, 0.9f, 0f, height: 0.3f).Every(0.45f),
            Rising(Speck.Twinkle, Foam, 0).Lasting(5f)
        );
        library.Particles("Burning", Rising(Speck.Puff, Fire, 0, 0.35f).Lasting(14f));
        // Without Lasting this is one short burst: Rising emits 2 bubbles at once and then 12 a
        // second for half a second, about 8 in all.
        library.Sounding("Poisoned", "Poison", Rising(Speck.Bubble, Venom, 6));

        library.Define("DamageHighlight", Blinking(Color.Hex(0xFF5050), 0.14f, 2));
        library.Define("TargetObjectHighlight", Blinking(Color.Hex(0xFFF078), 0.25f, 2));
        library.Define("HealHighlight", Blinking(Color.Hex(0x8CFF8C), 0.4f, 1));
        library.Define("PoisonHighlight", Blinking(Color.Hex(0xC078FF), 0.4f, 1));
        library.Define("SpawnHighlight", Blinking(Color.White, 0.3f, 6));
    }

    private static void AddBlows(EffectLibrary library)
    {
        // The swirl turns 1000 degrees a second for 0.24 seconds, about 240 degrees in all; the
        // minus sign sets the direction.
        library.Sounding("Swing", "Swing", Whirl(Speck.Swirl, Paint.White, 2.5f, 0.24f, -1000f, height: 0.35f));
        library.Sounding("Hit", "Hit", Flash(Speck.Bang, Paint.White, 1.3f), Spray(Speck.Star, Gold, 5, 0.3f));
        library.Sounding(
            "HitHeavy",
            "HitHeavy",
            Wave(Paint.White, 2.6f),
            Flash(Speck.Bang, Gold, 1.5f, 0.22f),
            Spray(Speck.Star, Fire, 9, 0.36f, 6f)
        );
        library.Sounding("Block", "Block", Flash(Speck.Halo, Sky, 1.3f, 0.22f), Spray(Speck.Twinkle, Foam, 6, 0.36f));
        library.Sounding("WeaponBreak", "WeaponBreak", Spray(Speck.Chip, Paint.Steel, 8), Puffs(Smoke, 4, 0.3f));
        // Puffs draws speeds between half the given value and the whole of it, so the smoke leaves
        // at 3 to 6 and the fire at 1.5 to 3: the smoke runs ahead and the fire fills the middle.
        library.Sounding(
            "Explosion",
            "Explosion",
            Wave(Gold, 4.5f),
            Puffs(Smoke, 10, 0.9f, 6f),
            Puffs(Fire, 9, 0.9f, 3f),
            Flash(Speck.Bang, Gold, 2.4f, 0.25f),
            Spray(Speck.Dot, Fire, 12, 0.16f, 8f)
        );
        library.Sounding(
            "Special",
            "SpecialUse",
            Whirl(Speck.Rays, Sky, 4f, 0.8f, 90f),
            Wave(Paint.White, 4.5f, 0.5f),
            Spray(Speck.Twinkle, Sky, 14, 0.45f, 7f)
        );
    }

    private static void AddProjectiles(EffectLibrary library)
    {
        library.Define("Projectile", Projectile(library, "Projectile", TweenBehaviour.ProjectileType.Direct));
        library.Define("ProjectileArc", Projectile(library, "ProjectileArc", TweenBehaviour.ProjectileType.Arc));
        // The puff keeps to the mouth of the crab's gun, however the crab turns while it fades.
        var puff = Node.Template("ShootParticles").With(new SetToCrabsRotation(), Flash(Speck.Puff, Foam, 0.6f));
        // The puff needs SetToCrabsRotation on its node, so it is made as a template and an effect
        // of its own and then joined with the sound.
        library.Together(
            "Shoot",
            library.Define("ShootParticles", new ParticleEffect { m_particleEffectName = library.Template(puff) }),
            library.Sound("Shoot")
        );
    }

    private static ParticleEffectTween Projectile(
        EffectLibrary library,
        string name,
        TweenBehaviour.ProjectileType path
    )
    {
        // The same node is held by the projectile and given to the tween as m_RandomizerParent.
        // They must stay one instance, or the tween would point at models outside the template.
        var shots = Node.Template("Shots").Holding(Debris.Model(DebrisModels.Pebble), Debris.Model(DebrisModels.Pearl));
        var flight = new TweenBehaviour
        {
            m_ProjectileType = path,
            m_height = -0.45f,
            m_RandomizerParent = shots,
        };
        // Trailing sets burst and rate to 0 and emits 22 puffs for each unit moved, so a shot that
        // stands still leaves nothing.
        var wake = Puffs(Foam, 0, 0.22f, 0.2f).Trailing(22f);
        return new() { m_particleEffectName = library.Template(Node.Template(name).With(wake, flight).Holding(shots)) };
    }

    private static HighlightEffect Blinking(Color colour, float seconds, int count) =>
        new()
        {
            m_colour = colour,
            m_highlightRate = seconds,
            m_highlightCount = count,
            m_outlineWidth = 0.7f,
        };
}
