/*
 * Answers the client's requests to link platform ids to accounts, to translate ids in either
 * direction, and to open a relay drop. MapLinking binds each path to its handler; the linking
 * handlers read their fields in the order sent, so the order of the Text calls is part of the
 * protocol.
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
            QuobbServer.s_crossplayGenerate,
            (player, request) => GenerateLink(player.Account, new RequestFields(request))
        );
        MapUser(QuobbServer.s_crossplay, (player, request) => Link(player.Account, new RequestFields(request)));
        // Translations go through Map rather than MapUser, so their handlers get no player.
        Map(QuobbServer.s_crossFromQuobb, request => Translate(new RequestFields(request), _accounts.UidOf));
        Map(QuobbServer.s_crossToQuobb, request => Translate(new RequestFields(request), _accounts.AccountOf));
        MapUser(QuobbServer.s_deadDrop, OpenDrop);
    }

    /// <summary>
    /// Ids without a translation are left out, so results need not line up with the ids asked for:
    /// "a;b" with only b known gives one pair, for b. The ids are read before the platform.
    /// </summary>
    private static ServiceReply Translate(RequestFields fields, Func<string, string, string?> translate)
    {
        var ids = fields.Text().Split(';');
        var platform = fields.Text();
        var pairs = ids.Select(id => new Pair<string, string?>(id, translate(id, platform)));
        return ServiceReply.Bson(new { results = pairs.Where(pair => pair.second is not null) });
    }

    private ServiceReply GenerateLink(Account account, RequestFields fields)
    {
        var (platform, uid) = (fields.Text(), fields.Text());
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

        _accounts.Link(account.Id, platform, uid);
        return ServiceReply.Bson(
            new
            {
                code = Linked,
                count = _accounts.CountLinks(account.Id),
                hash = account.LinkHash,
            }
        );
    }

    /// <summary>
    /// The hash must equal the account's LinkHash, as GenerateLink hands it out; it is checked
    /// first, so a mismatch never reaches the accounts.
    /// </summary>
    private ServiceReply Link(Account account, RequestFields fields)
    {
        var (platform, uid, hash) = (fields.Text(), fields.Text(), fields.Text());
        var code =
            uid.Length == 0 || hash != account.LinkHash ? LinkRefused
            : _accounts.Link(account.Id, platform, uid) ? Linked
            : AlreadyLinked;
        return ServiceReply.Bson(new { code });
    }

    private ServiceReply OpenDrop(Player player, ServiceRequest request)
    {
        // Missing data opens the drop with an empty string.
        var id = _relay.Open(player.Account.Id, Documents.FromJson<DropResult>(request.Text).data ?? "");
        return ServiceReply.Json(new { ipv4 = request.OwnAddress, id = id.ToString(CultureInfo.InvariantCulture) });
    }
}
