using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>A particle effect that uses another template on certain levels.</summary>
public sealed class ParticleEffectMapVariant : ParticleEffect
{
    [JsonProperty]
    internal MapOverrideSettings[] m_mapOverrideSettings = [];

    public override void OnAfterDeserialize()
    {
        foreach (var settings in m_mapOverrideSettings)
        {
            settings.crc = IdOf(settings.particleEffectName);
        }

        base.OnAfterDeserialize();
    }

    protected override Node? SetObject(uint templateId, AllocateFromPool allocate)
    {
        var variant = Array.Find(
            m_mapOverrideSettings,
            static settings => App.exists && settings.map == App.instance.levelName
        );
        return base.SetObject(variant?.crc ?? templateId, allocate);
    }

    /// <summary>The template for one level; an empty name shows nothing there.</summary>
    public sealed class MapOverrideSettings
    {
        public string map = "";
        public string particleEffectName = "";
        internal uint crc;
    }
}
