/*
 * Gives HUD code a team's colour from its numeric id: the ids are CRCs of the team names, worked
 * out once, so GetColor only compares two numbers.
 */
namespace Quobb.Client;

public partial class HUDController
{
    public static readonly uint RedTeamCRC = Crc32.Crc("RedTeam");
    public static readonly uint BlueTeamCRC = Crc32.Crc("BlueTeam");

    private static readonly Color m_TeamRed = Color.Red;
    private static readonly Color m_TeamBlue = Color.Blue;

    /// <summary>A team's colour; white for any other id.</summary>
    public static Color GetColor(uint teamId) =>
        teamId == RedTeamCRC ? m_TeamRed
        : teamId == BlueTeamCRC ? m_TeamBlue
        : Color.White;
}
