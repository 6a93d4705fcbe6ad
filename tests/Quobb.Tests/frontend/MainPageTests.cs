namespace Quobb.Tests;

public sealed class MainPageTests : MenuScenario
{
    [Theory]
    [InlineData("English", 1280)]
    [InlineData("Spanish", 960)]
    public void ThePagesLeadToEachOtherAndBack(string language, int width)
    {
        var game = OpenMenus(
            player => (player.Profile.bank.coins, player.Profile.bank.premium) = (12480, 1),
            new() { Language = language, ScreenSize = new(width, 720f) }
        );
        StepSeconds(1f);
        game.Look($"main page in {language}");
        Assert.Equal("12480", game.TextOf("Coins/Amount"));

        game.Click("Head/Frame/Title");
        StepSeconds(1f);
        game.Look($"title page in {language}");
        Assert.False(game.Sees("Coins/Amount"));
        game.Click("Start");

        game.Click("Play");
        StepSeconds(0.7f);
        game.Look($"modes in {language}");
        Assert.True(game.Sees("Mode deathmatch/Face/Content/Locked"));
        game.Click("SuperQuest");
        StepSeconds(0.3f);
        game.Picture($"super quest in {language}");
        game.Press(Key.Escape);
        Step(5);
        Assert.Equal("MAIN", PageOf(game));

        game.Press(Key.Escape);
        game.WaitFor("STR_UI_QUIT_DESC");
    }
}
