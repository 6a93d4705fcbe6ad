namespace Quobb.Engine;

/// <summary>What moves a body.</summary>
public enum BodyKind
{
    /// <summary>Its velocity, forces and contacts.</summary>
    Dynamic,

    /// <summary>Only its velocity. It pushes others and is never pushed.</summary>
    Kinematic,

    /// <summary>Nothing.</summary>
    Static,
}

/// <summary>The ways in which a body may not move.</summary>
[Flags]
public enum FrozenAxes
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
    Rotation = 8,
}
