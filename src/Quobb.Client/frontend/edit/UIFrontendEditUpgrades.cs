/*
 * Shows a crab's points, stat rows, starting size and special power. SetupMenu connects the
 * buttons once; Refresh then redraws everything for the crab it is given. A click on a stat
 * changes nothing here: it goes to the page's callback, which raises the stat in the edits and
 * calls Refresh again. Unspent points come from those edits, while size and special level come
 * from the saved record.
 */
namespace Quobb.Client;

/// <summary>The tab of a crab's stats, size and special power.</summary>
public sealed class UIFrontendEditUpgrades : UIFrontendEditPanel
{
    [Wired]
    internal LocaliseLabel m_crabDescription = null!;

    [Wired]
    internal Label m_totalUpgrades = null!;

    [Wired]
    internal Label m_unspentUpgrades = null!;

    /// <summary>Points are not for sale, so it stays hidden.</summary>
    [Wired]
    internal Button? m_buyUpgradeButton;

    [Wired]
    internal Label m_startingSize = null!;

    [Wired]
    internal ParticleEmitter m_upgradeEffect = null!;

    /// <summary>Shown while there are points to spend.</summary>
    [Wired]
    internal Node[] m_unspentUpgradesFX = [];

    [Wired]
    internal UIFrontendEditUpgradesWidget[] m_upgradeWidgets = [];

    [Wired]
    internal LocaliseLabel m_specialDescription = null!;

    [Wired]
    internal Image m_specialIcon = null!;

    /// <summary>Sprite names by crab.</summary>
    [Wired]
    internal Dictionary<string, string> m_specialTextures = [];

    [Wired]
    internal Node[] m_specialLevelWidgets = [];

    /// <param name="onBuyUpgrade">Runs for the buy button.</param>
    /// <param name="onCrabStatUpgraded">Gets the stat to raise by a level.</param>
    public void SetupMenu(Action onBuyUpgrade, Action<string> onCrabStatUpgraded)
    {
        // Handlers are added, not replaced, so a second call to SetupMenu would make each click
        // count twice.
        m_buyUpgradeButton?.Clicked.Add(onBuyUpgrade);
        foreach (var row in m_upgradeWidgets)
        {
            row.m_upgradeButton.Clicked.Add(() =>
            {
                // The one effect is shared by all rows, so it is moved to the clicked row before
                // it plays.
                m_upgradeEffect.Node.Position = row.GetCurrentPosition();
                m_upgradeEffect.Play();
                onCrabStatUpgraded(row.m_stat);
            });
        }
    }

    public void Refresh(bool owned, string crabKey, CrabEdits edits)
    {
        // The key must be in the game data, or the lookup throws. A crab that is not owned gets an
        // empty record.
        var (crab, record) = (Data.crabs[crabKey], Profile.crabs.GetValueOrDefault(crabKey) ?? new());
        // Levels past the end of the table use its last entry: with 10 entries, level 12 reads
        // index 9. An empty table gives index -1, no entry, and so a size of 0.
        var size =
            Data.levelData.ElementAtOrDefault(Math.Min(record.level, Data.levelData.Length - 1))?.sizeIncrease ?? 0f;
        m_crabDescription.SetKey(crab.description);
        // A size increase of 0.25 shows as 25%.
        m_startingSize.Text = FormattableString.Invariant($"{MathF.Round(100f * size)}%");
        m_totalUpgrades.Number = crab.maxTotalUpgrades;
        m_buyUpgradeButton?.Node.Active = false;

        var unspent = m_unspentUpgrades.Number = edits.UnspentPoints(crabKey);
        Array.ForEach(m_unspentUpgradesFX, effect => effect.Active = unspent > 0);
        // Follows the points alone, so unlike the alerts set by CheckUpdateAlert it also shows
        // while the tab is open.
        SetAlert(owned && unspent > 0);
        Array.ForEach(m_upgradeWidgets, row => row.Refresh(crabKey, edits, owned));

        m_specialDescription.SetKey(crab.specialDescription);
        // A crab without an entry keeps the sprite that is already there.
        m_specialIcon.SpriteName = m_specialTextures.GetValueOrDefault(crabKey, m_specialIcon.SpriteName);
        foreach (var (level, marker) in m_specialLevelWidgets.Index())
        {
            // Markers count from 0, so a special level of 2 lights the first two; a stat missing
            // from the record lights none.
            marker.Active = level < record.statUpgrades.GetValueOrDefault("special");
        }
    }
}
