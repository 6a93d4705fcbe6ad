/*
 * Reads the label's text from the game database's user id.
 */
namespace Quobb.Client;

/// <inheritdoc/>
public sealed class UIFrontendUserID : UIFrontendLabel
{
    protected override string text => App.instance.gameDB.userID;
}
