/*
 * Plays a whole loop, from joining a game to the results and home, under a foreign culture and
 * time zone. The test sets both before the game starts and collects the location header of each
 * request served, while PlayAndGoHome checks numbers and names along the way. The culture is put
 * back even when the loop fails.
 */
using System.Globalization;

namespace Quobb.Tests;

/// <summary>
/// Another machine's way of writing numbers, dates and capitals, and its time zone, must not reach the wire or the
/// counters.
/// </summary>
public sealed class LocaleTests : LoopScenario
{
    /// <summary>
    /// The two zones lie at the ends of the clock, UTC+14 and UTC-11.
    /// </summary>
    [Theory]
    [InlineData("tr-TR", "Pacific/Kiritimati")]
    [InlineData("de-DE", "Pacific/Pago_Pago")]
    public void TheLoopIsTheSameInAnotherLocale(string locale, string zone)
    {
        Time.SetLocalTimeZone(TimeZoneInfo.FindSystemTimeZoneById(zone));
        var (usual, places) = (CultureInfo.CurrentCulture, new System.Collections.Concurrent.ConcurrentBag<string>());
        Services.Faults.Served += (request, _) => places.Add(request.Context.Request.Headers["zkgeo"].ToString());
        CultureInfo.CurrentCulture = new CultureInfo(locale);
        try
        {
            var game = PlayAndGoHome();
            var hoursAhead = Time.LocalTimeZone.GetUtcOffset(Time.GetUtcNow()).TotalHours;
            // Rounded, because the two clocks are read a moment apart.
            Assert.Equal(hoursAhead, game.Ask(() => Math.Round((Clock.LocalNow - Clock.UtcNow).TotalHours)));
        }
        finally
        {
            CultureInfo.CurrentCulture = usual;
        }

        Assert.All(places, place => Assert.Matches(@"^(-?\d+(\.\d+)?\D-?\d+(\.\d+)?)?$", place));
    }

    private GameClient PlayAndGoHome()
    {
        var game = Join("pirateboss");
        // Proves that the foreign culture reached the game; without it the checks below would show
        // nothing.
        Assert.Equal("0,5", game.Ask(() => $"{0.5f}"));
        Services.Backend.Change(
            game.Ask(() => App.instance.gameDB.userID),
            player => player.Profile.bank.coins = 1_234_567
        );
        PlayToTheResults(game);
        game.Click("Home");
        WaitForHome(game);

        var coins = ProfileOf(game).bank.coins;
        // Grouped as English groups them, not as the machine's own language would.
        Assert.Equal(coins.ToString("N0", CultureInfo.InvariantCulture), game.TextOf("Coins/Amount"));
        Assert.Equal(coins, game.Ask(() => World.Current.Scenes.Find<UIFrontendIAPButton>()!.m_coinLabel.Number));
        Assert.Equal(0u, game.Ask(() => PrefabManager.IdOf("Icon") ^ Crc32.Crc("icon")));
        return game;
    }
}
