namespace Quobb.Client;

/// <summary>Marks an entity that the server keeps track of. Its blocks are empty.</summary>
public sealed class TrackedEntity : Component, ILevelExport
{
    public void OnRemoteAdd(DataBuffer buffer, float frameOffset) { }

    public void OnRemoteUpdate(DataBuffer buffer, float frameOffset) { }
}

/// <summary>Tells the server, through a level's export, that an object attacks.</summary>
public sealed class Attacker : Component, ILevelExport;

/// <summary>Keeps an entity from getting an enemy's overlay.</summary>
public sealed class DisableHealthbar : Component;
