namespace Quobb.Client;

/// <summary>One reward of the season's track: locked, waiting to be collected, or collected.</summary>
public sealed class UISeasonReward : Component
{
    [Wired]
    internal Node m_container = null!;

    [Wired]
    internal Node m_locked = null!;

    /// <summary>The card, which collects when it is pressed.</summary>
    [Wired]
    internal Button m_button = null!;

    /// <summary>Says that it can be collected.</summary>
    [Wired]
    internal Node m_collect = null!;

    /// <summary>How often the reward at the end has been earned.</summary>
    [Wired]
    internal Label? m_collectCounterLbl;

    [Wired]
    internal ParticleEmitter? m_collectFx;

    [Wired]
    internal RewardWidget m_reward = null!;

    private SeasonPopup m_seasonPopup = null!;
    private SeasonData.SeasonReward m_premiumReward = new();
    private SeasonData.SeasonReward m_substituteReward = new();
    private int m_seasonRank;
    private bool m_isPremium;
    private bool m_isEnd;
    private bool m_hasCollected;

    public string RewardId { get; private set; } = "";

    public int RewardAmount { get; private set; }

    public bool canCollect => m_collect.Active && RewardId.Length > 0;

    private static GameDatabase Database => App.instance.gameDB;

    public void Setup(
        SeasonPopup popup,
        int seasonRank,
        bool end,
        SeasonData.SeasonReward reward,
        SeasonData.SeasonReward substitute,
        bool premium
    ) =>
        (m_seasonPopup, m_seasonRank, m_isEnd, m_premiumReward, m_substituteReward, m_isPremium) = (
            popup,
            seasonRank,
            end,
            reward,
            substitute,
            premium
        );

    public void UpdateState()
    {
        var record = Database.userData.currentSeason;
        var isReached = record.level >= m_seasonRank || (m_isEnd && record.points >= m_premiumReward.starsRequired);
        var isUnlocked = m_isPremium ? SeasonPopup.OwnsPass : isReached;
        var isCollected =
            !m_isEnd
            && record.HasObtained(
                m_seasonRank,
                m_isPremium ? SeasonData.kPremiumCollected : SeasonData.kStandardCollected
            );
        m_locked.Active = !isUnlocked;
        m_collect.Active = isUnlocked && isReached && !isCollected;
        m_collectCounterLbl?.Number = record.level - m_seasonRank + 1;
        m_collectCounterLbl?.Node.Parent!.Active = isReached;
        if (isCollected)
        {
            SetCollected();
        }
        else
        {
            UpdateReward();
        }
    }

    public void OnCollect()
    {
        if (canCollect)
        {
            m_seasonPopup.OnCollectReward(this, m_seasonRank, m_isPremium);
        }
    }

    public void OnVFX() => m_collectFx?.Play();

    private void SetCollected()
    {
        if (!m_hasCollected)
        {
            UpdateReward();
            m_reward.SetAsCollected();
        }

        m_hasCollected = true;
    }

    /// <summary>A reward that is of no more use to the player gives way to its substitute.</summary>
    private void UpdateReward()
    {
        var (id, amount) = Of(m_premiumReward);
        m_container.Active = id.Length > 0;
        if (
            id.Length > 0
            && Database.gameData.rewardData.rewards.GetValueOrDefault(id)?.CanReceiveReward(Database.userData) != true
        )
        {
            (id, amount) = Of(m_substituteReward);
        }

        if (id != RewardId)
        {
            m_reward.PreviewReward(id, amount, 0, null);
        }

        (RewardId, RewardAmount) = (id, amount);
    }

    private (string Id, int Amount) Of(SeasonData.SeasonReward tier) =>
        m_isPremium ? (tier.premium, tier.premiumAmount) : (tier.standard, tier.standardAmount);
}
