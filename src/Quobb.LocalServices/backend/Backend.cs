using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;

namespace Quobb.LocalServices;

/// <summary>The backend: it owns the profiles and decides every outcome of the economy. Any thread may call it.</summary>
public sealed partial class Backend : IDisposable
{
    private readonly AccountStore _accounts;
    private readonly Router _router;
    private readonly Presence _presence;
    private readonly Relay _relay;
    private readonly TimeProvider _time;
    private readonly Tokens _tokens;
    private readonly Random _random;
    private readonly string _clientVersion;

    internal Backend(Router router, Presence presence, Relay relay, ServicesOptions options)
    {
        _router = router;
        _presence = presence;
        _relay = relay;
        _time = options.Time;
        _clientVersion = options.Client.Version;
        _tokens = new Tokens(options.Seed);
        _random = options.NewRandom();
        _accounts = new AccountStore(options.DataFolder);
        Catalogue = new Catalogue(options.ContentFolder, options.Time);
        NewAccounts = new Turnstile(options.NewAccountsPerAddress, options.Time);

        MapUsers();
        MapFriends();
        MapCrabs();
        MapShop();
        MapProgress();
        MapLinking();
    }

    public Catalogue Catalogue { get; }

    /// <summary>Counts the accounts that each address opens through the endpoint, and refuses those beyond its allowance.</summary>
    public Turnstile NewAccounts { get; }

    /// <summary>Where every caller is said to be.</summary>
    public Place Location { get; set; } = new("GB", lat: 51.5f, lon: -0.12f);

    /// <summary>Opens an account, and gives its id.</summary>
    public string CreateUser() => _accounts.Transact(accounts => Open(accounts, NewId(accounts)).Account.Id);

    /// <summary>A copy of a player's profile; null for an unknown id.</summary>
    public UserData? ProfileOf(string userId) => _accounts.Transact(accounts => Find(accounts, userId)?.Profile);

    /// <summary>Changes one player in one transaction.</summary>
    /// <exception cref="Refusal">The id is unknown or the change was refused; nothing has changed.</exception>
    public void Change(string userId, Action<Player> change) =>
        _accounts.Transact(accounts =>
        {
            change(Require(accounts, userId));
            return true;
        });

    public void Dispose() => _accounts.Dispose();

    /// <summary>Always the whole profile, so that no list or map that the client replaces can arrive in part.</summary>
    private static JToken PatchOf(Player player)
    {
        player.Settle();
        var patch = Documents.ToTree(player.Profile);
        patch["clock"] = player.Now;
        return patch;
    }

    private static ServiceReply RewardReply(Player player, List<Granted> rewards) =>
        ServiceReply.Bson(
            new JObject
            {
                ["userUpdate"] = PatchOf(player),
                ["reward"] = Documents.ToTree(
                    rewards.Select(given => new Pair<string, int>($"{given.RewardId}:{given.Item}", given.Amount))
                ),
                ["prompt"] = false,
            }
        );

    private Player? Find(AccountStore.Transaction accounts, string userId) =>
        accounts.Find(userId) is { } account ? PlayerOf(account) : null;

    private Player Require(AccountStore.Transaction accounts, string userId) =>
        Find(accounts, userId) ?? throw new Refusal(Refusal.UnknownUser, "There is no such user.");

    private Player Open(AccountStore.Transaction accounts, string userId)
    {
        var profile = NewProfile.Make(Catalogue.Current.Data, $"Guest#{_random.Next(1000, 10000)}", _clientVersion);
        var account = new Account
        {
            Id = userId,
            Profile = profile,
            LinkHash = _tokens.Hash(),
        };
        accounts.Add(account);
        return PlayerOf(account);
    }

    private Player PlayerOf(Account account)
    {
        var player = new Player(account, Catalogue.Current.Data, (int)_time.GetUtcNow().ToUnixTimeSeconds(), _random);
        player.Profile.player.server = _presence.ServerOf(account.Id);
        player.Settle();
        return player;
    }

    /// <summary>A seeded host that is started again on the same folder draws the same ids again.</summary>
    private string NewId(AccountStore.Transaction accounts)
    {
        var id = _tokens.UserId();
        return accounts.Find(id) is null ? id : NewId(accounts);
    }

    private void Map(string path, Func<AccountStore.Transaction, ServiceRequest, ServiceReply> serve) =>
        _router.Map(HttpMethods.Put, path, request => _accounts.Transact(accounts => serve(accounts, request)));

    private void MapUser(string path, Func<Player, ServiceRequest, ServiceReply> serve) =>
        MapUser(path, (_, player, request) => serve(player, request));

    /// <summary>For a request that needs other accounts besides the caller's.</summary>
    private void MapUser(string path, Func<AccountStore.Transaction, Player, ServiceRequest, ServiceReply> serve) =>
        Map(path, (accounts, request) => serve(accounts, Require(accounts, request.Query("userID")), request));

    private void MapPatch(string path, Action<Player, RequestFields> change) =>
        MapUser(
            path,
            (player, request) =>
            {
                change(player, new RequestFields(request));
                return ServiceReply.Bson(PatchOf(player));
            }
        );

    private void MapRewards(string path, Func<Player, RequestFields, List<Granted>> grant) =>
        MapUser(
            path,
            (player, request) =>
            {
                var rewards = grant(player, new RequestFields(request));
                player.Account.Doublable = [.. rewards];
                return RewardReply(player, rewards);
            }
        );

    // Named as the keys of the JSON that the client reads and writes.
#pragma warning disable IDE1006
    /// <summary>A country code and a point, with the keys that the client reads.</summary>
    public sealed record Place(string iso, float lat, float lon);
#pragma warning restore IDE1006
}
