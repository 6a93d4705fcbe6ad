using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>The skins. A skin's key is also the text key of its title.</summary>
public sealed class SkinData
{
    public Dictionary<string, Skin> skins = [];

    [JsonIgnore]
    public List<KeyValuePair<string, Skin>> orderedSkins => ConfigTables.BySlot(skins, skin => skin.slot);

    public sealed class Skin
    {
        public string crab = "";
        public string icon = "";
        public int category;
        public string locDesc = "";
        public bool enabled;
        public int slot;
        public bool canPurchase;
        public string currency = "";
        public int price;
    }
}
