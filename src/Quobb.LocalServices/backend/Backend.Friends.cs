/*
 * Keeps the friend lists of two players in step: friends, players asked, players who asked, and
 * suggestions. Request, Accept and Separate each change both profiles, and MapFriendEdit runs them
 * in one transaction after finding the other player. An edit first clears the pair from all lists
 * and then adds the new relation, so two players stand in only one relation at a time. The caller
 * gets back only their own profile.
 */
namespace Quobb.LocalServices;

public sealed partial class Backend
{
    private const int NoSuchPlayer = 201;
    private const int MostFriends = 50;
    private const int MostSuggestions = 3;

    /// <summary>Suggests a player whom this one has met, unless they know each other already.</summary>
    public void Suggest(string userId, string otherId) =>
        Change(
            userId,
            player =>
            {
                var friends = player.Profile.friends;
                // Does nothing for the player's own id or for one already in any of the four
                // lists, so a suggestion is never doubled.
                if (otherId != userId && !ListsOf(friends).Any(list => list.Contains(otherId)))
                {
                    // The newest goes last and the oldest drops out: a, b, c with d added becomes
                    // b, c, d.
                    friends.suggest = [.. friends.suggest.Append(otherId).TakeLast(MostSuggestions)];
                }
            }
        );

    /// <summary>
    /// Gives the profile's own lists rather than copies, as Separate removes from them. A new kind
    /// of relation must be added here to be cleared and to block suggestions.
    /// </summary>
    private static List<string>[] ListsOf(UserData.Friends friends) =>
        [friends.userID, friends.pending, friends.request, friends.suggest];

    private static void Request(Player player, Player other)
    {
        var friends = player.Profile.friends;
        // When both have asked, the second request makes them friends at once instead of leaving
        // two requests open.
        if (friends.request.Contains(other.Account.Id))
        {
            Accept(player, other);
        }
        else if (!friends.userID.Contains(other.Account.Id))
        {
            // Clearing first keeps a repeated request from being listed twice or counted against
            // the limit. With 49 friends and this one player already asked, the count falls from
            // 50 to 49 and the request passes.
            Separate(player, other);
            RefuseWhenFull(friends);
            Refusal.Unless(
                other.Profile.friends.request.Count < MostFriends,
                FriendRefusals.OtherListFull,
                "That player has too many requests."
            );
            // The two entries are a pair: pending on the asker's side always goes with request on
            // the other's.
            friends.pending.Add(other.Account.Id);
            other.Profile.friends.request.Add(player.Account.Id);
        }
    }

    private static void Accept(Player player, Player other)
    {
        // Needed because the accept path comes straight here; without it a player could befriend
        // anyone who never asked.
        Refusal.Unless(
            player.Profile.friends.request.Contains(other.Account.Id),
            Refusal.NotAvailable,
            "That player has not asked."
        );
        Separate(player, other);

        // The one who asked keeps the same count, a request having become a friend; the one who accepts gains one.
        RefuseWhenFull(player.Profile.friends);
        player.Profile.friends.userID.Add(other.Account.Id);
        other.Profile.friends.userID.Add(player.Account.Id);
    }

    /// <summary>Friends and the players asked count together against the list's size.</summary>
    private static void RefuseWhenFull(UserData.Friends friends) =>
        Refusal.Unless(
            friends.userID.Count + friends.pending.Count < MostFriends,
            FriendRefusals.ListFull,
            "The list is full."
        );

    /// <summary>
    /// Serves as the removal of a friend too, and since it clears every list on both sides, it also
    /// withdraws a request, declines one or drops a suggestion. Ids that are not listed are passed
    /// over.
    /// </summary>
    private static void Separate(Player player, Player other)
    {
        Array.ForEach(ListsOf(player.Profile.friends), list => list.Remove(other.Account.Id));
        Array.ForEach(ListsOf(other.Profile.friends), list => list.Remove(player.Account.Id));
    }

    private void MapFriends()
    {
        MapUser(
            RequestPaths.s_getFriends,
            (player, _) => ServiceReply.Bson(new { player.Profile.friends, clock = player.Now })
        );
        Map(RequestPaths.s_getFriendData, FriendRecords);
        MapFriendEdit(RequestPaths.s_addFriend, Request);
        MapFriendEdit(RequestPaths.s_acceptFriend, Accept);
        MapFriendEdit(RequestPaths.s_removeFriend, Separate);
    }

    private ServiceReply FriendRecords(AccountStore.Transaction accounts, ServiceRequest request)
    {
        // The body is a list of ids parted by semicolons. Repeated ids are answered once, and
        // unknown ones come back as null and are dropped by OfType, so the result may be shorter
        // than the request.
        var players = request.Text.Split(';').Distinct().Select(id => Find(accounts, id)).OfType<Player>();
        return ServiceReply.Bson(new { result = players.Select(PublicProfile) });
    }

    private void MapFriendEdit(string path, Action<Player, Player> edit) =>
        MapUser(
            path,
            (accounts, player, request) =>
            {
                // The caller's own id is turned away as well, since an edit would otherwise put a
                // player in their own lists.
                if (request.Text == player.Account.Id || Find(accounts, request.Text) is not { } other)
                {
                    return new ServiceReply(NoSuchPlayer, []);
                }

                edit(player, other);
                return ServiceReply.Bson(PatchOf(player));
            }
        );
}
