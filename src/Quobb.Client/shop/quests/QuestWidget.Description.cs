/*
 * Fills in the card's title, description, progress, reward and required equipment. Setup calls
 * Describe, which chooses the layout: small when the quest demands a crab or a secondary target,
 * big otherwise. SetDescription then writes the one description label in use, and ShowCondition
 * spawns the required models through the card's QuestTarget. A card is described again on each
 * refresh, so each step first hides or removes what the last one left.
 */
namespace Quobb.Client;

// The card's texts and models. It has a small layout, beside a required crab or weapon, and a big one.
public sealed partial class QuestWidget
{
    [Wired]
    internal LocaliseLabel m_titleLabelSmall = null!;

    [Wired]
    internal LocaliseLabel? m_titleLabelBig;

    [Wired]
    internal LocaliseLabel m_descriptionLabelSmall = null!;

    [Wired]
    internal LocaliseLabel? m_descriptionLabelBig;

    [Wired]
    internal Node? m_targetBGSmall;

    [Wired]
    internal Node? m_targetBGBig;

    [Wired]
    internal Label m_progressLabel = null!;

    [Wired]
    internal ProgressBar m_progressBar = null!;

    [Wired]
    internal Node m_singleRun = null!;

    [Wired]
    internal Node m_condition = null!;

    [Wired]
    internal Node m_crabAnchor = null!;

    [Wired]
    internal Node m_weaponAnchor = null!;

    [Wired]
    internal float m_maxCrabHeight = 1f;

    [Wired]
    internal float m_maxRequirementHeight = 1f;

    [Wired]
    internal QuestReward m_reward = null!;

    [Wired]
    internal QuestTarget m_target = null!;

    /// <summary>
    /// The progress passed in is already the maximum for a quest that is finished or shown as
    /// completed.
    /// </summary>
    private void Describe(QuestData.Quest quest, UserData.Quest.Info info, int progress)
    {
        m_titleLabelSmall.SetKey(quest.title);
        m_titleLabelBig?.SetKey(quest.title);
        m_progressLabel.ShowProgress(progress, info.max);
        // The test caps the bar and avoids a division by zero: 3 of 4 gives 0.75, while 5 of 4 and
        // 0 of 0 both give 1.
        m_progressBar.Value = progress < info.max ? (float)progress / info.max : 1f;
        m_progressLabel.Node.Active = m_progressBar.Node.Active = quest.multiRun;
        m_singleRun.Active = !quest.multiRun;
        m_reward.SetupReward(quest.rewardType, info.reward);

        // The condition's visibility and the choice of layout are the same value.
        var isSmall = m_condition.Active = info.crabID.Length > 0 || quest.secondaryTarget.Length > 0;
        m_targetBGSmall?.Active = isSmall;
        m_targetBGBig?.Active = !isSmall;
        SetDescription(
            isSmall ? m_descriptionLabelSmall : m_descriptionLabelBig ?? m_descriptionLabelSmall,
            quest,
            info
        );
        ShowCondition(info.crabID, quest.secondaryTarget);
    }

    private void SetDescription(LocaliseLabel label, QuestData.Quest quest, UserData.Quest.Info info)
    {
        // Both labels are hidden first, because the card may have used the other one before, and a
        // card without a big label falls back to the small one.
        m_descriptionLabelSmall.Node.Active = false;
        m_descriptionLabelBig?.Node.Active = false;
        label.Node.Active = true;
        if (quest.description.Length > 0)
        {
            label.SetKey(quest.description, new Figure(info.max), info.target);
        }
        else
        {
            // Without a description the variant, or failing that the target, is itself the text's
            // key.
            label.SetKey(info.targetVariant.Length > 0 ? info.targetVariant : info.target);
        }
    }

    private void ShowCondition(string crabKey, string weaponKey)
    {
        m_crabAnchor.DestroyChildren();
        m_weaponAnchor.DestroyChildren();
        // An empty or unknown key spawns nothing, so a quest may demand a crab, a weapon or both.
        var crab = m_target.SpawnModelAndScale(crabKey, m_crabAnchor, m_maxCrabHeight);
        if (crab?.Get<AttachmentPoint>()?.GetAttachPoint("LeftWeapon") is { } claw)
        {
            // Held in the crab's claw, the weapon is not fitted to a height of its own and takes
            // the crab's scale as its child. It stands alone on its anchor when there is no crab
            // or no such attachment point.
            m_target.SpawnModel(weaponKey, claw);
        }
        else
        {
            m_target.SpawnModelAndScale(weaponKey, m_weaponAnchor, m_maxRequirementHeight);
        }
    }
}
