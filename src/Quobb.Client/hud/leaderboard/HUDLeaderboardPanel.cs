namespace Quobb.Client;

/// <summary>The board of the best players or teams.</summary>
public sealed partial class HUDLeaderboardPanel : Component
{
    [Wired]
    internal bool m_teamLeaderboard;

    public static HUDLeaderboardPanel? instance =>
        World.Current.Scenes.Find<HUDLeaderboardPanel>(includeInactive: true);
}
