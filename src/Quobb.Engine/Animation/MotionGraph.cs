namespace Quobb.Engine;

/// <summary>The states that a <see cref="Puppet"/> can be in. Parameters need no declaration and start at 0.</summary>
public sealed class MotionGraph : Asset
{
    /// <summary>A later layer lies over the earlier ones, for the bones and channels that its motion has.</summary>
    [Wired]
    public MotionLayer[] Layers { get; init; } = [];

    /// <summary>The parameters that start at something other than 0.</summary>
    [Wired]
    public Dictionary<string, float> Defaults { get; init; } = [];
}

/// <summary>A set of states of which one plays at a time, at the start the first.</summary>
[Content]
public sealed class MotionLayer
{
    public MotionState[] States { get; init; } = [];

    /// <summary>Transitions that leave any state. They are tried before the state's own.</summary>
    public MotionTransition[] FromAnyState { get; init; } = [];

    /// <summary>Whether its motions offset what lies beneath, rather than the rest pose.</summary>
    public bool IsAdditive { get; init; }
}
