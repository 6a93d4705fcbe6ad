/*
 * Builds a skeleton of two joints, the meshes of crate and chest bound to it, and the graph of
 * motions that both can use. The lid hangs on the root and turns about one upper edge of the box,
 * so squashing or burying the root carries it along. States name each other by string: a hit leads
 * from Idle to Flinch and back, and Open runs on into Sink and Sunk.
 */
using static Quobb.Art.Beat;
using static Quobb.Art.CreatureGraph;

namespace Quobb.Art;

/// <summary>The bones, meshes and animation of crates and chests, which pop open and then sink away.</summary>
public sealed class BoxRig : Skeleton
{
    public static readonly BoxRig Shared = new();

    /// <summary>
    /// A constant, so it already has its value when the initialiser of Shared above runs the
    /// constructor.
    /// </summary>
    private const float HalfDepth = 0.56f;

    private readonly Joint _root;
    private readonly Joint _lid;

    private BoxRig()
    {
        _root = Add("Root", null, Vector3.Zero);
        // The joint sits on the rim at z = -0.56, which makes that edge the hinge.
        _lid = Add("Lid", _root, new(0f, TreasureModels.RimHeight, -HalfDepth));
    }

    public Mesh MakeCrate() => MakeMesh("Crate", TreasureModels.CrateBox, TreasureModels.CrateLid);

    public Mesh MakeChest() => MakeMesh("Chest", TreasureModels.ChestBox, TreasureModels.ChestLid);

    public MotionGraph MakeGraph()
    {
        var flinch = Once("Flinch", 0.4f, (stance, time) => stance.Squash(_root, 0.4f * Wobble(time, 0f, 2f)), "Idle");
        var idle = new MotionState { Name = "Idle", Transitions = [When(HitTrigger, "Flinch")] };
        var spawn = Spawn((stance, time) => RootMotions.Emerge(stance, _root, time), "Idle");
        return new MotionGraph
        {
            Name = "Box",
            Layers =
            [
                new()
                {
                    States =
                    [
                        idle,
                        flinch,
                        spawn,
                        Once("Open", 0.9f, Open, "Sink"),
                        Once("Sink", 1f, Sink, "Sunk"),
                        Held("Sunk", 0.05f, (stance, _) => Sink(stance, 1f)),
                    ],
                },
            ],
        };
    }

    private Mesh MakeMesh(string name, Action<Sculptor> box, Action<Sculptor> lid) =>
        MeshMaker.Make(
            name,
            model =>
            {
                box(model.On(_root));
                // Moves the lid forward by what its joint is set back, -0.56 + 0.56 = 0, so it can
                // be modelled centred on the box and still turn at the edge.
                lid(model.On(_lid).At(0f, 0f, HalfDepth));
            },
            skeleton: this
        );

    private void Open(Stance stance, float time)
    {
        stance.Squash(_root, (0.28f * Pulse(time, 0f, 0.14f, 0.24f)) - (0.3f * Wobble(time, 0.2f, 2f)));
        // The lid starts at 0.15, before the squash has run out at 0.24, so the box seems to push
        // it open.
        stance.Turn(_lid, x: (-115f * Rise(time, 0.15f, 0.32f)) - (36f * Wobble(time, 0.3f, 2f)));
    }

    private void Sink(Stance stance, float time)
    {
        // The angle at which Open leaves the lid; the two must match, or it would jump as the
        // sinking starts.
        stance.Turn(_lid, x: -115f);
        RootMotions.Burrow(stance, _root, time);
    }
}
