namespace Quobb.Client;

/// <summary>What the player is told about an entity.</summary>
public sealed partial class EntityInfo : Component
{
    [Wired]
    internal bool m_isBoss;

    /// <summary>What follows the entity on screen, while it has one.</summary>
    public EntityOverlay? entityOverlay { get; internal set; }
}
