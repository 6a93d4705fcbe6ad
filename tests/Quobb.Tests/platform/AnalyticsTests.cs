/*
 * Sends events through the analytics front ends and checks the text lines that reach the analytics
 * file in the data folder. Start sets up Statistics and registers three providers, after which a
 * test raises events and counts matching lines with Lines. Many expected counts are therefore per
 * service: one event often leaves two lines. The file and the preferences outlive Restart, which
 * lets tests check what is remembered between runs. The last tests write to the file directly, to
 * check its size limit.
 */
namespace Quobb.Tests;

public sealed class AnalyticsTests : WorldTest
{
    private string FilePath => Path.Combine(DataFolder, AnalyticsFile.kName);

    [Fact]
    public void AFirstTimeEventGoesOutOnceToEachServiceAcrossRuns()
    {
        for (var run = 0; run < 2; run++)
        {
            Start();
            Statistics.GameSessionStart!("brown", "seabed", "PVP", "pvp");
            Restart();
        }

        // The second word of a line names the service. The first-time event leaves one line for
        // each of two services over both runs, while SESSION_START leaves 2 runs x 2 services = 4,
        // and OB_SECOND_GAME 2, from the second run alone.
        Assert.Equal(["engine-analytics", "app-analytics"], Lines("OB_GAME_LOADED").Select(line => line.Split(' ')[1]));
        Assert.Equal(4, Lines("\"SESSION_START\"").Length);
        Assert.Equal(2, Lines("OB_SECOND_GAME\",{\"reason\":\"gameloaded").Length);
    }

    [Fact]
    public void AnEventThatADisabledProviderDroppedIsNotMarkedAsSent()
    {
        Start();
        Analytics.Disable();
        Analytics.QueueEvent("rare", false);
        Analytics.Enable();
        Analytics.QueueEvent("rare", false);
        Analytics.QueueEvent("rare", false);
        // Two lines are one sending to two services. Marking the dropped event as sent would give
        // none, and sending the third call as well would give four.
        Assert.Equal(2, Lines("rare").Length);
    }

    [Fact]
    public void TheServerCannotReachOtherPreferencesAndTheUserIdIsNeverWritten()
    {
        Start();
        // The event below bears the name of this preference, so a sent mark stored under the bare
        // name would overwrite the user's 0.
        Preferences.SetInt("ads.consent", 0);
        Analytics.SetUserId("secret-id");
        object?[] message = ["ads.consent", new Dictionary<string, object?> { ["who"] = "secret-id" }, false, true];
        Statistics.OnAnalyticEvent(message);
        Statistics.OnAnalyticEvent(message);

        Assert.Equal(0, Preferences.GetInt("ads.consent"));
        Assert.Equal(2, Lines("ads.consent").Length);
        Assert.Empty(Lines("secret-id"));
    }

    [Fact]
    public void PricesAreRoundedAndOnlyAdmittedEconomyIsReported()
    {
        Start();
        Analytics.QueueTransaction("IAP", "pack", "t1", 4.99m, "USD", true);
        Analytics.QueueEconomyAdd("coins", 5, "advert", "shop");
        Analytics.QueueEconomyAdd("coins", 0, "advert", "shop");
        Analytics.QueueEconomyAdd("shells", 5, "advert", "shop");
        // The price is written in hundredths, 4.99 as 499. Of the three gains only the 5 coins
        // leave a line: an amount of 0 and the shells are both left out.
        Assert.Contains("\"USD\",499,", Assert.Single(Lines("business")));
        Assert.Single(Lines("resource"));
    }

    [Fact]
    public void AdvertsAreReportedUnderTheNetworkThatShowsThem()
    {
        Start();
        Analytics.QueueAdvertEvent("Results", AnalyticAd_Type.RewardedInterstitial, AnalyticAd_Action.Shown);
        Assert.EndsWith(" ad [\"show\",\"interstitial\",\"admob\",\"Results\"]", Assert.Single(Lines(" ad [")));
    }

    [Fact]
    public void GainsAndDeathsAreReportedFromTheServersMessages()
    {
        Start();
        Statistics.PlayerSpawned!(new Vector3(1.5f, 0f, -2.25f));
        // The first reading, 50, is only a starting point and 10 is a loss. The rise from 10 to 13
        // gives the amount 3, and the later rise of 7 must not add a second line.
        foreach (var coins in new[] { 50, 10, 13, 20 })
        {
            Statistics.OnPlayerInfoUpdate([new PlayerInfoStats { coins = coins }]);
        }

        StepSeconds(2f);
        // Wednesday has the value 3, so an enum of an unrelated type must still come out as death
        // cause 3.
        Statistics.OnPlayerState([1, DayOfWeek.Wednesday]);
        Assert.Contains("(1.50, 0.00, -2.25)", Assert.Single(Lines("app-analytics event [\"G_PLAYER_SPAWNED")));
        Assert.Contains("\"amount\":3,", Assert.Single(Lines("app-analytics event [\"OB_COIN_EARNED")));
        Assert.Contains("\"deathCause\":3", Assert.Single(Lines("app-analytics event [\"G_PLAYER_WAS_KILLED")));
        Assert.Matches("\"duration\":(2\\.0|1\\.9)", Assert.Single(Lines("app-analytics event [\"G_PLAYER_DIED")));
    }

    [Fact]
    public void SocialEventsWaitForTheClientAndKeepTheirOrder()
    {
        Statistics.LogGasha("budget");
        Statistics.LogBuySkillPoints(2);
        // Nothing may be written before Initialise, which then releases both events in the order
        // they were logged.
        Assert.Empty(Lines("social"));
        SocialNetworkManager.ms_instance.Initialise();
        Assert.Equal(["gasha", "skillpoints"], Lines("social event").Select(line => line.Split('"')[1]));
    }

    [Fact]
    public void TransitionsAreCountedAfreshInEachRunOnceRecordingHasStarted()
    {
        foreach (var starts in new[] { 2, 1 })
        {
            // This start comes before StartPerformer and must not count. The loop's starts alone
            // do: 2 in the first run, then 1 rather than 3 in the second.
            DeviceMonitor.instance.StartRecord("Frontend", "Ingame", "pvp");
            DeviceMonitor.instance.StartPerformer();
            for (var i = 0; i < starts; i++)
            {
                DeviceMonitor.instance.StartRecord("Frontend", "Ingame", "pvp");
            }

            Assert.Equal(starts, Preferences.GetInt("Frontend_Ingame_pvp"));
            Restart();
        }
    }

    [Fact]
    public void TheFileDropsItsOldestLinesWhenItIsFull()
    {
        for (var i = 0; i < 700; i++)
        {
            AnalyticsFile.Current.Append($"line {i} {new string('x', 1000)}");
        }

        Assert.Single(Lines("line 699 "));
        Assert.InRange(new FileInfo(FilePath).Length, 1, AnalyticsFile.kMaxBytes);
    }

    [Fact]
    public void AFileFarOverItsBudgetIsCutWithoutBeingReadWhole()
    {
        var source = Path.Combine(DataFolder, "written elsewhere");
        using (var file = File.Create(source))
        {
            file.Write(new byte[32 * AnalyticsFile.kMaxBytes]);
            file.Write("\nnewest\n"u8);
        }

        var allocated = Allocations.Of(() =>
        {
            // The cut changes the file, so the copy is part of the measured action, and each run
            // of it begins with the full file.
            File.Copy(source, FilePath, overwrite: true);
            AnalyticsFile.DropOldestLines(FilePath);
        });

        Assert.InRange(allocated, 0, AnalyticsFile.kMaxBytes);
        Assert.Equal(["newest"], File.ReadAllLines(FilePath));
    }

    private static void Start()
    {
        Statistics.Init();
        Analytics.RegisterProvider(new CorvaAnalyticsProvider());
        Analytics.RegisterProvider(new GameMetricsProvider());
        Analytics.RegisterProvider(new AppAnalyticsProvider());
        var completions = 0;
        Analytics.Initialise(Analytics.Config.Standard, () => completions++);
        // The callback must have come exactly once by the time Initialise returns.
        Assert.Equal(1, completions);
    }

    private string[] Lines(string containing)
    {
        // A frame passes first, so that events still queued can reach the file. A file not yet
        // created counts as having no lines.
        Step();
        return File.Exists(FilePath) ? [.. File.ReadLines(FilePath).Where(line => line.Contains(containing))] : [];
    }
}
