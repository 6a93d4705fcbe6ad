/*
 * Launches the workbench, spawns a brown crab with an Equipment component and changes its gear,
 * skin, team and shoes, then reads the result back from the node tree. Open must come first,
 * because the static properties find the crab by name in the current world. Put fills or empties a
 * gear slot, Dress sends a whole skin update, and Worn names what hangs on a bone. Changes and
 * reads go through the game's Run and Ask, with steps between them where a result takes frames to
 * appear. The last tests do the same with animation states that hide or turn a model.
 */
namespace Quobb.Tests;

/// <summary>Dresses a baked crab as the server and the menus do.</summary>
public sealed class OutfitTests : Scenario
{
    /// <summary>
    /// Looked up afresh at each use, in whichever world is current, and it fails if no crab has
    /// been spawned. The tests use it, and the two properties below, only inside Run or Ask.
    /// </summary>
    private static Node Crab => World.Current.Scenes.FindNode("Crab_Brown")!;
    private static Equipment Gear => Crab.Require<Equipment>();
    private static RenderVars Looks => Crab.Require<RenderVars>();

    /// <summary>
    /// The slots hat, crown and spare compete for one bone and the highest priority is shown. Level
    /// 2 picks Hat_Top_2, while Hat_Viking at level 9 keeps its plain name. When hat and spare are
    /// both at priority 1, the one put on later wins. Coin takes over the spare slot but shows
    /// nothing on the bone.
    /// </summary>
    [Fact]
    public void ABoneShowsOnlyItsTopSlot()
    {
        var game = Open();
        (string Slot, string Template, int Priority, int Level, string Shown)[] steps =
        [
            ("hat", "Hat_Top", 1, 2, "Hat_Top_2"),
            ("crown", "pf_hat_crown", 5, 0, "pf_hat_crown"),
            ("crown", "", 0, 0, "Hat_Top_2"),
            ("crown", "pf_hat_crown", 5, 0, "pf_hat_crown"),
            // Joining and leaving below the top change nothing that is seen.
            ("spare", "Hat_Chef", 3, 0, "pf_hat_crown"),
            ("spare", "", 0, 0, "pf_hat_crown"),
            ("hat", "", 0, 0, "pf_hat_crown"),
            ("crown", "", 0, 0, ""),
            ("hat", "Hat_Viking", 1, 9, "Hat_Viking"),
            ("spare", "Hat_Chef", 1, 0, "Hat_Chef"),
            ("hat", "", 0, 0, "Hat_Chef"),
            ("spare", "Coin", 1, 0, ""),
        ];
        // The steps build on one another: each starts from the slots that the earlier ones left,
        // so their order cannot be changed alone.
        foreach (var (slot, template, priority, level, shown) in steps)
        {
            game.Run(() => Put(slot, template, "Hat", priority, level));
            Step();
            Assert.Equal(shown, game.Ask(() => Worn("Hat")));
        }
    }

    [Fact]
    public void AnUpdateBlockAppliesAtTheEndOfTheFrame()
    {
        var game = Open();
        game.Run(() =>
        {
            // The block begins with the number of slots, here 2. The shield has an equipment value
            // of 0 and goes straight on to its flag byte, while the melee slot carries its full
            // row of values before its own.
            var block = new DataBuffer();
            block.Write((byte)2);
            Array.ForEach([Crc32.Crc("shield"), 0u], block.Write);
            block.Write((byte)0b1110);
            Array.ForEach(
                [Crc32.Crc("melee"), 7u, PrefabManager.IdOf("WeaponAxe_Held"), Crc32.Crc("Weapon"), 1u, 4u, 9u, 3u],
                block.Write
            );
            block.Write((byte)0b1100);
            // Rewinds the buffer so that reading starts at the first byte written.
            block.position = 0;
            Gear.OnRemoteUpdate(block, 0f);
            // Nothing remaining shows that the reader took exactly the bytes of both entries. The
            // bone is still bare, because the update only records the slots and the models follow
            // later in the frame.
            Assert.Equal((0, ""), (block.remaining, Worn("Weapon")));
        });
        Step(2);
        game.Run(() =>
        {
            Assert.Equal("WeaponAxe_Held", Worn("Weapon"));
            Gear.GetSlotEquipment(
                Crc32.Crc("melee"),
                out _,
                out _,
                out var left,
                out var most,
                out var primary,
                out var locked,
                out var level
            );
            Assert.Equal((4, 9, true, true, 3), (left, most, primary, locked, level));
            Assert.True(
                Gear.GetSlotEquipment(Crc32.Crc("shield"), out _, out _, out _, out _, out primary, out locked, out _)
            );
            // The two flag bytes differ only in the bit worth 2. It is set for the shield, which
            // reads as unlocked, and clear for the melee slot, which reads as locked.
            Assert.Equal((true, false), (primary, locked));
        });
    }

    /// <summary>
    /// Only gear in a primary slot widens the camera target, from 1 to 1.25.
    /// </summary>
    [Theory]
    [InlineData(true, 1.25f)]
    [InlineData(false, 1f)]
    public void GearTakesBackOnlyTheCameraRoomThatItAskedFor(bool primary, float whileHeld)
    {
        var game = Open();
        game.Run(() => Put("ranged", "WeaponCannon_Held", "Weapon", primary: primary));
        Step(2);
        Assert.Equal(whileHeld, game.Ask(() => Crab.Require<CameraTarget>().scale));

        // This call passes primary as true even when the gear was put on as secondary. The scale
        // stays at 1 in that case only if the release goes by what was taken and not by the flag
        // in this call.
        game.Run(() => Put("ranged", "", "Weapon"));
        Step(2);
        Assert.Equal(1f, game.Ask(() => Crab.Require<CameraTarget>().scale));
    }

    [Fact]
    public void TheGhostLookCoversWhatIsPutOnAndComesOffAgain() =>
        Open()
            .Run(() =>
            {
                var disc = Crab.Find("TeamMarker")!.Require<ModelRenderer>();
                // The query runs again at each call, so it sees gear added in the meantime.
                // Distinct reduces it to one entry when all the models share a shader.
                IEnumerable<Shader> Shaders() =>
                    Crab.Find("Snap")!.GetAllBelow<ModelRenderer>().Select(model => model.Material!.Shader).Distinct();

                Dress("", "RedTeam", "");
                Looks.SetInvisible(true, isPlayer: true);
                // The axe and the shoes arrive while the crab is already invisible, so they must
                // take on the ghost look as they are attached.
                Put("melee", "WeaponAxe_Held", "Weapon");
                Dress("", "RedTeam", "Shoes_Wellies");
                Assert.Equal([Shader.Ghost], Shaders());
                Assert.Equal(0.8f, Looks.renderers[0].Material!.GetFloat(Material.Ghost));
                Assert.False(disc.Enabled);

                Looks.SetInvisible(false, isPlayer: true);
                Assert.Equal([Shader.Toon], Shaders());
                Assert.Equal((true, Color.Red), (disc.Enabled, disc.Tint));
            });

    [Fact]
    public void SkinsAndShoesReplaceEachOther() =>
        Open()
            .Run(() =>
            {
                var body = Crab.GetBelow<SkinnedRenderer>()!;
                Assert.False(Looks.SetSkinMaterials(0));
                // A skin that cannot be applied is refused with false, and the crab is left as it
                // was.
                Assert.False(Looks.SetSkinMaterials(Crc32.Crc("Skin_Bone")));

                Put("hat", "Hat_Top", "Hat");
                // With hatOverride set, wearing this skin moves the hat from the bone Hat to Hat2.
                // Going back to the plain skin below returns it to Hat.
                Looks.m_skins.Find(skin => skin.name == "Skin_Mint")!.hatOverride = true;
                Dress("Skin_Mint", "", "Shoes_Wellies");
                Assert.Equal(("Skin_Mint", "Hat_Top", "Shoes_Wellies"), (body.Mesh!.Name, Worn("Hat2"), Worn("RLeg4")));

                Dress("", "", "Shoes_Skates");
                Assert.Equal(("Crab_Brown", "Hat_Top", "Shoes_Skates"), (body.Mesh!.Name, Worn("Hat"), Worn("LLeg1")));
                // Unknown shoes give eight empty places, and the pair worn before is still taken
                // off.
                Assert.Equal(new Node?[8], ShoeHelper.Attach(Crab, "unknown", frontend: true));
                Assert.Equal("", Worn("LLeg1"));
            });

    [Fact]
    public void ACrabIsHiddenFromItsBurrowOrItsDeathUntilItSpawns()
    {
        var game = Open();
        game.Run(() => Workbench.Spawn("ingame:Effects"));
        // Both states run on the same crab, so the second pass also proves that the first one left
        // it fully visible again.
        foreach (var state in new[] { "Bury", "Gib" })
        {
            game.Run(() => Crab.GetBelow<Puppet>()!.Play(state, 3));
            Step(5);
            // Hiding has to wait for the animation: the crab is still drawn after five steps and
            // gone 1.2 seconds later.
            Assert.True(game.Ask(() => Looks.renderersEnabled));
            StepSeconds(1.2f);
            Assert.False(game.Ask(() => Looks.renderersEnabled));

            game.Run(() =>
                Assert.True(Crab.GetBelow<Puppet>()!.Play("Spawn", 0) && Crab.GetBelow<Puppet>()!.Play("None", 3))
            );
            Step(2);
            Assert.True(game.Ask(() => Looks.renderersEnabled));
        }
    }

    [Fact]
    public void AnOpenedCrateIsHiddenOnceItHasSunkAndShowsWhenItComesBack()
    {
        var game = Open();
        static Node Crate() => World.Current.Scenes.FindNode("Crate")!;
        game.Run(() => Workbench.Spawn("shared:Crate").GetBelow<Puppet>()!.Play("Open", 0));
        // The crate is hidden somewhere between 1.5 and 2.5 seconds after it starts to open.
        StepSeconds(1.5f);
        Assert.True(game.Ask(() => Crate().Require<RenderVars>().renderersEnabled));
        StepSeconds(1f);
        Assert.False(game.Ask(() => Crate().Require<RenderVars>().renderersEnabled));

        game.Run(() => Crate().GetBelow<Puppet>()!.Play("Spawn", 0));
        Step(2);
        Assert.True(game.Ask(() => Crate().Require<RenderVars>().renderersEnabled));
    }

    [Fact]
    public void TheOctocrabSpinsOnlyDuringItsSpecial()
    {
        var game = Open();
        static Node Spinner() => World.Current.Scenes.FindNode("Crab_Octo")!.GetBelow<AutoRotate>()!.Node;
        game.Run(() => Workbench.Spawn("shared:Crab_Octo").Send("OnRemoteAwake"));
        var upright = game.Ask(() => Spinner().LocalRotation);

        game.Run(() => Spinner().GetAbove<Puppet>()!.SetBool("Special", true));
        Step(10);
        Assert.NotEqual(upright, game.Ask(() => Spinner().LocalRotation));

        game.Run(() => Spinner().GetAbove<Puppet>()!.SetBool("Special", false));
        Step(20);
        // A dot product of 1 means the same rotation, so the spinner has come back to its upright
        // pose within twenty steps and has not merely stopped where it was.
        Assert.Equal(1f, Quaternion.Dot(upright, game.Ask(() => Spinner().LocalRotation)), 4);
    }

    /// <summary>
    /// An empty name gives 0, which stands for nothing worn, without asking the PrefabManager.
    /// </summary>
    private static uint IdOf(string template) => template.Length == 0 ? 0 : PrefabManager.IdOf(template);

    /// <summary>
    /// Names what hangs directly from the bone. Two pieces at once would read as "A+B" and fail a
    /// comparison with one name, and a bare bone gives an empty string.
    /// </summary>
    private static string Worn(string bone) =>
        string.Join(
            '+',
            Crab.Require<AttachmentPoint>()
                .GetBonePoint(bone)!
                .Tree()
                .Where(node => node.Parent?.Name == bone)
                .Select(node => node.Name)
        );

    /// <summary>
    /// An empty template empties the slot: the equipment ids and the bone are then all sent as 0.
    /// </summary>
    private static void Put(
        string slot,
        string template,
        string bone,
        int priority = 1,
        int level = 0,
        bool primary = true
    ) =>
        Gear.UpdateSlot(
            Crc32.Crc(slot),
            IdOf(template),
            IdOf(template),
            template.Length == 0 ? 0 : Crc32.Crc(bone),
            5,
            5,
            priority,
            false,
            primary,
            false,
            level
        );

    /// <summary>
    /// Writes skin, team and shoes in the order in which EntitySkin reads them. All three are sent
    /// each time, so an empty name takes off what an earlier call put on.
    /// </summary>
    private static void Dress(string skin, string team, string shoes)
    {
        var block = new DataBuffer();
        Array.ForEach([Crc32.Crc(skin), Crc32.Crc(team), IdOf(shoes)], block.Write);
        block.position = 0;
        Crab.GetOrAdd<EntitySkin>().OnRemoteUpdate(block, 0f);
    }

    private GameClient Open()
    {
        var game = LaunchWorkbench();
        // Templates must have finished loading before one can be spawned.
        game.WaitUntil(() => !PrefabManager.instance.isLoading);
        game.Run(() => Workbench.Spawn("shared:Crab_Brown").Add<Equipment>());
        Step(2);
        return game;
    }
}
