namespace Quobb.Client;

/// <summary>The screen of the menus.</summary>
public sealed partial class FrontendController : UIController
{
    public UIFrontendIAPButton? iapButton => Node.GetBelow<UIFrontendIAPButton>(includeInactive: true);
}
