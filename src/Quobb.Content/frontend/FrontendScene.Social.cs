/*
 * Hands the shared popup templates to the controller and the main page, and makes the options and
 * friends buttons open theirs, so both buttons must exist by the time AddSocial runs.
 */
namespace Quobb.Content;

// Gives the menus their account, friends and options popups.
internal sealed partial class FrontendScene
{
    partial void AddSocial()
    {
        Screen.m_optionsPopupPrefab = OptionsScreen.Template;
        Screen.m_friendPopupPrefab = FriendsScreen.Template;
        Screen.m_accountPopupPrefab = AccountChooser.Template;
        Screen.m_accountLinkPopupPrefab = LinkPopups.Start;
        Screen.m_debugPanel = DeveloperPanels.AddTo(Main.Body(), Screen);
        (Main.m_privacyPopup, Main.m_rateMePopup) = (InfoPopups.Privacy, InfoPopups.RateMe);
        OptionsButton.Opens(OptionsScreen.Template);
        FriendsButton.Opens(FriendsScreen.Template);
    }
}
