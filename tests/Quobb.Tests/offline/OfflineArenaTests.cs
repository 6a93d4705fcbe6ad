/*
 * Plays whole local games through a launched client. Enter starts the workbench and loads the
 * arena's scene, and Start waits for the player and begins the round; whatever must be in place
 * before the player appears goes between the two. After that, tests change the game inside Run,
 * let time pass with Step, StepSeconds or Play, and read results through Ask. Helpers such as
 * Arena and Graphics read World.Current, so they are called inside those delegates.
 */
using Quobb.Client.LocalGameMode;

namespace Quobb.Tests;

public sealed class OfflineArenaTests : Scenario
{
    [Fact]
    public void ACrowdEatsFightsDiesAndRespawnsForTenMinutesWithoutPilingUp()
    {
        // With no spawner named, the test brings its own spawn points and counts.
        var game = Enter(spawner: "");
        game.Run(() =>
        {
            var crowd = new Dictionary<string, int>
            {
                ["Brown"] = 3,
                ["Blue"] = 3,
                ["Demon"] = 2,
                ["Berry"] = 3,
                ["Octo"] = 0,
            };
            Arena()
                .SetSpawnConfig(
                    """{"spawnpoints":[{"type":"Player","position":[0,-3,0]},{"type":"CrabNPC","position":[0,1,0],"radius":1.2},{"type":"Food","position":[0,1,0],"radius":1.6}]}""",
                    crowd
                );
        });
        Start(game);
        // Three Brown, three Blue and two Demon make eight crabs, and the player's is the ninth.
        // Berries have no CrabMachine.
        Assert.Equal(9, game.Ask(() => World.Current.Scenes.FindAll<CrabMachine>().Count));
        game.Run(() => Arena().AddEventListener(LocalGameEvent.OnEntityRespawned, CountRespawn));

        // Two minutes let the crowd settle before the baseline is taken, so the later count is
        // compared with a game in full swing and not with its start.
        Play(minutes: 2);
        game.Picture("crowd");
        var (early, respawns) = game.Ask(() => (Entities(), Preferences.GetInt("respawns")));
        Play(minutes: 8);

        Assert.True(game.Ask(() => Preferences.GetInt("respawns")) > respawns + 30, "Respawned crabs must fight on.");
        // If dead crabs or their overlays were left behind, more than 30 respawns would push the
        // count far beyond this margin of two.
        Assert.InRange(game.Ask(() => Entities()), early - 2, early + 2);
    }

    [Fact]
    public void ASpawnersFileOverridesTheBaseCounts()
    {
        var game = Enter(spawner: "pve");
        Start(game);
        // Blue stands at none here but at two in the test below, whose file is missing, so the
        // counts do come from the named file.
        Assert.Equal(
            [1, 0, 2, 1],
            game.Ask(() => new[] { Count("Brown"), Count("Blue"), Count("Ember"), Count("OnboardingMud") })
        );
    }

    [Fact]
    public void AMissingFileOfCountsAndAnUnknownCrabDoNotStopTheGame()
    {
        var game = Enter(spawner: "nowhere");
        // The name has to be set before the player is created, hence before Start. No such crab
        // exists, and the player gets a Brown one instead.
        game.Run(() => App.instance.gameDB.userData.player.crab = "Lobster");
        Start(game);
        Assert.Equal((2, "Brown"), game.Ask(() => (Count("Blue"), Arena().player!.Require<SpawnedObject>().prefab)));
    }

    [Fact]
    public void TwoHitsInOneFrameKillOnceAndWaitForTheClock()
    {
        var game = Enter(spawner: "");
        Start(game);
        game.Run(() =>
            Arena()
                .DispatchEvent(
                    LocalGameEvent.OnCreateEntity,
                    "Blue",
                    Vector3.UnitX * 2f,
                    Quaternion.Identity,
                    Vector3.One
                )
        );
        // The new crab must be in the scene before the hits below look for it.
        Step(2);
        game.Run(() =>
        {
            // With the clock paused, both blows land before the game can act on the first.
            Arena().PauseClock(true, 0f);
            for (var hit = 0; hit < 2; hit++)
            {
                var victim = World.Current.Scenes.Find<BasicAI>()!.Node;
                Arena()
                    .DispatchEvent(LocalGameEvent.OnAttack, Arena().player, victim, 500f, DamageType.Hit, Vector2.Zero);
            }
        });
        Step(5);
        // Frames go by, but the score waits for the paused clock.
        Assert.Equal("0", game.TextOf("Score"));

        game.Run(() => Arena().PauseClock(false, 0.2f));
        // Longer than the 0.2 passed to PauseClock, so the clock must be back at full scale. The
        // score then shows one kill; a second would have raised it above 100.
        StepSeconds(0.3f);
        Assert.Equal(1f, game.Ask(() => Clock.Scale));
        Assert.Equal("100", game.TextOf("Score"));
    }

    /// <summary>A crab steered by keys faces where it walks, and a giant that catches it up comes from behind.</summary>
    [Fact]
    public void KeysStrikeAFoeThatComesFromBehind()
    {
        var game = Enter(spawner: "");
        Start(game);
        // The key stays down to the end, so the crab keeps walking and facing towards positive X
        // while the giant appears half a unit behind it.
        game.Hold(Key.D);
        StepSeconds(1f);
        game.Run(() =>
            Arena()
                .DispatchEvent(
                    LocalGameEvent.OnCreateEntity,
                    "OnboardingMud",
                    Arena().player!.Position - new Vector3(0.5f, 0f, 0f),
                    Quaternion.Identity,
                    Vector3.One
                )
        );
        StepSeconds(1.5f);
        var (health, most) = game.Ask(() =>
        {
            // Single also demands that the arena has no other giant of its own, which would make
            // the health ambiguous.
            var giant = World.Current.Scenes.FindAll<SpawnedObject>().Single(each => each.prefab == "OnboardingMud");
            var info = giant.Node.Require<LocalEntityInfo>();
            return (info.health, info.maxHealth);
        });
        Assert.True(health < most, "The giant behind the crab takes no blow.");
    }

    [Fact]
    public void TheEquipmentBarPicturesEachNewItemOnceAndOnlyTheItem()
    {
        var game = Enter(spawner: "");
        Start(game);
        game.Run(() => Hold("melee", "WeaponSword_Held", "Weapon", uses: 5));
        Assert.Equal(["Equipment melee: WeaponSword"], game.Ask(PicturesToDraw));
        // Taking the picture must not leave the item in the player's hand on another layer.
        Assert.True(game.Ask(() => Arena().player!.GetBelow<Equippable>()!.Node.Layer == (int)Layers.Default));
        Assert.Equal("5", game.TextOf("Slot melee/Durability"));

        game.Picture("sword");

        // A host that draws takes the picture, and the same sword worn down asks for none.
        game.Run(() => Graphics().Snapshots.ToList().ForEach(snapshot => snapshot.MarkDrawn()));
        game.Run(() => Hold("melee", "WeaponSword_Held", "Weapon", uses: 4));
        Assert.Empty(game.Ask(PicturesToDraw));
        Assert.Equal("4", game.TextOf("Slot melee/Durability"));

        // Seen through while the crab is hidden, the shield is still pictured solid.
        game.Run(() => Arena().player!.Require<RenderVars>().SetInvisible(true, isPlayer: true));
        game.Run(() => Hold("shield", "ShieldHero_Held", "Shield", uses: 3));
        Assert.Equal(["Equipment shield: ShieldHero"], game.Ask(PicturesToDraw));
        game.Picture("shield of a hidden crab");
        // The picture and the live shield both use the ghost shader, but with separate values: 0
        // in the picture, 0.8 on the crab. A material shared between the two would give equal
        // numbers.
        Assert.Equal(
            (Shader.Ghost, 0f, 0.8f),
            game.Ask(() =>
            {
                var pictured = Graphics().Snapshots[^1].Picture.Batches.Items[0].Material;
                // The sword is still held and is an Equippable too, so the shield is found by its
                // name.
                var shield = Arena()
                    .player!.GetAllBelow<Equippable>()
                    .Find(item => item.Node.Name.StartsWith("Shield"));
                var live = shield!.Node.GetBelow<ModelRenderer>()!.Material!;
                return (pictured.Shader, pictured.GetFloat(Material.Ghost), live.GetFloat(Material.Ghost));
            })
        );
    }

    [Fact]
    public void AHeldMouseSteersAndCancelsABoostUnlessItsKeyIsHeld()
    {
        var game = Enter(spawner: "");
        Start(game);
        game.MovePointer(new Vector2(400f, 300f));
        game.Hold(MouseButton.Left);
        // Moving the held pointer from x 400 to 500 at the same height must send the crab along
        // positive X.
        game.MovePointer(new Vector2(500f, 300f));
        StepSeconds(0.5f);
        Assert.InRange(game.Ask(() => Arena().player!.Require<FlatBody>().Velocity.X), 1f, 1.1f);

        game.Hold(Key.Space);
        StepSeconds(0.3f);
        game.Look("steering");
        Assert.True(game.Ask(() => Arena().player!.Require<CrabMachine>().isBoosting));

        // The mouse button is still down. Holding Space kept the boost alive against it, and two
        // frames after the release the boost must be gone.
        game.Release(Key.Space);
        Step(2);
        Assert.False(game.Ask(() => Arena().player!.Require<CrabMachine>().isBoosting));
    }

    /// <summary>On a slow machine both ends of a click fall in one frame, and the second click's boost must live.</summary>
    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.6f, false)]
    public void ADoubleClickBoostsThoughEachClickFallsInOneFrame(float apart, bool boosts)
    {
        var game = Enter(spawner: "");
        Start(game);
        QuickClick();
        StepSeconds(apart);
        QuickClick();
        Step(2);
        Assert.Equal(boosts, game.Ask(() => Arena().player!.Require<CrabMachine>().isBoosting));

        void QuickClick()
        {
            // Moving the pointer first puts both clicks on the same spot.
            game.MovePointer(new Vector2(500f, 300f));
            game.Run(() =>
            {
                // Both values are set within one Run and before the Step, so no frame ever sees
                // the button down; the click has to be recognised from the changes themselves.
                World.Current.Input.SetValue(MouseButton.Left, 1f);
                World.Current.Input.SetValue(MouseButton.Left, 0f);
            });
            Step();
        }
    }

    [Fact]
    public void TheAmbienceChangesAtTheShoreAndFollowsTheVolume()
    {
        var game = Enter(spawner: "");
        Start(game);
        // The result holds the clip's name and volume as plain values, so it stays as it was while
        // the speakers change.
        var onLand = game.Ask(() => Loudest());

        game.Run(() => Arena().player!.Position = new Vector3(3.2f, 0f, 0f));
        // Four seconds give the old sound time to fade, so that the sea's is the loudest.
        StepSeconds(4f);
        var atSea = game.Ask(() => Loudest());
        Assert.NotEqual(onLand.Clip, atSea.Clip);

        game.Run(() =>
            App.instance.QuobbQualitySetting.SetSFX(App.instance.QuobbQualitySetting.ActiveData.SFXVolume / 2f)
        );
        StepSeconds(1f);
        // Halving the setting must halve the volume of a loop that is already playing, not just of
        // sounds started later.
        Assert.Equal(atSea.Volume / 2f, game.Ask(() => Loudest()).Volume, 0.001f);

        static (string Clip, float Volume) Loudest()
        {
            // Several loops may play at once, so the loudest stands for the current ambience. With
            // none playing, this throws.
            var loudest = World
                .Current.Scenes.FindAll<Speaker>()
                .Where(each => each is { Loops: true, IsPlaying: true })
                .MaxBy(each => each.Volume)!;
            return (loudest.Clip!.Name, loudest.Volume);
        }
    }

    private static LocalGameController Arena() => World.Current.Scenes.Find<LocalGameController>()!;

    private static DrawList Graphics() => World.Current.Graphics.Picture;

    /// <summary>
    /// Gives the player an item with this many uses left out of five. Calling it again with the
    /// same slot and prefab but fewer uses plays the part of wear.
    /// </summary>
    private static void Hold(string slot, string prefab, string bone, int uses) =>
        Arena()
            .player!.Require<LocalEquipment>()
            .AddEquipment(
                new EquipmentData
                {
                    slot = slot,
                    prefab = prefab,
                    attachPoint = bone,
                    durability = uses,
                    maxDrability = 5,
                }
            );

    /// <summary>Each picture that no host has drawn yet, with the meshes that it shows.</summary>
    private static string[] PicturesToDraw() =>
        [
            .. Graphics()
                .Snapshots.Where(snapshot => !snapshot.IsDrawn)
                .Select(snapshot =>
                    $"{snapshot.Copy?.Name}: {string.Join(", ", snapshot.Picture.Batches.Items.ToArray().Select(batch => batch.Mesh.Name).Distinct())}"
                ),
        ];

    /// <summary>
    /// Counts by prefab, so the player's own crab is included if it is of that kind.
    /// </summary>
    private static int Count(string key) =>
        World.Current.Scenes.FindAll<SpawnedObject>().Count(each => each.prefab == key);

    /// <summary>The entities and their overlays, but for uneaten drops.</summary>
    private static int Entities() =>
        World.Current.Scenes.FindAll<SpawnedObject>().Count(each => each.prefab is not ("Meat" or "Coin"))
        + World.Current.Scenes.FindAll<LocalEntityOverlay>().Count;

    private static void CountRespawn(object?[] args)
    {
        // The event is raised for other entities as well; only nodes with a CrabMachine count.
        if (args.At<Node>(0)!.Get<CrabMachine>() is not null)
        {
            Preferences.SetInt("respawns", Preferences.GetInt("respawns") + 1);
        }
    }

    /// <summary>
    /// Loads the local arena and returns once its scene is there, which may be before the player
    /// exists. The spawner names the file of counts.
    /// </summary>
    private GameClient Enter(string spawner)
    {
        var game = LaunchWorkbench();
        game.Run(() =>
        {
            // These are set while the app is still disabled, so that it finds them when the Step
            // below first runs it and does not go its usual way into the game.
            App.instance.m_startState = StateMachine.kNone;
            App.instance.SetSaveKey(SaveKey.OnboardingFirstTime);
            App.instance.Enabled = true;
        });
        Step();
        game.Run(() =>
        {
            // The order matters: the bundle holds the scenes, and the last task hands the map and
            // spawner to the state once they are loaded.
            LoadingScreen.SwitchTo(
                LocalGameState.kName,
                null,
                [],
                [
                    new BundleLoadingTask("shared", true, "ingame", true),
                    new SceneLoadingTask(0, "ingame:LocalIngame", "ingameui:LocalHud"),
                    new StateLoadingTask("LoadLocalGame", "maps", "Onboarding", "map", spawner),
                ]
            );
        });
        game.WaitForScene("LocalIngame");
        return game;
    }

    private void Start(GameClient game)
    {
        // Return is pressed only after the player exists and a second has passed; the time after
        // it lets the round get going.
        game.WaitUntil(() => Arena().player != null);
        StepSeconds(1f);
        game.Press(Key.Return);
        StepSeconds(1.5f);
    }

    /// <summary>At ten frames a second, which the physics steps do not notice.</summary>
    private void Play(int minutes)
    {
        // 600 frames of 0.1 seconds make one minute of play.
        for (var frame = 0; frame < minutes * 600; frame++)
        {
            Skip(TimeSpan.FromSeconds(0.1));
        }
    }
}
