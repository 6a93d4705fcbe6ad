/*
 * Shows a rank's bar, the player's marker on it, and a widget for each reward. Setup has to run
 * first: it finds the bar's widget, sets the progress and adds the rewards in list order. A
 * reward's index in that list ties the rest together, as it picks the collected bit, goes out with
 * the click callback and finds the widget again in RewardCollected. SetupProgress can be called
 * again later to move the marker alone.
 */
using static Quobb.Client.ShopData;

namespace Quobb.Client;

/// <summary>One rank of the ladder, with the rewards along it.</summary>
public sealed class RankingElement : Component
{
    [Wired]
    internal Node m_startDescription = null!;

    [Wired]
    internal Node m_BGEnds = null!;

    [Wired]
    internal ProgressBar m_progressBar = null!;

    /// <summary>Marks the player's points. It lies in the space of the small rewards.</summary>
    [Wired]
    internal Node m_progressValueTransform = null!;

    [Wired]
    internal Label m_progressValueLabel = null!;

    [Wired]
    internal Node m_rewardBanner = null!;

    [Wired]
    internal LocaliseLabel m_rewardTitle = null!;

    [Wired]
    internal Node m_mainRewardTemplate = null!;

    [Wired]
    internal Node m_mainRewardAnchor = null!;

    [Wired]
    internal Node m_miniRewardTemplate = null!;

    /// <summary>Lies at the start of the bar.</summary>
    [Wired]
    internal Node m_miniRewardContainer = null!;

    [Wired]
    internal UIRankWidget m_rank = null!;

    private readonly List<Node> m_rewardWidgets = [];
    /// <summary>
    /// Set by Setup; its width turns fractions into positions.
    /// </summary>
    private Widget m_progressWidget = null!;

    public delegate void OnCollect(int rankIndex, int rewardIndex, string rewardId, int amount);

    public static string GetRewardId(RankData.Reward reward, UserData userData, out bool usingSubstitute)
    {
        // Comparing with true also sends an id that the configuration lacks to the substitute,
        // since the lookup then gives null.
        usingSubstitute = RewardOf(reward.reward)?.CanReceiveReward(userData) != true;
        return usingSubstitute ? reward.substitute : reward.reward;
    }

    public void Setup(
        int rankIndex,
        RankData.Rank rankData,
        List<RankData.Reward> rewards,
        UserData userData,
        bool isFirst,
        bool isLast,
        OnCollect callback
    )
    {
        // Needed before SetupProgress and AddReward, which both place nodes by the bar's width.
        m_progressWidget = m_progressBar.Node.Require<Widget>();
        (m_startDescription.Active, m_progressBar.Node.Active, m_BGEnds.Active) = (isFirst, !isLast, isFirst || isLast);
        m_rank.SetRank(rankData);
        m_rank.Highlight(rankIndex == userData.rank.level);
        SetupProgress(rankIndex, rankData, userData);
        // Cleared before the loop because AddReward can only switch it on.
        m_rewardBanner.Active = false;
        foreach (var (index, reward) in rewards.Index())
        {
            m_rewardWidgets.Add(AddReward(reward, index, rankData, userData, callback));
        }
    }

    public void SetupProgress(int rankIndex, RankData.Rank rankData, UserData userData)
    {
        var standing = userData.rank;
        // The last rank hides its bar, so it shows no marker even when the player is there.
        m_progressValueTransform.Active = m_progressBar.Node.Active && rankIndex == standing.level;
        // Ranks below the player's are full and those above empty; the player's own is overwritten
        // below.
        m_progressBar.Value = rankIndex < standing.level ? 1f : 0f;
        if (m_progressValueTransform.Active)
        {
            // The cast makes this a fractional division: 30 of 120 points gives 0.25.
            m_progressBar.Value = (float)standing.points / rankData.points;
            PlaceAlongBar(m_progressValueTransform, m_progressBar.Value);
            m_progressValueLabel.ShowProgress(standing.points, rankData.points);
        }
    }

    /// <summary>
    /// Takes the index that the click callback reported, and changes only the display.
    /// </summary>
    public void RewardCollected(int rewardIndex)
    {
        var widget = m_rewardWidgets[rewardIndex];
        ButtonOf(widget)?.Node.Active = false;
        PreviewOf(widget)?.SetAsCollected();
        widget.Get<UIRankRewardMiniWidget>()?.HideAmount();
    }

    public void RefreshUI() => m_rewardWidgets.ForEach(widget => PreviewOf(widget)?.RefreshUI());

    /// <summary>The keys stop at every reward that can be collected, and at least once in each rank.</summary>
    public void GetKeyNavigation(List<List<Focusable>> rows)
    {
        var buttons = m_rewardWidgets.ConvertAll(widget => ButtonOf(widget)?.Node);
        // Also true for a rank without rewards. If only the second and third rewards can be
        // collected, the rows are the rank, then those two.
        if (buttons.FirstOrDefault() is not { Active: true })
        {
            rows.Add([m_rank.Node.Require<Focusable>()]);
        }

        rows.AddRange(
            buttons.Where(button => button is { Active: true }).Select(button => button!.GetAll<Focusable>())
        );
    }

    /// <summary>
    /// Inactive nodes are included because the button is switched off whenever there is nothing to
    /// collect.
    /// </summary>
    private static Button? ButtonOf(Node widget) => widget.GetBelow<Button>(includeInactive: true);

    private static UIRewardContainer? PreviewOf(Node widget) =>
        widget.GetBelow<UIRewardContainer>(includeInactive: true);

    private Node AddReward(RankData.Reward reward, int index, RankData.Rank rank, UserData userData, OnCollect callback)
    {
        var standing = userData.rank;
        var isReached = Config.rankData.IsReached(reward, standing.level, standing.points);
        // One bit for each reward of the rank: index 2 asks for 1 << 2, which is 4. Reordering the
        // list would therefore mix up what counts as collected.
        var isCollected = standing.HasObtained(reward.rank, 1 << index);
        var rewardId = GetRewardId(reward, userData, out var usingSubstitute);
        // A substitute is given once, whatever amount the usual reward has.
        var amount = usingSubstitute ? 1 : reward.amount;
        // Progress 0 marks the rank's main reward; any other value is a fraction of the bar.
        var isMain = reward.progress == 0f;
        var widget = isMain
            ? Ui.AddChild(m_mainRewardAnchor, m_mainRewardTemplate)
            : AddSmallReward(reward, reward.rank == standing.level ? rank : null, isCollected ? 0 : amount);
        // Lit by a main reward that is still to be reached, and kept lit by the rewards after it.
        m_rewardBanner.Active |= isMain && !isReached && !isCollected;

        if (isCollected)
        {
            PreviewOf(widget)?.SetAsCollected();
        }
        else
        {
            PreviewOf(widget)?.SetReward(rewardId, isMain ? m_rewardTitle : null);
        }

        ButtonOf(widget)?.Node.Active = isReached && !isCollected;
        // The id and amount are captured now, so a click reports what was chosen at setup.
        ButtonOf(widget)?.Clicked.Add(new Callback(() => callback(reward.rank, index, rewardId, amount)));
        return widget;
    }

    /// <param name="currentRank">Null unless the player is at the reward's rank.</param>
    private Node AddSmallReward(RankData.Reward reward, RankData.Rank? currentRank, int amount)
    {
        var widget = Ui.AddChild(m_miniRewardContainer, m_miniRewardTemplate);
        var marker = widget.Get<UIRankRewardMiniWidget>();
        PlaceAlongBar(widget, reward.progress);
        if (currentRank is not null)
        {
            // The cast cuts off the fraction: 0.5 of 75 points shows 37.
            marker?.SetPoints((int)(reward.progress * currentRank.points));
        }

        // A single item shows no figure, nor does a collected reward, for which AddReward passes
        // 0.
        if (amount > 1)
        {
            marker?.SetAmount(amount);
        }

        return widget;
    }

    /// <summary>
    /// Changes X alone: 0.25 of a bar 400 wide gives 100. This fits only nodes whose parent's
    /// origin is at the bar's start.
    /// </summary>
    private void PlaceAlongBar(Node node, float fraction) =>
        node.LocalPosition = node.LocalPosition with { X = m_progressWidget.Width * fraction };
}
