namespace Quobb.Client;

/// <summary>A card that shows one quest slot.</summary>
public sealed partial class HUDQuestWidget : Component
{
    /// <summary>False when the configuration lacks the slot's quest.</summary>
    public bool Setup(int index, UserData.Quest.Info slot, bool showAsComplete) =>
        App.instance.gameDB.gameData.quests.ContainsKey(slot.uid);
}
