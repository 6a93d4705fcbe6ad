/*
 * Tests three pieces of the app's memory: save keys that can be set once, the low memory report,
 * and user data patches applied without an announcement.
 */
namespace Quobb.Tests.Shell;

public sealed class AppTests : WorldTest
{
    private readonly App _app = new();

    [Fact]
    public void AClearedKeyCannotBeSetOnceMoreButARemovedOneCan()
    {
        Assert.True(_app.SetSaveKeyOnce(SaveKey.RateMe));
        _app.ClearSaveKey("RateMe");
        // A cleared key reads as unset yet still refuses to be set once; only removing it forgets
        // that it was used.
        Assert.False(_app.SetSaveKeyOnce(SaveKey.RateMe) || _app.HasSetSaveKey(SaveKey.RateMe));
        _app.RemoveSaveKey(SaveKey.RateMe);
        Assert.True(_app.SetSaveKeyOnce(SaveKey.RateMe));
    }

    [Theory]
    [InlineData(6, true)]
    [InlineData(8, false)]
    public void LowMemoryCountsOnlyWithinAWeekOfTheLastReport(int days, bool counts)
    {
        _app.OnLowMemory();
        // Clearing the key makes the last assertion depend on the second report alone.
        _app.ClearSaveKey("app.lowmemory");
        Time.Advance(TimeSpan.FromDays(days));
        _app.OnLowMemory();
        Assert.Equal(counts, _app.HasSetSaveKey("app.lowmemory"));
    }

    [Fact]
    public void APatchThatIsNotAnnouncedIsStillAppliedAndNeverReplayed()
    {
        var heard = new List<int>();
        _app.eventDispatcher = new EventDispatcher<EventId>();
        _app.AddEventListener(ServerEvent.OnUserDataUpdated, args => heard.Add(args.At<UserData>(0)!.bank.coins));

        _app.dispatchUserUpdate = false;
        _app.OnUserDataUpdated(new JsonTokenUpdate(Documents.ParseJson("{ bank: { coins: 5 } }")));
        _app.dispatchUserUpdate = true;
        Assert.Empty(heard);
        // An empty patch changes nothing, so the 5 that is heard must come from the silent patch.
        // A single entry also shows that the silent one was not announced late.
        _app.OnUserDataUpdated(new JsonTokenUpdate(Documents.ParseJson("{}")));
        Assert.Equal([5], heard);
    }
}
