namespace Quobb.Client;

/// <summary>Says how a team game ended.</summary>
public sealed class HUDTeamResult : Component
{
    [Wired]
    internal LocaliseLabel m_TeamName = null!;

    [Wired]
    internal Image m_LinkedColor = null!;

    [Wired]
    internal Node m_WinningObj = null!;

    [Wired]
    internal Node m_LosingObj = null!;

    [Wired]
    internal Node m_DrawObj = null!;

    [Wired]
    internal Node m_TitleObj = null!;

    [Wired]
    internal Node m_RankPointsObj = null!;

    [Wired]
    internal Label m_RankPoints = null!;

    private Action? m_onFinished;

    /// <param name="winningTeam">0 for a draw.</param>
    /// <param name="localTeam">The player's own.</param>
    /// <param name="bonusPoints">The rank points that all but the losers get.</param>
    /// <param name="onFinished">Runs when it closes.</param>
    public void Setup(uint winningTeam, uint localTeam, uint bonusPoints, Action? onFinished)
    {
        var isDraw = winningTeam == 0;
        (m_onFinished, m_TitleObj.Active, m_DrawObj.Active) = (onFinished, !isDraw, isDraw);
        (m_WinningObj.Active, m_LosingObj.Active) = (
            !isDraw && winningTeam == localTeam,
            !isDraw && winningTeam != localTeam
        );
        m_LinkedColor.Color = HUDController.GetColor(winningTeam).Lightened();
        m_TeamName.SetArgs(winningTeam);
        (m_RankPoints.Text, m_RankPointsObj.Active) = ($"{bonusPoints}", bonusPoints != 0 && !m_LosingObj.Active);
        Node.ShowAfresh();
    }

    public void Close()
    {
        Node.Active = false;
        m_onFinished?.Invoke();
    }
}
