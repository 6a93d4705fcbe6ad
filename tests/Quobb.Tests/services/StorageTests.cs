/*
 * Checks the file storage of the local services over real requests: signed access to spawn counts,
 * paths that try to climb out of the archives, and a port already in use. The constructor writes a
 * spawn count file and starts a host on the test's folder and clock. Configure sends the client's
 * addresses to that host, and StatusOf reduces a request to its status.
 */
using Quobb.LocalServices;

namespace Quobb.Tests;

public sealed class StorageTests : WorldTest
{
    private const string Key = "prod/tdc/1.0.0/SharedData/pvp/SpawnCount.json";

    private readonly ServiceHost _services;

    public StorageTests()
    {
        AtomicFile.Write(Path.Combine(DataFolder, "Services", "SpawnCounts", "pvp.json"), "{}"u8);
        _services = ServiceHost.Start(
            new ServicesOptions
            {
                DataFolder = DataFolder,
                ContentFolder = DataFolder,
                Time = Time,
            }
        );
    }

    public override void Dispose()
    {
        // The host goes first, since it runs on the folder and clock that belong to the base
        // class.
        _services.Dispose();
        base.Dispose();
    }

    [Fact]
    public void SpawnCountsNeedAFreshSignatureOfThatVeryFile()
    {
        var signed = AWS.CreateS3WebRequest("tidecourt", Key);
        // Repeats the signed date on a new request, so the address or the time is all that differs
        // between the copies.
        HttpTransfer Copy(string address) =>
            new(HttpMethod.Get, address) { Headers = { ["x-amz-date"] = signed.Headers["x-amz-date"] } };

        Assert.Equal(200, StatusOf(Copy(signed.Address)));
        // The signature covers the path, so it does not serve for the same file of another
        // version.
        Assert.Equal(403, StatusOf(Copy(signed.Address.Replace("1.0.0", "2.0.0"))));
        Time.Advance(TimeSpan.FromMinutes(3));
        Assert.Equal(403, StatusOf(Copy(signed.Address)));
    }

    /// <summary>
    /// The dots or separators are percent-encoded, so that they reach the server instead of being
    /// resolved by the client.
    /// </summary>
    [Theory]
    [InlineData("..%2F..%2Faccounts.sqlite")]
    [InlineData("..%5C..%5Caccounts.sqlite")]
    [InlineData("%2E%2E/%2E%2E/accounts.sqlite")]
    public void NoPathLeavesTheArchives(string name) =>
        Assert.Equal(
            404,
            StatusOf(HttpTransfer.Get($"{_services.Address}tidecourt/prod/client/1/AssetBundles/Windows/{name}"))
        );

    [Fact]
    public void ATakenPortIsReported() =>
        Assert.ThrowsAny<IOException>(() =>
            ServiceHost.Start(_services.Options with { Port = _services.Address.Port })
        );

    protected override WorldOptions Configure(WorldOptions options) =>
        options with
        {
            Network = new NetworkOptions { MapAddress = address => _services.MapAddress(address) },
        };

    private int StatusOf(HttpTransfer request)
    {
        request.Send();
        StepUntil(() => request.IsDone);
        return request.Status;
    }
}
