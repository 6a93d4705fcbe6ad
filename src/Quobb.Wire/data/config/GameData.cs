/*
 * Gathers the configuration's sections in one object that Json.NET fills, and offers lookups that
 * cross or shorten the way into them. Once the fields are read, the deserialization callback
 * indexes the quests by uid and hands the sections the references that they need to one another.
 * An object made with new alone has its empty sections but none of those links.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>
/// The game's configuration: every table of the economy, read once from one document and then only looked up.
/// Whatever the document leaves out is empty, never null.
/// </summary>
public sealed class GameData
{
    /// <summary>The checksum of the document as it was downloaded.</summary>
    public uint crc;
    public string version = "";
    public GashaData gashaData = new();
    public IAPData iapData = new();
    public EntityData entityData = new();
    public EmoteData emoteData = new();
    public RankData rankData = new();
    public BundleData bundleData = new();
    public SkillData skillData = new();
    public HatData hatData = new();
    public PetData petData = new();
    public SkinData skinData = new();
    public ShoeData shoeData = new();
    public LevelData[] levelData = [];
    public UpgradeData[] upgradeData = [];
    public Dictionary<string, CoinEarningData> coinEarningData = [];
    public AdsData adsData = new();
    public AchievementsData achievementsData = new();
    public SpenderData spenderData = new();
    public SeasonData seasonData = new();
    public QuestData questData = new();
    public GeneralData generalData = new();
    public PlayModeData playModeData = new();
    public LiveEventData liveEventData = new();
    public RewardData rewardData = new();
    public ClaimableData claimableData = new();

    /// <summary>
    /// Left out of the JSON because it is the same dictionary that entityData already writes.
    /// </summary>
    [JsonIgnore]
    public Dictionary<string, EntityData.Zazu> crabs => entityData.crabs;

    [JsonIgnore]
    public Dictionary<string, EntityData.Entity> entities => entityData.entities;

    /// <summary>Every quest by its uid.</summary>
    [JsonIgnore]
    public Dictionary<int, QuestData.Quest> quests { get; } = [];

    /// <summary>
    /// Sorts into a new list at each read, so keep the result when looping; crabs with equal slots
    /// stay in the dictionary's order.
    /// </summary>
    [JsonIgnore]
    public List<KeyValuePair<string, EntityData.Zazu>> orderedCrabs => ConfigTables.BySlot(crabs, crab => crab.slot);

    /// <summary>
    /// Without a match, FirstOrDefault gives a pair whose key is null, which becomes "" here;
    /// CrabDataBySlot gives null in that case.
    /// </summary>
    public string CrabKeyBySlot(int slot) => crabs.FirstOrDefault(crab => crab.Value.slot == slot).Key ?? "";

    public EntityData.Zazu? CrabDataBySlot(int slot) => crabs.Values.FirstOrDefault(crab => crab.slot == slot);

    public List<string> CrabKeyByCategory(int category) =>
        [.. crabs.Where(crab => crab.Value.category == category).Select(crab => crab.Key)];

    public int RankDataBySkillUnlock(string id) => rankData.UnlocksSkill(id);

    public int RankDataByHatUnlock(string id) => rankData.UnlocksHat(id);

    public int RankDataByPetUnlock(string id) => rankData.UnlocksPet(id);

    public bool IsRankRewardAvailable(string id, int rank, int progress) =>
        rankData.IsRewardAvailable(id, rank, progress);

    /// <summary>
    /// Json.NET calls this after it has filled the fields, so the sections linked here are the ones
    /// read from the document and not the initial empty ones.
    /// </summary>
    [OnDeserialized]
    private void OnDeserializedMethod(StreamingContext context)
    {
        // The order decides who wins a shared uid, since TryAdd keeps the first: if a normal quest
        // and an event quest both have uid 7, quests[7] is the normal one.
        ResolveQuests(questData.quests);
        ResolveQuests(questData.superQuests);
        ResolveQuests(questData.eventQuests);

        // Rules that span sections look at their own configuration, so that a replaced one stays consistent.
        rankData.m_rewardTable = rewardData;
        seasonData.m_rewardTable = rewardData;
        foreach (var reward in rewardData.rewards.Values)
        {
            reward.m_gameData = this;
        }
    }

    private void ResolveQuests(QuestData.Quest[] list)
    {
        foreach (var quest in list)
        {
            quests.TryAdd(quest.uid, quest);
        }
    }
}
