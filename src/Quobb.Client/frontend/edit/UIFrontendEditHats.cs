namespace Quobb.Client;

/// <summary>The tab of the hats. A special one is listed only once it is owned.</summary>
public sealed class UIFrontendEditHats : UIFrontendEditPanel
{
    private static readonly int m_special = ConfigTables.Id("special");

    [Wired]
    internal Node m_hatPrefab = null!;

    private readonly Dictionary<string, UIFrontendEditHatWidget> m_hatButtons = [];
    private Action<string>? m_onHatSelected;

    public void SetupMenu(Action<string> onHatSelected) => m_onHatSelected = onHatSelected;

    public void Refresh(string worn)
    {
        foreach (var (id, hat) in Data.hatData.orderedHats)
        {
            if (hat.enabled && (hat.category != m_special || Profile.hats.ContainsKey(id)))
            {
                RowOf(m_hatButtons, id, m_hatPrefab, row => row.Setup(id, hat, OnHatSelected))
                    .Refresh(Profile, equipped: id == worn);
            }
        }

        // A row's controls change as a hat is chosen or taken off, and its links with them.
        SetupNavigation(true);
    }

    private void OnHatSelected(string hat)
    {
        Refresh(hat);
        m_onHatSelected?.Invoke(hat);
    }
}
