namespace Quobb.Client;

/// <summary>The main page's button with the player's rank and the way to the next.</summary>
public sealed class UIFrontendRankButton : Component
{
    [Wired]
    internal UIRankWidget m_rankIcon = null!;

    [Wired]
    internal ProgressBar m_progressBar = null!;

    public void RefreshUIElements(UserData data)
    {
        m_rankIcon.RefreshUIElements(data);
        var total = App.instance.gameDB.gameData.rankData.ranks.ElementAtOrDefault(data.rank.level)?.points ?? 0;
        m_progressBar.Value = total > 0 ? Maths.Clamp01((float)data.rank.points / total) : 1f;
    }
}
