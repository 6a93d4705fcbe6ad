namespace Quobb.Client;

/// <summary>Offers another life after a death.</summary>
public sealed partial class ContinuePopup : UIPopup
{
    public void OnContinue() => Close();
}
