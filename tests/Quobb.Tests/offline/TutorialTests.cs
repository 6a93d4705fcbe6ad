using Quobb.Client.LocalGameMode;

namespace Quobb.Tests;

public sealed class TutorialTests : Scenario
{
    private const string MouseIcon = "Message/MouseIcon";

    private static readonly string[] Steps = ["Dpad", "Food", "Boost", "Enemies", "Crate", "Weapons"];

    private static readonly string[] Food =
    [
        "Mango",
        "Banana",
        "TunaCan",
        "CoconutFood",
        "Pineapple",
        "Donut",
        "HermitCrab",
    ];

    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("es", 1024, 768)]
    public void ThePointerAlonePlaysItToTheEndAndItNeverComesBack(string language, int width, int height)
    {
        var game = Launch(new ClientOptions { Language = language, ScreenSize = new(width, height) });
        var player = new TutorialPlayer(this, game, Device.Mouse);
        player.WakeUp();
        StepSeconds(1.5f);
        Assert.False(game.Ask(EffectsAreOn), "The pan to the marker is drawn plain.");
        game.WaitFor("STR_ONBO_MOVE_DPAD");
        Assert.True(game.Sees(MouseIcon));
        Assert.True(game.Ask(EffectsAreOn));
        Assert.Equal(10f, game.Ask(() => Crab().Require<LocalEntityInfo>().health));

        foreach (var step in Steps)
        {
            Assert.Equal(step, player.Step);
            StepSeconds(step == "Dpad" ? 0.7f : 1.5f);
            game.Look(step);
            player.PlayUntil(() => player.Step != step || game.Sees("STR_ONBO_PLAYERS"));
        }

        BeatTheGiant(game, player);
        game.WaitForScene("Bootloader");
        Assert.True(HasReported(game, "ONBOARDING_COMPLETED"));

        game = game.Restart();
        Step(3);
        Assert.Equal(Bootloader.kName, game.Ask(() => App.instance.stateMachine.currentState.name));
    }

    [Theory]
    [InlineData(Device.Keyboard, "es")]
    [InlineData(Device.Gamepad, "en")]
    public void OneDeviceIsEnough(Device device, string language)
    {
        var game = Launch(new ClientOptions { Language = language });
        game.ConnectGamepad(device == Device.Gamepad);
        var player = new TutorialPlayer(this, game, device);
        player.WakeUp();
        game.WaitFor("STR_ONBO_MOVE_DPAD");

        // The banner's mouse shows only while the mouse is in use.
        Assert.False(game.Sees(MouseIcon));
        game.MovePointer(new Vector2(300f, 300f));
        Step(2);
        Assert.True(game.Sees(MouseIcon));
        foreach (var step in Steps)
        {
            StepSeconds(0.7f);
            game.Look($"{step} {language}");
            player.PlayUntil(() => player.Step != step);
            Assert.False(game.Sees(MouseIcon));
        }

        Assert.True(HasReported(game, "ONBOARDING_COMPLETED"));
    }

    /// <summary>
    /// Each step that opens on a view of what it spawned has the player's crab in that view, clear of the message,
    /// wherever the clicks of the step before left it walking; and a click on that thing brings the crab towards it.
    /// </summary>
    [Theory]
    [InlineData("Food", "Mango", 1024, 768)]
    [InlineData("Enemies", "OnboardingRainbow", 1920, 1080)]
    [InlineData("Enemies", "OnboardingRainbow", 1024, 768)]
    [InlineData("Crate", "Crate", 1280, 720)]
    [InlineData("Weapons", "WeaponToySword", 1920, 1080)]
    [InlineData("Giant", "OnboardingMud", 1024, 768)]
    public void EachStepOpensWithTheCrabInSight(string step, string opensOn, int width, int height)
    {
        var game = Launch(new ClientOptions { ScreenSize = new(width, height) });
        var player = new TutorialPlayer(this, game, Device.Mouse);
        player.WakeUp();
        if (step == "Giant")
        {
            player.PlayUntil(() => game.Sees("STR_ONBO_PLAYERS"));
        }
        else if (step == "Weapons")
        {
            // The weapons wait for a tap from their first frame, so the player stops tapping once the crate breaks.
            player.PlayUntil(() => game.Sees("STR_ONBO_WEAPONS"));
            StepUntil(() => player.Step == step, 4f);
        }
        else
        {
            player.PlayUntil(() => player.Step == step);
        }

        // The camera comes to rest on what the step opens on, and then a click may start the play.
        StepUntil(() => game.Ask(() => Clock.Scale == 0f), 3f);
        StepSeconds(step == "Weapons" ? 0.2f : 2.2f);
        game.Look($"the opening of {step}");
        var (crab, thing, distance) = game.Ask(() =>
        {
            var shown = ShownThing(opensOn)!;
            return (WhereOnScreen(Crab()), WhereOnScreen(shown).Pixel, Distance(shown, Crab()));
        });
        Assert.True(crab.IsSeen, $"The crab is at {crab.Pixel}, out of sight of the {opensOn} at {thing}");

        // The crab first turns from the way it was walking, while a rival may walk away.
        game.ClickAt(thing);
        StepSeconds(1f);
        var nearer = game.Ask(() => ShownThing(opensOn) is { } shown ? Distance(shown, Crab()) : 0f);
        Assert.True(nearer < distance, $"A click on the {opensOn} took the crab from {distance} to {nearer}");
    }

    /// <summary>
    /// The eating opens on a view of the food with the arrow over a fruit. From there a click on a piece of food brings
    /// the crab to it, eating what lies on the way, and so every piece is eaten in turn, at a player's pace, quick or
    /// slow: the crab stops where it ate what was clicked, and the next piece is in sight when the player looks for it.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f, false)]
    [InlineData(1024, 768, 5f, true)]
    public void ClicksAloneEatEveryFoodFromTheFirstView(
        int width,
        int height,
        float secondsToChoose,
        bool farthestFirst
    )
    {
        var game = Launch(new ClientOptions { ScreenSize = new(width, height) });
        var player = new TutorialPlayer(this, game, Device.Mouse);
        player.WakeUp();
        player.PlayUntil(() => player.Step == "Food");

        // The opening: the camera comes to rest on the food, and then a click may start the play.
        StepSeconds(2.2f);
        game.Look("the food");
        Assert.Equal(Food.Order(), game.Ask(() => FoodLeft().Select(food => food.Key).Order().ToArray()));
        Assert.False(game.Ask(TheArrowHangsOverTheHermitCrab), "The arrow marks the hermit crab as if it were you");

        while (game.Ask(FoodLeft) is [_, ..] left)
        {
            var (key, pixel, isSeen) = farthestFirst ? Array.FindLast(left, food => food.IsSeen) : left[0];
            Assert.True(isSeen, $"The {left[0].Key} is at {left[0].Pixel}, out of sight of the crab");
            game.ClickAt(pixel);
            StepUntil(() => game.Ask(() => Array.TrueForAll(FoodLeft(), food => food.Key != key)), 4f);
            var ate = game.Ask(() => Crab().Position.XY());
            StepSeconds(secondsToChoose);
            // It goes on to the sand under the click, just beyond what it ate (the farther, the taller that was), and
            // stops there.
            var (walked, speed) = game.Ask(() =>
                (Vector2.Distance(ate, Crab().Position.XY()), Crab().Require<FlatBody>().Velocity.Length())
            );
            Assert.True(walked < 0.7f && speed < 0.01f, $"The crab walked on {walked} after it ate the {key}");
        }

        StepUntil(() => player.Step == "Boost", 3f);
    }

    /// <summary>Keys let go stop the crab, so that it stays by what it was steered to, and keys alone eat it all.</summary>
    [Fact]
    public void KeysLetGoStopTheCrabAndEatEveryFood()
    {
        var game = Launch();
        var player = new TutorialPlayer(this, game, Device.Keyboard);
        player.WakeUp();
        player.PlayUntil(() => player.Step == "Food");
        StepSeconds(2.2f);

        game.Hold(Key.W);
        StepSeconds(0.6f);
        game.Release(Key.W);
        var letGo = game.Ask(() => Crab().Position.XY());
        StepSeconds(0.5f);
        var (rest, speed) = game.Ask(() => (Crab().Position.XY(), Crab().Require<FlatBody>().Velocity.Length()));
        Assert.True(
            speed < 0.01f && Vector2.Distance(letGo, rest) < 0.15f,
            $"It walked on {Vector2.Distance(letGo, rest)}"
        );

        player.PlayUntil(() => player.Step != "Food", 40f);
        Assert.Equal("Boost", player.Step);
    }

    [Fact]
    public void QSkipsEachStepOnce()
    {
        var game = Launch();
        var player = new TutorialPlayer(this, game, Device.Keyboard);
        player.WakeUp();
        foreach (var step in Steps)
        {
            // The first is skipped in the middle of the pan to the marker, which is drawn without effects.
            StepSeconds(step == "Dpad" ? 1.5f : 0.5f);
            Assert.Equal(step, player.Step);
            Assert.Equal(step != "Dpad", game.Ask(EffectsAreOn));
            game.Press(Key.Q);
        }

        game.WaitForScene("Bootloader");
        Assert.Equal(1f, game.Ask(() => Clock.Scale));
        Assert.True(HasReported(game, "ONBOARDING_COMPLETED"));
    }

    [Fact]
    public void LeavingThroughTheOptionsIsRecordedAndRestartsTheClock()
    {
        var game = Launch();
        new TutorialPlayer(this, game, Device.Mouse).WakeUp();
        game.WaitUntil(() => Clock.Scale == 0f);

        game.Click("Options");
        StepSeconds(0.5f);
        game.Look("options");
        game.Click("Leave");
        game.WaitForScene("Bootloader");

        Assert.True(game.Ask(() => Clock.Scale == 1f && App.instance.HasSetSaveKey(SaveKey.OnboardingFirstTime)));
        Assert.True(HasReported(game, "ONBOARDING_QUIT"));
        Assert.False(HasReported(game, "ONBOARDING_COMPLETED"));
    }

    /// <summary>The HUD's buttons answer the pointer only; Return in play is the command that opens the menu.</summary>
    [Fact]
    public void ReturnInPlayOpensTheMenuThoughNoButtonOfTheHudIsHighlighted()
    {
        var game = Launch();
        new TutorialPlayer(this, game, Device.Keyboard).WakeUp();
        game.Press(Key.Right);
        game.Press(Key.Down);
        Assert.Null(game.Ask(() => Ui.ShowsSelection ? Ui.Selected?.Name : null));
        game.Press(Key.Return);
        game.WaitFor("Leave", seconds: 2f);
    }

    [Theory]
    [InlineData(Key.Return)]
    [InlineData(Key.PadEnter)]
    public void EitherEnterKeyPressesTheHighlightedChoiceOfTheMenu(Key enter)
    {
        var game = Launch();
        new TutorialPlayer(this, game, Device.Keyboard).WakeUp();
        game.Press(Key.Escape);
        StepSeconds(0.5f);
        for (
            var press = 0;
            press < 3 && game.Ask(() => Ui.ShowsSelection ? Ui.Selected?.Name : null) != "Leave";
            press++
        )
        {
            game.Press(Key.Left);
        }

        Assert.Equal("Leave", game.Ask(() => Ui.Selected?.Name));
        game.Press(enter);
        game.WaitForScene("Bootloader");
        Assert.True(HasReported(game, "ONBOARDING_QUIT"));
    }

    [Fact]
    public void TheStepAboutPointingIgnoresTheKeysAndThenGivesThemBack()
    {
        var game = Launch();
        game.WaitForScene("OnboardingIngame");
        game.Run(() =>
            World.Current.Scenes.Find<OnboardingController>()!.m_states = [
                nameof(OnboardingStateTapControls),
                nameof(OnboardingStateTest2),
            ]
        );
        var player = new TutorialPlayer(this, game, Device.Mouse);
        player.WakeUp();

        game.ClickAt(new Vector2(640f, 60f));
        game.Hold(Key.W);
        StepSeconds(0.5f);
        Assert.True(game.Ask(() => Crab().Require<FlatBody>().Velocity.Y < -0.5f), "It walks towards the click.");

        game.WaitUntil(() => Crab().Require<FlatBody>().Velocity.Y > 0.5f, 5f);
        Assert.Equal("Test2", player.Step);
    }

    [Fact]
    public void AClickOnTheNearEdgeOfTheMarkersRingBringsTheCrabThere()
    {
        var game = Launch();
        var player = new TutorialPlayer(this, game, Device.Mouse);
        player.WakeUp();
        game.WaitFor("STR_ONBO_MOVE_DPAD");
        StepSeconds(1.2f);

        // The crab walks to the point clicked, and stops there, within the ring.
        var edge = game.Ask(() =>
        {
            var ring = World.Current.Scenes.Find<OnboardingMarker>()!.Node.GetBelow<ModelRenderer>()!.Bounds;
            var nearest = ring.Center with { Y = ring.Min.Y };
            return Camera.Main!.WorldToScreen(nearest).XY();
        });
        game.ClickAt(edge);
        StepUntil(() => player.Step != "Dpad", 8f);
    }

    [Fact]
    public void TheArrowWaitsAtTheEdgeClearOfTheMenuButton()
    {
        var game = Launch();
        var player = new TutorialPlayer(this, game, Device.Mouse);
        player.WakeUp();
        game.WaitFor("STR_ONBO_MOVE_DPAD");

        // The marker moves beyond the screen's top left corner, where the menu button is.
        game.Run(() =>
        {
            var corner = Camera.Main!.ViewportRay(new Vector2(-0.05f, 1.05f));
            var marker = World.Current.Scenes.Find<OnboardingMarker>()!.Node;
            marker.Position = corner.Origin + (corner.Direction * (-corner.Origin.Z / corner.Direction.Z));
            World.Current.Scenes.Find<OnboardingHud>()!.AddPointer(marker);
        });
        StepSeconds(1.5f);
        game.Look("the arrow towards the top left");
        Assert.False(
            game.Ask(() =>
                World
                    .Current.Scenes.Find<OnboardingHud>()!
                    .m_pointer.ScreenRect.Overlaps(
                        World.Current.Scenes.FindNode("Options")!.Require<Widget>().ScreenRect
                    )
            )
        );
    }

    /// <summary>
    /// How many shouts float over the giant, and how far the lowest stands above its name and bar. Its damage numbers
    /// rise beside the bar, as a crab's own do.
    /// </summary>
    private static (int Count, float Clearance) ShoutsOverTheGiant()
    {
        var overlay = World
            .Current.Scenes.FindAll<LocalEntityOverlay>()
            .First(overlay => overlay.m_name?.Text == "Tarn Holvik");
        var follower = overlay.Node.Require<WorldAnchor>();
        var name = overlay.m_name!.Node.Require<Widget>().ScreenRect;
        var bar = overlay.m_healthBar!.Node.Require<Widget>().ScreenRect;
        var (count, lowest) = (0, float.MaxValue);
        foreach (var text in World.Current.Scenes.FindAll<WorldAnchor>())
        {
            if (
                text != follower
                && text.Node.Name.StartsWith("FloatingWord", StringComparison.Ordinal)
                && text.IsRunning
                && text.Target == follower.Target
                && text.Node.GetBelow<Label>() is { } label
            )
            {
                (count, lowest) = (count + 1, MathF.Min(lowest, label.Node.Require<Widget>().ScreenRect.Min.Y));
            }
        }

        return (count, lowest - MathF.Max(name.Max.Y, bar.Max.Y));
    }

    /// <summary>The step's food that is left, nearest to the crab first, and where each is on screen.</summary>
    private static (string Key, Vector2 Pixel, bool IsSeen)[] FoodLeft()
    {
        var crab = Crab().Position;
        return
        [
            .. World
                .Current.Scenes.FindAll<SpawnedObject>()
                .Where(food => Array.IndexOf(Food, food.prefab) >= 0)
                .OrderBy(food => Vector2.Distance(food.Node.Position.XY(), crab.XY()))
                .Select(food =>
                    WhereOnScreen(food.Node) is var (pixel, isSeen) ? (food.prefab, pixel, isSeen) : default
                ),
        ];
    }

    /// <summary>Where a thing is drawn, and whether it is seen there: within the screen, and not under the message.</summary>
    private static (Vector2 Pixel, bool IsSeen) WhereOnScreen(Node thing)
    {
        var pixel = Camera.Main!.WorldToScreen(thing.GetBelow<ModelRenderer>()!.Bounds.Center).XY();
        var screen = Rect.FromCorners(Vector2.Zero, Host.Current.ScreenSize);
        var message = World.Current.Scenes.Find<OnboardingHud>()!.m_message.Require<Widget>().ScreenRect;
        return (pixel, screen.Contains(pixel) && !message.Contains(pixel));
    }

    /// <summary>The thing of that kind drawn nearest to the middle of the screen; none once all are taken.</summary>
    private static Node? ShownThing(string kind)
    {
        var middle = Host.Current.ScreenSize / 2f;
        return World
            .Current.Scenes.FindAll<SpawnedObject>()
            .Where(thing => thing.prefab == kind)
            .Select(thing => thing.Node)
            .MinBy(thing => Vector2.Distance(WhereOnScreen(thing).Pixel, middle));
    }

    private static float Distance(Node one, Node other) => Vector2.Distance(one.Position.XY(), other.Position.XY());

    private static bool TheArrowHangsOverTheHermitCrab()
    {
        var hermit = World.Current.Scenes.FindAll<SpawnedObject>().First(food => food.prefab == "HermitCrab").Node;
        var arrow = World.Current.Scenes.Find<OnboardingHud>()!.m_pointer.ScreenRect;
        return arrow.Contains(WhereOnScreen(hermit).Pixel);
    }

    private static bool EffectsAreOn() => GameCamera.main!.camera!.Effects.IsOn;

    private static Node Crab() => World.Current.Scenes.Find<OnboardingController>()!.player!;

    private static int SwordUses()
    {
        Crab()
            .Require<LocalEquipment>()
            .GetSlotEquipment(LocalEquipment.meleeSlot, out _, out _, out var uses, out _, out _, out _, out _);
        return uses;
    }

    private bool HasReported(GameClient game, string analyticsEvent)
    {
        StepSeconds(0.2f);
        return game.Ask(() => Preferences.Has(analyticsEvent));
    }

    private void BeatTheGiant(GameClient game, TutorialPlayer player)
    {
        StepSeconds(1.5f);
        Assert.True(game.Sees("Tarn Holvik"));
        game.Look("giant");

        player.PlayUntil(() => game.Ask(() => SwordUses() < 22));
        game.Picture("fight");
        Assert.True(game.Sees(game.Ask(() => $"{SwordUses()}")));
        var (shouts, clearance) = game.Ask(ShoutsOverTheGiant);
        Assert.True(shouts > 0 && clearance >= 0f, $"{shouts} shouts over the giant, {clearance} px above its name");

        player.PlayUntil(() => game.Sees("Completed"));
        StepSeconds(1.2f);
        game.Look("banner");
        var (ribbon, bars) = game.Ask(() =>
        {
            var overlay = World.Current.Scenes.Find<LocalHud>()!.playerOverlay!;
            var health = overlay.m_healthBar!.Node.Require<Widget>().ScreenRect;
            var boost = overlay.m_boostbar!.Node.Require<Widget>().ScreenRect;
            var plate = World.Current.Scenes.FindAll<Widget>().First(widget => widget.Node.Name == "Ribbon");
            return (
                plate.ScreenRect,
                Rect.FromCorners(Vector2.Min(health.Min, boost.Min), Vector2.Max(health.Max, boost.Max))
            );
        });
        Assert.False(ribbon.Overlaps(bars), $"The banner at {ribbon} lies over the crab's bars at {bars}");
    }
}
