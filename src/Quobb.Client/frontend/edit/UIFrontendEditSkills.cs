namespace Quobb.Client;

/// <summary>The tab of the skills, which belong to the player and serve every crab.</summary>
public sealed class UIFrontendEditSkills : UIFrontendEditPanel
{
    [Wired]
    internal Label m_skillPoints = null!;

    [Wired]
    internal Button m_buySkillButton = null!;

    [Wired]
    internal Node m_skillPrefab = null!;

    private readonly Dictionary<string, UIFrontendEditSkillWidget> m_skillButtons = [];
    private Action<string> m_onUpgradeSkill = _ => { };

    /// <param name="onBuySkill">Gets the price of a point, and how many are still of use.</param>
    /// <param name="onUpgradeSkill">Gets the skill to raise.</param>
    public void SetupMenu(Action<int, int> onBuySkill, Action<string> onUpgradeSkill)
    {
        m_onUpgradeSkill = onUpgradeSkill;
        m_buySkillButton.Clicked.Add(() => onBuySkill(Data.skillData.skillPointCost, NumRemainingSkillPoints()));
    }

    public void Refresh()
    {
        m_skillPoints.Number = Profile.bank.skills;
        m_buySkillButton.Node.Active = NumRemainingSkillPoints() > 0;
        foreach (var (id, skill) in Data.skillData.orderedSkills.Where(entry => entry.Value.enabled))
        {
            RowOf(m_skillButtons, id, m_skillPrefab, row => row.Setup(id, skill, m_onUpgradeSkill)).Refresh(Profile);
        }
    }

    private static int NumRemainingSkillPoints() => Data.skillData.UsablePoints(Profile);
}
