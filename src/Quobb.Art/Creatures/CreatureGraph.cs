namespace Quobb.Art;

/// <summary>The layers, parameters and pieces that the animation graphs of all creatures share.</summary>
public static class CreatureGraph
{
    /// <summary>"Walk", "Idle", "Spawn" and "Celebration".</summary>
    public const int MoveLayer = 0;

    /// <summary>"None" and the attacks.</summary>
    public const int ActionLayer = 1;

    /// <summary>"None" while it lives above ground, otherwise "Bury", "Hibernate", "Gib" or "Dead".</summary>
    public const int LifeLayer = 3;

    /// <summary>The trigger that starts an attack.</summary>
    public const string AttackTrigger = "AttackTrigger";

    public const string EatTrigger = "DoEat";
    public const string HitTrigger = "DoHit";

    internal static Dictionary<string, float> Defaults => new() { ["WalkSpeed"] = 1f };

    /// <summary>A state that plays a clip once and then goes on to another.</summary>
    internal static MotionState Once(
        string name,
        float seconds,
        Action<Stance, float> poseAt,
        string next,
        params MotionEvent[] events
    ) =>
        new()
        {
            Name = name,
            Motion = Stance.Clip(name, seconds, poseAt, loops: false, events),
            Transitions = [new(next) { After = 1f, Fade = 0.08f }],
        };

    /// <summary>A state that plays a clip once and stays at its end.</summary>
    internal static MotionState Held(
        string name,
        float seconds,
        Action<Stance, float> poseAt,
        params MotionEvent[] events
    ) => new() { Name = name, Motion = Stance.Clip(name, seconds, poseAt, loops: false, events) };

    internal static MotionState Spawn(Action<Stance, float> poseAt, string next) =>
        Once("Spawn", 0.8f, poseAt, next, new MotionEvent(0f, "OnSpawned"));

    internal static MotionTransition When(string trigger, string state, params MotionCondition[] conditions) =>
        new(state, [MotionCondition.Trigger(trigger), .. conditions]) { Fade = 0.04f };

    internal static MotionLayer Life(
        Joint root,
        Action<Stance, float> bury,
        Action<Stance, float> burst,
        Action<Stance, float> keel
    ) =>
        new()
        {
            States =
            [
                new() { Name = "None" },
                Once("Bury", 0.8f, bury, "Hibernate"),
                Held(
                    "Hibernate",
                    0.05f,
                    (stance, _) => RootMotions.Buried(stance, root),
                    new MotionEvent(0f, "EnterHibernation")
                ),
                Held("Gib", 0.5f, burst),
                Held("Dead", 1.1f, keel),
            ],
        };
}
