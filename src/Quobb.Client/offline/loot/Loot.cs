/*
 * Hands over an entity's reward in one of two ways: a crab enters its trigger shape, or a kill
 * event names a crab as the killer. Both end in GiveTo, which raises OnLooted on the crab's own
 * Broadcaster, where CrabMachine applies it.
 */
namespace Quobb.Client.LocalGameMode;

/// <summary>What an entity of the offline arena gives to the crab that eats or kills it.</summary>
public sealed class Loot : Component, IFlatContactListener
{
    [Data]
    private readonly LootData? m_data = null;

    [Data]
    private readonly MachineData m_machineData = null!;

    private SpawnedObject? m_spawnedObject;

    public void OnFlatTriggerEntered(FlatShape other)
    {
        // Two crabs may arrive in the same step, and only the first eats.
        if (Node.IsDoomed || other.Node.Get<CrabMachine>() is null)
        {
            return;
        }

        if (m_spawnedObject is null)
        {
            Node.Destroy();
        }
        else
        {
            m_spawnedObject.EndLifeCycle();
        }

        GiveTo(other.Node);
    }

    protected override void OnStarted()
    {
        Node.Require<Broadcaster>().AddEventListener(LocalGameEvent.OnKilled, OnKilled);
        // The touch radius comes from the machine's data, so it is known only once the components
        // have been loaded.
        Node.Get<FlatCircle>()?.Radius = m_machineData.poiRadius;
        m_spawnedObject = Node.Get<SpawnedObject>();
    }

    private void OnKilled(object?[] args)
    {
        // Argument 1 is the killer. Nothing is given when it is missing or is not a crab.
        if (args.At<Node>(1)?.Get<CrabMachine>() is { } killer)
        {
            GiveTo(killer.Node);
        }
    }

    private void GiveTo(Node crab)
    {
        if (m_data is { } loot && crab.Get<Broadcaster>() is { } events)
        {
            // The order is a contract: CrabMachine.OnLooted reads growth at index 1 and equipment
            // at index 4.
            events.DispatchEvent(
                LocalGameEvent.OnLooted,
                loot.health,
                loot.growth,
                loot.coins,
                loot.points,
                loot.equipment
            );
        }
    }
}
