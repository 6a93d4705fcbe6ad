namespace Quobb.Client;

/// <summary>What screens ask of the current scene's controller.</summary>
public enum UIEvent
{
    OnStartLoadingAnimation = 0,
    OnFinishLoadingAnimation = 1,
    OnPlay = 2,
    OnQuit = 3,

    /// <summary>The price in claws, and the action on yes.</summary>
    OnPurchaseConfirmationPopup = 4,
    OnUpgradeConfirmationPopup = 5,

    /// <summary>The keys of title, message and button, and an action or null.</summary>
    OnMessagePopup = 7,
    OnAccountPopup = 8,
    OnOptionsPopup = 9,
    OnSuggestPromoPopup = 10,
    OnRewardPopup = 11,
    OnNewsPopup = 12,
    OnAccountLinkPopup = 13,
    OnFriendPopup = 14,

    /// <summary>The sound's name, then optionally a clip index (-1 for any), a volume and whether it loops.</summary>
    OnSFX = 16,
    OnboardingOverlay = 24,
    OnRequestClaim = 31,
    OnUpdateNotice = 32,

    /// <summary>A menu command.</summary>
    OnInputButton = 48,

    /// <summary>The kind of device now in use.</summary>
    OnInputMethodChanged = 49,

    /// <summary>Whether menus take input.</summary>
    OnInputEnabled = 50,
    OnQualitySettingChanged = 64,
}
