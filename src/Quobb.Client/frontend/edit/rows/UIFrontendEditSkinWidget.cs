namespace Quobb.Client;

/// <summary>A skin, made for one crab. One that is not owned says how it is won.</summary>
public sealed class UIFrontendEditSkinWidget : UIFrontendEditGoodsRow
{
    protected override void Describe(bool owned)
    {
        m_description.SetKey(owned ? "" : "STR_UI_CRABGRAB_PLAY");
        m_description.Node.Active = !owned;
    }
}
