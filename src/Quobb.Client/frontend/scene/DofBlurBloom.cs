namespace Quobb.Client;

/// <summary>Blurs a camera's picture by depth, and adds bloom.</summary>
public sealed partial class DofBlurBloom : Component
{
    [Wired]
    public float Focus;
}
