namespace Quobb.Engine;

/// <summary>When clicked, opens the link in the markup of the label at or below its node.</summary>
public sealed class LinkOpener : Component, IClickListener
{
    public void OnClick()
    {
        if (Node.GetBelow<Label>()?.Link is { Length: > 0 } address)
        {
            Host.Current.OpenAddress(address);
        }
    }
}
