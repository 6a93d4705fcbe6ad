namespace Quobb.Content;

/// <summary>The effects that are only heard.</summary>
internal static class AudioEffects
{
    public static void AddTo(EffectLibrary library)
    {
        // The ear is on the camera, so a sound next to the player is still a few units away from it.
        library.Template(
            Node.Template(EffectLibrary.PlacedSource)
                .With(new Speaker { NearDistance = 3.5f }, new AudioSourcePosition { m_yoffset = -0.3f })
        );
        library.Template(Node.Template(EffectLibrary.AmbientSource).With(new Speaker()));

        library.Define("SoundEffect", EffectLibrary.Speaking(""));
        var wading = EffectLibrary.Speaking("Wade");
        wading.m_playOnAllocate = false;
        library.Define("MovementSfx", wading);
        foreach (var group in new[] { "Seagull", "PetChirp", "Coin", "LevelUp", "DeathGibSmall" })
        {
            library.Sound(group);
        }

        library.Define("AmbientSfx", Ambience(Ambiences.Beach));
        library.Define("AmbientSfxSeabed", Ambience(Ambiences.Seabed));
    }

    private static AmbientSoundEffect Ambience(SoundDesign tracks) =>
        new()
        {
            m_audioSource = EffectLibrary.AmbientSource,
            m_sfxName = tracks.Name,
            m_volume = 0.8f,
            m_fadeDuration = 1.5f,
        };
}
