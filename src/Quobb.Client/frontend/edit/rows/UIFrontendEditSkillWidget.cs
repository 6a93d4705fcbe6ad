namespace Quobb.Client;

/// <summary>A skill, with its level and the price of the next.</summary>
public sealed class UIFrontendEditSkillWidget : UIFrontendEditRow
{
    [Wired]
    internal Button m_upgradeButton = null!;

    [Wired]
    internal Label m_upgradeCost = null!;

    private SkillData.Skill m_data = new();

    public void Setup(string id, SkillData.Skill data, Action<string> onUpgrade)
    {
        m_data = data;
        Describe(id, data.icon, category: null);
        m_description.SetKey(data.description);
        m_upgradeButton.Clicked.Add(() => onUpgrade(id));
    }

    public void Refresh(UserData userData)
    {
        var owned = userData.skills.TryGetValue(Id, out var held);
        var level = Math.Clamp(held, 0, m_data.numLevels);
        ShowUnlock(owned, Data.RankDataBySkillUnlock(Id), userData);

        // Unlike a hat or a pet, a skill keeps its lock while it waits on the rank ladder.
        m_locked.Active = !owned;
        ShowLevels(level, owned ? m_data.numLevels : 0);
        if (level > 0)
        {
            m_description.SetKey(m_data.statDescription, Data.entityData.PercentOf(m_data.statUpgradeId, level));
        }

        m_upgradeButton.Node.Active = owned && level < m_data.numLevels;
        m_upgradeCost.Number = m_data.Cost(level + 1);
        m_upgradeButton.IsInteractive = userData.bank.skills >= m_data.Cost(level + 1);
    }
}
