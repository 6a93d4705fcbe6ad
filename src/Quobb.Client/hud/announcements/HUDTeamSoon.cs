namespace Quobb.Client;

/// <summary>Warns that the round is about to end.</summary>
public sealed class HUDTeamSoon : Component
{
    [Wired]
    internal LocaliseLabel m_label = null!;

    public void Setup()
    {
        m_label.SetArgs("30");
        Node.ShowAfresh();
    }

    public void Close() => Node.Active = false;
}
