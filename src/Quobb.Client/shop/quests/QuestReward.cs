/*
 * Shows a quest's payment on its card, as a model with its count or as a picture with a count from
 * 2 upwards; the card calls SetupReward each time it is set up.
 */
namespace Quobb.Client;

/// <summary>Shows what a quest pays.</summary>
public abstract class QuestReward : Component
{
    [Wired]
    internal Label m_label = null!;

    public abstract void SetupReward(string rewardKey, int count);
}

/// <summary>Shows it as a model.</summary>
public sealed class QuestRewardModel : QuestReward
{
    [Wired]
    internal UIRewardContainer m_rewardContainer = null!;

    public override void SetupReward(string rewardKey, int count)
    {
        m_label.Number = count;
        m_rewardContainer.SetReward(rewardKey);
    }
}

/// <summary>Shows it as a picture.</summary>
public sealed class QuestRewardSprite : QuestReward
{
    [Wired]
    internal Image m_sprite = null!;

    /// <summary>Sprite names by reward id.</summary>
    [Wired]
    internal Dictionary<string, string> m_sprites = [];

    public override void SetupReward(string rewardKey, int count)
    {
        // A single reward shows no number: 1 leaves the label blank, 2 shows 2.
        if (count >= 2)
        {
            m_label.Number = count;
        }
        else
        {
            m_label.Text = "";
        }
        // A reward without an entry keeps the picture already there.
        m_sprite.SpriteName = m_sprites.GetValueOrDefault(rewardKey, m_sprite.SpriteName);
    }
}
