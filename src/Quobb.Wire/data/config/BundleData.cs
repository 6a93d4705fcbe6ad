namespace Quobb.Client;

/// <summary>The bundles that can be offered to a player.</summary>
public sealed class BundleData
{
    public Dictionary<string, BundleOffer> bundleOffers = [];

    public sealed class BundleOffer
    {
        public string locBundleName = "";
        public string locDiscount = "";

        /// <summary>Names the popup's background.</summary>
        public string quality = "";

        /// <summary>The reward id of the price's currency.</summary>
        public string valueType = "";
        public string bundleIcon = "";
        public int discountValue;
        public int minRank;
        public int maxRank;
        public int purchasePriority;
        public int duration;
        public int cost;
        public bool enabled;
        public List<Item> items = [];
    }

    public sealed class Item
    {
        public string reward = "";
        public int amount;
    }
}
