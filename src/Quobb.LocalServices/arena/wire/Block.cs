/*
 * Gives the 16-bit key that Blocks writes ahead of each block's data. Wire writes it low byte
 * first, so Loot goes out as 0B 5A, and changing a value here changes the bytes that clients
 * receive.
 */
namespace Quobb.LocalServices;

/// <summary>The keys of the replicated components.</summary>
internal enum Block : ushort
{
    AlienSpawnBehaviour = 0x4700,
    AreaEffect = 0xBFB9,
    Attackable = 0x510D,
    Body = 0x6FB3,
    Broadcaster = 0xF8B3,
    Buddy = 0xFEC8,
    CrabStats = 0x8D73,
    Destructable = 0xB0F2,
    DominationArea = 0x24EA,
    EntityInfo = 0x0482,
    EntitySkin = 0x2D51,
    Equipment = 0xBA84,
    Letter = 0x9BB2,
    Loot = 0x5A0B,
    MapMarker = 0xB4AC,
    PetHandler = 0x20CF,
    Pickup = 0xB518,
    POI = 0xD7F5,
    RemoteAnimator = 0x24B5,
    RemoteEffects = 0x95B1,
    TerminationArea = 0xE7B2,
    TrackedEntity = 0x918D,
    Transform = 0x65FE,
    WeaponLoot = 0x2678,
}
