using System.Net;

namespace Quobb.Tests.Engine;

public sealed class HttpTransferTests : WorldTest
{
    [Theory]
    [InlineData("https://far.example/200", HttpOutcome.Success, 200)]
    [InlineData("https://far.example/399", HttpOutcome.Success, 399)]
    [InlineData("https://far.example/404", HttpOutcome.StatusError, 404)]
    [InlineData("https://far.example/refuse", HttpOutcome.ConnectionError, 0)]
    [InlineData("not an address", HttpOutcome.ConnectionError, 0)]
    public void OnlyASuccessfulDownloadLeavesAFile(string address, HttpOutcome outcome, int status)
    {
        var path = Path.Combine(DataFolder, "download");
        using var transfer = new HttpTransfer(HttpMethod.Get, address) { DownloadPath = path }.Send();
        StepUntil(() => transfer.IsDone);

        Assert.Equal((outcome, status), (transfer.Outcome, transfer.Status));
        Assert.Equal(transfer.Succeeded, File.Exists(path));
    }

    [Fact]
    public void AMappedRequestKeepsTheNameThatItAskedFor()
    {
        using var transfer = HttpTransfer.Get("https://far.example/200").Send();
        StepUntil(() => transfer.IsDone);
        Assert.Equal("far.example at 127.0.0.1", transfer.Text);
    }

    [Fact]
    public void TheTimeOutRunsOnTheWorldsClock()
    {
        using var transfer = new HttpTransfer(HttpMethod.Get, "https://far.example/hang") { Timeout = 5f }.Send();
        Time.Advance(TimeSpan.FromSeconds(5));
        StepUntil(() => transfer.IsDone);
        Assert.Equal("The request timed out.", transfer.Error);
    }

    protected override WorldOptions Configure(WorldOptions options) =>
        options with
        {
            Network = new NetworkOptions
            {
                MapAddress = address => new Uri($"http://127.0.0.1{address.PathAndQuery}"),
                Handler = new PathNamedReplies(),
            },
        };

    private sealed class PathNamedReplies : HttpMessageHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken stop)
        {
            var path = request.RequestUri!.AbsolutePath[1..];
            await Task.Delay(path == "hang" ? Timeout.Infinite : 0, stop);
            if (!int.TryParse(path, out var status))
            {
                throw new HttpRequestException("Connection refused");
            }

            var body = new StringContent($"{request.Headers.Host} at {request.RequestUri.Host}");
            return new HttpResponseMessage((HttpStatusCode)status) { Content = body };
        }
    }
}
