namespace Quobb.Client;

/// <summary>The sound of an entity bursting.</summary>
internal static class DeathSound
{
    /// <returns>The sound, if it is the caller's to free.</returns>
    public static VFXLease<SoundEffect> Play(
        string group,
        Node? parent,
        uint attachPoint,
        bool autoFree,
        float lifeTime
    )
    {
        var sound = VFXManager.instance?.Allocate<SoundEffect>("SoundEffect", parent, attachPoint, autoFree, lifeTime);
        sound?.PlayAudioClip(group, looping: false, spatialBlend: 1f);
        return autoFree ? default : new(sound);
    }
}
