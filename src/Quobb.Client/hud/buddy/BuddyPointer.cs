namespace Quobb.Client;

/// <summary>The arrow, name and health of a buddy who is off screen.</summary>
public sealed class BuddyPointer : Component
{
    [Wired]
    internal Widget widget = null!;

    [Wired]
    internal HealthBar healthBar = null!;

    [Wired]
    internal Label label = null!;
}
