/*
 * Builds the prize machine from four pieces, and the motion graph that moves them. AddMachines
 * runs during Build and leaves the animator, crown and particles in the world component. The
 * motions are sampled from functions of t, which is the share of the motion that has passed and
 * not seconds. Tracks name the pieces they move, so the names given to Piece and to Track must
 * stay alike.
 */
namespace Quobb.Content;

// The prize machine: it rattles while the backend rolls, then spits out a capsule that flies at the player.
internal sealed partial class FrontendWorldScene
{
    /// <summary>
    /// Tracks get this many samples whatever their motion's length, so faster rattles are coarser:
    /// the reward's 14 beats leave about 3.5 samples for a swing.
    /// </summary>
    private const int MachineSamples = 49;

    static partial void AddMachines(Node set, FrontendWorld world)
    {
        // The half turn makes the machine's own +Z point to the set's -Z, where the prize
        // machine's cameras stand, so a prize that moves along +Z comes towards the player.
        var machine = set.AddChild("Machine").At(MachinePlace).Turned(0f, 180f, 0f).Scaled(0.95f);
        // The heap and the crank hang below the cabinet and so share its tilt and squash; the
        // prize hangs below the machine and flies free of them.
        var cabinet = Piece(machine, "Cabinet", MachineModels.Cabinet, Vector3.Zero);
        Piece(cabinet, "Heap", MachineModels.Heap, Vector3.UnitY * MachineModels.BowlHeight);
        Piece(cabinet, "Crank", MachineModels.Crank, MachineModels.CrankPlace);
        Piece(machine, "Prize", MachineModels.Prize, MachineModels.ChutePlace);

        world.m_gashaAnimator = machine.With(new AnimationEventHandler()).Add(new Puppet { Graph = MachineGraph() });
        world.m_gashaCrownAnchor = cabinet.AddChild("Crown").At(0f, MachineModels.Top, 0f).Inactive();
        world.m_gashaCrownAnchor.Add(
            new ScaleTween
            {
                To = new Vector3(2.2f),
                Duration = 0.5f,
                Easing = Theme.Overshoot,
            }
        );

        Node Sparkles(string name, Vector3 place, ParticleEmitter emitter) =>
            machine.AddChild(name).At(place).Scaled(4f).Lying().With(emitter.SelfStarting()).Inactive();
        world.m_gashaParticles = Sparkles(
            "Glitter",
            Vector3.Zero,
            Emitters.Rising(Speck.Star, Emitters.Gold, 1, size: 0.05f).Lasting(22f)
        );
        world.m_gashaFinishParticles = Sparkles(
            "Fanfare",
            new(0f, 1.7f, 2f),
            Emitters.Spray(Speck.Star, Emitters.Gold, 50, size: 0.06f)
        );
    }

    private static Node Piece(Node parent, string name, Action<Sculptor> model, Vector3 place) =>
        parent
            .AddChild(name)
            .At(place)
            .With(new ModelRenderer { Mesh = MeshMaker.Make($"Machine{name}", model), Material = Toys.Material });

    private static MotionGraph MachineGraph()
    {
        var idle = new Motion
        {
            Name = "MachineIdle",
            Length = 3f,
            Loops = true,
            Tracks = Rattle(_ => 0.12f, beats: 1, turns: 0),
        };
        // Whole beats and turns bring the pose back to its beginning, so the loop closes without a
        // jump.
        var start = new Motion
        {
            Name = "MachineStart",
            Length = 1f,
            Loops = true,
            Tracks = Rattle(_ => 1f, beats: 5, turns: 1),
        };
        // The shake holds 1.6 until t is about 0.43 and fades to nothing at 0.6, just after the
        // prize sets off at 0.55. The heap and crank ignore the strength and turn until the end.
        var reward = new Motion
        {
            Name = "MachineReward",
            Length = 2.4f,
            Tracks =
            [
                .. Rattle(t => 1.6f * Maths.Clamp01((0.6f - t) * 6f), beats: 14, turns: 3),
                Track("Prize", PrizeAt),
            ],
            Events = [new(0.97f, "AnimFinished")],
        };
        MotionState[] states =
        [
            new() { Name = "Idle", Motion = idle },
            new() { Name = "Start", Motion = start },
            new() { Name = "GetReward", Motion = reward },
        ];
        // A state's name is also its trigger's name, so renaming a state changes what the animator
        // must be sent.
        var transitions = Array.ConvertAll(
            states,
            state => new MotionTransition(state.Name, MotionCondition.Trigger(state.Name))
        );
        return new MotionGraph { Name = "Machine", Layers = [new() { States = states, FromAnyState = transitions }] };
    }

    private static MotionTrack[] Rattle(Func<float, float> strength, int beats, int turns)
    {
        float Swing(float t) => MathF.Sin(t * beats * MathF.Tau) * strength(t);
        // A positive value stretches the cabinet and narrows it: 0.03 gives 1.03 in height and
        // 0.97 in width and depth.
        Vector3 Squash(float by) => new(1f - by, 1f + by, 1f - by);
        return
        [
            Track(
                "Cabinet",
                t => new(Vector3.Zero, Spin(Vector3.UnitZ, Swing(t) * 0.008f), Squash(Swing(t + 0.03f) * 0.03f))
            ),
            Track(
                "Heap",
                t => new(Vector3.UnitY * MathF.Abs(Swing(t)) * 0.08f, Spin(Vector3.UnitY, t * turns), Vector3.One)
            ),
            Track("Crank", t => new(Vector3.Zero, Spin(Vector3.UnitZ, t * turns * 2f), Vector3.One)),
        ];
    }

    private static BonePose PrizeAt(float t)
    {
        // Halfway, at t = 0.725, flight is 0.5: the prize is 0.725 + 0.7 up and 1.3 forward, has
        // turned once and is 2.3 times its size. The hop is zero at both ends of the flight.
        var flight = Maths.Fraction(0.55f, 0.9f, t);
        var hop = MathF.Sin(flight * MathF.PI) * 0.7f;
        return new(
            new Vector3(0f, (flight * 1.45f) + hop, flight * 2.6f),
            Spin(Vector3.UnitY, flight * 2f),
            new Vector3(1f + (flight * 2.6f))
        );
    }

    private static Quaternion Spin(Vector3 axis, float turns) =>
        Quaternion.CreateFromAxisAngle(axis, turns * MathF.Tau);

    private static MotionTrack Track(string bone, Func<float, BonePose> poseAt) =>
        MotionTrack.Record(bone, MachineSamples, poseAt);
}
