/*
 * Drives gallery pages of the theme with pointer and keys, and takes pictures for each page size.
 * Open starts a workbench of the wanted size, spawns one page and waits half a second before a
 * scenario acts on it.
 */
namespace Quobb.Tests.Scenarios;

/// <summary>Works the theme's controls as they come out of the archives.</summary>
public sealed class ThemeTests : Scenario
{
    [Fact]
    public void TheControlsAnswerPointerAndKeys()
    {
        var game = Open("GallerySettings");
        game.Click("Name");
        game.Type("[FF0000]Pinchy");
        game.Press(Key.Return);
        // The colour code has to appear as typed, not be taken as markup.
        Assert.Contains("[FF0000]Pinchy", game.Texts);

        game.Press(Key.Up, Key.Up);
        Assert.Equal("Choice", game.Selection);
        StepSeconds(0.3f);
        game.Look("theme settings");

        // Return opens the list and Down moves one entry on, so the next Return picks index 1. The
        // selection must then go back to the control itself.
        game.Press(Key.Return, Key.Down);
        StepSeconds(0.3f);
        game.Look("theme drop-down");
        game.Press(Key.Return);
        Assert.Equal(1, game.Ask(() => World.Current.Scenes.Find<DropDown>()!.Index));
        Step(2);
        Assert.Equal("Choice", game.Selection);
    }

    [Fact]
    public void AListBringsTheSelectionIntoView()
    {
        var game = Open("GalleryCards");
        game.Look("theme cards");

        game.Press([.. Enumerable.Repeat<Control>(Key.Down, 12)]);
        StepSeconds(1f);
        game.Look("theme cards scrolled");
        // A hit at the centre of the selected item must find that same item, which fails if it is
        // scrolled out of view or covered.
        Assert.True(game.Ask(() => Ui.HitTest(Ui.Selected!.Require<Widget>().ScreenRect.Center)?.Node == Ui.Selected));
        Assert.True(game.Ask(() => World.Current.Scenes.Find<ScrollView>()!.Fraction) > 0.8f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void ThePiecesFitEveryWindow(int width, int height)
    {
        var game = Open("GalleryPieces", width, height);
        game.MovePointer(game.Locate("Shop"));
        StepSeconds(0.3f);
        game.Look($"theme pieces {width}");
    }

    private GameClient Open(string name, int width = 1280, int height = 720)
    {
        var game = LaunchWorkbench(new ClientOptions { ScreenSize = new Vector2(width, height) });
        game.Run(() => Workbench.Spawn($"gallery:{name}"));
        StepSeconds(0.5f);
        return game;
    }
}
