/*
 * Keeps three separate tables, each under its own string keys, for packs, purchases paid in game
 * currency and DLC; nothing here links or checks them.
 */
namespace Quobb.Client;

/// <summary>The shop's catalogue.</summary>
public sealed class IAPData
{
    public Dictionary<string, IAP> iap = [];
    public Dictionary<string, Vault> vault = [];
    public Dictionary<string, DLC> dlc = [];
    public float originalPrice;

    /// <summary>A pack.</summary>
    public sealed class IAP
    {
        public string icon = "";
        public string reward = "";
        public int value;
        public bool isMultiPack;
        public bool shopIAP;
        public bool displayReward;
        public string locFlavor = "";
        public int discountValue;
    }

    /// <summary>Something that claws buy.</summary>
    public sealed class Vault
    {
        /// <summary>
        /// A reward id, to be looked up in RewardData.
        /// </summary>
        public string reward = "";
        public int value;
        public string costType = "";
        public int costValue;
    }

    public sealed class DLC
    {
        public uint key;
        /// <summary>
        /// A DLC can grant several rewards, where a pack or a vault entry names just one.
        /// </summary>
        public List<DLCReward> rewards = [];
    }

    public sealed class DLCReward
    {
        public int m_value;
        public string reward = "";
    }
}
