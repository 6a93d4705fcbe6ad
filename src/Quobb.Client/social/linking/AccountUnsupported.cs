namespace Quobb.Client;

/// <summary>The link popup for where linking needs a sign-in first.</summary>
public sealed class AccountUnsupported : AccountLinkPopup
{
    public override void OnClick_ShowQR()
    {
        if (RequireSignIn())
        {
            base.OnClick_ShowQR();
        }
    }

    public override void OnClick_ScanQR()
    {
        if (RequireSignIn())
        {
            base.OnClick_ScanQR();
        }
    }

    protected override void OnCreated() => RefreshLoginUI(stopAnimation: false);
}
