/*
 * Setup stores the hat and shows it as it looks at level 0, and Refresh then replaces icon, text
 * and bars if the profile holds the hat. Setup must come first, since Refresh looks the hat up by
 * the id it stores.
 */
namespace Quobb.Client;

/// <summary>A hat, with its level and its bonuses at that level.</summary>
public sealed class UIFrontendEditHatWidget : UIFrontendEditWearable
{
    private HatData.Hat m_data = new();

    public void Setup(string id, HatData.Hat data, Action<string> onHatSelected)
    {
        m_data = data;
        Describe(id, data.IconAt(0), data.category);
        m_description.SetKey(data.description, [.. data.statUpgradeId]);
        Listen(onHatSelected);
    }

    public void Refresh(UserData userData, bool equipped)
    {
        var owned = userData.hats.TryGetValue(Id, out var level);
        ShowEquipped(owned, equipped);
        ShowUnlock(owned, Data.RankDataByHatUnlock(Id), userData);
        if (owned)
        {
            m_sprite.SpriteName = m_data.IconAt(level);
            m_description.SetKey(m_data.statDescription, m_data.StatArguments(Data, level));
            // Levels count from zero, so a hat held at level 0 already fills one bar.
            ShowLevels(level + 1, m_data.numLevels);
        }
    }
}
