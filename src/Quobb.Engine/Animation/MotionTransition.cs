namespace Quobb.Engine;

/// <summary>A way to another state of the same layer, taken as soon as all its conditions hold.</summary>
[Content]
public sealed record MotionTransition(string To, params MotionCondition[] Conditions)
{
    private MotionTransition()
        : this("") { }

    /// <summary>The seconds of the cross-fade.</summary>
    public float Fade { get; init; } = 0.1f;

    /// <summary>The normalised time that the state must have reached; 1 waits for its end.</summary>
    public float After { get; init; } = float.MinValue;
}

/// <summary>How a <see cref="MotionCondition"/> tests its parameter.</summary>
public enum MotionTest
{
    Equal,
    NotEqual,
    Above,
    Below,

    /// <summary>The parameter is set, and taking the transition clears it.</summary>
    Triggered,
}

/// <summary>A test of one parameter.</summary>
public readonly record struct MotionCondition(NameId Parameter, MotionTest Test, double Value = 0)
{
    public static MotionCondition Trigger(string name) => new(name, MotionTest.Triggered);

    public static MotionCondition Is(string name, bool value) => Is(name, value ? 1 : 0);

    public static MotionCondition Is(string name, int value) => new(name, MotionTest.Equal, value);

    public static MotionCondition IsNot(string name, int value) => new(name, MotionTest.NotEqual, value);

    public static MotionCondition Above(string name, float value) => new(name, MotionTest.Above, value);

    public static MotionCondition Below(string name, float value) => new(name, MotionTest.Below, value);

    internal bool HoldsFor(double parameter) =>
        Test switch
        {
            MotionTest.Equal => parameter == Value,
            MotionTest.NotEqual => parameter != Value,
            MotionTest.Above => parameter > Value,
            MotionTest.Below => parameter < Value,
            _ => parameter != 0,
        };
}
