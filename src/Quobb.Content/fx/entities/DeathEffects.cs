/*
 * Registers the debris templates, particles and sounds of deaths and breakage in the effect
 * library. Effects refer to one another by name, and the library's methods return the name that
 * they registered, so the parts are made before whatever combines them.
 */
using static Quobb.Art.DebrisModels;
using static Quobb.Content.Emitters;

namespace Quobb.Content;

/// <summary>How crabs, critters and crates come to an end.</summary>
internal static class DeathEffects
{
    public static void AddTo(EffectLibrary library)
    {
        // The three debris templates name this one cloud, so a change here shows in each of them.
        var dust = library.Particles("DebrisDust", EffectLibrary.CrabScale, Puffs(Sand, 8, 0.5f, 3.2f));
        library.Template(
            Debris.Of("CrabGibs", dust, Pincer, Shard, Leg, Eye, Shard, Pincer, Leg, Shard, Eye, Leg, Shard, Leg)
        );
        library.Template(Debris.Of("CritterGibs", dust, Shard, Eye, Shard, Eye, Shard));
        library.Template(Debris.Of("CrateGibs", dust, Plank, Plank, Plank, Plank, Plank, Plank, Plank));
        library.Template("CritterPop", Puffs(Foam, 7), Spray(Speck.Star, Gold, 5, 0.28f));

        var pieces = library.Define(
            "DeathPieces",
            new GibEffect { m_sfxSizes = ["DeathGibSmall", "DeathGibMedium", "DeathGibLarge"] }
        );
        var burst = library.Particles(
            "DeathBurst",
            Wave(Paint.White, 3f),
            Puffs(Foam, 10, 0.65f, 3f),
            Flash(Speck.Bang, Gold, 1.7f, 0.22f),
            Spray(Speck.Star, Gold, 8, 0.32f, 6f)
        );
        library.Together("DeathGib", pieces, burst);
        library.Define("DeathPop", new GibParticleEffect());
        // Yields "DeathFade" and its two parts, "DeathFadeParticles" and "DeathFadeSfx"; the sound
        // is reused if it is defined already.
        library.Sounding("DeathFade", "DeathFade", Puffs(Smoke, 6, 0.45f, 1.2f), Rising(Speck.Bubble, Foam, 8));
        library.Sounding(
            "CrateBreak",
            "CrateBreak",
            Puffs(Sand, 8),
            Spray(Speck.Chip, Paint.Wood, 10, 0.3f),
            Spray(Speck.Twinkle, Gold, 5, 0.4f)
        );
    }
}
