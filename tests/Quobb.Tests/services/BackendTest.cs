/*
 * Gives each backend test running services, a client wired to a game database, and a new account.
 * The constructor starts the services, connects the client's events, loads the configuration and
 * only then creates the account. Tests send requests through Finish, Succeeds, IsRefused or
 * Rewards, which step the world until the reply is in. Stage and Pass alter the player or the time
 * and then fetch the profile again, as the client's Profile and the backend's Stored are separate
 * copies.
 */
using System.Collections.Concurrent;
using Quobb.LocalServices;

namespace Quobb.Tests;

/// <summary>The real backend client against the stand-ins, over sockets, with a new account and no screens.</summary>
public abstract class BackendTest : WorldTest
{
    private readonly TempFolder _servicesFolder = new();
    private readonly App _app = Node.Template("App").Add<App>();

    protected BackendTest()
    {
        // The services share the test's clock, so Time.Advance moves them too, and a fixed seed
        // keeps their random choices the same from run to run.
        Services = ServiceHost.Start(
            new ServicesOptions
            {
                DataFolder = _servicesFolder.Path,
                ContentFolder = World.Options.PackageFolder,
                Time = Time,
                Seed = 1,
            }
        );
        Services.Faults.Served += (request, _) =>
            Requests.Enqueue(
                new(request.Path, request.Context.Request.QueryString.ToString(), request.Body, request.Header("zkgeo"))
            );

        App.ms_instance = _app;
        Server = new Node("Server").Add<QuobbServer>();
        Server.OnUserDataUpdated += _app.OnUserDataUpdated;
        Server.OnAccountChanged += _app.gameDB.ResetUserData;
        Server.OnNetworkError += (status, _) => NetworkErrors.Add(status);
        Server.OnInternalServerError += (status, _) => Refusals.Add(status);
        _app.gameDB.LoadGameData(Services.Backend.Catalogue.Current.Bytes);
        Finish(Server.CreateUserRequest("GB", (_, id) => _app.gameDB.SetUserID(id)));
        // Drops the account's creation, so that a test sees only its own requests.
        Requests.Clear();
    }

    protected ServiceHost Services { get; }

    protected QuobbServer Server { get; }

    protected ConcurrentQueue<Seen> Requests { get; } = [];

    protected List<long> NetworkErrors { get; } = [];

    protected List<long> Refusals { get; } = [];

    protected GameDatabase Database => _app.gameDB;

    protected UserData Profile => Database.userData;

    protected GameData Data => Database.gameData;

    public override void Dispose()
    {
        GC.SuppressFinalize(this);
        // The services go before the folder that holds their data.
        Services.Dispose();
        _servicesFolder.Dispose();
        App.ms_instance = null;
        base.Dispose();
    }

    /// <summary>
    /// The lambda looks Services up at each call, so the options can be made before the constructor
    /// has set it.
    /// </summary>
    protected override WorldOptions Configure(WorldOptions options) =>
        options with
        {
            Network = new NetworkOptions { MapAddress = address => Services.MapAddress(address) },
        };

    protected RequestHandle Finish(RequestHandle request)
    {
        StepUntil(() => request.isDone);
        return request;
    }

    /// <summary>
    /// Refusals must be empty as a whole, so one left from an earlier request fails here too.
    /// </summary>
    protected void Succeeds(RequestHandle request)
    {
        Assert.False(Finish(request).hasError);
        Assert.Empty(Refusals);
    }

    /// <summary>Asserts the status of the refusal, and that the stored profile is as it was.</summary>
    protected void IsRefused(int status, Func<RequestHandle> request)
    {
        var before = Stored();
        Finish(request());
        Assert.Equal([status], Refusals);
        Assert.Equal(before, Stored());
        Refusals.Clear();
    }

    /// <summary>
    /// Supplies the callback itself: the caller passes it on, as in done =&gt;
    /// Server.BuyCrabItem("skin", crab, key, done).
    /// </summary>
    protected List<RewardPair> Rewards(Func<Action<bool, List<RewardPair>?>, RequestHandle> request)
    {
        List<RewardPair>? granted = null;
        Succeeds(request((_, rewards) => granted = rewards));
        Assert.NotNull(granted);
        return granted;
    }

    /// <summary>Changes the player on the backend, and lets the client hear of it.</summary>
    protected void Stage(Action<Player> change)
    {
        Services.Backend.Change(Server.userID, change);
        Succeeds(Server.GetUserRequest(null));
    }

    protected void Pass(TimeSpan time)
    {
        Time.Advance(time);
        Succeeds(Server.GetUserRequest(null));
    }

    protected string Stored() => Documents.ToJson(Services.Backend.ProfileOf(Server.userID)!);

    /// <summary>
    /// Query includes the question mark, and Place is the value of the zkgeo header.
    /// </summary>
    protected sealed record Seen(string Path, string Query, byte[] Body, string Place);
}
