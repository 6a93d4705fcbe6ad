namespace Quobb.Client;

/// <summary>Takes the id of a player who is to become a friend.</summary>
public sealed partial class FriendsInputUserID : UIPopup
{
    public static bool IsValidFriend(string? value) =>
        value is { Length: > 36 }
        && Guid.TryParse(value.AsSpan(0, 36), out _)
        && value != App.instance.gameDB.userID
        && !App.instance.gameDB.userData.friends.userID.Contains(value);
}
