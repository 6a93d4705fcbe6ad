/*
 * Keeps a zero-based page number and the count of offers, from which the index range of the page
 * is worked out. Init takes the count from CountOffers, which a subclass can override to page
 * through a selection, and the shift methods move one page at a time through TurnTo.
 */
namespace Quobb.Client;

/// <summary>Pages through the configured offers, eight at a time.</summary>
public class DebugOffersPopup : DeveloperPopup
{
    private const int kPageSize = 8;

    [Wired]
    internal Label? m_page;

    private int m_currentIndex;
    private int m_maxBundles;

    /// <summary>
    /// Page 2 starts at offer 16.
    /// </summary>
    public int startIndex => m_currentIndex * kPageSize;

    public int endIndex => Math.Min(startIndex + kPageSize, m_maxBundles - 1);

    protected static GameData configuration => App.instance.gameDB.gameData;

    /// <summary>
    /// The count is kept from here on, so this must run again if the offers change.
    /// </summary>
    public void Init() => (m_currentIndex, m_maxBundles) = (0, CountOffers());

    public void ShiftUp()
    {
        if (m_currentIndex < (m_maxBundles / kPageSize) - 1)
        {
            TurnTo(m_currentIndex + 1);
        }
    }

    public void ShiftDown()
    {
        if (m_currentIndex > 0)
        {
            TurnTo(m_currentIndex - 1);
        }
    }

    protected override void OnCreated() => Init();

    protected virtual int CountOffers() => configuration.bundleData.bundleOffers.Count;

    private void TurnTo(int page)
    {
        m_currentIndex = page;
        m_page?.Text = $"Page: {page}";
    }
}
