namespace Quobb.Client;

/// <summary>Marks where a weapon's shots leave it.</summary>
public sealed class Muzzle : Component;
