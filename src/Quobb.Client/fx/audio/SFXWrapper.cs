namespace Quobb.Client;

/// <summary>Sent along with a request for a sound, it comes back with the speaker that plays it.</summary>
public sealed class SFXWrapper
{
    public Speaker? audioSource;
}
