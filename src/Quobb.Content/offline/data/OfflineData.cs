/*
 * Builds one JSON tree in memory and hands it out as a text file. The constructor runs the Add
 * methods one after another; each describes an entity as several records, and Add files every
 * record under its type's name and then under the entity's key, so that key is what joins the
 * records of one entity. Small factories such as Recipe, Body and Blow fill in what entities have
 * in common. File serialises the finished tree, which the offline arena's controller takes as its
 * database.
 */
using Newtonsoft.Json.Linq;
using Quobb.Client.LocalGameMode;

namespace Quobb.Content;

/// <summary>The data file of the offline arena: every crab, the tutorial's cast, and what there is to pick up.</summary>
internal sealed class OfflineData
{
    /// <summary>
    /// The crate's recipe names this template and OfflineScenes makes the crate under the same
    /// name, so both must go through this constant.
    /// </summary>
    public const string CrateTemplate = "OfflineCrate";

    private const float FreshSize = 0.3f;
    /// <summary>
    /// Pickups that are placed and pickups that are dropped share this number, so food looks the
    /// same size either way; gear is placed at 0.5 instead.
    /// </summary>
    private const float PickupSize = 0.46f;

    /// <summary>
    /// Two levels deep, first the record type and then the entity, as in _file["LootData"]["Coin"].
    /// </summary>
    private readonly JObject _file = [];

    private OfflineData()
    {
        AddCrabs();
        AddTutorialCrabs();
        AddFood();
        AddGear();
        AddCrate();
    }

    public static TextFile File =>
        Made.Once(
            nameof(OfflineData),
            () => new TextFile { Name = "LocalDatabase", Text = Documents.ToJson(new OfflineData()._file) }
        );

    private static InstantiationData Recipe(string template, string builder, string spawnPoint) =>
        new()
        {
            prefab = template,
            instFunc = builder,
            spawnPoint = spawnPoint,
        };

    /// <summary>
    /// Equal smallest and largest sizes leave no range to grow in, so the thing keeps the size
    /// given.
    /// </summary>
    private static MachineData Resting(float size, float radius = 0.4f) =>
        new()
        {
            minSize = size,
            maxSize = size,
            poiRadius = radius,
            isStatic = true,
        };

    /// <summary>A crab that is so big, fast and strong when fresh, and grows to three times the size.</summary>
    private static CrabMachineData Body(float size, float speed, float damage) =>
        new()
        {
            minSize = size,
            maxSize = size * 3f,
            minWalkSpeed = speed,
            maxWalkSpeed = speed * 1.5f,
            minTurnSpeed = 620f,
            maxTurnSpeed = 420f,
            minAcceleration = 6f,
            maxAcceleration = 6f,
            poiRadius = 0.42f,
            walkSideways = true,
            minSuperBoostLength = 0.8f,
            maxSuperBoostLength = 1.2f,
            boostMultiplier = 1.6f,
            superBoostMutliplier = 2.1f,
            boostReplenish = 0.5f,
            boostDrain = 1f,
            superBoostDrain = 1.4f,
            attackRange = 0.6f,
            poiRange = 1.6f,

            // Any way round: a crab steered by keys or a stick faces where it walks, and must still fight whatever
            // it runs into, as in the online arena. Others face what they have chosen anyway.
            attackCone = MathF.PI,
            minDamage = damage,
            maxDamage = damage * 2.2f,

            // The impulse is this divided by the physics step.
            minKnockback = 0.014f,
            maxKnockback = 0.026f,
        };

    /// <summary>
    /// The animation is stored as the style's name, so renaming a member of AttackStyle changes the
    /// data as well.
    /// </summary>
    private static AttackData.Attack Blow(AttackStyle style, float amount, float knockback = 1f) =>
        new()
        {
            trigger = CreatureGraph.AttackTrigger,
            animation = style.ToString(),
            effect = "Swing",
            length = CrabGraph.AttackSeconds,
            attackTime = 0.08f,
            damageAmount = amount,
            damageType = nameof(DamageType.Hit),
            knockback = knockback,
        };

    /// <summary>
    /// Chance and scale have equal ends, which leaves the number of pieces and their distance as
    /// the things that vary: Drop("Coin", 3, 4) asks for three or four coins.
    /// </summary>
    private static LootDropData.Drop Drop(string key, int fewest, int most) =>
        new()
        {
            prefab = key,
            minChance = 100f,
            maxChance = 100f,
            minNrDrops = fewest,
            maxNrDrops = most,
            minRadius = 0.6f,
            maxRadius = 1.5f,
            minScale = PickupSize,
            maxScale = PickupSize,
        };

    private void Add(string key, params ReadOnlySpan<Data> records)
    {
        foreach (var record in records)
        {
            // The key is written into the caller's own record before it is turned into JSON, so a
            // record should not be shared between entities.
            record.uid = key;
            // The run-time type picks the section, so a WeaponData passed as EquipmentData still
            // lands under "WeaponData". The first record of a type creates its section.
            var section = _file[record.GetType().Name] ??= new JObject();
            // A second record of the same type and key replaces the first, so an entity has at
            // most one of each type.
            section[key] = Documents.ToTree(record);
        }
    }

    /// <summary>
    /// The key names the entity while the species picks the template, which lets a tutorial crab
    /// look like an ordinary one and have its own numbers. Full-grown health is 2.2 times the fresh
    /// value: 100 becomes 220.
    /// </summary>
    private void AddCrab(
        string key,
        string species,
        CrabMachineData body,
        float health,
        LootData prize,
        params LootDropData.Drop[] drops
    ) =>
        Add(
            key,
            Recipe(CrabDesign.Named(species).Template, nameof(EntityInstantiation.Zazu), "CrabNPC"),
            body,
            new EntityInfoData
            {
                minHealth = health,
                maxHealth = health * 2.2f,
                minBoostLength = 2.4f,
                maxBoostLength = 3.6f,
            },
            new AttackData
            {
                attacks = [Blow(AttackStyle.Pinch, 1f), Blow(AttackStyle.PinchLeft, 1.2f)],
                boostAttack = Blow(AttackStyle.Smash, 2f, knockback: 2.5f),
                meleeAttack = Blow(AttackStyle.Swing, 1f),
            },
            prize,
            new LootDropData { lootDrops = drops }
        );

    private void AddCrabs()
    {
        foreach (var design in CrabDesign.All)
        {
            // Made anew for each crab, because Add writes the crab's key into it.
            var prize = new LootData
            {
                growth = 0.06f,
                health = 20f,
                points = 100,
            };
            // Every species gets the same numbers and differs by template alone: size 0.3 grows to
            // 0.9, speed 1.05 to 1.575 and damage 12 to 26.4.
            AddCrab(
                design.Key,
                design.Key,
                Body(FreshSize, speed: 1.05f, damage: 12f),
                100f,
                prize,
                Drop("Meat", 1, 2),
                Drop("Coin", 1, 2)
            );
        }
    }

    // They are slow enough to catch with a first try at steering.
    private void AddTutorialCrabs()
    {
        var small = new LootData
        {
            growth = 0.04f,
            health = 15f,
            points = 100,
        };
        AddCrab("OnboardingRainbow", "Rainbow", Body(0.33f, speed: 0.4f, damage: 5f), 58f, small, Drop("Coin", 3, 4));

        var great = new LootData
        {
            growth = 0.15f,
            health = 200f,
            points = 1000,
        };
        // The "pve" crowd in OfflineScenes also asks for this key, so changes here reach beyond
        // the tutorial. Its size runs from 0.85 to 2.55 and its health from 300 to 660.
        AddCrab("OnboardingMud", "Mud", Body(0.85f, speed: 0.42f, damage: 13f), 300f, great, Drop("Coin", 14, 18));
    }

    /// <summary>
    /// The key doubles as the template's name, so a template must exist under exactly that name.
    /// </summary>
    private void AddPickup(string key, LootData gain, float size = PickupSize) =>
        Add(key, Recipe(key, nameof(EntityInstantiation.Loot), "Food"), Resting(size), gain);

    private void AddFood()
    {
        foreach (var food in FoodDesign.All)
        {
            AddPickup(
                food.Key,
                new LootData
                {
                    growth = 0.025f,
                    health = 17f,
                    points = 10,
                }
            );
        }

        // The crabs' drops refer to this entry by its key.
        AddPickup("Coin", new LootData { coins = 1 });
        // Both crowds in OfflineScenes count hermit crabs by this key, while the template belongs
        // to the design called "Hermit".
        Add(
            "HermitCrab",
            Recipe(CrabDesign.Named("Hermit").Template, nameof(EntityInstantiation.Critter), "HermitCrab"),
            new CritterMachineData
            {
                minSize = 0.17f,
                minWalkSpeed = 0.2f,
                minTurnSpeed = 360f,
                minAcceleration = 3f,
                poiRadius = 0.9f,
                walkSideways = true,
            },
            new LootData
            {
                growth = 0.03f,
                health = 20f,
                points = 25,
            }
        );
    }

    // Nothing else may give equipment: the tutorial counts pieces to know when its giant is due.
    private void AddGear()
    {
        AddGear(
            "WeaponToySword",
            new WeaponData
            {
                slot = "melee",
                damage = 0.6f,
                damageFixed = 6f,
                knockBack = 1.2f,
                damageType = nameof(DamageType.Hit),
                animation = nameof(AttackStyle.Swing),
            }
        );
        AddGear("ShieldHero", new EquipmentData { slot = "shield", defence = 0.4f });
    }

    private void AddGear(string key, EquipmentData item)
    {
        // Single throws when no design or more than one has this key, so a misspelt key stops the
        // build here.
        var design = GearDesign.All.Single(gear => gear.Key == key);
        (item.prefab, item.attachPoint) = (design.HeldTemplate, design.Bone);
        // Both values are set together, so a piece starts unworn.
        item.durability = item.maxDrability = 25;
        Add(key, item);
        // The item and its pickup share one key without a clash, because their records are of
        // different types and go to different sections.
        AddPickup(key, new LootData(), size: 0.5f);
        // Links the loot to the item of the same key. It must follow AddPickup, which creates the
        // entry that is changed here; before that the lookup would give null and throw.
        _file[nameof(LootData)]![key]![nameof(LootData.equipment)] = key;
    }

    /// <summary>
    /// Equal health at both ends keeps the crate at 45 whatever its size.
    /// </summary>
    private void AddCrate() =>
        Add(
            "Crate",
            Recipe(CrateTemplate, nameof(EntityInstantiation.LootContainer), "CrateDrop"),
            Resting(0.5f, radius: 0.5f),
            new EntityInfoData { minHealth = 45f, maxHealth = 45f }
        );
}
