/*
 * Checks the answers that GameRules gives for the event type held by the shared GameMode instance.
 * Answers reads seven rules into one array, so a test compares them all at once, by position.
 */
namespace Quobb.Tests;

public sealed class GameRulesTests : WorldTest
{
    [Fact]
    public void BeforeAnyGameEverythingIsOfferedAndNothingIsARoyale()
    {
        Assert.Equal((GameMode.Mode.PVP, "PVP"), (GameMode.instance.mode, GameMode.instance.eventType));
        Assert.Equal([true, true, true, true, true, false, false], Answers());
    }

    [Theory]
    [InlineData("royale", true)]
    [InlineData("royale_night", true)]
    [InlineData("pirateroyale", true)]
    [InlineData("Royale", false)]
    [InlineData("roy ale", false)]
    [InlineData("pvp", false)]
    public void ARoyaleIsAnEventTypeThatContainsTheWordAsItIsSpelled(string eventType, bool isRoyale)
    {
        GameMode.instance.SelectEventType(eventType);

        // The first five rules turn off together when the sixth turns on. "pirateroyale" contains
        // "royale" and gives five false, then true, false; "Royale" differs in case and gives the
        // opposite of the first six.
        Assert.Equal([!isRoyale, !isRoyale, !isRoyale, !isRoyale, !isRoyale, isRoyale, false], Answers());
    }

    private static bool[] Answers() =>
        [
            GameRules.ContinueEnabled(),
            GameRules.ShowMessages(),
            GameRules.ConsumablesEnabled(),
            GameRules.ExtraLivesEnabled(),
            GameRules.NormalPlayerConnected(),
            GameRules.IsRoyaleCounter(),
            GameRules.RetryDisabled(),
        ];
}
