namespace Quobb.Client;

/// <summary>What happens in a live game, as raised on the game server's bus.</summary>
public enum InGameEvent
{
    OnPlayerSpawned = 0,
    OnEnteredGame = 1,
    OnCameraShake = 2,
    OnEquipmentUpdated = 3,
    OnEquipmentLock = 4,
    OnEquipmentSwapped = 5,
    OnSpecialGained = 6,
    OnSpecialTriggered = 7,
    OnDisconnected = 64,
    OnMapObtained = 128,
}
