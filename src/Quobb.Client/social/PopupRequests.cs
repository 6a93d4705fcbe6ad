namespace Quobb.Client;

/// <summary>What the account and settings popups keep asking of their screen.</summary>
internal static class PopupRequests
{
    public static void RaiseLoadingPanel(this UIPopup popup) => popup.DispatchEvent(UIEvent.OnStartLoadingAnimation);

    public static void LowerLoadingPanel(this UIPopup popup) => popup.DispatchEvent(UIEvent.OnFinishLoadingAnimation);

    /// <summary>Shows a message with one button.</summary>
    public static void Tell(this UIPopup popup, string titleKey, string textKey, Action? onOK = null) =>
        popup.DispatchEvent(UIEvent.OnMessagePopup, titleKey, textKey, "STR_UI_OK", onOK);
}
