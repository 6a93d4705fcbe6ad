/*
 * Sends damaged bytes both ways between the game's backend client and the local services. One test
 * records a good reply to each call, then has the fault layer answer with damaged copies; the
 * other records the client's requests and sends damaged copies straight over HTTP. Samples are
 * taken before the first damage, so that each round starts from good bytes. Both tests end with an
 * undamaged fetch of the user, after which the client's profile must match the stored one.
 */
using System.Security.Cryptography;
using Newtonsoft.Json.Linq;
using Quobb.LocalServices;

namespace Quobb.Tests.Faults;

/// <summary>Damaged replies to the real backend client, and damaged requests to the stand-ins.</summary>
public sealed class BackendBytesTests : BackendTest
{
    private static readonly string[] Friend = ["00000000-0000-0000-0000-000000000000-GB"];

    [Fact]
    public void DamagedRepliesAreRefusedAndTheNextFetchSetsTheProfileRight()
    {
        // The account is stocked before the calls are sampled, because GoodReplyTo throws when a
        // call never gets a 200.
        Services.Backend.Change(
            Server.userID,
            player => (player.Profile.bank.coins, player.Profile.bank.claws) = (5_000, 1_000_000)
        );
        (string Path, Func<RequestHandle> Send)[] calls =
        [
            (QuobbServerPaths.s_getUserData, () => Server.GetUserRequest(null)),
            (QuobbServerPaths.s_getUserDataPub, () => Server.GetPublicUserData(Server.userID, null)),
            (QuobbServerPaths.s_getFriends, () => Server.GetFriendsRequest(null)),
            (QuobbServerPaths.s_getFriendData, () => Server.GetFriendData(Friend[0], null)),
            (QuobbServerPaths.s_setName, () => Server.ChangeUserNameRequest("Pinch", null)),
            (QuobbServerPaths.s_iapVault, () => Server.BuyVault("coinsSmall", null)),
            (QuobbServerPaths.s_coinEarningCollect, () => Server.CoinCollectRequest([Profile.player.crab], null)),
        ];
        // The calls are sent here for real, in the order of the table, while no fault is set. The
        // path is the key, so a path listed twice would throw.
        var replies = calls.ToDictionary(call => call.Path, call => GoodReplyTo(call.Path, call.Send));

        Mutations.Run(
            300,
            random =>
            {
                var (path, send) = Mutations.Pick(random, calls);
                // The damaged body goes out with status 200, so the client cannot turn it away by
                // its status and has to read it. The fault answers once and is withdrawn when the
                // round ends.
                using var fault = Services.Faults.Answer(path, new(200, Mutations.Damage(replies[path], random)), 1);
                Finish(send());
            }
        );

        // The rounds may have logged refusals and errors of their own; they are cleared so that
        // the last fetch is judged alone.
        Refusals.Clear();
        NetworkErrors.Clear();
        Succeeds(Server.GetUserRequest(null));
        ShowsTheBackendsProfile();
    }

    [Fact]
    public void DamagedRequestsAreRefusedAndStorageServesOnlyItsOwnFiles()
    {
        // These calls are made for the requests they leave behind. Only the first two have to
        // succeed; for the others a refused request is as good a sample.
        Succeeds(Server.ChangeUserNameRequest("Pinch", null));
        Succeeds(Server.CoinCollectRequest([Profile.player.crab], null));
        Finish(Server.BuyVault("coinsSmall", null));
        Finish(Server.RankReward(1, 0, null));
        Finish(Server.QuestReward(null));
        Finish(Server.AddFriendRequest(Friend[0], null));
        Finish(Server.GetFriendData(Friend[0], null));
        Finish(Server.SetEmoteUpdateRequest([.. Profile.player.emotes], null));
        Finish(Server.GashaRequest("crab", false, null));
        // Copied, so that the choice of samples stays the same through all the rounds.
        var samples = Requests.ToArray();
        string[] stored =
        [
            "tidecourt/prod/client/version.json",
            "tidecourt/prod/client/1.0.0/config.json",
            "tidecourt/prod/client/1/AssetBundles/Windows/Windows.json",
            "tidecourt/prod/client/1/AssetBundles/Windows/shared",
            "tidecourt/prod/tdc/1.0.0/SharedData/pvp/SpawnCount.json",
        ];
        // Without a proxy the requests go straight to the services, however the machine is set up.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var owned = OwnFiles(http);

        // A round may allocate 256 MB, four times the default, counted on the test's own thread.
        Mutations.Run(
            1000,
            random =>
            {
                // About one round in three asks the storage, where only the address is damaged;
                // the others damage a recorded request's path and query together, and its body
                // apart.
                var isStorage = random.Next(3) == 0;
                var sample = Mutations.Pick(random, samples);
                var path = isStorage ? Mutations.Pick(random, stored) : sample.Path;
                var address = Mutations.Damage($"{path}{(isStorage ? "" : sample.Query)}", random);
                var body = isStorage ? [] : Mutations.Damage(sample.Body, random);
                var reply = Send(http, isStorage ? HttpMethod.Get : HttpMethod.Put, address, body);
                // A damaged address may still name another of the storage's files, so the content
                // is looked up among them all, not compared with the file first picked. Replies
                // other than 200 pass unchecked.
                if (isStorage && reply is (200, var content))
                {
                    Assert.Contains(Convert.ToHexString(SHA256.HashData(content)), owned);
                }
            },
            mostBytes: 256 << 20
        );

        Refusals.Clear();
        Succeeds(Server.GetUserRequest(null));
        ShowsTheBackendsProfile();
    }

    /// <summary>
    /// Every value of the backend's profile is the client's. A patch never takes a key away, so a damaged reply that
    /// still reads as a profile may leave a key that the backend lacks.
    /// </summary>
    private void ShowsTheBackendsProfile()
    {
        // Only leaf values are walked, so an empty list or object is not compared. The path stands
        // on both sides to make a failure name the value, as in "bank.coins=5000" against
        // "bank.coins=". A missing key and a JSON null both print as nothing and count as equal.
        var client = Documents.ToTree(Profile);
        foreach (var value in ((JContainer)Documents.ParseJson(Stored())).Descendants().OfType<JValue>())
        {
            Assert.Equal($"{value.Path}={value}", $"{value.Path}={client.SelectToken(value.Path)}");
        }
    }

    /// <summary>
    /// Listens to what the services serve during one call and keeps the body of the last 200 on
    /// that path. Paths are matched by their start, since a request's path may go on after the
    /// listed one.
    /// </summary>
    private byte[] GoodReplyTo(string path, Func<RequestHandle> send)
    {
        byte[]? reply = null;
        void Keep(ServiceRequest request, ServiceReply? served)
        {
            if (request.Path.StartsWith(path, StringComparison.Ordinal) && served is { Status: 200 })
            {
                reply = served.Body;
            }
        }

        Services.Faults.Served += Keep;
        Finish(send());
        Services.Faults.Served -= Keep;
        Refusals.Clear();
        return reply ?? throw new InvalidOperationException($"{path} never answered 200.");
    }

    /// <summary>
    /// Sends as the game does, by the method that the path takes. Answers its status and body; an address that is no
    /// address, or a cut connection, answers 0.
    /// </summary>
    private (int, byte[]) Send(HttpClient http, HttpMethod method, string address, byte[] body)
    {
        // Damage can leave text that is no address at all; that, or one with a port other than the
        // services', is answered here without being sent.
        if (
            !Uri.TryCreate($"{Services.Address}{address}", UriKind.Absolute, out var uri)
            || uri.Port != Services.Address.Port
        )
        {
            return (0, []);
        }

        try
        {
            using var request = new HttpRequestMessage(method, uri);
            request.Content = method == HttpMethod.Get ? null : new ByteArrayContent(body);
            using var reply = http.SendAsync(request).GetAwaiter().GetResult();
            return ((int)reply.StatusCode, reply.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult());
        }
        catch (HttpRequestException)
        {
            // Only a failed request is forgiven. A timeout is thrown as another exception and
            // fails the round.
            return (0, []);
        }
    }

    /// <summary>The storage's own files, and the texts that it makes, by their hashes.</summary>
    private HashSet<string> OwnFiles(HttpClient http)
    {
        // Files are read from disk and the two made texts fetched at good addresses, so this has
        // to run before the damage starts. Hashes as text let a set compare contents, which byte
        // arrays would not do.
        var content = World.Options.PackageFolder;
        var files = Directory
            .EnumerateFiles(Path.Combine(content, "AssetBundles"), "*", SearchOption.AllDirectories)
            .Concat(Directory.EnumerateFiles(Path.Combine(content, "Services", "SpawnCounts")));
        var made = new[] { "version.json", "1.0.0/config.json" }.Select(name =>
            Send(http, HttpMethod.Get, $"tidecourt/prod/client/{name}", []).Item2
        );
        return [.. files.Select(File.ReadAllBytes).Concat(made).Select(SHA256.HashData).Select(Convert.ToHexString)];
    }
}
