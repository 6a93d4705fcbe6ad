namespace Quobb.Client;

/// <summary>The tab of the pets.</summary>
public sealed class UIFrontendEditPets : UIFrontendEditPanel
{
    [Wired]
    internal Node m_petPrefab = null!;

    private readonly Dictionary<string, UIFrontendEditPetWidget> m_petButtons = [];
    private Action<string>? m_onPetSelected;

    public void SetupMenu(Action<string> onPetSelected) => m_onPetSelected = onPetSelected;

    public void Refresh(string[] currentPets)
    {
        foreach (var (id, pet) in Data.petData.orderedPets.Where(entry => entry.Value.enabled))
        {
            RowOf(m_petButtons, id, m_petPrefab, row => row.Setup(id, pet, OnPetSelected))
                .Refresh(Profile, equipped: currentPets.Contains(id));
        }

        // A row's controls change as a pet is chosen or sent away, and its links with them.
        SetupNavigation(true);
    }

    private void OnPetSelected(string pet)
    {
        Refresh([pet]);
        m_onPetSelected?.Invoke(pet);
    }
}
