/*
 * Serves the requests about the accounts themselves: opening one, reading a profile in full or in
 * its public form, and changing a name or info entries. It also answers where the caller is and
 * hands out the configuration. These last two and the opening of an account are mapped straight on
 * the router, as they concern no existing account; the rest run inside a transaction of the
 * account store.
 */
using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace Quobb.LocalServices;

public sealed partial class Backend
{
    private const int LongestName = 32;
    private const int MostInfoEntries = 64;

    private void MapUsers()
    {
        _router.Map(HttpMethods.Put, RequestPaths.s_getLocation, _ => ServiceReply.Json(Location));
        _router.Map(HttpMethods.Get, RequestPaths.s_getData, Configuration);
        _router.Map(HttpMethods.Put, RequestPaths.s_createUser, OpenAccount);
        // The id comes from the body here, not from the "userID" query that MapUser reads. An
        // unknown id is refused by Require.
        Map(
            RequestPaths.s_getUserData,
            (accounts, request) => ServiceReply.Bson(PatchOf(Require(accounts, request.Text)))
        );
        Map(
            RequestPaths.s_getUserDataPub,
            (accounts, request) => ServiceReply.Bson(PublicProfile(Require(accounts, request.Text)))
        );
        MapPatch(RequestPaths.s_setName, (player, fields) => Rename(player, fields.Request.Text));
        MapPatch(RequestPaths.s_setInfo, (player, fields) => AddInfo(player, fields.Json<InfoUpdate>()));
    }

    /// <summary>Nothing but the address proves who asks, so each address may open only so many accounts at a time.</summary>
    private ServiceReply OpenAccount(ServiceRequest request)
    {
        // Must come before CreateUser, so that an address beyond its allowance is refused before
        // an account is made.
        NewAccounts.Pass(request.Caller);
        return ServiceReply.Text(CreateUser());
    }

    /// <summary>What other players may see. It is read both as a profile and as a friend's record.</summary>
    private static object PublicProfile(Player player)
    {
        var profile = player.Profile;
        // The fields are listed one by one, so a new field of the profile stays out of public view
        // until it is added here. The member names become the keys of the reply.
        return new
        {
            profile.version,
            userID = player.Account.Id,
            player = new
            {
                profile.player.name,
                profile.player.server,
                profile.player.sessionsStarted,
            },
            rank = new { profile.rank.level, profile.rank.points },
            stats = new { profile.stats.global },
        };
    }

    private static void Rename(Player player, string name)
    {
        // Allows 1 to 32 characters, not all of them white space and none a control character.
        // Length counts UTF-16 units, so most emoji use up two.
        var isSound = !string.IsNullOrWhiteSpace(name) && name.Length <= LongestName && !name.Any(char.IsControl);
        Refusal.Unless(isSound, Refusal.Malformed, "That name cannot be used.");
        player.Profile.player.name = name;
    }

    private static void AddInfo(Player player, InfoUpdate update)
    {
        var info = player.Profile.player.info;
        foreach (var (key, value) in update.info ?? [])
        {
            // Entries are merged: a known key is overwritten, keys that are not sent stay, and
            // null is stored as an empty string.
            info[key] = value ?? "";
        }

        // Counted after the merge, since only new keys add to the total. With 64 entries,
        // overwriting one passes, while a new key makes 65 and is refused.
        Refusal.Unless(info.Count <= MostInfoEntries, Refusal.Malformed, "There are too many entries.");
    }

    private ServiceReply Configuration(ServiceRequest request)
    {
        // Read once, so that the checksum compared and the bytes sent belong to the same edition
        // even if the current one changes meanwhile.
        var edition = Catalogue.Current;
        // The client sends the checksum of its copy in decimal. A match gets an empty reply; a
        // missing or different one gets the whole configuration.
        var isCached = request.Query("crc") == edition.Crc.ToString(CultureInfo.InvariantCulture);
        return isCached ? ServiceReply.Empty : ServiceReply.Bytes(edition.Bytes);
    }

    // Named as the keys of the JSON that the client reads and writes.
#pragma warning disable IDE1006
    private sealed record InfoUpdate(Dictionary<string, string?>? info);
#pragma warning restore IDE1006
}
