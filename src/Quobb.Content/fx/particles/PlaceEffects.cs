/*
 * Registers the effects of the ground, the water and the surroundings: burrowing, splashes,
 * breaking props, poison, movement trails and the click marker. Templates are made first and their
 * names handed to the effects that choose between them, by map for the burrow and by speed and
 * depth of water for the trails. AddTrails makes one trail for ordinary ground and one for the sea
 * bed, where water depth is overridden. The click marker is no particle effect but a sprite moved
 * by tweens.
 */
using static Quobb.Content.Emitters;

namespace Quobb.Content;

/// <summary>What the sand, the water and the weather do.</summary>
internal static class PlaceEffects
{
    /// <summary>
    /// Scale for effects that play at a point of the world, where there is no crab to take one
    /// from; the emitters are sized for a crab of scale 1.
    /// </summary>
    private const float Small = EffectLibrary.CrabScale;

    public static void AddTo(EffectLibrary library)
    {
        AddTrails(library);
        AddClickMarker(library);
        // The sand template is the default, and an entry in the override list replaces it on the
        // map it names.
        var burrow = new ParticleEffectMapVariant
        {
            m_particleEffectName = library.Template("BurrowSand", Puffs(Sand, 10), Spray(Speck.Dot, Sand, 9, 0.12f)),
            m_mapOverrideSettings =
            [
                new()
                {
                    // Compared as text with a map's name, so it has to change together with that
                    // name.
                    map = "Seabed",
                    particleEffectName = library.Template("BurrowSilt", Puffs(Sand, 8), Rising(Speck.Bubble, Foam, 7)),
                },
            ],
        };
        library.Together("Burrow", library.Define("BurrowParticles", burrow), library.Sound("Burrow"));

        // Loot that rots is small, and goes quietly into the sand.
        library.Sounding("LootSink", "Burrow", Puffs(Sand, 5, 0.16f, 0.8f), Spray(Speck.Dot, Sand, 5, 0.06f, 1.5f));
        library.Sounding("Splash", "Splash", Wave(Foam, 2.2f, 0.6f), Spray(Speck.Dot, Foam, 12, 0.18f));
        library.Together(
            "SeagullLand",
            library.Particles(
                "SeagullLandParticles",
                Small,
                Puffs(Sand, 8),
                Spray(Speck.Feather, Paint.White, 4, 0.34f, 3f)
            ),
            library.Sound("Flap")
        );
        library.Sounding("PropBreak", "CrateBreak", Puffs(Sand, 14, 1f, 4f), Spray(Speck.Chip, Sand, 12, 0.3f, 6f));
        library.Particles("FallingLeaves", 0.4f, Spray(Speck.Feather, Paint.Leaf, 6, 0.3f, 2.5f));
        library.Particles(
            "StatusPoison",
            Small,
            Wave(Venom, 1.1f, 0.9f, Speck.Glow),
            Rising(Speck.Bubble, Venom, 4, 0.32f),
            Puffs(Venom, 3, 0.4f, 0.7f)
        );
        // Two swirls at heights 0.25 and 0.7, the upper one wider, suggest a funnel. Both live 0.6
        // seconds and start again every 0.3, so two of each overlap and the column does not
        // flicker.
        library.Particles(
            "DustDevilStatic",
            Small,
            Whirl(Speck.Swirl, Venom, 1f, 0.6f, -600f, 0.25f).Every(0.3f),
            Whirl(Speck.Swirl, Sand, 1.5f, 0.6f, -520f, 0.7f).Every(0.3f),
            Rising(Speck.Puff, Venom, 0, 0.4f).Lasting(10f)
        );
    }

    private static void AddTrails(EffectLibrary library)
    {
        // The count of 0 is harmless, as Trailing emits by distance moved and not by burst.
        var dust = library.Template("TrailDust", Puffs(Sand, 0, 0.26f, 0.35f).Trailing(22f));
        var ripples = library.Template(
            "TrailRipples",
            Ripples().Trailing(7f),
            Spray(Speck.Dot, Foam, 0, 0.1f, 1.6f).Trailing(20f)
        );
        // A crab at rest covers no distance, so a trail would show nothing. Lasting emits by time
        // instead, 0.9 ripples a second, each living 0.9 seconds, so there is seldom more than
        // one.
        var rest = library.Template("TrailRest", Ripples().Lasting(0.9f));
        var bubbles = library.Template("TrailBubbles", Rising(Speck.Bubble, Foam, 0, 0.18f).Trailing(14f));
        // The brackets go from slow to fast. Up to 0.05 counts as rest and leaves ripples in
        // shallow water alone; up to 1 picks dust, ripples or bubbles by the ground. A field left
        // out means no effect there.
        library.Define(
            "Movement",
            Trail(
                new() { maxValue = 0.05f, shallowWater = rest },
                new()
                {
                    maxValue = 1f,
                    land = dust,
                    shallowWater = ripples,
                    deepWater = bubbles,
                }
            )
        );

        // No part of the sea bed is land or shallows, however high it lies.
        var seabed = Trail(new() { maxValue = 0.05f }, new() { maxValue = 1f, deepWater = bubbles });
        (seabed.m_waterSurface, seabed.m_deepWaterDepth) = (-1000f, -1000f);
        library.Define("MovementSeabed", seabed);
    }

    /// <summary>
    /// Must make a new emitter at each call: Trailing and Lasting change the style in place, so a
    /// shared one would end up with the settings of whichever came last.
    /// </summary>
    private static ParticleEmitter Ripples() => Wave(Color.White.WithAlpha(0.7f), 2f, 0.9f);

    /// <summary>
    /// Sets the depth for ordinary ground; the sea bed trail overwrites it after this returns.
    /// </summary>
    private static ParticleEffectTrail Trail(params ParticleEffectTrail.SpeedThreshold[] brackets) =>
        new() { m_deepWaterDepth = 0.14f, effects = [.. brackets] };

    private static void AddClickMarker(EffectLibrary library)
    {
        // The ring shrinks from 1.7 to 0.5 while its fade runs from 0 up to 1 and back to 0, so it
        // neither pops in nor is cut off at the end. It sits on a child node, which keeps its
        // tweens apart from the scale and offset that the effect gives the marker.
        var ring = Node.Template("Offset")
            .With(
                new SpriteRenderer
                {
                    Sprite = ParticlePictures.Of(Speck.Halo),
                    Material = Emitters.Material,
                    CastsShadows = false,
                },
                new ScaleTween
                {
                    From = new Vector3(1.7f),
                    To = new Vector3(0.5f),
                    Easing = Curve.Eased(),
                },
                new FadeTween { To = 1f, Easing = Curve.Through((0f, 0f), (0.2f, 1f), (0.7f, 1f), (1f, 0f)) }
            );
        var marker = library.Template(Node.Template("ClickMarker").Holding(ring));
        // Up is negative Z here, so the offset lifts the ring 0.12 off the ground.
        library.Define(
            "Click",
            new TweenEffect
            {
                m_prefab = marker,
                m_duration = 0.45f,
                m_scale = Small,
                m_offset = new Vector3(0f, 0f, -0.12f),
            }
        );
    }
}
