/*
 * Builds the cards of the open quests once, on creation, and keeps them by slot index. Each
 * PlayerQuestUpdate message then carries a map from slot index to progress, which is handed to the
 * matching cards until the component is destroyed.
 */
namespace Quobb.Client;

/// <summary>Lists the open quests, and moves them on as the game reports progress.</summary>
public sealed class HUDQuestProgress : Component
{
    [Wired]
    internal Grid m_questGrid = null!;

    [Wired]
    internal Node m_questWidget = null!;

    private readonly GameListeners m_listeners = new();
    private Dictionary<int, HUDQuestWidget> m_questWidgets = [];

    protected override void OnCreated()
    {
        m_questWidgets = App.exists ? HUDQuestWidget.AddOpenQuests(m_questGrid.Node, m_questWidget) : [];
        m_listeners.Add(GameServerMsg.Type.PlayerQuestUpdate, OnPlayerQuestUpdate);
    }

    protected override void OnDestroyed() => m_listeners.RemoveAll();

    private void OnPlayerQuestUpdate(object?[] args)
    {
        foreach (var (index, progress) in args.At<Dictionary<int, int>>(0) ?? [])
        {
            // A slot that was not open at creation has no card, so its update is skipped.
            m_questWidgets.GetValueOrDefault(index)?.UpdateProgress(progress);
        }
    }
}
