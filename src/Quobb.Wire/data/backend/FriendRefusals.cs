namespace Quobb.Client;

/// <summary>
/// The statuses with which the backend refuses to add a friend because a list is full, which the client tells apart
/// from other refusals since asking again does not help.
/// </summary>
public static class FriendRefusals
{
    /// <summary>The player's friends and the players whom they have asked number as many as a list holds.</summary>
    public const int ListFull = 234;

    /// <summary>As many requests as a list holds already wait for the other player.</summary>
    public const int OtherListFull = 235;
}
