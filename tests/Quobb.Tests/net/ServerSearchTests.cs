/*
 * Refuses a server search once, pops its loading state during the wait before the retry, and
 * checks that no second request follows.
 */
namespace Quobb.Tests;

public sealed class ServerSearchTests : BackendTest
{
    private const string Pool = "tdcserver/info";

    [Fact]
    public void LeavingTheSearchCancelsTheRequestThatItWouldMakeNext()
    {
        // A refusal makes the search wait two seconds before it asks again.
        Services.Faults.Down(Pool, times: 1);
        var loading = new StateMachine();
        loading.RegisterState("ConnectToGameServer", new ConnectToGameServer(new Node("Tips")));
        loading.Push("ConnectToGameServer", [false, "pvp", null]);
        StepUntil(() => TimesAsked() == 1);

        loading.Pop();
        // Three seconds outlast the two-second wait, so a retry that survived the Pop would make
        // the count 2.
        StepSeconds(3f);
        Assert.Equal(1, TimesAsked());
    }

    private int TimesAsked() => Requests.Count(request => request.Path.Contains(Pool));
}
