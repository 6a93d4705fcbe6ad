namespace Quobb.Client;

/// <summary>One player's line on the board.</summary>
public sealed class HUDLeaderboardElement : Component
{
    [Wired]
    internal Label m_rank = null!;

    [Wired]
    internal Label? m_rankExt;

    [Wired]
    internal Label m_score = null!;

    [Wired]
    internal Label m_nickname = null!;

    [Wired]
    internal Node m_crown = null!;

    [Wired]
    internal Image m_rankIcon = null!;

    [Wired]
    internal Node m_playerBackground = null!;

    /// <summary>The colour of the labels on the focused player's line.</summary>
    [Wired]
    internal Color m_playerHighLight;

    private Color m_rankCol;
    private Color m_scoreCol;
    private Color m_nameOutline;
    private uint m_playerID;
    private uint m_teamId;
    private bool m_isFocused;

    public void Setup(uint id, int position, int rank, int score, uint teamId, bool showRank)
    {
        m_playerID = id;
        m_score.Number = score;
        m_nickname.Text = NotificationModule.PlayerNameFromID(id);
        SetPosition(position);
        SetTeam(teamId);
        var ladder = App.instance.gameDB.gameData.rankData;
        m_rankIcon.Node.Active = showRank && ladder.Length > 0;
        if (m_rankIcon.Node.Active)
        {
            var badge = ladder[Math.Clamp(rank, 0, ladder.Length - 1)];
            m_rankIcon.SpriteName = badge.iconSmallSpecial.Length > 0 ? badge.iconSmallSpecial : badge.iconSmall;
        }

        if (id == 0)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    /// <summary>No team leaves the line with the one that it has.</summary>
    public void SetTeam(uint teamId)
    {
        m_teamId = teamId == 0 ? m_teamId : teamId;
        IsPlayer(m_isFocused);
    }

    public void SetPosition(int position) => m_rank.Text = $"{position}";

    public uint GetPlayerID() => m_playerID;

    /// <summary>Whether colour markup in the name counts.</summary>
    public void SetSpecials(bool hasMarkup) => m_nickname.HasMarkup = hasMarkup;

    public void ResetKings() => IsKing(false);

    public void IsKing(bool isKing) => m_crown.Active = isKing;

    public void IsPlayer(bool isFocused)
    {
        m_playerBackground.Active = m_isFocused = isFocused;
        (m_rank.Color, m_score.Color) = isFocused ? (m_playerHighLight, m_playerHighLight) : (m_rankCol, m_scoreCol);
        m_rankExt?.Color = m_rank.Color;
        var teamColor = HUDController.GetColor(m_teamId);
        m_nickname.Color =
            !isFocused ? teamColor.Lightened()
            : m_teamId == 0 ? m_playerHighLight
            : teamColor.Deepened();

        // The teams' pure red and blue need their outline to be read on the dark board; on the cream highlight a
        // deeper shade reads without one.
        m_nickname.OutlineColor = m_teamId == 0 || isFocused ? Color.Clear : m_nameOutline;
    }

    public void Hide()
    {
        IsPlayer(false);
        Node.Active = false;
    }

    public void Show() => Node.Active = true;

    protected override void OnCreated() =>
        (m_rankCol, m_scoreCol, m_nameOutline) = (m_rank.Color, m_score.Color, m_nickname.OutlineColor);
}
