/*
 * Finds a sound's clips by name or id for the effects that play them; OnCreated fills the lookup,
 * so before it runs, as for an unknown id, clips are null and counts 0.
 */
namespace Quobb.Client;

/// <summary>Groups of clips, by the CRC-32 of their names.</summary>
public sealed class SFXContainer : Component
{
    [Wired]
    internal List<SFXGroup> m_sfxList = [];

    private readonly Dictionary<uint, SFXGroup> m_sfx = [];

    /// <summary>Any clip of the group.</summary>
    public SoundClip? GetAudioClip(uint crc) => m_sfx.GetValueOrDefault(crc)?.GetClip();

    public SoundClip? GetAudioClip(string name) => GetAudioClip(Crc32.Crc(name));

    public SoundClip? GetAudioClip(uint crc, int sfxIndex) => m_sfx.GetValueOrDefault(crc)?.GetClip(sfxIndex);

    public SoundClip? GetAudioClip(string name, int sfxIndex) => GetAudioClip(Crc32.Crc(name), sfxIndex);

    public int NumClips(uint crc) => m_sfx.GetValueOrDefault(crc)?.Count ?? 0;

    public int NumClips(string name) => NumClips(Crc32.Crc(name));

    protected override void OnCreated()
    {
        foreach (var group in m_sfxList)
        {
            group.Init();
            // The first group with a given id wins. A later duplicate is still initialised and
            // updated, but no lookup reaches it.
            m_sfx.TryAdd(Crc32.Crc(group.Name), group);
        }
    }

    protected override void OnFrame() => m_sfxList.ForEach(static group => group.Update());
}
