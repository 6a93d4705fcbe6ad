/*
 * Checks the key bindings and the reading of input with simulated devices: capturing a key,
 * storing the bindings, the defaults and the device last used. The tests set up input on
 * World.Input and then call Step, after which the actions and axes show it. Sets come from NewSet,
 * which also reads what Preferences holds under KEY_BINDING.
 */
namespace Quobb.Tests;

public sealed class BindingTests : WorldTest
{
    [Fact]
    public void AReboundKeyIsTakenFromItsOldActionAndSurvivesARestart()
    {
        var set = NewSet();
        set.BeginCapture(set.Boost);
        // The tap that ends the capture is used up by it, so Boost is bound to M but does not go
        // down in the same step.
        World.Input.Tap(Key.M);
        Step();
        Assert.False(set.Boost.WentDown);

        Restart();
        // NewSet creates the defaults again, so Boost can answer to M here only if the capture
        // itself stored the binding.
        set = NewSet();
        World.Input.Tap(Key.M);
        Step();
        Assert.Equal((true, false), (set.Boost.WentDown, set.OpenMinimap.WentDown));
    }

    [Fact]
    public void AClickDuringACaptureStillPointsAndTheNextPressIsBound()
    {
        var set = NewSet();
        set.BeginCapture(set.Boost);
        // Mouse clicks are not taken by the capture: it goes on, and the click stays visible to
        // the rest of the game. The key after it is bound and hidden.
        World.Input.Tap(MouseButton.Left);
        Step();
        Assert.Equal((set.Boost, true), (set.Capturing, Controls.WentDown(MouseButton.Left)));

        World.Input.Tap(Key.M);
        Step();
        Assert.Equal((null, false), (set.Capturing, Controls.WentDown(Key.M)));
        Assert.Contains<Control>(Key.M, set.Boost.Bindings.ToArray<Control>());
    }

    [Fact]
    public void TheStoredLayoutDoesNotChange()
    {
        NewSet().SaveBindings();
        var stored = Convert.ToHexString(Convert.FromBase64String(Preferences.GetString("KEY_BINDING")));
        const string header = "42494E44" + "0200" + "0C000000";
        const string boost =
            "05426F6F7374"
            + "02000000"
            + "0100000013000000"
            + "02000000010000004C00000000000000000000000000000000000000";
        // Only the start is compared, the header and the entry of Boost. A change to the entries
        // after it is not noticed here.
        Assert.StartsWith(header + boost, stored);
    }

    [Theory]
    [InlineData("not Base64!")]
    [InlineData("QklORAkADAAAAA==")]
    [InlineData("QklORAIADAAAAAVCb29zdAIAAAABAAAA")]
    public void DamagedBindingsGiveTheDefaults(string stored)
    {
        // This has to be stored before NewSet, which reads it while it builds the set and logs the
        // error.
        Preferences.SetString("KEY_BINDING", stored);
        var set = NewSet();
        ExpectError("unreadable");
        Assert.Equal([PadControl.South, Key.Space], set.Boost.Bindings.ToArray<Control>());
    }

    [Fact]
    public void TheDefaultsSteerAndSwapByEveryDevice()
    {
        var set = NewSet();
        World.Input.Press(Key.W);
        World.Input.SetValue(PadControl.LeftStickLeft, 1f);
        World.Input.Scroll(-1f);
        Step();
        Assert.True(set.SwapWeapon.WentDown);
        // W gives up and the stick gives left, and together they have length one, about (-0.71,
        // 0.71), not the longer (-1, 1).
        Assert.Equal(0f, Vector2.Distance(Vector2.Normalize(new Vector2(-1f, 1f)), set.PlayerMovement.Value), 0.001f);

        // The key and the stick are still held, so the zero comes from the toggle alone.
        set.ToggleInput(false);
        Step();
        Assert.Equal(Vector2.Zero, set.PlayerMovement.Value);
    }

    [Fact]
    public void AHeldArrowWinsOverAStickThatCancelsIt()
    {
        World.Input.Press(Key.Down);
        World.Input.SetValue(PadControl.LeftStickUp, 1f);
        Step(2);
        Assert.Equal(-0.76f, UIInputHandler.GetAxis("Vertical"));
    }

    [Fact]
    public void TheDeviceFollowsWhatThePlayerLastUsedButNotADriftingStick()
    {
        new Node("Input").Add<UIInputHandler>();
        (Action Act, UIInputHandler.DeviceType Device)[] uses =
        [
            (() => World.Input.MovePointer(new Vector2(50f)), UIInputHandler.DeviceType.Mouse),
            (() => World.Input.SetValue(PadControl.LeftStickUp, 0.7f), UIInputHandler.DeviceType.Mouse),
            (() => World.Input.Tap(Key.A), UIInputHandler.DeviceType.Keyboard),
            (() => World.Input.MovePointer(new Vector2(51f, 50f)), UIInputHandler.DeviceType.Keyboard),
            (() => World.Input.Tap(PadControl.DPadUp), UIInputHandler.DeviceType.Joypad),
        ];
        foreach (var (act, device) in uses)
        {
            act();
            Step();
            Assert.Equal(device, UIInputHandler.s_currentDevice);
        }
    }

    private static ZadiZezadErarorIva NewSet()
    {
        var set = new ZadiZezadErarorIva();
        set.CreateDefaultBindings();
        return set;
    }
}
