namespace Quobb.Client;

/// <summary>An area that teams capture by standing in it.</summary>
public sealed partial class DominationArea : Component
{
    /// <summary>The local player is no longer in it.</summary>
    public void ExitArea() => HUDLeaderboardPanel.instance?.OnDominationLeft();
}
