namespace Quobb.Client;

/// <summary>Shows the variant of a piece of loot that the player's quest asks for, or else one at random.</summary>
public sealed class QuestVariantTarget : Component
{
    /// <summary>Its children are the models, each named by its variant.</summary>
    [Wired]
    internal Node m_container = null!;

    [Wired]
    internal Vector3 m_offset;

    [Wired]
    internal LootAnimationEventHandler? m_lootAnimationEvent;

    [Wired]
    internal Node? m_default;

    private string m_variant = "";

    public void SetVariant(string variant)
    {
        var isFound = false;
        foreach (var model in m_container.Children)
        {
            model.Active = model.Name == variant;
            isFound |= model.Active;
        }

        if (!isFound)
        {
            m_default?.Active = true;
        }
    }

    protected override void OnEnabled() => m_lootAnimationEvent?.OnStateChange += OnStateChange;

    protected override void OnDisabled() => m_lootAnimationEvent?.OnStateChange -= OnStateChange;

    protected override void OnStarted()
    {
        if (Node.Get<RemoteObject>() is null)
        {
            return;
        }

        m_variant = WantedVariant(Crc32.Crc(TemplateName()));
        ChooseDefault();
        m_container.LocalPosition = m_offset;
        SetVariant(m_variant);
    }

    private static string WantedVariant(uint template)
    {
        var tables = App.instance.gameDB.gameData;
        foreach (var slot in App.instance.gameDB.userData.quest.info)
        {
            var entity = tables.crabs.GetValueOrDefault(slot.target) ?? tables.entities.GetValueOrDefault(slot.target);
            if (entity?.prefab == template)
            {
                return slot.targetVariant;
            }
        }

        return "";
    }

    /// <summary>A replicated object is called "remote[7] - Template : ".</summary>
    private string TemplateName() =>
        Node.Name.Split(["- ", " :"], StringSplitOptions.None) is [_, var name, ..] ? name : "";

    /// <summary>Never the last model, which only a quest brings out.</summary>
    private void ChooseDefault() =>
        m_default = m_container.Children is { Count: > 0 } models ? models[Dice.Between(0, models.Count - 1)] : null;

    private void OnStateChange(LootAnimationEventHandler.AnimState state)
    {
        ChooseDefault();
        if (state == LootAnimationEventHandler.AnimState.Spawn)
        {
            SetVariant(m_variant);
        }
    }
}
