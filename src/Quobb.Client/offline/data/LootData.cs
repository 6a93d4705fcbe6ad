using Newtonsoft.Json;

namespace Quobb.Client.LocalGameMode;

/// <summary>What a crab gains by eating or killing an entity.</summary>
public sealed class LootData : Data
{
    public int coins;
    public float growth;
    public float health;
    public int points;

    /// <summary>In the file, the key of the entity that has this record.</summary>
    [Data]
    [JsonIgnore]
    public EquipmentData? equipment { get; private set; }
}
