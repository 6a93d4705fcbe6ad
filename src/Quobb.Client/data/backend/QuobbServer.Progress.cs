namespace Quobb.Client;

public sealed partial class QuobbServer
{
    /// <summary>Gives a slot its next quest; -1 does so for every slot that is due.</summary>
    public RequestHandle QuestActivate(int questSlot, Action<bool>? callback) =>
        SendForPatch(UserRequest(s_questActivate, questSlot), callback, mayBeEmpty: true);

    public RequestHandle QuestSkip(int questSlot, Action<bool>? callback) =>
        SendForPatch(UserRequest(s_questSkip, questSlot), callback, mayBeEmpty: true);

    /// <summary>Collects the reward for a full cycle of quests.</summary>
    public RequestHandle QuestReward(Action<bool, List<RewardPair>?>? callback) =>
        SendForRewards(QuobbWebRequest.Put(UserAddress(s_questReward), "0"), callback);

    public RequestHandle RankReward(int rank, int reward, Action<bool, List<RewardPair>?>? callback) =>
        SendForRewards(TrackRequest(s_rankReward, rank, reward), callback);

    /// <summary>Collects a tier's reward: type 0 is the standard track and 1 the premium one.</summary>
    public RequestHandle SeasonReward(int seasonRank, int type, Action<bool, List<RewardPair>?>? callback) =>
        SendForRewards(TrackRequest(s_seasonReward, seasonRank, type), callback);

    public RequestHandle SeasonUncollected(
        Dictionary<int, UncollectedSeason> seasons,
        Action<bool, List<RewardPair>?>? callback
    ) => SendForRewards(TrackRequest(s_seasUncollected, Documents.ToJson(new { seasons })), callback);

    /// <summary>Pays to finish the tier that the player is on.</summary>
    public RequestHandle SeasonSkip(int seasonRank, Action<bool>? callback) =>
        Send(
            TrackRequest(s_seasonSkip, seasonRank),
            reply =>
            {
                UpdateUserData(ToJObject(reply.body)["userUpdate"]);
                return true;
            },
            (reply, _) => callback?.Invoke(reply.ok)
        );

    public RequestHandle GetClaimable(int index, Action<bool, List<RewardPair>?>? callback) =>
        SendForRewards(UserRequest(s_claimReward, index), callback);

    private QuobbWebRequest TrackRequest(string path, params ReadOnlySpan<object> fields) =>
        QuobbWebRequest.Put(UserAddress(path, "?&"), Fields(fields));
}
