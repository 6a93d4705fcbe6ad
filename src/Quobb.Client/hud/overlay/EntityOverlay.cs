namespace Quobb.Client;

/// <summary>The name, bars and marks that follow an entity on screen.</summary>
public sealed partial class EntityOverlay : Component;
