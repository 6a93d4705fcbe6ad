/*
 * Checks single rules of the local game on a bare node, without loading a scene. The File text is
 * parsed into a LocalDatabase, and Crab builds a node whose parts are filled from its "Crab"
 * records. Tests then call a component or dispatch an event, step the world where time matters,
 * and compare with numbers worked out from File. Changing a number there changes the expected
 * results.
 */
using Newtonsoft.Json.Linq;
using Quobb.Client.LocalGameMode;
using Broadcaster = Quobb.Client.LocalGameMode.Broadcaster;

namespace Quobb.Tests;

public sealed class OfflineRuleTests : WorldTest
{
    /// <summary>
    /// Holds awkward cases on purpose: an unknown record type, a link to a missing weapon, and a
    /// link to a weapon that is defined further down.
    /// </summary>
    private const string File = """
        {
          "LootData": { "Pickup": { "coins": 3, "equipment": "Sword" }, "Dud": { "equipment": "Nothing" } },
          "NoSuchData": { "Crab": {} },
          "LocalGameMode.WeaponData": { "Sword": { "slot": "melee", "durability": 3, "maxDurability": 9, "Damage": 5 } },
          "EntityInfoData": { "Crab": { "minHealth": 10, "maxHealth": 30 } },
          "CrabMachineData": { "Crab": { "minSize": 1, "maxSize": 3, "minTurnSpeed": 100, "minSuperBoostLength": 0.2, "superBoostDrain": 1 } },
          "AttackData": { "Crab": {
            "attacks": [ { "trigger": "A", "length": 0.2, "attackTime": 0.1 }, { "trigger": "B", "length": 0.2, "attackTime": 0.1 } ],
            "meleeAttack": { "trigger": "M", "length": 0.2, "attackTime": 0.1 } } }
        }
        """;

    /// <summary>
    /// A new test instance is made for each test case, so changes to these records do not reach
    /// other tests.
    /// </summary>
    private readonly LocalDatabase _data = LocalDatabase.Load(JObject.Parse(File));

    [Fact]
    public void RecordsAnswerForTheirBasesAndLinksMayPointDownTheFile()
    {
        var sword = _data.GetEntityData<WeaponData>("Sword")!;
        Assert.Same(sword, _data.GetEntityData<LootData>("Pickup")!.equipment);
        Assert.Null(_data.GetEntityData<LootData>("Dud")!.equipment);
        Assert.Same(_data.GetEntityData<CrabMachineData>("Crab"), _data.GetEntityData<MachineData>("Crab"));
        // The file's "maxDurability" and "Damage" do not match the members' names exactly, so 9
        // and 5 are not taken and both stay at 1.
        Assert.Equal((1, 1f), (sword.maxDrability, sword.damage));
    }

    [Fact]
    public void SpawnPointsLieOnTheirCircleOrAtTheOrigin()
    {
        var level = Documents.FromJson<LocalLevel>(
            """{"spawnpoints":[{"type":"Food","position":[5,0,0],"radius":2}]}"""
        );
        // The distance is the full radius: points lie on the circle's edge, not inside it.
        Assert.Equal(2f, Vector3.Distance(level.GetSpawnPoint("Food"), new Vector3(5f, 0f, 0f)), 0.001f);
        Assert.Equal(Vector3.Zero, level.GetSpawnPoint("Player"));
        Assert.Null(level.SpawnEntity("Crab", true, ""));
    }

    [Theory]
    [InlineData(false, "MABAB")]
    [InlineData(true, "AMBAB")]
    public void AQueuedAttackIsPlayedOnce(bool isQueuedLate, string expected)
    {
        var (crab, played) = (Crab(), "");
        var combo = crab.Require<AttackCombo>();
        crab.Require<CrabMachine>().Enabled = false;
        crab.Require<Broadcaster>()
            .AddEventListener(LocalGameEvent.OnAttack, args => played += args.At<AttackData.Attack>(0)!.trigger);

        Action[] calls = [combo.AddMeleeAttack, () => combo.Begin(new Node("Foe"))];
        // Queued before the start, M comes first. Queued after it, M waits for the running A, and
        // the combo then goes on with B instead of starting over.
        Array.ForEach(isQueuedLate ? [calls[1], calls[0]] : calls, call => call());
        // Attacks last 0.2 seconds, so 90 steps leave room for more than the five letters that the
        // slice needs.
        Step(90);
        Assert.Equal(expected, played[..5]);
    }

    [Fact]
    public void GrowingRaisesSizeAndMaximumButDoesNotHeal()
    {
        var crab = Crab();
        crab.Require<Broadcaster>().DispatchEvent(LocalGameEvent.OnLooted, 0f, 0.5f, 0, 0, null);
        var info = crab.Require<LocalEntityInfo>();
        // Growth of 0.5 is halfway: size from 1 to 3 gives 2, and maximum health from 10 to 30
        // gives 20. Health stays at 10.
        Assert.Equal((2f, 10f, 20f), (crab.LocalScale.X, info.health, info.maxHealth));
    }

    [Theory]
    [InlineData(0.8f, true)]
    [InlineData(0.81f, false)]
    public void ABoostNeedsAFifthOfTheBar(float spent, bool starts)
    {
        var crab = Crab();
        // A full bar of 1 is left at 0.201 or 0.191, on either side of the 0.2 that a boost needs
        // (0.2 long at a drain of 1). The extra 0.001 keeps rounding from deciding.
        crab.Require<LocalEntityInfo>().AddBoost(0.001f - spent);
        crab.Require<CrabMachine>().StartBoost();
        Assert.Equal(starts, crab.Require<CrabMachine>().isBoosting);
    }

    [Fact]
    public void ATurnGoesTheShortWayAtItsOwnPace()
    {
        var crab = Crab();
        crab.LocalRotation = Rotations.AboutZ(100f);
        crab.Require<Machine>().OnInputDirection(Vector3.UnitY.Rotated(Rotations.AboutZ(-100f)).XY());
        Step(30);
        // From 100 to -100 degrees is 160 upwards through 180, but 200 downwards. At 100 degrees a
        // second, 30 steps or half a second reach about 150.
        Assert.InRange(crab.LocalAngles.Z, 145f, 155f);
    }

    [Fact]
    public void AWeaponBreaksOnItsLastUse()
    {
        new Node("Templates").Add<PrefabManager>();
        var held = Crab().Require<LocalEquipment>();
        held.AddEquipment(_data.GetEntityData<WeaponData>("Sword")!);
        var isHeld = Enumerable
            .Range(0, 3)
            .Select(_ =>
            {
                held.UsedEquipment(LocalEquipment.meleeSlot);
                return held.HasEquipment(LocalEquipment.meleeSlot);
            });
        // The query is lazy and uses up the sword as it runs, so it must be enumerated just once.
        Assert.Equal([true, true, false], isHeld.ToList());
    }

    [Fact]
    public void AWandererStaysNearWhereItWasPlaced()
    {
        // The records must change before Crab() copies them into the components. Asking for
        // MachineData yields the crab's own CrabMachineData.
        _data.GetEntityData<MachineData>("Crab")!.minWalkSpeed = 1f;
        _data.GetEntityData<MachineData>("Crab")!.minAcceleration = 10f;
        var crab = Crab();
        crab.Add<BasicAI>();
        // Set before the AI's first step, so this is the place it keeps to.
        crab.LocalPosition = new Vector3(20f, 20f, 0f);
        Step(1800);
        // The lower bound proves that it moved at all.
        Assert.InRange(Vector3.Distance(crab.Position, new Vector3(20f, 20f, 0f)), 0.01f, 3.6f);
    }

    private Node Crab()
    {
        var crab = new Node("Crab");
        Component[] parts =
        [
            new SpawnedObject(),
            new Broadcaster(),
            new FlatBody(),
            new LocalEquipment(),
            new CrabMachine(),
            new LocalEntityInfo(),
            new Client.LocalGameMode.POI(),
            new AttackCombo(),
        ];
        // Each part is added and then filled from the records; the Step after them lets all of
        // them start together.
        Array.ForEach(parts, part => _data.LoadComponentData("Crab", crab.Add(part)));
        Step();
        return crab;
    }
}
