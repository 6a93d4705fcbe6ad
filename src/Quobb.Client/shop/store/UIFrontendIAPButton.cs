namespace Quobb.Client;

/// <summary>The menus' counters of coins and claws.</summary>
public sealed partial class UIFrontendIAPButton : Component
{
    [Wired]
    internal Label m_coinLabel = null!;

    [Wired]
    internal Label m_clawLabel = null!;
}
