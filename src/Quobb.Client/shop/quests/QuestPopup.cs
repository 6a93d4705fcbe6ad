namespace Quobb.Client;

/// <summary>Lists the player's quests.</summary>
public sealed partial class QuestPopup : UIPopup
{
    [Wired]
    internal Node? m_seasonProgress;

    /// <summary>Where the cards' stars fly to.</summary>
    public Node? seasonProgress => m_seasonProgress;
}
