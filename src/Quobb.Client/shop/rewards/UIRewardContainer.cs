namespace Quobb.Client;

/// <summary>A reward to preview, and the labels that it fills.</summary>
public readonly record struct RewardDestination(
    string id,
    LocaliseLabel? title = null,
    LocaliseLabel? subtext = null,
    LocaliseLabel? desc = null
);

/// <summary>Shows any reward as a model, in the slot for its type, and names it on the labels that it is given.</summary>
public sealed partial class UIRewardContainer : Component
{
    private const string kCelebration = "Celebration";

    /// <summary>For a crab that stands for its whole category.</summary>
    [Wired]
    internal Material? m_silhouette;

    [Wired]
    internal RewardContainer[] m_containerPair = [];

    [Wired]
    internal RotationOverride[] m_rotationOverride = [];

    [Wired]
    internal ShaderOverride[] m_shaderOverride = [];

    /// <summary>The parent of the slots.</summary>
    [Wired]
    internal Node m_mainContainer = null!;

    [Wired]
    internal Node m_collectContainer = null!;

    [Wired]
    internal Node m_collectedPrefab = null!;

    [Wired]
    internal bool m_showPercentageUpgrade;

    [Wired]
    internal StatContainerPair[] m_uiStatsUpgrade = [];

    [Wired]
    internal Node? m_uiStatUpgradeGroup;

    /// <summary>Rays that take the colour of the rarity shown, where the card has them.</summary>
    [Wired]
    internal UIRarityBurst? m_rarityBurst;

    private Node? m_crabObject;
    private bool m_isBuying;
    private bool m_showBank;

    public Node container => m_mainContainer;

    public Node? crabObject => m_crabObject;

    private static GameData Data => App.instance.gameDB.gameData;

    /// <summary>An id that the catalogue lacks changes nothing.</summary>
    public void SetReward(string id, LocaliseLabel? title = null, LocaliseLabel? subTitle = null) =>
        SetReward(id, Data.rewardData.rewards.GetValueOrDefault(id)?.key ?? "", title, subTitle);

    /// <summary>Shows the item of that key in place of the reward's own.</summary>
    public void SetReward(string id, string key, LocaliseLabel? title, LocaliseLabel? subTitle)
    {
        if (Data.rewardData.rewards.TryGetValue(id, out var reward))
        {
            Clear();
            Show(new Preview(reward, key, title, subTitle, null));
        }
    }

    /// <summary>Shows several rewards together: a skin, hat or upgrade goes on the crab before it.</summary>
    public void SetReward(IEnumerable<RewardDestination> destinations)
    {
        Clear();
        foreach (var (id, title, subtext, desc) in destinations)
        {
            if (!Data.rewardData.rewards.TryGetValue(id, out var reward))
            {
                break;
            }

            Show(new Preview(reward, reward.key, title, subtext, desc));
        }
    }

    public void SetAsCollected()
    {
        Clear();
        Ui.AddChild(m_collectContainer, m_collectedPrefab);
    }

    /// <summary>Marks the preview as that of a purchase, for good.</summary>
    public void Buying(bool showBank) => (m_isBuying, m_showBank) = (true, showBank);

    public void RefreshUI() => MenuModel.Play(m_crabObject, kCelebration);

    private void Clear()
    {
        m_crabObject = null;
        m_rarityBurst?.Show(null);
        m_collectContainer.DestroyChildren();
        foreach (var slot in m_mainContainer.Children)
        {
            slot.DestroyChildren();
        }
    }

    private Node? Spawn(Preview preview, uint templateId)
    {
        var slots = Array.Find(m_containerPair, pair => pair.name == preview.Reward.type);
        var slot =
            slots?.m_overrideContainer.FirstOrDefault(special => special.key == preview.Key)?.contaner
            ?? slots?.m_container;
        return slot is null ? null : MenuModel.Spawn(templateId, slot);
    }

    private void Pose(Node? model, string key)
    {
        if (model is not null && Array.Find(m_rotationOverride, pose => pose.name == key) is { } pose)
        {
            (model.LocalAngles, model.LocalPosition) = (pose.rotation, pose.position);
        }
    }

    /// <summary>One reward on its way to being shown.</summary>
    private sealed record Preview(
        RewardData.Reward Reward,
        string Key,
        LocaliseLabel? Title,
        LocaliseLabel? SubTitle,
        LocaliseLabel? Description
    );

    /// <summary>The slot of one type of reward, and those of its keys that have their own.</summary>
    [Content]
    public sealed class RewardContainer
    {
        public RewardData.Type m_type;
        public Node m_container = null!;
        public OverrideContainer[] m_overrideContainer = [];

        public string name => m_type.ToString();
    }

    [Content]
    public sealed class OverrideContainer
    {
        public string key = "";
        public Node contaner = null!;
    }

    /// <summary>The pose of a hat or a pet.</summary>
    [Content]
    public sealed class RotationOverride
    {
        public string name = "";
        public Vector3 rotation;
        public Vector3 position;
    }

    /// <summary>The colours of a skin.</summary>
    [Content]
    public sealed class ShaderOverride
    {
        public string name = "";
        public Color colour;
        public Color highlightColour;
    }

    /// <summary>A row that shows how a purchase changes one of a hat's bonuses.</summary>
    [Content]
    public sealed class StatContainerPair
    {
        public Label from = null!;
        public Label to = null!;
        public LocaliseLabel title = null!;
    }
}
