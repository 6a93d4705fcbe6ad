/*
 * Writes the text that the base class finds into a label looked up on first use.
 */
namespace Quobb.Client;

/// <summary>Binds the label on its node to a text.</summary>
public sealed class LocaliseLabel : LocaliseBinding
{
    private Label? m_label;

    public Label? label => m_label ??= Node.Get<Label>();

    public string text => label?.Text ?? "";

    protected override void OnStarted()
    {
        if (Localise.instance is not null)
        {
            // Refresh shows nothing while the id is 0, so the label's earlier text would stay.
            Show("");
        }

        base.OnStarted();
    }

    protected override void Show(string text) => label?.Text = text;
}
