namespace Quobb.Client.LocalGameMode;

/// <summary>How a crab boosts and fights.</summary>
public sealed class CrabMachineData : MachineData
{
    /// <summary>How much of a full bar is spent as a super boost.</summary>
    public float minSuperBoostLength;
    public float maxSuperBoostLength;
    public float boostMultiplier;
    public float superBoostMutliplier;

    /// <summary>Boost gained or spent in a second.</summary>
    public float boostReplenish;
    public float boostDrain;
    public float superBoostDrain;

    /// <summary>The gap that its claws bridge, at scale 1.</summary>
    public float attackRange;
    public float minDamage;
    public float maxDamage;

    /// <summary>How far it looks for targets, at scale 1.</summary>
    public float poiRange = 1f;
    public float minKnockback;
    public float maxKnockback;

    /// <summary>Half the angle within which it attacks, in radians.</summary>
    public float attackCone = 30f;

    public float SuperBoost(float level) => AtLevel(minSuperBoostLength, maxSuperBoostLength, level);

    public float Damage(float level) => AtLevel(minDamage, maxDamage, level);

    public float Knockback(float level) => AtLevel(minKnockback, maxKnockback, level);
}
