/*
 * Links a player's account to identities on other platforms and opens drops on the relay.
 * GenerateLink ties the first identity and hands out the account's hash; Link then ties another
 * identity to the same account if it brings that hash. Both answer with one of three codes, which
 * the client reads as numbers.
 */
using System.Globalization;

namespace Quobb.LocalServices;

public sealed partial class Backend
{
    private const int Linked = 0;
    private const int AlreadyLinked = 1;
    private const int LinkRefused = 2;

    private void MapLinking()
    {
        MapUser(
            RequestPaths.s_crossplayGenerate,
            (accounts, player, request) => GenerateLink(accounts, player.Account, new RequestFields(request))
        );
        MapUser(
            RequestPaths.s_crossplay,
            (accounts, player, request) => Link(accounts, player.Account, new RequestFields(request))
        );
        Map(RequestPaths.s_crossFromQuobb, (_, _) => NoTranslations());
        Map(RequestPaths.s_crossToQuobb, (_, _) => NoTranslations());
        MapUser(RequestPaths.s_deadDrop, OpenDrop);
    }

    /// <summary>
    /// The translations between user ids and identities name no caller, and a user id is all that an account asks of
    /// whoever uses it, so they find nothing for anybody. The game never asks for them.
    /// </summary>
    private static ServiceReply NoTranslations() =>
        ServiceReply.Bson(new { results = Array.Empty<Pair<string, string>>() });

    private static ServiceReply GenerateLink(AccountStore.Transaction accounts, Account account, RequestFields fields)
    {
        // The fields are read in the order of the request, platform first, so the calls must not
        // be swapped.
        var (platform, uid) = (fields.Text(), fields.Text());
        // An empty uid names no identity, so it is refused before anything is stored, with a reply
        // of the same shape as a success.
        if (uid.Length == 0)
        {
            return ServiceReply.Bson(
                new
                {
                    code = LinkRefused,
                    count = 0,
                    hash = "",
                }
            );
        }

        accounts.Link(account.Id, platform, uid);
        return ServiceReply.Bson(
            new
            {
                code = Linked,
                count = accounts.CountLinks(account.Id),
                hash = account.LinkHash,
            }
        );
    }

    private static ServiceReply Link(AccountStore.Transaction accounts, Account account, RequestFields fields)
    {
        var (platform, uid, hash) = (fields.Text(), fields.Text(), fields.Text());
        // The order matters: accounts.Link stores the link as it answers, so it must run only once
        // the uid and the hash have passed. If it returns false, the answer is AlreadyLinked.
        var code =
            uid.Length == 0 || hash != account.LinkHash ? LinkRefused
            : accounts.Link(account.Id, platform, uid) ? Linked
            : AlreadyLinked;
        return ServiceReply.Bson(new { code });
    }

    private ServiceReply OpenDrop(Player player, ServiceRequest request)
    {
        // A body without "data" opens the drop with an empty string.
        var id = _relay.Open(player.Account.Id, Documents.FromJson<DropResult>(request.Text).data ?? "");
        // The id is sent as text in the invariant culture, so the host's settings cannot alter its
        // digits.
        return ServiceReply.Json(new { ipv4 = request.OwnAddress, id = id.ToString(CultureInfo.InvariantCulture) });
    }
}
