namespace Quobb.Client.LocalGameMode;

/// <summary>What an entity scatters when it is killed.</summary>
public sealed class LootDropData : Data
{
    public Drop[] lootDrops = [];

    public sealed class Drop
    {
        /// <summary>An entity key.</summary>
        public string prefab = "";

        /// <summary>In percent, for a fresh and for a fully grown entity.</summary>
        public float minChance;
        public float maxChance;
        public int minNrDrops;
        public int maxNrDrops;

        /// <summary>For an entity of scale 1.</summary>
        public float minRadius;
        public float maxRadius;
        public float minScale;
        public float maxScale;
        public float minRotation;
        public float maxRotation;
    }
}
