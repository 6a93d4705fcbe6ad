/*
 * Keeps the pets by key for lookup, and offers the same entries as a list arranged by slot for
 * display.
 */
using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>The pets.</summary>
public sealed class PetData
{
    public Dictionary<string, Pet> pets = [];

    /// <summary>
    /// Built again at each read, so a loop should hold on to the result.
    /// </summary>
    [JsonIgnore]
    public List<KeyValuePair<string, Pet>> orderedPets => ConfigTables.BySlot(pets, pet => pet.slot);

    public sealed class Pet
    {
        public int category;
        public string description = "";
        public string icon = "";
        public int prefabId;
        public int slot;
        public int numLevels;
        public int numShards;
        public bool enabled;
    }
}
