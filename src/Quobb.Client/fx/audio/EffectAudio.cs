namespace Quobb.Client;

/// <summary>What sound effects and ambience have in common.</summary>
internal static class EffectAudio
{
    /// <summary>The player's volume for effects, which includes the master volume.</summary>
    public static float volume => App.exists ? App.instance.QuobbQualitySetting.SFXVolume : 1f;

    public static SFXContainer? clips => VFXManager.instance?.Node.Get<SFXContainer>();
}
