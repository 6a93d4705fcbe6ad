using Newtonsoft.Json;

namespace Quobb.Client.LocalGameMode;

/// <summary>Something that a crab can hold.</summary>
public class EquipmentData : Data
{
    /// <summary>The template of the held model.</summary>
    public string prefab = "";

    /// <summary>"melee", "ranged" or "shield".</summary>
    public string slot = "";
    public string attachPoint = "";

    /// <summary>The uses left when it is picked up.</summary>
    public int durability = 1;
    public int maxDrability = 1;
    public int lowWarningDurability;
    public int priority;

    /// <summary>The share of damage that it takes away while its holder has a shield.</summary>
    public float defence;

    [JsonIgnore]
    public uint slotId => Crc32.Crc(slot);

    [JsonIgnore]
    public uint prefabId => PrefabManager.IdOf(prefab);

    [JsonIgnore]
    public uint attachPointId => Crc32.Crc(attachPoint);
}
