/*
 * Keeps the shoes by key for lookup, together with their shop price, and offers the same entries
 * as a list arranged by slot.
 */
using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>The shoes.</summary>
public sealed class ShoeData
{
    public Dictionary<string, Shoe> shoes = [];

    /// <summary>
    /// Derived from the table at each read, so it is kept out of the JSON.
    /// </summary>
    [JsonIgnore]
    public List<KeyValuePair<string, Shoe>> orderedShoes => ConfigTables.BySlot(shoes, shoe => shoe.slot);

    public sealed class Shoe
    {
        public string icon = "";
        public string locDesc = "";
        public int category;
        public int prefabId;
        public int slot;
        public bool enabled;
        public bool canPurchase;
        public string currency = "";
        public int price;
    }
}
