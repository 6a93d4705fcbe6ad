/*
 * Runs the application from a plain start state and checks scene changes, loading tips, languages,
 * stored settings and damaged content. StartShell opens the Bootloader scene and registers an
 * empty state, Destination, as the place where loading ends. ChangeScene leaves it and returns
 * through the loading screen, and WaitForArrival must follow before anything is counted or changed
 * again. Calling Quit and then StartShell stands for a restart within a scenario, with preferences
 * carried over between the two.
 */
namespace Quobb.Tests.Scenarios;

/// <summary>The application with its loading screen, texts and settings, and no boot sequence in the way.</summary>
public sealed class ShellTests : Scenario
{
    private const string Destination = "Destination";

    /// <summary>
    /// Null whenever no loading screen is up, so callers wait for it or hold it open before reading
    /// its labels.
    /// </summary>
    private static LoadingScreenController? Loading => World.Current.Scenes.Find<LoadingScreenController>();

    private static QuobbQualitySettings Settings => App.instance.QuobbQualitySetting;

    [Fact]
    public void ASceneChangeFadesShowsProgressAndLeavesNothingBehind()
    {
        var game = StartShell();
        // The Held state stops the load half way until it is popped, which gives time to read the
        // percentage and the tips.
        game.Run(() => ChangeScene(new StateLoadingTask<State>("Held")));
        game.WaitUntil(() => AutoFader.isFullyFaded);
        Assert.Equal(Color.Black, game.Ask(() => AutoFader.instance.cover.Color));
        game.WaitUntil(() => AutoFader.isFadingIn);
        Assert.Equal("0%", game.TextOf("Percentage"));
        game.WaitFor("50%");
        Assert.True(game.Sees("STR_TIPS_EAT"));
        game.Look("loading");
        // Long enough for the tip to change by itself while the load is held.
        StepSeconds(7f);
        Assert.True(game.Sees("STR_TIPS_SIZE"));

        // Popping the held state lets the remaining tasks run.
        game.Run(() => Loading!.stateMachine!.Pop());
        WaitForArrival(game);
        // The baseline is taken after one full change, so content that stays loaded from then on
        // does not count as a leak. Nine more changes must end with the same numbers.
        var afterOne = game.Ask(() => Census());
        for (var change = 1; change < 10; change++)
        {
            game.Run(() => ChangeScene(new LoadingTask()));
            WaitForArrival(game);
        }

        Assert.Equal(afterOne, game.Ask(() => Census()));
        // Ten passes through the first scene still count as one launch.
        Assert.Equal(1, game.Ask(() => Preferences.GetInt("app.launches")));
    }

    [Fact]
    public void ThePowerSavingTipIsShownTwiceAtMostAndNeverOnTheFirstLoadingScreen()
    {
        var game = StartShell();
        game.Run(() => NativeClass.CorvaUtil.SavesPower = true);
        // The elements are evaluated from left to right, so these are four changes in a row. The
        // power-saving tip must come second and not in the last two.
        string[] tips = [TipOfAChange(game), TipOfAChange(game), TipOfAChange(game), TipOfAChange(game)];
        Assert.Equal(["STR_TIPS_EAT", "STR_TIPS_POWERSAVING"], tips[..2]);
        Assert.DoesNotContain("STR_TIPS_POWERSAVING", tips[2..]);
        Assert.Equal(3, game.Ask(() => Preferences.GetInt("PowerSavingWarning")));
    }

    [Theory]
    [InlineData(8192, true)]
    [InlineData(1024, false)]
    public void ASceneThatWasPutAwayIsWokenUnlessMemoryIsShort(int memory, bool survives)
    {
        var game = StartShell(new ClientOptions { MemoryMegabytes = memory });
        game.Run(() =>
        {
            // Opens a scene by hand, so that the unloading task has something to put away.
            World.Current.Scenes.Open("Kept", [Node.Template("Root")]);
            App.instance.stateMachine.Push(
                LoadingScreen.kName,
                "",
                null,
                new List<LoadingTask> { new SceneUnloadingTask(false, "maps:Kept") }
            );
        });
        WaitForArrival(game);
        // The answer has three values: false means the scene is still there but its root is
        // asleep, and null means it is gone. With 8192 megabytes it is kept, with 1024 it is
        // dropped.
        Assert.Equal(survives ? false : null, game.Ask(() => World.Current.Scenes.Named("Kept")?.Roots[0].Active));
        if (survives)
        {
            game.Run(() => LoadingScreen.SwitchTo(Destination, null, null, [new SceneLoadingTask(0, "maps:Kept")]));
            WaitForArrival(game);
            // The kept scene has to be the active one as well as awake.
            Assert.True(game.Ask(() => World.Current.Scenes.Active is { Name: "Kept" } scene && scene.Roots[0].Active));
        }
    }

    [Fact]
    public void LanguageAndSettingsTakeEffectAtOnceAndSurviveARestart()
    {
        var game = StartShell();
        game.Run(() => ChangeScene(new StateLoadingTask<State>("Held")));
        // Held on the loading screen, so its labels can be read while the language changes under
        // them.
        game.WaitUntil(() => Loading?.stateMachine!.currentState.name == "Held");
        game.Run(() => Localise.instance!.SetLanguage("Japanese"));
        Assert.Equal("Font_Bold_CJK", game.Ask(() => Loading!.m_progressPercentage.Font.Replacement!.Name));
        // In Japanese the font changes but this tip still reads in English; in Spanish both
        // change.
        Assert.StartsWith("Eat to grow", game.TextOf("Tip"));
        game.Run(() => Localise.instance!.SetLanguage("Spanish"));
        Assert.Equal("Font_Bold_EFIGS", game.Ask(() => Loading!.m_progressPercentage.Font.Replacement!.Name));
        Assert.StartsWith("Come para crecer", game.TextOf("Tip"));

        game.Run(() =>
        {
            Settings.SetMasterVol(0.5f);
            App.instance.SetShowJoystick(false);
            Settings.SetQualityLevel(3);
            Settings.SetResolution(new DisplayMode(1024, 768, 60));
            Settings.ApplySettings();
            Settings.SetShadowQuality((int)ShadowStyle.None);
            Settings.ApplySettings();
            // This change is reset before it is applied, so it must not survive. The check after
            // the restart therefore expects preset 3 with nothing but the shadows altered.
            Settings.SetAntiAliasing(0);
            Settings.ResetSettings();
            Settings.ApplySettings();
            Statistics.Event("OB_ONLY_ONCE", false, false);
        });
        game.Look("loading in Spanish");
        game.Quit();

        game = StartShell();
        // The same event was already sent before the restart, and the count at the end leaves room
        // for one sending only.
        game.Run(() => Statistics.Event("OB_ONLY_ONCE", false, false));
        Assert.Equal("Monedas", game.Ask(() => "coins".Localise()));
        // The music volume of 0.4 is the default 0.8 times the master volume of 0.5.
        Assert.Equal(
            (0.4f, false, 3),
            game.Ask(() => (Settings.MusicVolume, App.instance.showJoystick, App.instance.quality))
        );
        Assert.Equal(new Vector2(1024f, 768f), game.Ask(() => Host.Current.ScreenSize));
        Assert.True(
            game.Ask(() =>
                World.Current.Graphics.Settings == GraphicsSettings.Presets[3] with { Shadows = ShadowStyle.None }
            )
        );

        // Written out first, since the file is read straight from disk on the next line.
        game.Run(() => AnalyticsFile.Current.Flush());
        var lines = File.ReadAllLines(Path.Combine(game.DataFolder, AnalyticsFile.kName))
            .Where(line => line.Contains("OB_ONLY_ONCE"));

        // The game-metrics service takes no plain events, and the other two do.
        Assert.Equal(2, lines.Count());
    }

    [Fact]
    public void AWindowSizeGivenForTheLaunchWinsOverTheStoredOne()
    {
        var game = StartShell();
        game.Run(() =>
        {
            Settings.SetResolution(new DisplayMode(1024, 768, 60));
            Settings.ApplySettings();
        });
        game.Quit();

        var given = new ClientOptions
        {
            ScreenSize = new Vector2(1600f, 900f),
            Settings = new ClientSettings { IsWindowSizeGiven = true },
        };
        game = StartShell(given);
        Assert.Equal(new Vector2(1600f, 900f), game.Ask(() => Host.Current.ScreenSize));
        Assert.Equal(1600, game.Ask(() => Settings.PendingData.TargetResolution.Width));
        game.Quit();

        // Started without a given size, the game returns to 1024 by 768, so the size given for one
        // launch did not replace the stored one.
        game = StartShell();
        Assert.Equal(new Vector2(1024f, 768f), game.Ask(() => Host.Current.ScreenSize));
    }

    [Fact]
    public void DamagedOrSenselessPreferencesNeverBlockTheLaunch()
    {
        var game = StartShell();
        game.Run(() =>
        {
            // These values parse but make no sense. After the restart the volume of 80 is cut to
            // 1, the quality is 1, the window is 1280 by 720 and the texts are English.
            Preferences.SetInt("QLEVEL", 99);
            Preferences.SetInt("QualityLevel", -4);
            Preferences.SetInt("Res_TargetX", 7680);
            Preferences.SetInt("Res_TargetY", 4320);
            Preferences.SetInt("Res_Fullscreen", 17);
            Preferences.SetString("Shadows", "42");
            Preferences.SetFloat("Vol_SFX", 80f);
            Preferences.SetString("Language", "Crabbish");
        });
        game.Quit();

        game = StartShell();
        Assert.Equal((1f, 1, "Coins"), game.Ask(() => (Settings.SFXVolume, App.instance.quality, "coins".Localise())));
        Assert.Equal(new Vector2(1280f, 720f), game.Ask(() => Host.Current.ScreenSize));
        game.Quit();

        // Cuts the file off in the middle of a key, so it is no longer valid JSON. The launch must
        // go on with defaults, such as a music volume of 0.8.
        File.WriteAllText(Path.Combine(game.DataFolder, "preferences.json"), "{ \"Vol_");
        Assert.Equal(0.8f, StartShell().Ask(() => Settings.MusicVolume));
    }

    [Theory]
    [InlineData("global", false)]
    [InlineData("localisation", true)]
    [InlineData("loadingscreen", false)]
    [InlineData("shared", true)]
    public void AMissingOrDamagedArchiveIsNamed(string archive, bool isMissing)
    {
        using var package = new TempFolder();
        // Works on a full copy of the content, so the damage below does not touch the folder that
        // other scenarios read.
        foreach (var source in Directory.EnumerateFiles(ContentFolder, "*", SearchOption.AllDirectories))
        {
            var copy = package.File(Path.GetRelativePath(ContentFolder, source));
            // File.Copy does not create folders, so the target's folder has to exist first.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(source, copy);
        }

        var file = package.File($"AssetBundles/Windows/{archive}");
        // Drops the last byte alone, so an archive of 1000 bytes keeps 999. That is damage which a
        // check for the file's existence would miss.
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..^1]);
        if (isMissing)
        {
            File.Delete(file);
        }

        ExpectError(archive);
        // Launched the usual way instead of through StartShell, because the notice expected here
        // belongs to the boot sequence that StartShell leaves out.
        var game = Launch(new ClientOptions { PackageFolder = package.Path });
        game.WaitFor("STR_BOOT_FILE_TITLE");
        StepSeconds(1f);
        Assert.Contains($"Windows/{archive}", game.TextOf("Notice/Window/Page/Message"));
        game.Look($"damaged {archive}");
        game.Click("Quit");
        Assert.True(game.Ask(() => World.Current.IsQuitRequested));
    }

    /// <summary>Through the first scene and back, as a restart goes, with a task of the test's own half way.</summary>
    private static void ChangeScene(LoadingTask halfWay) =>
        LoadingScreen.SwitchTo(
            Destination,
            null,
            [new SceneUnloadingTask("Bootloader"), new ClearLevelLoadingTask(true)],
            [
                new BundleLoadingTask("shared", true, "ingame", true),
                new BundleLoadingTask("ingame", false),
                halfWay,
                new SceneLoadingTask(0, "Bootloader"),
            ]
        );

    /// <summary>
    /// Reads the tip's key, which does not depend on the language, while the loading screen is up;
    /// after arrival there is no label to read.
    /// </summary>
    private static string TipOfAChange(GameClient game)
    {
        game.Run(() => ChangeScene(new LoadingTask()));
        game.WaitUntil(() => Loading is not null);
        var tip = game.Ask(() => Loading!.m_tipLabel.key);
        WaitForArrival(game);
        return tip;
    }

    private static (int Archives, int Scenes, int Components) Census() =>
        (
            World.Current.Archives.OpenCount,
            World.Current.Scenes.All.Count,
            World.Current.Scenes.FindAll<Component>(true).Count
        );

    /// <summary>
    /// Reaching the state is not enough: the fade must be over too, or the next change would start
    /// during it.
    /// </summary>
    private static void WaitForArrival(GameClient game) =>
        game.WaitUntil(() => App.instance.stateMachine.currentState.name == Destination && !AutoFader.isFading);

    private GameClient StartShell(ClientOptions? options = null)
    {
        var game = LaunchEmpty(options);
        game.Run(() =>
        {
            var boot = World.Current.Archives.BuiltIn.Load<SceneDescription>("Bootloader")!;
            World.Current.Scenes.Open(boot.Name, boot.Roots);
            App.instance.SetSaveKey(SaveKey.OnboardingFirstTime);
            // One assignment serves both purposes: it names the start state and passes the same
            // name on for registration, so the two cannot differ.
            App.instance.stateMachine.RegisterState(App.instance.m_startState = Destination, new State());
            App.LoadGlobalContent();
        });
        // A few steps let the application settle into its start state before the caller acts.
        Step(5);
        return game;
    }
}
