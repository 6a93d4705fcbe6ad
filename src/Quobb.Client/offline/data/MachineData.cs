namespace Quobb.Client.LocalGameMode;

/// <summary>How big an entity is and how it moves, fresh and fully grown.</summary>
public class MachineData : Data
{
    public float minSize = 0.1f;
    public float maxSize = 0.1f;
    public float minWalkSpeed;
    public float maxWalkSpeed;

    /// <summary>In degrees a second.</summary>
    public float minTurnSpeed;
    public float maxTurnSpeed;
    public float minAcceleration;
    public float maxAcceleration;

    /// <summary>Its radius at scale 1, as a body and as a target.</summary>
    public float poiRadius = 0.33f;
    public bool walkSideways;
    public bool isStatic;

    public float Size(float level) => AtLevel(minSize, maxSize, level);

    public float WalkSpeed(float level) => AtLevel(minWalkSpeed, maxWalkSpeed, level);

    public float TurnSpeed(float level) => AtLevel(minTurnSpeed, maxTurnSpeed, level);

    public float Acceleration(float level) => AtLevel(minAcceleration, maxAcceleration, level);
}

/// <summary>How a critter moves.</summary>
public sealed class CritterMachineData : MachineData;
