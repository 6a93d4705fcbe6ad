/*
 * Fills the account popups from the event's untyped arguments, putting an empty profile or empty
 * text in place of a null. The account chooser is also set to ask for confirmation and to refuse
 * going back.
 */
namespace Quobb.Client;

// The rows of the event table that open the account popups.
public sealed partial class FrontendController
{
    partial void OnAccountPopup(object?[] args)
    {
        var chooser = AddPopup(m_accountPopupPrefab!).Require<AccountPopup>();
        chooser.Setup(args.At<UserData>(0) ?? new UserData(), args.At<string>(1) ?? "", null, null, null);
        chooser.UseConfirmation();
        chooser.DisableBack();
    }

    partial void OnAccountLinkPopup(object?[] args) =>
        AddPopup(m_accountLinkPopupPrefab!)
            .Require<AccountLinkPopup>()
            .Setup(args.At<string>(0) ?? "", args.At<string>(1) ?? "", showWarning: true);
}
