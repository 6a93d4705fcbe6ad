/*
 * Treats each close as one step through the granted rewards. SetRewards queues them and shows the
 * first; OnClose then shows the next, after the last one a summary if there were enough, and
 * finally reports the list and lets the popup go. Accept and the countdown both call Close, so
 * they take the same steps. m_remainingRewards holds what is still to be shown, while m_allRewards
 * keeps the whole list, with doubled amounts, for the summary and the listeners.
 */
namespace Quobb.Client;

/// <summary>Reveals granted rewards one at a time, and sums them up when there are more than two.</summary>
public sealed class RewardPopup : UIPopup
{
    private const int kMostWithoutSummary = 2;
    private const float kSummaryGap = 10f;

    [Wired]
    internal Node m_widgetPrefab = null!;

    [Wired]
    internal Node m_summaryPrefab = null!;

    [Wired]
    internal Node m_grid = null!;

    [Wired]
    internal Node m_summaryGrid = null!;

    [Wired]
    internal Node m_accept = null!;

    [Wired]
    internal Node m_acceptCountdown = null!;

    [Wired]
    internal Label m_countdownTimer = null!;

    [Wired, RefersTo(NameKind.Sound)]
    internal string m_rewardSfx = "Reward";

    /// <summary>The first is the usual one.</summary>
    [Wired]
    internal RarityBackgrounds[] m_backgrounds = [];

    /// <summary>Its parent is the counter.</summary>
    [Wired]
    internal Label m_rewardsRemaining = null!;

    [Wired]
    internal int m_maxRewardForSingleRow = 3;

    private List<RewardPair> m_allRewards = [];
    private Queue<RewardPair> m_remainingRewards = [];
    private RewardWidget? m_widget;
    private float m_duration;
    private bool m_useCountdown;
    private string? m_doubleUpAdKey;
    private bool m_isAccepted;

    public event Action<List<RewardPair>>? OnRewardsAccepted;

    public void SetRewards(List<RewardPair>? rewards)
    {
        // The list is kept and not copied, so a doubled reward also changes the caller's list.
        // Null counts as empty.
        m_allRewards = rewards ?? [];
        m_remainingRewards = new Queue<RewardPair>(m_allRewards);
        if (m_allRewards.Count > 0)
        {
            AddRewardWidget();
        }
    }

    /// <summary>Offers to double this reward and every later one.</summary>
    public void EnableDoubleUp(string adKey)
    {
        // The key is stored for the cards still to come, and the card on show gets it at once, so
        // this works before or after SetRewards.
        m_doubleUpAdKey = adKey;
        m_widget.OrNull()?.EnableDoubleUp(adKey);
    }

    /// <summary>Accepts by itself after so many seconds.</summary>
    public void EnableCountdown(float duration)
    {
        (m_accept.Active, m_acceptCountdown.Active, m_useCountdown, m_duration) = (false, true, true, duration);
        m_countdownTimer.Number = (int)MathF.Round(duration);
    }

    public void Accept() => Close();

    // With nothing to show it ends here, once its opener has had the chance to listen.
    protected override void OnOpened()
    {
        if (m_allRewards.Count == 0)
        {
            Close();
        }
    }

    /// <summary>
    /// Returns false while there is more to show. With three rewards, the first two closes bring
    /// the second and third cards, the next brings the summary and the fourth ends it; with two
    /// rewards, the second close ends it.
    /// </summary>
    protected override bool OnClose()
    {
        m_grid.DestroyChildren();
        if (m_remainingRewards.Count > 0)
        {
            AddRewardWidget();
            return false;
        }

        ShowBackground(rarity: null);
        // An active summary grid means that the summary has been shown, so the grid has to start
        // inactive.
        if (m_allRewards.Count > kMostWithoutSummary && !m_summaryGrid.Active)
        {
            ShowSummary();
            return false;
        }

        if (!m_isAccepted)
        {
            // Set before the event, so a listener that closes the popup again does not raise it
            // twice.
            m_isAccepted = true;
            OnRewardsAccepted?.Invoke(m_allRewards);
        }

        return true;
    }

    protected override void OnFrame()
    {
        if (!m_useCountdown)
        {
            return;
        }

        m_duration -= Clock.Delta;
        // Cleared before Close, so that running out of time closes once and not again on each
        // later frame.
        m_useCountdown = m_duration > 0f;
        if (!m_useCountdown)
        {
            Close();
        }
        else if (m_countdownTimer.Number != (int)MathF.Round(m_duration))
        {
            m_countdownTimer.Number = (int)MathF.Round(m_duration);
        }
    }

    /// <summary>
    /// A key that is no crab's is hashed as if it were the name of a rarity, so a reward for a
    /// whole category can still find its background.
    /// </summary>
    private static uint RarityOfCrab(string key) =>
        (uint?)App.instance.gameDB.gameData.crabs.GetValueOrDefault(key)?.category ?? Crc32.Crc(key);

    private void AddRewardWidget()
    {
        m_rewardsRemaining.Node.Parent!.Active = m_allRewards.Count > 1;
        // Read before Dequeue, so the count includes the card about to be shown: the first of
        // three reads 3.
        m_rewardsRemaining.Number = m_remainingRewards.Count;

        var (id, amount, index) = m_remainingRewards.Dequeue();
        m_widget = Ui.AddChild(m_grid, m_widgetPrefab).Require<RewardWidget>();
        var reward = m_widget.RecievedReward(id, amount, index, OnDoubleUpReward);
        ShowBackground(reward?.IsType(RewardData.Type.crab) == true ? RarityOfCrab(reward.key) : null);
        // Has to follow RecievedReward, because the card decides whether it can be doubled from
        // the reward stored there.
        if (m_doubleUpAdKey is not null)
        {
            m_widget.EnableDoubleUp(m_doubleUpAdKey);
        }

        DispatchEvent(UIEvent.OnSFX, m_rewardSfx, Math.Max(reward?.sfx ?? 0, 0));
    }

    private void ShowBackground(uint? rarity)
    {
        // A null rarity equals no background's Crc and so falls back to the first, as does a
        // rarity without a background of its own.
        var chosen =
            Array.Find(m_backgrounds, background => background.Crc == rarity) ?? m_backgrounds.FirstOrDefault();
        Array.ForEach(m_backgrounds, background => background.Background.Active = background == chosen);
    }

    private void ShowSummary()
    {
        (m_rewardsRemaining.Node.Parent!.Active, m_summaryGrid.Active) = (false, true);
        // Rewards beyond the single-row limit are split over two rows, the first taking the odd
        // one: with a limit of 3, five become 3 and 2.
        var perRow =
            m_allRewards.Count > m_maxRewardForSingleRow ? (m_allRewards.Count + 1) / 2 : m_maxRewardForSingleRow;
        foreach (var (number, rewards) in m_allRewards.Index().Chunk(perRow).Index())
        {
            var row = m_summaryGrid.AddChild($"row{number}").Add(new Table { Gap = kSummaryGap }).Node;
            foreach (var (index, reward) in rewards)
            {
                var card = Ui.AddChild(row, m_summaryPrefab).Require<RewardWidget>();
                // The amount already includes what a video added. Without a callback or a call to
                // EnableDoubleUp, a summary card makes no offer.
                card.RecievedReward(reward.first, reward.second, index, null);
                card.EnableCrabSpin(false);
            }
        }
    }

    private void OnDoubleUpReward(int lastID, int gained)
    {
        // lastID is the reward's place in the reply that granted it, which need not be its
        // position in this list, hence the search. If it is not found, nothing changes.
        if (m_allRewards.FindIndex(reward => reward.id == lastID) is >= 0 and var place)
        {
            m_allRewards[place] = m_allRewards[place] with { second = m_allRewards[place].second + gained };
        }

        m_widget.OrNull()?.RefreshDoubleUpState();
    }

    /// <summary>What is behind a crab of one rarity.</summary>
    [Content]
    public sealed class RarityBackgrounds
    {
        public string Rarity = "";
        public Node Background = null!;

        public uint Crc => Crc32.Crc(Rarity);
    }
}
