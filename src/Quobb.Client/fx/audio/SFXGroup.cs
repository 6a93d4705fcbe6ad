/*
 * Holds the playable clips of one sound in a runtime list, which Init fills with the direct clips
 * and Update extends with bundled ones as they load.
 */
namespace Quobb.Client;

/// <summary>The takes of one sound.</summary>
[Content]
public sealed class SFXGroup
{
    [Defines(NameKind.Sound)]
    internal string m_name = "";
    internal List<SoundClip> m_audioClips = [];
    internal bool m_enabledForLowEnd = true;

    /// <summary>Each as "archive:asset". They join the group as they arrive.</summary>
    [BundleAsset(typeof(SoundClip))]
    internal List<string> m_assetBundleAudioClips = [];

    [Transient]
    private readonly List<SoundClip?> m_audio = [];

    [Transient]
    private readonly PendingAssets<SoundClip> m_loadingRequests = new();

    public string Name => m_name;
    public int Count => m_audio.Count;

    public SoundClip? GetClip() => GetClip(Dice.Between(0, Count));

    /// <summary>
    /// The cast makes a negative index fail the same check as one past the end, so an empty group
    /// gives null for any index.
    /// </summary>
    public SoundClip? GetClip(int i) => (uint)i < Count ? m_audio[i] : null;

    public void Init()
    {
        // On a low-memory iOS device a group not enabled for it requests nothing and stays empty,
        // so its sound is simply not found.
        if (m_enabledForLowEnd || !DeviceUtil.IsLowMemoryIOSDevice())
        {
            m_audio.AddRange(m_audioClips);
            m_loadingRequests.Request(m_assetBundleAudioClips);
        }
    }

    public void Update()
    {
        while (m_loadingRequests.TryTake(out var clip))
        {
            m_audio.Add(clip);
        }
    }
}
