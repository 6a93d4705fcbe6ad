/*
 * Registers the effects of a crab's life: eating, collecting, healing, levelling up, arriving and
 * speeding up. Most are one-off bursts from Emitters paired with a sound, listed as effect name,
 * sound name and emitters. Boost trails and weapon beacons are the exception, as they go on until
 * they are freed. Confetti and Beacon build new emitters at each call, so effects that use the
 * same look share no style that a later change could spoil.
 */
using static Quobb.Content.Emitters;

namespace Quobb.Content;

/// <summary>Arriving, eating, growing and picking things up.</summary>
internal static class LifeEffects
{
    public static void AddTo(EffectLibrary library)
    {
        // Rising always adds a burst of 2 to its count, so the 1 given here makes about three
        // twinkles.
        library.Sounding(
            "CollectFood",
            "Eat",
            Spray(Speck.Dot, Fire, 5, 0.14f, 3.5f),
            Spray(Speck.Chip, Mint, 4, 0.15f, 3.5f),
            Rising(Speck.Twinkle, Paint.White, 1, 0.34f)
        );
        library.Sounding("CollectCoin", "Coin", Spray(Speck.Twinkle, Gold, 6, 0.4f, 3.5f));
        library.Sounding("EquipItem", "Equip", Wave(Sky, 2.2f), Rising(Speck.Twinkle, Foam, 6, 0.42f));
        library.Sounding("Heal", "Heal", Wave(Mint, 2.3f, 0.6f), Rising(Speck.Cross, Mint, 6, 0.28f));
        library.Sounding("ExtraLife", "ExtraLifeUse", Wave(Rose, 2.6f, 0.6f), Rising(Speck.Heart, Rose, 7, 0.38f));
        // The rays live a full second and turn 70 degrees in it, longer than the wave and the
        // stars, so they hold the effect together.
        library.Sounding(
            "LevelUp",
            "LevelUp",
            Whirl(Speck.Rays, Gold, 3.2f, 1f, 70f),
            Wave(Paint.White, 3.2f, 0.5f),
            Rising(Speck.Chevron, Mint, 6, 0.36f),
            Spray(Speck.Star, Gold, 10, 0.32f, 5.5f)
        );
        // Confetti is called again for the next effect rather than kept in a variable, which gives
        // each effect its own four emitters.
        library.Sounding("Crowned", "Tidecourt", [Whirl(Speck.Rays, Gold, 4f, 1.4f, 60f), .. Confetti()]);
        library.Particles("Confetti", Confetti());
        library.Sounding("Boost", "Boost", Wave(Foam, 2.3f, 0.3f), Puffs(Foam, 7));
        // Emits by distance, 24 puffs a unit, so it stops by itself when the crab does.
        library.Particles("BoostTrail", Puffs(Foam, 0, 0.42f, 0.5f).Trailing(24f));
        AddArrivals(library);
        // The halo in a beacon lives 1.1 seconds. A period of 1.1 gives one calm pulse after
        // another; the 0.5 of the red one lets two or three overlap, which looks more urgent.
        library.Particles("WeaponHighlight", Beacon(Gold, 1.1f));
        library.Particles("WeaponHighlightRed", Beacon(Rose, 0.5f));
    }

    private static void AddArrivals(EffectLibrary library)
    {
        library.Sounding(
            "Spawn",
            "Spawn",
            Wave(Paint.White, 2.2f),
            Puffs(Sand, 9),
            Spray(Speck.Twinkle, Gold, 5, 0.36f)
        );
        library.Sounding(
            "DemonSpawn",
            "Demon",
            Whirl(Speck.Swirl, Fire, 2.4f, 0.8f, -420f),
            Puffs(Smoke, 7),
            Rising(Speck.Puff, Fire, 12, 0.4f)
        );
        library.Sounding(
            "HaloSpawn",
            "Halo",
            Whirl(Speck.Rays, Gold, 3.4f, 1.2f, 45f),
            Rising(Speck.Feather, Paint.White, 4, 0.34f),
            Rising(Speck.Twinkle, Gold, 5, 0.36f)
        );
        library.Sounding(
            "OctoSpawn",
            "Splash",
            Wave(Venom, 2.6f),
            Puffs(Venom, 10, 0.6f),
            Rising(Speck.Bubble, Foam, 6)
        );
        library.Sounding(
            "BossSpawn",
            "Boss",
            Wave(Rose, 3.6f, 0.7f),
            Puffs(Sand, 16, 0.6f, 4.5f),
            Spray(Speck.Chip, Smoke, 10)
        );
    }

    /// <summary>
    /// One spray of 7 chips for each of four paints, 28 in all. Flutter runs after Spray has set
    /// its own values, so it wins.
    /// </summary>
    private static ParticleEmitter[] Confetti() =>
        [.. new[] { Gold, Rose, Sky, Mint }.Select(paint => Spray(Speck.Chip, paint, 7, 0.2f, 7f).Tuned(Flutter))];

    /// <summary>
    /// Lengthens the life from Spray's 0.4 to 0.65 seconds to 0.9 to 1.4 and raises the drag from
    /// 1.5 to 4, so the chips slow down soon and hang in the air.
    /// </summary>
    private static void Flutter(ParticleStyle style) =>
        (style.Lifetime, style.Drag, style.Facing) = (new Spread(0.9f, 1.4f), 4f, ParticleFacing.Tumble);

    private static ParticleEmitter[] Beacon(Paint paint, float period) =>
        [Whirl(Speck.Halo, paint, 1.9f, 1.1f, 0f).Every(period), Rising(Speck.Twinkle, paint, 0, 0.34f).Lasting(3f)];
}
