using Newtonsoft.Json;

namespace Quobb.Client.LocalGameMode;

/// <summary>The sides from which an entity can be hit. The arena does not use it.</summary>
public sealed class AttackZoneData : Data
{
    [JsonIgnore]
    public AttackZone[] attackZone = [];

    public sealed class AttackZone
    {
        public float angle;
        public float cone;
        public float value;
        public bool stun;
        public bool block;
    }
}
