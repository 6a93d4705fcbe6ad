/*
 * Setup fills in what stays the same and stores the id, by which Refresh finds out whether the pet
 * is owned and which rank unlocks it; so Setup comes first.
 */
namespace Quobb.Client;

/// <summary>A pet.</summary>
public sealed class UIFrontendEditPetWidget : UIFrontendEditWearable
{
    public void Setup(string id, PetData.Pet data, Action<string> onPetSelected)
    {
        Describe(id, data.icon, data.category);
        m_description.SetKey(data.description);
        Listen(onPetSelected);
    }

    public void Refresh(UserData userData, bool equipped)
    {
        ShowEquipped(userData.pets.ContainsKey(Id), equipped);
        ShowUnlock(userData.pets.ContainsKey(Id), Data.RankDataByPetUnlock(Id), userData);
    }
}
