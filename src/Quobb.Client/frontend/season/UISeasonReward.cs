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
    private bool m_isEndReady;
    private bool m_canCollect;
    private bool m_isLocked = true;
    private bool m_showsCollected;

    /// <summary>From the tap that collects until the track's request has ended, or none was sent.</summary>
    private bool m_inProgress;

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
        var (record, count) = (
            Database.userData.currentSeason,
            Database.gameData.seasonData.currentSeasonData.rewards.Count
        );
        m_isEndReady = m_isEnd && (record.points >= m_premiumReward.starsRequired || record.level >= count - 1);
        m_hasCollected =
            !m_isEndReady
            && record.HasObtained(
                m_seasonRank,
                m_isPremium ? SeasonData.kPremiumCollected : SeasonData.kStandardCollected
            );
        m_canCollect = record.level >= m_seasonRank || m_isEndReady;
        m_isLocked = !m_isEndReady && !IsUnlocked();
        m_collectCounterLbl?.Number = record.level - count + 2;
        m_collectCounterLbl?.Node.Parent!.Active = m_isEndReady;

        m_locked.Active = m_isLocked;
        m_collect.Active = !m_isLocked && !m_hasCollected && m_canCollect;
        if (m_hasCollected && !m_isEnd)
        {
            SetCollected();
        }
        else
        {
            UpdateReward();
        }
    }

    /// <summary>A pass's reward needs the pass; every reward needs its rank.</summary>
    public bool IsUnlocked() =>
        (!m_isPremium || m_isEnd || SeasonPopup.OwnsPass) && Database.userData.currentSeason.level >= m_seasonRank;

    public void OnCollect()
    {
        if (canCollect && !m_hasCollected && !m_isLocked && !m_inProgress)
        {
            m_inProgress = true;
            m_seasonPopup.OnCollectReward(this, m_seasonRank, m_isPremium);
        }
    }

    /// <summary>The track's request has ended, or none was sent after all.</summary>
    public void OnComplete() => m_inProgress = false;

    public void OnVFX() => m_collectFx?.Play();

    private void SetCollected()
    {
        if (!m_showsCollected)
        {
            UpdateReward();
            m_reward.SetAsCollected();
        }

        m_showsCollected = true;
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
