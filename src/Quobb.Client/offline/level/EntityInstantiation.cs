/*
 * Assembles entities in code. LocalLevel looks up a builder by name through Named and invokes it
 * with an empty list. The builder lets Base spawn the prefab, adds its own components, and puts
 * those that need data in the list, which LocalLevel then loads key by key from its database. When
 * the prefab can't be spawned the builder returns null but still fills the list, so test the node
 * before using the list.
 */
namespace Quobb.Client.LocalGameMode;

/// <summary>The builders that turn a template into an entity of the offline arena.</summary>
public static class EntityInstantiation
{
    /// <summary>Makes an entity, and lists the components that the data store must fill.</summary>
    public delegate Node? Builder(uint crc, List<Component> toFill);

    /// <summary>
    /// The name comes from the recipe's instFunc and must equal a method name exactly, case
    /// included. Null makes LocalLevel.SpawnEntity return null as well.
    /// </summary>
    public static Builder? Named(string name) =>
        name switch
        {
            nameof(Zazu) => Zazu,
            nameof(Critter) => Critter,
            nameof(Loot) => Loot,
            nameof(LootContainer) => LootContainer,
            _ => null,
        };

    public static Node? Zazu(uint crc, List<Component> toFill)
    {
        var crab = Base(crc);
        crab?.Add<LocalEquipment>();
        crab?.Add(new FlatCircle { Friction = 0f });
        AddListed(
            crab,
            toFill,
            new CrabMachine(),
            new LocalEntityInfo(),
            new POI(),
            new BasicAI(),
            new AttackCombo(),
            new Loot(),
            new LootDrop()
        );
        return crab;
    }

    /// <summary>
    /// The machine stands before BasicAI because Controller.OnCreated requires a Machine on the
    /// same node.
    /// </summary>
    public static Node? Critter(uint crc, List<Component> toFill) =>
        Edible(crc, toFill, new CritterMachine(), new BasicAI(), new Loot());

    public static Node? Loot(uint crc, List<Component> toFill) => Edible(crc, toFill, new Machine(), new Loot());

    /// <summary>Its template brings its own shape.</summary>
    public static Node? LootContainer(uint crc, List<Component> toFill)
    {
        var box = Base(crc);
        AddListed(box, toFill, new LootContainerMachine(), new LocalEntityInfo(), new POI(), new LootDrop());
        return box;
    }

    private static Node? Edible(uint crc, List<Component> toFill, params ReadOnlySpan<Component> components)
    {
        var entity = Base(crc);
        AddListed(entity, toFill, components);
        // As a trigger it reports a crab's touch to Loot.OnFlatTriggerEntered. Its radius is set
        // later, in Loot.OnStarted.
        entity?.Add(new FlatCircle { IsTrigger = true });
        return entity;
    }

    private static Node? Base(uint crc)
    {
        if (PrefabManager.instance.GetPrefab(crc)?.Spawn() is not { } entity)
        {
            return null;
        }

        // LocalLevel requires the SpawnedObject to store the key, and controllers and machines
        // require the Broadcaster, so both go on before the builder's own components.
        entity.Add<SpawnedObject>();
        entity.Add<Broadcaster>();
        entity.GetBelow<Puppet>()?.Node.GetOrAdd<AnimationEventHandler>();
        entity.GetOrAdd<FlatBody>();
        return entity;
    }

    private static void AddListed(Node? entity, List<Component> toFill, params ReadOnlySpan<Component> components)
    {
        foreach (var component in components)
        {
            entity?.Add(component);
            toFill.Add(component);
        }
    }
}
