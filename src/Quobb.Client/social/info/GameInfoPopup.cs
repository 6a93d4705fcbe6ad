/*
 * Fills the help screen when it opens: it shows the player's cloud id if there is one, then adds
 * one entry from m_qaPrefab to m_helpGrid for each question that the remote configuration counts.
 * The buttons copy the player's id or open links.
 */
namespace Quobb.Client;

/// <summary>Questions and answers, the player's ids, and where to find help.</summary>
public sealed class GameInfoPopup : SocialLinksPopup
{
    [Wired, RefersTo(NameKind.Text)]
    internal string m_successCopyText = "";

    [Wired]
    internal Label? m_cloudId;

    [Wired]
    internal Layout m_helpGrid = null!;

    [Wired]
    internal Node m_qaPrefab = null!;

    [Wired]
    internal Node m_deleteData = null!;

    /// <summary>Adds a question and its answer, by their keys.</summary>
    public void Generate(string q, string a, object?[]? args)
    {
        var entry = Ui.AddChild(m_helpGrid.Node, m_qaPrefab);
        entry.FindDeep("Label_Q")?.Require<LocaliseLabel>().SetKey(q);
        entry.FindDeep("Label_A")?.Require<LocaliseLabel>().SetKey(a, args);
    }

    public void CopyUserID() => CopyOwnID(m_successCopyText);

    public void OpenPrivacy() => OpenURL(links.privacyURL);

    public void OnHelpEmail() => OpenURL(links.supportEmail);

    protected override void OnOpened()
    {
        m_deleteData.Active = true;
        // With no id or an empty one, the label keeps the state it was built with.
        if (m_cloudId is not null && Users.GetValue("cid") is { Length: > 0 } cloudId)
        {
            (m_cloudId.Node.Active, m_cloudId.Text) = (true, $"[{cloudId}]");
        }

        var count = RemoteCloudConfig.instance.GetLong("numOfQA");
        // Keys count from 1: a count of 2 adds FAQ_Q_1 and FAQ_Q_2 with their answers, and zero
        // adds none.
        for (var i = 1; i <= count; i++)
        {
            Generate($"FAQ_Q_{i}", $"FAQ_A_{i}", null);
        }
    }
}
