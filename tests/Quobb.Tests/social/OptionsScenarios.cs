/*
 * Exercises the options popup by mouse, keys and gamepad, and checks that its settings reach the
 * renderer, the input handler, the profile and the next start. Most tests begin with OpenOptions,
 * which goes through the menus until the Apply button is found, and use Choose to pick from a
 * drop-down list. Graphics choices are pending until Apply is clicked, and Discard or closing
 * drops them, so the order of choosing, applying and closing is what many checks rest on. Tests
 * that need a running match go on to StartAGame.
 */
namespace Quobb.Tests;

public sealed class OptionsScenarios : MenuScenario
{
    [Fact]
    public void AppliedSettingsAndVolumesSurviveARestartAndTheRestIsDropped()
    {
        var game = OpenOptions();
        game.Look("graphics options");
        var preset = game.TextOf("Preset");
        // Changing a single setting turns the preset into Custom. Discard must bring back the
        // preset's former name, which is why it was read beforehand.
        Choose(game, "Samples", "Off");
        Assert.Equal("Custom", game.TextOf("Preset"));
        game.Click("Discard");
        Assert.Equal(preset, game.TextOf("Preset"));

        Choose(game, "Preset", "High");
        Choose(game, "Size", "1024x768");
        game.Click("FpsPing");
        // The new size has been chosen but not applied, so the screen must still have its old
        // width of 1280. The 1024 appears after Apply and is checked after the restart.
        Assert.Equal(1280f, game.Ask(() => Host.Current.ScreenSize.X));
        game.Click("Apply");
        game.WaitFor("60 FPS");
        game.Look("graphics options applied");
        // This choice is never applied. Soft shadows after the restart prove that it was dropped,
        // while the applied preset, size and the volume were kept.
        Choose(game, "ShadowStyle", "None");

        game.Click("Audio");
        game.Click("MusicVolume");
        game.Look("audio options");
        game.Click("Graphics");

        // The sliders are at 0 in the frame after this click.
        game.Run(() =>
        {
            var options = UIController.current!.GetCurrentPopup<OptionsPopupSteam>()!;
            options.DisplayAudioSettings();
            options.Close();
        });
        Step(2);

        game = game.Restart();
        WaitForMainPage(game);
        Assert.Equal(new Vector2(1024f, 768f), game.Ask(() => Host.Current.ScreenSize));
        Assert.Equal(ShadowStyle.Soft.ToString(), game.Ask(() => $"{World.Current.Graphics.Settings.Shadows}"));
        Assert.Equal(3, game.Ask(() => App.instance.quality));
        Assert.Equal(0.5f, game.Ask(() => App.instance.QuobbQualitySetting.MusicVolume), 0.02f);
    }

    [Fact]
    public void AKeyIsReboundAndEscapeEndsACaptureWithoutClosingThePopup()
    {
        var game = OpenOptions();
        game.Click("Controls");
        game.Look("control options");
        Assert.True(game.Sees("Z 1 2"), "Every key that swaps weapons is named.");
        game.Click("ChangeKeys");
        game.Click("BindBoost");
        game.Look("waiting for a key");
        game.Press(Key.Escape);
        game.WaitUntilGone("STR_UI_KEY_BINDINGS_PRESS");

        // Being able to click the same button again shows that Escape ended the capture and left
        // the popup open.
        game.Click("BindBoost");
        game.Press(Key.E);
        Step(2);
        game.Look("key bindings");

        // A click is not bound, and can close the popup in the middle of a capture.
        game.Click("BindSpecial");
        game.Click("Close");
        game.WaitUntilGone("BindBoost");
        game.Press(Key.Escape);
        game.WaitUntilGone("ChangeKeys");

        StartAGame(game);
        game.Hold(Key.E);
        Assert.True(game.Ask(() => QuobbInputHandler.Instance!.Boost.IsHeld));
        // The capture for the special was broken off by closing the popup, so holding E must
        // trigger the boost alone.
        Assert.False(game.Ask(() => QuobbInputHandler.Instance!.UseSpecial.IsHeld));
    }

    [Fact]
    public void AKeyReadsTheSameInTheOptionsAndOnTheHudInEachLanguage()
    {
        var game = OpenOptions();
        game.Click("Controls");
        game.WaitFor("Space");
        game.Click("Español");
        game.WaitFor("Espacio");
        Assert.False(game.Sees("Space"), "The open page names its keys in the new language.");
        game.Look("control options turned Spanish");
        game.Click("ChangeKeys");
        game.WaitFor("Cruceta arriba");
        Assert.False(game.Sees("D-pad Up"), "The keys' page names the gamepad's buttons in the player's language.");
        game.Look("the keys in Spanish");
        game.Click("Close");
        game.WaitUntilGone("BindBoost");
        game.Click("Aplicar");
        game.Press(Key.Escape);
        game.WaitUntilGone("Aplicar");

        StartAGame(game);
        game.WaitFor("Espacio");
        Assert.False(game.Sees("ESPACIO"), "The boost's key cap names its key as the options do.");
        game.Look("the boost's key in Spanish");
    }

    [Fact]
    public void EmotesAndSwitchesAreKeptAndThePagesSpeakSpanish()
    {
        // The profile starts with a single emote, fewer than the four slots, so that the page has
        // to cope with a short list. Slot2 is the third slot, counted from zero: filling it gives
        // the chosen emote, an empty slot, the chosen emote and an empty slot.
        var game = OpenOptions(player => player.Profile.player.emotes = [player.Profile.player.emotes[0]]);
        var chosen = Profile.player.emotes[0];
        game.Click("Español");
        Assert.Equal("En ventana", game.TextOf("WindowMode"));
        game.Look("graphics options in Spanish");
        float[] lines = game.Ask(() =>
            World
                .Current.Scenes.FindAll<Label>()
                .Where(label => label.Node.Parent!.Name.StartsWith("Setting ", StringComparison.Ordinal))
                .Select(label => label.TextSize.Y / label.ShownFontSize)
                .ToArray()
        );
        // Assert.All passes on an empty list, so without this check a renamed node would make the
        // test pass without measuring anything.
        Assert.NotEmpty(lines);
        Assert.All(lines, height => Assert.True(height < 1.5f, "A switch's caption wraps"));
        game.Click("Controles");
        game.WaitFor("Espacio");
        game.Click("Juego");
        game.Look("gameplay options in Spanish");

        game.Click("Emotes");
        game.Click("Slot2");
        game.Look("all emotes");
        game.Click(chosen);
        game.Look("emote slots");
        game.Press(Key.Escape);
        game.WaitUntilGone("Slot2");
        Assert.Equal([chosen, "", chosen, ""], Profile.player.emotes);

        game.Click("Interface");
        game.Click("ShowMap");
        game.Click("Reminders");
        game.Look("more settings in Spanish");
        Assert.False(game.Ask(() => App.instance.showMap));
        Assert.Equal(0, game.Ask(() => Preferences.GetInt(LocalNotifications.kEnabledKey, -1)));
    }

    /// <summary>
    /// Each row names a page and then its controls from top to bottom. A control added to or moved
    /// within such a page has to be put in its place here.
    /// </summary>
    [Theory]
    [InlineData("Graphics", "Preset", "Samples", "Filtering", "ShadowStyle", "DepthOfField")]
    [InlineData("Controls", "ChangeKeys", "LegacyPickup")]
    [InlineData("Audio", "MasterVolume", "MusicVolume", "EffectsVolume")]
    [InlineData("Gameplay", "Rename", "Emotes", "Interface")]
    public void TheArrowsRunDownAPageFromItsTabAndBackUpToIt(string page, params string[] column)
    {
        var game = OpenOptions();
        game.Click(page);
        // The first press selects the page's tab and not yet a control. Its name is kept so that
        // the way back up can be seen to end on the very same tab.
        game.Press(Key.Down);
        var tab = game.Selection;
        Assert.EndsWith(page.ToUpperInvariant(), tab);
        foreach (var control in column)
        {
            game.Press(Key.Down);
            Assert.EndsWith(control, game.Selection);
        }

        // The lowest control is already selected, so the way up starts with the one above it. For
        // Gameplay the presses give Emotes and then Rename, and one more Up reaches the tab.
        foreach (var control in column.Reverse().Skip(1))
        {
            game.Press(Key.Up);
            Assert.EndsWith(control, game.Selection);
        }

        game.Press(Key.Up);
        Assert.Equal(tab, game.Selection);
    }

    [Fact]
    public void TheArrowsCrossBetweenTheTwoSwitchesOfTheGraphicsPage()
    {
        var game = OpenOptions();
        game.Click("Graphics");
        // Six presses are one for the tab and five for the controls in the Graphics column, of
        // which DepthOfField is the last.
        for (var i = 0; i < 6; i++)
        {
            game.Press(Key.Down);
        }

        Assert.EndsWith("DepthOfField", game.Selection);
        game.Press(Key.Right);
        Assert.EndsWith("FpsPing", game.Selection);
        game.Press(Key.Left);
        Assert.EndsWith("DepthOfField", game.Selection);
    }

    [Fact]
    public void TheGamepadChangesAndAppliesASetting()
    {
        var game = OpenOptions();
        var quality = game.Ask(() => App.instance.quality);
        game.ConnectGamepad();
        // The first press reaches the tab and the second the preset, as with the arrow keys.
        game.Press(PadControl.DPadDown, PadControl.DPadDown);
        Assert.Equal("Preset", game.Selection);
        // South opens the list, Down moves one row on, and South takes it, which is why the
        // quality ends one step higher. The starting preset must therefore not be the last in the
        // list.
        game.Press(PadControl.South, PadControl.DPadDown, PadControl.South);
        // Five presses lead from the preset to the bottom of the page, and two to the right from
        // there reach Apply.
        game.Press([.. Enumerable.Repeat<Control>(PadControl.DPadDown, 5)]);
        game.Press(PadControl.DPadRight, PadControl.DPadRight);
        Assert.Equal("Apply", game.Selection);
        game.Press(PadControl.South);
        Assert.Equal(quality + 1, game.Ask(() => App.instance.quality));
    }

    [Fact]
    public void EachGraphicsOptionReachesTheRenderer()
    {
        var game = OpenMenus();
        (string List, string[] Items)[] options =
        [
            ("Preset", ["Lowest", "High"]),
            ("Samples", ["Off", "4x"]),
            ("Filtering", ["Off", "8x"]),
            ("ShadowStyle", ["None", "Hard & Soft Shadows"]),
            ("PostProcessing", ["Off", "High"]),
        ];

        // With the scene at rest, the tour's two pictures of an option differ in nothing else.
        game.Run(() =>
        {
            Clock.Scale = 0f;
            foreach (var component in World.Current.Scenes.FindAll<Component>())
            {
                var moves = component is CameraBob or Tweener or Rotor or Puppet;
                // The compound assignment can switch a component off but not on, so those that
                // were already disabled stay so. Movers outside the FrontendWorld scene keep
                // running, which leaves the popups working.
                component.Enabled &= !(moves && component.Node.Scene!.Name == "FrontendWorld");
            }
        });
        foreach (var (list, items) in options)
        {
            foreach (var item in items)
            {
                var before = game.Ask(() => $"{World.Current.Graphics.Settings}");
                game.Run(() => App.instance.DispatchEvent(UIEvent.OnOptionsPopup));
                Choose(game, list, item);
                game.Click("Apply");
                game.Press(Key.Escape);
                game.Picture($"{list} {item.Split(' ')[0]}");
                Assert.NotEqual(before, game.Ask(() => $"{World.Current.Graphics.Settings}"));
            }
        }

        // Each pass flips the switch once instead of setting it. The blur must therefore be on
        // when the loop begins, so that the first pass turns it off and the second turns it on
        // again.
        foreach (var isBlurred in new[] { false, true })
        {
            game.Run(() => App.instance.DispatchEvent(UIEvent.OnOptionsPopup));
            game.Click("DepthOfField");
            game.Click("Apply");
            game.Press(Key.Escape);
            game.Picture($"DepthOfField {isBlurred}");
            Assert.Equal(
                isBlurred,
                game.Ask(() => World.Current.Scenes.Find<DofBlurBloom>()!.Node.Require<Camera>().Effects!.Blur > 0f)
            );
        }
    }

    /// <summary>
    /// Of the four modes, 800 by 600 is narrower than the minimum of 1024 and falls out. The two at
    /// 1920 by 1080 merge into the one at 144, and the larger size comes first although it was
    /// given later.
    /// </summary>
    [Fact]
    public void EachWideEnoughSizeIsOfferedOnceAtItsBestRate() =>
        Assert.Equal(
            [new(1920, 1080, 144), new(1024, 768, 60)],
            OptionsPopupSteam.OfferedResolutions(
                [new(800, 600, 60), new(1024, 768, 60), new(1920, 1080, 60), new(1920, 1080, 144)],
                minWidth: 1024
            )
        );

    /// <summary>
    /// Rows are clicked by node name, so the wanted one is found by its position in Items and
    /// renamed first. This relies on the rows' nodes standing in the same order as Items, and on
    /// the click having opened a list, since First throws when none is open.
    /// </summary>
    private static void Choose(GameClient game, string list, string item)
    {
        game.Click(list);
        var row = game.Ask(() =>
            World.Current.Scenes.FindAll<DropDown>().First(each => each.IsOpen).Items.IndexOf(item)
        );
        game.Run(() =>
            World.Current.Scenes.FindAll<DropDown>().First(each => each.IsOpen).Rows.Node.Children[row].Name = "Wanted"
        );
        game.Click("Wanted");
    }

    private GameClient OpenOptions(Action<LocalServices.Player>? change = null)
    {
        var game = OpenMenus(change);
        game.Click("Head/Frame/Options");
        game.Locate("Apply");
        return game;
    }

    /// <summary>Starts a free-for-all from the menus, and plays a moment past its start.</summary>
    private void StartAGame(GameClient game)
    {
        game.Run(() => App.instance.DispatchEvent(UIEvent.OnPlay, "pvp"));
        game.WaitUntil(() => App.instance.stateMachine.currentState is InGame);
        game.Click("Start");
        // The wait carries the match past its start, so that callers can test held keys and read
        // the HUD.
        StepSeconds(3f);
    }
}
