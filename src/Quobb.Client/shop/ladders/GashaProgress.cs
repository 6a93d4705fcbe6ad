using static Quobb.Client.ShopData;

namespace Quobb.Client;

/// <summary>One step of the day's ladder of gifts.</summary>
public sealed class GashaProgress : Component
{
    [Wired]
    internal UIRewardContainer m_ready = null!;

    [Wired]
    internal Image m_fill = null!;

    /// <summary>Marks it as collected.</summary>
    [Wired]
    internal Node m_dot = null!;

    [Wired]
    internal Label? m_amount;

    [Wired]
    internal Node? m_startLbl;

    /// <summary>Marks it as the next one.</summary>
    [Wired]
    internal Node m_active = null!;

    [Wired]
    internal Node m_main = null!;

    [Wired]
    internal Node m_begining = null!;

    private int m_index;

    /// <summary>The step that is collected next. After the reset time it is the first, whatever the profile says.</summary>
    public static int NextStep => TimeUntil(Profile.claimable.resetTime) > TimeSpan.Zero ? Profile.claimable.level : 0;

    public static (string Id, int Amount) RewardAt(int index)
    {
        var step = Config.claimableData.claimable[index];
        return RewardOf(step.reward)?.CanReceiveReward(Profile) == true
            ? (step.reward, step.rewardAmount)
            : (step.replacementReward, step.replacementAmount);
    }

    /// <param name="index">-1 for the start.</param>
    public void Setup(int index) => m_index = index;

    public void Refresh()
    {
        var isStart = m_index < 0;
        m_startLbl?.Active = isStart;
        (m_begining.Active, m_main.Active) = (isStart, !isStart);
        if (isStart)
        {
            return;
        }

        var isCollected = m_index < NextStep;
        var (id, amount) = RewardAt(m_index);
        (m_fill.Fill, m_dot.Active, m_active.Active) = (isCollected ? 1f : 0f, isCollected, m_index == NextStep);
        m_amount?.Number = amount;
        m_amount?.Node.Active = !isCollected && amount > 1;
        if (isCollected)
        {
            m_ready.SetAsCollected();
        }
        else
        {
            m_ready.SetReward(id);
        }
    }
}
