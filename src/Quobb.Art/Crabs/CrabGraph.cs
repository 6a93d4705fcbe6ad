using static Quobb.Art.CreatureGraph;

namespace Quobb.Art;

/// <summary>The ways in which a crab attacks.</summary>
public enum AttackStyle
{
    Pinch,
    PinchLeft,
    Swing,
    Smash,
    Stab,
    Shoot,
}

/// <summary>The animation states of a crab.</summary>
public static class CrabGraph
{
    /// <summary>The length of every attack.</summary>
    public const float AttackSeconds = 0.55f;

    private const float StrideSeconds = 0.42f;

    /// <summary>What "WalkX" or "WalkY" reads at a walk. Boosting doubles or triples it.</summary>
    private const float Walking = 0.25f;

    /// <param name="attackId">Gives the value of the parameter "Attack" that asks for a style.</param>
    public static MotionGraph Make(Func<AttackStyle, int> attackId) =>
        new()
        {
            Name = "Crab",
            Defaults = CreatureGraph.Defaults,
            Layers =
            [
                Moves(),
                Attacks(attackId),
                Reactions(),
                Life(CrabRig.Shared.Root, CrabMotions.Bury, CrabMotions.Burst, CrabMotions.Keel),
            ],
        };

    private static MotionLayer Moves()
    {
        MotionTransition[] setOff =
        [
            .. new[] { "WalkX", "WalkY" }.SelectMany(axis =>
                new[] { MotionCondition.Above(axis, 0.05f), MotionCondition.Below(axis, -0.05f) }.Select(
                    moving => new MotionTransition("Walk", moving) { Fade = 0.15f }
                )
            ),
        ];
        var stop = new MotionTransition("Idle", MotionCondition.Is("WalkSpeed", 0)) { Fade = 0.3f };
        Vector2[] headings =
        [
            Vector2.Zero,
            new(1f, 0f),
            new(-1f, 0f),
            new(0f, 1f),
            new(0f, -1f),
            new(3f, 0f),
            new(-3f, 0f),
            new(0f, 3f),
        ];
        return new MotionLayer
        {
            States =
            [
                new()
                {
                    Name = "Idle",
                    Motion = Stance.Clip("Idle", 5f, CrabMotions.Idle, loops: true),
                    // A crab that is slowing down after a turn in the menus has no speed, and is left to settle.
                    Transitions =
                    [
                        .. setOff.Select(way =>
                            way with
                            {
                                Conditions = [.. way.Conditions, MotionCondition.IsNot("WalkSpeed", 0)],
                            }
                        ),
                    ],
                },
                new()
                {
                    Name = "Walk",
                    BlendX = "WalkX",
                    BlendY = "WalkY",
                    SpeedParameter = "WalkSpeed",
                    Blends = [.. headings.Select(Stride)],
                    Transitions = [stop],
                },
                Spawn(CrabMotions.Spawn, "Walk"),
                // Asked for without a layer, it is the way out of a burrow; the way in is on the life layer.
                Once("Bury", 0.8f, CrabMotions.Spawn, "Walk"),
                Once("Celebration", 2f, CrabMotions.Celebrate, "Idle"),
            ],
        };
    }

    private static MotionBlend Stride(Vector2 heading) =>
        new(
            Stance.Clip(
                "Walk",
                StrideSeconds,
                (stance, time) => CrabMotions.Scuttle(stance, time, heading),
                loops: true
            ),
            heading.X * Walking,
            heading.Y * Walking
        );

    // Pets and other watchers know an attack by the state's name, so there is one state, and the style picks its clip.
    private static MotionLayer Attacks(Func<AttackStyle, int> attackId) =>
        new()
        {
            IsAdditive = true,
            States =
            [
                new() { Name = "None", Transitions = [new("Special", MotionCondition.Is("Special", true))] },
                new()
                {
                    Name = "Attack",
                    BlendX = "Attack",
                    Blends =
                    [
                        .. Enum.GetValues<AttackStyle>()
                            .Select(style => new MotionBlend(
                                Stance.Clip($"{style}", AttackSeconds, PoseOf(style)),
                                attackId(style)
                            )),
                    ],
                    Transitions = [new("None") { After = 1f, Fade = 0f }],
                },
                new()
                {
                    Name = "Special",
                    Motion = Stance.Clip("Special", 0.4f, CrabMotions.Rage, loops: true),
                    Transitions = [new("None", MotionCondition.Is("Special", false))],
                },
            ],
            FromAnyState = [When(AttackTrigger, "Attack")],
        };

    private static MotionLayer Reactions() =>
        new()
        {
            IsAdditive = true,
            States =
            [
                new() { Name = "None", Motion = Stance.Clip("Blink", 6.3f, CrabMotions.Blinking, loops: true) },
                Once("Eat", 0.45f, CrabMotions.Eat, "None"),
                Once("Flinch", 0.35f, CrabMotions.Flinch, "None"),
            ],
            FromAnyState = [When(HitTrigger, "Flinch"), When(EatTrigger, "Eat")],
        };

    private static Action<Stance, float> PoseOf(AttackStyle style) =>
        style switch
        {
            AttackStyle.Pinch => (stance, time) => CrabMotions.Pinch(stance, time, CrabRig.Shared.Right),
            AttackStyle.PinchLeft => (stance, time) => CrabMotions.Pinch(stance, time, CrabRig.Shared.Left),
            AttackStyle.Swing => CrabMotions.Swing,
            AttackStyle.Smash => CrabMotions.Smash,
            AttackStyle.Stab => CrabMotions.Stab,
            _ => CrabMotions.Shoot,
        };
}
