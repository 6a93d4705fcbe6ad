using Newtonsoft.Json;

namespace Quobb.Client.LocalGameMode;

/// <summary>How an entity is made.</summary>
public sealed class InstantiationData : Data
{
    /// <summary>The name of its template.</summary>
    public string prefab = "";

    /// <summary>The name of a builder of <see cref="EntityInstantiation"/>.</summary>
    public string instFunc = "";

    /// <summary>The type of spawn point at which it appears unless told otherwise.</summary>
    public string spawnPoint = "";

    [JsonIgnore]
    public uint crc => PrefabManager.IdOf(prefab);
}
