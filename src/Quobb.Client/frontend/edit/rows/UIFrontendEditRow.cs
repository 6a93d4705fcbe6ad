namespace Quobb.Client;

/// <summary>What the rows of skills, hats, skins, shoes and pets share: a name, a picture, and how the thing is come by.</summary>
public abstract class UIFrontendEditRow : Component
{
    private const string kFillName = "Sprite_Fill";

    [Wired]
    internal LocaliseLabel m_name = null!;

    [Wired]
    internal LocaliseLabel m_description = null!;

    [Wired]
    internal LocaliseLabel m_category = null!;

    [Wired]
    internal Image m_sprite = null!;

    [Wired]
    internal Node m_locked = null!;

    /// <summary>The rank that unlocks it.</summary>
    [Wired]
    internal UIRankWidget m_lockedRank = null!;

    /// <summary>Says where it is had when no rank gives it; rows of things that are only bought have none.</summary>
    [Wired]
    internal Node? m_lockedSource;

    /// <summary>Says that it waits on the rank ladder.</summary>
    [Wired]
    internal Node m_collect = null!;

    [Wired]
    internal Grid m_levelGrid = null!;

    [Wired]
    internal Node m_levelBarPrefab = null!;

    protected static GameData Data => App.instance.gameDB.gameData;

    protected string Id { get; private set; } = "";

    protected void Describe(string id, string icon, int? category)
    {
        Id = id;
        m_name.SetKey(id);
        m_sprite.SpriteName = icon;
        if (category is { } rarity)
        {
            UIColours.ShowCategory(m_category, rarity);
        }
    }

    /// <param name="owned">Whether the player has it.</param>
    /// <param name="unlockingRank">-1 when no rank gives it.</param>
    /// <param name="userData">The profile.</param>
    protected void ShowUnlock(bool owned, int unlockingRank, UserData userData)
    {
        m_collect.Active = !owned && Data.IsRankRewardAvailable(Id, userData.rank.level, userData.rank.points);
        m_locked.Active = !owned && !m_collect.Active;
        m_lockedRank.Node.Active = m_locked.Active && unlockingRank >= 0;
        m_lockedRank.SetRank(unlockingRank);
        m_lockedSource?.Active = m_locked.Active && unlockingRank < 0;
    }

    /// <summary>
    /// A press on the lock answers with what unlocks the thing: the rank beside it, or the words that say where it is
    /// had, shake and a bell rings; the lock itself shakes where neither shows.
    /// </summary>
    public void OnLockPressed() => LockAnswer().GetBelow<HintNudge>()?.Nudge();

    private Node LockAnswer()
    {
        if (m_lockedRank.Node.IsActiveInTree)
        {
            return m_lockedRank.Node;
        }

        return m_lockedSource is { IsActiveInTree: true } source ? source : m_locked;
    }

    /// <summary>One bar for each level. A bar that fills while the row is there bursts.</summary>
    protected void ShowLevels(int filled, int total)
    {
        var isBuilt = m_levelGrid.Node.Children.Count > 0;
        for (var i = 0; i < total; i++)
        {
            var bar =
                i < m_levelGrid.Node.Children.Count
                    ? m_levelGrid.Node.Children[i]
                    : Ui.AddChild(m_levelGrid.Node, m_levelBarPrefab);
            var fill = bar.Find(kFillName)!;
            var isNew = isBuilt && i < filled && !fill.Active;
            fill.Active = i < filled;
            if (isNew && fill.IsActiveInTree)
            {
                fill.GetBelow<ParticleEmitter>()?.Play();
            }
        }
    }
}
