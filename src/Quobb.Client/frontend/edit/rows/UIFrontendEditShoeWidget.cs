namespace Quobb.Client;

/// <summary>A pair of shoes, which fit every crab. It has no description.</summary>
public sealed class UIFrontendEditShoeWidget : UIFrontendEditGoodsRow
{
    protected override void Describe(bool owned) => m_description.Node.Active = false;
}
