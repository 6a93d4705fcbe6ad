/*
 * Fills in a team's name and outline colour from its id, then shows the node with its tweens
 * restarted, until Close hides it.
 */
namespace Quobb.Client;

/// <summary>Tells the player which team they are on.</summary>
public sealed class HUDTeamJoined : Component
{
    [Wired]
    internal LocaliseLabel m_TeamName = null!;

    [Wired]
    internal Image m_Outline = null!;

    public void Play(uint teamId)
    {
        m_TeamName.SetArgs(teamId);
        m_Outline.Color = HUDController.GetColor(teamId).Lightened();
        Node.ShowAfresh();
    }

    public void Close() => Node.Active = false;
}
