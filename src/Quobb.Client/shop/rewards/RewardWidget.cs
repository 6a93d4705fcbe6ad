namespace Quobb.Client;

/// <summary>The card of one reward. It may offer to double the reward for a video.</summary>
public sealed partial class RewardWidget : Component
{
    [Wired]
    internal UIRewardContainer m_rewardWidget = null!;

    [Wired]
    internal LocaliseLabel m_title = null!;

    [Wired]
    internal LocaliseLabel m_subTitle = null!;

    [Wired]
    internal Label m_multiplier = null!;

    [Wired]
    internal LocaliseLabel? m_rewardLevel;

    [Wired]
    internal LocaliseLabel? m_description;

    private string m_rewardId = "";
    private string m_rewardKey = "";
    private RewardData.Reward? m_reward;
    private int m_rewardIndex;
    private int m_rewardCount;
    private Action<int, int>? m_onDoubledReward;

    private static GameDatabase Database => App.instance.gameDB;

    /// <summary>Fills the card, and marks the menus in which the new thing can be found.</summary>
    /// <inheritdoc cref="PreviewReward"/>
    public RewardData.Reward? RecievedReward(string id, int count, int rewardIndex, Action<int, int>? onDoubledReward)
    {
        var reward = PreviewReward(id, count, rewardIndex, onDoubledReward);
        foreach (var alert in AlertsFor(reward?.type))
        {
            App.instance.SetSaveKeyOnce(alert);
        }

        return reward;
    }

    /// <param name="id">A reward id, perhaps followed by ":" and the key of the item.</param>
    /// <param name="count">The amount.</param>
    /// <param name="rewardIndex">Its place in the reply that granted it.</param>
    /// <param name="onDoubledReward">Gets that place and the amount that a video added.</param>
    /// <returns>Null when the catalogue lacks it.</returns>
    public RewardData.Reward? PreviewReward(string id, int count, int rewardIndex, Action<int, int>? onDoubledReward)
    {
        var granted = new RewardPair(id, count, rewardIndex);
        if (!Database.gameData.rewardData.rewards.TryGetValue(granted.rewardId, out var reward))
        {
            return null;
        }

        (m_rewardId, m_rewardKey, m_reward) = (granted.rewardId, granted.itemKey ?? reward.key, reward);
        (m_rewardIndex, m_rewardCount, m_onDoubledReward) = (rewardIndex, count, onDoubledReward);
        Blank(m_title);
        Blank(m_subTitle);
        m_rewardWidget.SetReward(m_rewardId, m_rewardKey, m_title, m_subTitle);
        m_multiplier.ShowFigures("x", count);
        m_multiplier.Node.Active = IsAnAmount(reward) ? count > 0 : count > 1 && IsCountable(reward);
        if (reward.IsType(RewardData.Type.hat) && Database.gameData.hatData.hats.TryGetValue(m_rewardKey, out var hat))
        {
            DescribeHat(hat, Database.userData.hats.GetValueOrDefault(m_rewardKey));
        }

        return reward;
    }

    /// <summary>
    /// Coins, skill points and upgrade points are amounts, so their card says how many even of one:
    /// the title alone names only the kind, and the offer to double it would not say what it doubles.
    /// </summary>
    private static bool IsAnAmount(RewardData.Reward reward) =>
        reward.type is "bank" or "skillPoint" or "upgrade" or "specialUpgrade" or "wildcardUpgrade";

    /// <summary>One of a thing is shown by the thing itself; hats and pets rise in level instead of in number.</summary>
    private static bool IsCountable(RewardData.Reward reward) =>
        reward is not ({ type: "hat" or "pet" } or { type: "season", key: "battlepass" });

    public void SetAsCollected()
    {
        m_rewardWidget.SetAsCollected();
        m_multiplier.Node.Active = false;
    }

    public void EnableCrabSpin(bool enable) => m_rewardWidget.crabObject?.GetAbove<TurnTween>()?.Enabled = enable;

    /// <summary>A label without a key keeps its text, so that goes too.</summary>
    private static void Blank(LocaliseLabel label)
    {
        label.SetKey("");
        label.label?.Text = "";
    }

    private IEnumerable<string> AlertsFor(string? type) =>
        type switch
        {
            "hat" => [nameof(SaveKey.AlertHat), nameof(SaveKey.AlertMainEdit)],
            "skin" => [nameof(SaveKey.AlertSkin), nameof(SaveKey.AlertMainEdit)],
            "skillPoint" or "skill" when Database.IsSkillPurchasable() =>
            [
                nameof(SaveKey.AlertSkill),
                nameof(SaveKey.AlertMainEdit),
            ],
            "upgrade" => [nameof(SaveKey.AlertMainEdit)],
            "crab" => [nameof(SaveKey.AlertNewCrab), nameof(SaveKey.AlertMainEdit), m_rewardKey],
            _ => [],
        };

    private void DescribeHat(HatData.Hat hat, int level)
    {
        m_rewardLevel?.Node.Parent!.Active = true;
        m_rewardLevel?.Node.Active = true;
        m_rewardLevel?.SetArgs($"{level + 1}/{hat.numLevels}");
        m_description?.SetKey(hat.statDescription, hat.StatArguments(Database.gameData, level));
    }
}
