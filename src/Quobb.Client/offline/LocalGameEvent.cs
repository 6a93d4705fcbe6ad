namespace Quobb.Client.LocalGameMode;

/// <summary>What happens in the offline arena, on one entity's <see cref="Broadcaster"/> or through the application.</summary>
public enum LocalGameEvent
{
    /// <summary>The player's crab, a second after it woke.</summary>
    OnPlayerSpawned = 0,

    /// <summary>An entity key, a position, a rotation and a scale.</summary>
    OnCreateEntity = 1,

    /// <summary>The entity.</summary>
    OnEntitySpawned = 2,

    /// <summary>The entity; nothing on its own bus.</summary>
    OnEntityDestroyed = 3,

    /// <summary>The entity; nothing on its own bus.</summary>
    OnEntityRespawned = 4,

    /// <summary>On the crab that gains: health, growth, coins, points, and equipment or null.</summary>
    OnLooted = 16,

    /// <summary>On the attacker, the attack and the target. For the arena: attacker, target, damage, type, knockback.</summary>
    OnAttack = 24,

    /// <summary>On the target: damage, the result to fill in, attacker, type and knockback.</summary>
    OnAttacked = 25,

    /// <summary>On the attacker: the response.</summary>
    OnSuccessfulAttack = 26,

    /// <summary>On the victim: itself and the attacker.</summary>
    OnKilled = 27,
}
