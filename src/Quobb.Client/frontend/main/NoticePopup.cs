namespace Quobb.Client;

/// <summary>Tells the player what an update has brought.</summary>
public sealed class NoticePopup : UIPopup
{
    [Wired]
    internal LocaliseLabel m_message = null!;

    public void Setup(string msg) => m_message.SetKey(msg);
}
