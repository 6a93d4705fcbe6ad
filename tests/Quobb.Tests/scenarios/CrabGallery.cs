/*
 * Stages rows of spawned models in the workbench and takes a named look at each arrangement. Each
 * test calls Open for a lit stage with loaded prefabs, then alternates between LineUp, which
 * replaces the node called "Line", and Show, which aims the camera, lets frames pass, looks and
 * checks the framing. That one node is the state the helpers share: SetWalking and the view check
 * find it by name, so a line has to exist before either runs. Work on nodes goes through game.Run,
 * while stepping and looking happen outside it.
 */
using Quobb.Art;
using Quobb.Content;

namespace Quobb.Tests.Scenarios;

/// <summary>Lines the baked crabs and their things up on the sand.</summary>
public sealed class CrabGallery : Scenario
{
    /// <summary>
    /// Tilts in degrees away from the Z axis, which stands square to the sand, so the smaller
    /// number gives the steeper view.
    /// </summary>
    private const float FromAbove = 28f;
    private const float FromTheFront = 60f;

    [Fact]
    public void ShowsEveryCrabAndAllThatItWears()
    {
        var game = Open();
        game.Run(() => LineUp(CrabDesign.All.Select(crab => Spawn(crab.Template)), 5, 1.45f, depth: 2f));
        Show(game, "every crab", FromTheFront, 6.5f);
        game.Run(() => SetWalking());
        Show(game, "every crab walking", FromAbove, 7f);

        game.Run(() => LineUp(HatDesign.All.Select(Dressed), 4, 1.7f, depth: 2.3f));
        Show(game, "dressed crabs", FromTheFront, 6.6f);
        game.Run(() => SetWalking());
        Show(game, "dressed crabs walking", FromAbove, 7.8f);

        game.Run(() => LineUp(ArenaThings().Select(Spawn), 9, 1.1f, depth: 1.1f, heading: 0f));
        Show(game, "weapons, food and critters", FromAbove, 7.8f);
    }

    [Fact]
    public void ShowsTheFramesOfEveryMove()
    {
        var game = Open();
        game.Run(() => LineUp(Strips("Walk", "Pinch", "Swing", "Smash"), 8, 1.5f));
        Show(game, "walk and attack strips", FromAbove, 10f);
        game.Run(() => LineUp(Strips("Stab", "Eat", "Flinch", "Celebration"), 8, 1.5f));
        Show(game, "eat, flinch and celebration strips", 50f, 10f);
    }

    [Fact]
    public void ShowsAWalkAndASwingFrameByFrame()
    {
        var game = Open();
        game.Run(() =>
        {
            var crab = Spawn(CrabDesign.Named("Ember").Template);
            var sword = GearDesign.All.First(gear => gear.Style == AttackStyle.Swing);
            crab.Require<AttachmentPoint>().Attach(sword.Bone, Template(sword.HeldTemplate));
            // Only selects the attack; the swing starts when the trigger is set after the walk
            // looks.
            crab.GetBelow<Puppet>()!.SetInt("Attack", CrabBuilder.IdOf(AttackStyle.Swing));
            LineUp([crab], 1, 1f);
            SetWalking();
        });
        Show(game, "walk, frame 1", FromAbove, 2.4f);
        // Show has already taken frame 1, so this loop adds seven looks, three steps apart.
        for (var frame = 2; frame <= 8; frame++)
        {
            Step(3);
            game.Look($"walk, frame {frame}");
        }

        game.Run(() =>
            World.Current.Scenes.FindNode("Line")!.GetBelow<Puppet>()!.SetTrigger(CreatureGraph.AttackTrigger)
        );
        for (var frame = 1; frame <= 8; frame++)
        {
            Step(4);
            game.Look($"swing, frame {frame}");
        }
    }

    /// <summary>
    /// Concat is given the base type Design so that lists of different designs fit in one sequence;
    /// the last four names are added as plain template names.
    /// </summary>
    private static IEnumerable<string> ArenaThings() =>
        [
            .. GearDesign
                .All.Concat<Design>(FoodDesign.All)
                .Concat(CritterDesign.All)
                .Concat(PetDesign.All)
                .Select(design => design.Template),
            "Coin",
            "RoruruzazLetter",
            "Crate",
            "Chest",
        ];

    private static Node Template(string name) => PrefabManager.instance.GetPrefab(PrefabManager.IdOf(name))!;

    private static Node Spawn(string name) => Template(name).Spawn();

    /// <summary>
    /// The index from Select varies the outfit. Hat 0 goes on crab 2, and the crab index wraps
    /// round at the end of the list. Gear is indexed directly, without wrapping, so there must be
    /// at least as many gear designs as hats.
    /// </summary>
    private static Node Dressed(HatDesign hat, int index)
    {
        var design = CrabDesign.All[(index + 2) % CrabDesign.All.Count];
        var crab = Spawn(design.Template);
        var seats = crab.Require<AttachmentPoint>();
        seats.Attach("Hat", Template(index == 8 ? "pf_hat_crown" : hat.Template));
        seats.Attach("Weapon", Template(GearDesign.All[index].HeldTemplate));
        // Every fourth crab carries a shield: indexes 0, 4 and 8 take shields 0, 1 and 2, and
        // ElementAt throws if there are too few.
        if (index % 4 == 0)
        {
            seats.Attach(
                "Shield",
                Template(GearDesign.All.Where(gear => gear.Kind == GearKind.Shield).ElementAt(index / 4).HeldTemplate)
            );
        }

        ShoeHelper.Attach(
            crab,
            index % 2 == 0 ? "" : ShoeDesign.All[index / 2 % ShoeDesign.All.Count].Key,
            frontend: false
        );
        crab.Require<RenderVars>()
            .SetSkinMaterials(Crc32.Crc(SkinDesign.All.FirstOrDefault(skin => skin.Crab == design.Key)?.Key ?? ""));
        return crab;
    }

    /// <summary>
    /// Eight poses per move, at 0, 0.125 and so on up to 0.875. With eight columns in LineUp, each
    /// move fills one row.
    /// </summary>
    private static IEnumerable<Node> Strips(params string[] moves) =>
        moves.SelectMany(move => Enumerable.Range(0, 8).Select(frame => Frozen(move, frame / 8f)));

    private static Node Frozen(string move, float fraction)
    {
        var crab = Spawn(CrabDesign.Named("Ember").Template);
        var puppet = crab.GetBelow<Puppet>()!;
        // Zero speed holds the pose, so the frames Show steps through don't move it on.
        puppet.Speed = 0f;
        puppet.Play("Walk");
        puppet.SetFloat("WalkX", move == "Walk" ? 0.25f : 0f);
        // A move named after an attack style plays the shared "Attack" state, with the integer
        // choosing the style. "Swing" at frame 2 thus becomes "Attack" at 0.25, holding the first
        // gear of that style, if there is one.
        if (Enum.TryParse<AttackStyle>(move, out var style))
        {
            puppet.SetInt("Attack", CrabBuilder.IdOf(style));
            if (GearDesign.All.FirstOrDefault(gear => gear.Style == style) is { } weapon)
            {
                crab.Require<AttachmentPoint>().Attach(weapon.Bone, Template(weapon.HeldTemplate));
            }

            move = "Attack";
        }

        Assert.True(puppet.Play(move, normalisedTime: fraction));
        return crab;
    }

    private static void SetWalking() =>
        World.Current.Scenes.FindNode("Line")!.GetAllBelow<WalkAnimator>().ForEach(walker => walker.SetWalkX(0.25f));

    private static void LineUp(
        IEnumerable<Node> things,
        int columns,
        float spacing,
        float depth = 1.6f,
        float heading = 172f
    )
    {
        // The old line goes first, so that a later search for "Line" can only find the new one.
        World.Current.Scenes.FindNode("Line")?.DestroyNow();
        var line = new Node("Line").Holding(things);
        // Integer division gives the last row's index, and halving centres the grid on the origin.
        // For 32 things in 8 columns the middle is (3.5, 1.5), so with spacing 1.5 and depth 1.6
        // the first stands at (-5.25, 2.4).
        var middle = new Vector2(columns - 1, (line.Children.Count - 1) / columns) / 2f;
        for (var i = 0; i < line.Children.Count; i++)
        {
            line.Children[i]
                .At(((i % columns) - middle.X) * spacing, (middle.Y - (i / columns)) * depth)
                .Turned(0f, 0f, heading);
        }
    }

    private static void SetStage()
    {
        Lighting.Sun(Lighting.Beach).Spawn();
        var sand = new ModelRenderer
        {
            Mesh = Mesh.Quad,
            Material = new Material(Shader.Ground) { Color = Color.Hex(0xEDCF95) },
        };
        new Node("Sand").Scaled(80f).With(sand);
        new Node("Camera").With(new Camera { FieldOfView = 22f });
    }

    private static void Aim(float tilt, float distance)
    {
        var camera = Camera.Main!.Node.Turned(-tilt, 0f, 0f);
        // Uses the axis as it is after the turn, so the camera backs away along its own line of
        // sight; a distance of 10 puts it 20 units off before the small shift.
        camera.Position = (camera.AxisZ * distance * -2f) - (Vector3.UnitZ * 0.3f);
    }

    private void Show(GameClient game, string name, float tilt, float distance)
    {
        game.Run(() => Aim(tilt, distance));
        Step(20);
        game.Look(name);
        // Fails if part of the line is out of view, so a longer line may need a larger distance.
        Assert.Empty(game.Ask(() => Workbench.OutOfView("Line")));
    }

    private GameClient Open()
    {
        var game = LaunchWorkbench();
        game.Run(() => SetStage());
        // Template takes prefabs without a null check, so loading has to finish before a test
        // spawns anything.
        game.WaitUntil(() => !PrefabManager.instance.isLoading);
        return game;
    }
}
