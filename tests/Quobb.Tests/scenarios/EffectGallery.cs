/*
 * Sets up a beach with a camera and plays effects from VFXManager's list on it, for pictures and
 * for checks on how they move, end and return to their pools. Open launches the workbench, builds
 * the stage through SetStage and waits for the prefabs, so it comes first in every test. World
 * effects go on a grid of small crabs through PlayOnCrabs, interface effects in columns through
 * PlayOnScreen, and trails on moving crabs through Walk. Distance from the camera grows with Z, so
 * a negative Z is above the ground.
 */
using Quobb.Art;
using Quobb.Content;

namespace Quobb.Tests.Scenarios;

/// <summary>Plays the baked effects on a field of crabs.</summary>
public sealed class EffectGallery : Scenario
{
    /// <summary>
    /// Together with Spacing this sets the width of the grid: nine crabs 0.72 apart run from -2.88
    /// to 2.88.
    /// </summary>
    private const int Columns = 9;
    private const float CrabScale = 0.25f;
    private const float Spacing = 0.72f;

    [Fact]
    public void ShowsEveryEffectOfTheWorld()
    {
        var game = Open();
        game.Run(() =>
            PlayOnCrabs(VFXManager.instance!.m_vfxList.Where(IsSeenInTheWorld).Select(effect => effect.name))
        );
        // The frames add up, since the effects are played only once: the pictures are taken after
        // 7, 18 and 38 frames.
        foreach (var (moment, frames) in new[] { ("early", 7), ("middle", 11), ("late", 20) })
        {
            Step(frames);
            game.Look($"effects {moment}");
        }

        // A longer list of effects adds rows to the grid, and this fails once crabs fall outside
        // the camera's view.
        Assert.Empty(game.Ask(() => Workbench.OutOfView("Crabs")));
    }

    [Fact]
    public void ShowsEveryEffectOfTheInterface()
    {
        var game = Open();
        game.Run(() => PlayOnScreen());
        Step(22);
        game.Look("interface effects");
        // The name comes from the arguments that PlayOnScreen gives to texts with places to fill.
        Assert.Contains("Snips is the new king!", game.Texts);
        Assert.Contains("Looking for a buddy… 4", game.Texts);
    }

    [Fact]
    public void ShowsTheTrailsOfLandShallowsAndDeepWater()
    {
        var game = Open();
        game.Run(() =>
        {
            // Lowers the sand to the depth of the two deepest walkers, which leaves room above it
            // for the shallow one.
            World.Current.Scenes.FindNode("Sand")!.At(0f, 0f, 0.2f);
            // Brings the camera from 5.2 to 2.34 units from the centre, because the trails are
            // small.
            Camera.Main!.Node.Position *= 0.45f;
            Walk("Movement", y: 0.75f, depth: -0.01f);
            Walk("Movement", y: 0.25f, depth: 0.05f);
            Walk("Movement", y: -0.25f, depth: 0.2f);
            Walk("BoostTrail", y: -0.7f, depth: 0.2f);
        });
        // At 0.7 units a second the walkers get about 1.05 further, from -0.8 to 0.25, and so stay
        // in the picture.
        StepSeconds(1.5f);
        game.Look("trails");
    }

    [Fact]
    public void ADyingCrabGivesWayToItsDebris()
    {
        var game = Open();
        game.Run(() => Crab(new Node("Crabs"), Vector3.Zero).GetBelow<Puppet>()!.Play("Gib"));
        game.WaitUntil(() => World.Current.Scenes.Find<Gibs>() is not null);
        StepSeconds(1.5f);
        // The crab's own renderers must be off by now, or it would stand among its debris.
        Assert.False(game.Ask(() => World.Current.Scenes.Find<RenderVars>()!.renderersEnabled));
        var heights = game.Ask(() =>
            World.Current.Scenes.Find<Gibs>()!.m_root.Children.Select(piece => piece.Position.Z).ToArray()
        );
        // After the fall each piece lies on the ground at 0 or at most 0.04 above it.
        Assert.All(heights, z => Assert.InRange(z, -0.04f, 0f));
    }

    [Fact]
    public void EachCoinFliesFromItsOwnPlaceToTheCounter()
    {
        var game = Open();
        // Two starting places in turn show that the second flight does not begin where the first
        // one did.
        foreach (var x in new[] { -300f, 200f })
        {
            game.Run(() =>
            {
                var screen = VFXManager.instance!.m_UIPool.container!;
                var coins = VFXManager.instance.Allocate<MultiEffect>("CoinGet", screen.AddChild("Crab").At(x, 0f))!;
                coins.GetEffect<UICoinGetEffect>()!.SetTarget(screen.AddChild("Counter").At(500f, 300f));
            });
            Step(5);
            // After five frames the coin is still within one unit of its start; 45 frames later it
            // must be within 20 of the counter at 500.
            Assert.Equal(x, game.Ask(() => World.Current.Scenes.Find<CustomTweenTransform>()!.Node.Position.X), 1f);
            Step(45);
            Assert.Equal(500f, game.Ask(() => World.Current.Scenes.Find<CustomTweenTransform>()!.Node.Position.X), 20f);
            // Lets this flight end, because Find in the next round could otherwise come upon the
            // old coin.
            Step(10);
        }
    }

    [Fact]
    public void PoolsStopGrowingAndLiveEffectsGoQuietlyWithTheirScene()
    {
        var game = Open();
        // Plays the whole list, waits until no effect is live and returns how many objects the two
        // pools hold together.
        int PlayRound()
        {
            game.Run(() => PlayOnCrabs(VFXManager.instance!.m_vfxList.Select(effect => effect.name)));
            StepSeconds(8f);
            Assert.Equal(0, game.Ask(() => VFXManager.instance!.liveCount));
            return game.Ask(() => VFXManager.instance!.m_pool.count + VFXManager.instance.m_UIPool.count);
        }

        // The first round fills the pools. The four after it must find all they need there, so a
        // larger count means that something was not given back.
        var warm = PlayRound();
        for (var round = 0; round < 4; round++)
        {
            Assert.Equal(warm, PlayRound());
        }

        game.Run(() => PlayOnCrabs(VFXManager.instance!.m_vfxList.Select(effect => effect.name)));
        Step(10);
        // Closes the manager's scene with effects still playing. An error logged on the way would
        // fail the next step.
        game.Run(() => World.Current.Scenes.Close(VFXManager.instance!.Node.Scene!));
        Step(10);
        Assert.True(game.Ask(() => VFXManager.instance is null));
    }

    /// <summary>
    /// Makes an effect of each definition just to see its type. The condition on space belongs to
    /// TweenEffect alone; the other three types count wherever they play.
    /// </summary>
    private static bool IsSeenInTheWorld(VFXManager.VFXData effect) =>
        effect.Create(0) is ParticleEffect or GibEffect or HighlightEffect or TweenEffect { m_space: VFX.Space.World };

    private static void PlayOnScreen()
    {
        const int rows = 13;
        var effects = VFXManager.instance!;
        var shown = effects.m_vfxList.Where(effect =>
            effect.Create(0) is UITextEffect or UICoinGetEffect or UISpriteEffect
        );
        foreach (var (index, definition) in shown.Index())
        {
            // Fills columns of 13 from the top left. Index 14 falls in the second column and
            // second row, at (-160, 222), as index / rows is a whole-number division.
            var place = effects
                .m_UIPool.container!.AddChild("Place")
                .At(-470f + (index / rows * 310f), 270f - (index % rows * 48f))
                .Scaled(0.6f);
            // Counters are given three seconds to count; the others pass 0. The result may be
            // null, and everything below then does nothing.
            var effect = effects.Allocate(
                definition.name,
                place,
                lifeTime: definition.m_variantType == nameof(UITextEffectCounter) ? 3f : 0f
            );
            effect?.gameObject?.Find("Offset")?.LocalPosition = Vector3.Zero;
            (effect as UISpriteEffect)?.SetFill(0.7f);
            // A text without a default would show nothing, so it gets a number. Texts with a
            // default get two names for their places, except variants and counters, which bring
            // their own words.
            if (effect is UITextEffect { m_defaultText: "" } number and not UITextVariantEffect)
            {
                number.SetText("42");
            }
            else if (effect is UITextEffect words and not (UITextVariantEffect or UITextEffectCounter))
            {
                words.SetTextArgs("Snips", "Pinchy");
            }
        }
    }

    private static void PlayOnCrabs(IEnumerable<string> names)
    {
        // Removes the last grid at once, so that only one node is called "Crabs" when rounds
        // follow each other.
        World.Current.Scenes.FindNode("Crabs")?.DestroyNow();
        var crabs = new Node("Crabs");
        foreach (var (index, name) in names.Index())
        {
            // Index 10 is the second crab of the second row: (1 - 4, 2.75 - 1) times 0.72 puts it
            // at (-2.16, 1.26).
            var crab = Crab(
                crabs,
                new Vector3((index % Columns) - ((Columns - 1) / 2f), 2.75f - (index / Columns), 0f) * Spacing
            );
            // Effects that need a target get the place of the next crab to the right.
            var target = crab.Position + new Vector3(Spacing, 0f, 0f);
            var effect = VFXManager.instance!.Allocate(name, crab, 0, true, 1f, target);
            Assert.NotNull(effect);

            // Those that are made for a point of the world bring a scale of their own, which the crab's would multiply.
            effect.scale = 1f;
        }
    }

    private static Node Crab(Node parent, Vector3 position)
    {
        // The first design stands in for all crabs, since only the effects on them matter here.
        var template = PrefabManager.instance.GetPrefab(PrefabManager.IdOf(CrabDesign.All[0].Template))!;
        var crab = template.Spawn(position, Quaternion.Identity, parent).Scaled(CrabScale);
        // The crab's own trail is switched off, so it does not mix with the effect under test;
        // Walk adds the trail it wants itself.
        crab.Require<WalkAnimator>().EnableTrailEffect(false);
        return crab;
    }

    /// <summary>
    /// Sends a crab to the right with a trail that is not freed by itself, so it lasts until the
    /// picture. Depth is the crab's Z.
    /// </summary>
    private static void Walk(string trail, float y, float depth)
    {
        var crab = Crab(new Node("Walker"), new Vector3(-0.8f, y, depth));
        crab.GetOrAdd<FlatBody>().Velocity = new Vector2(0.7f, 0f);
        crab.Require<WalkAnimator>().SetWalkX(1f);
        VFXManager.instance!.Allocate(trail, crab, autoFree: false);
    }

    private static void SetStage()
    {
        // Must come first, as VFXManager.instance is used on the next line.
        Workbench.Spawn("ingame:Effects");
        VFXManager.instance!.SetVFXContainer(new Node("Screen").Add<UiRoot>().Node, VFX.Space.UI);
        Lighting.Sun(Lighting.Beach).Spawn();
        var sand = new ModelRenderer
        {
            Mesh = Mesh.Quad,
            Material = new Material(Shader.Ground) { Color = Color.Hex(0xEDCF95) },
        };
        new Node("Sand").Scaled(40f).With(sand, new SolidMesh { Mesh = Mesh.Quad });
        var camera = new Node("Camera").Turned(-25f, 0f, 0f).With(new Camera());
        // Moves the tilted camera back along its own axis, so that it still looks at the centre of
        // the field.
        camera.Position = camera.AxisZ * -5.2f;
    }

    private GameClient Open()
    {
        var game = LaunchWorkbench();
        game.Run(() => SetStage());
        // Crab takes its prefab without checking for null, so loading has to be over before a test
        // places one.
        game.WaitUntil(() => !PrefabManager.instance.isLoading);
        return game;
    }
}
