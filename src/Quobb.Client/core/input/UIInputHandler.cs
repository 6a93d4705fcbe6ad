namespace Quobb.Client;

/// <summary>
/// Stands between the devices and the UI kit: it notices which device is in use, turns presses into menu commands, and
/// blocks the keys while the screen is busy. It sits on or below the screen's controller.
/// </summary>
public sealed class UIInputHandler : Component
{
    private const float kHeldKeyDeflection = 0.76f;

    /// <summary>The squared pixels that the pointer must move in one frame to count as being in use.</summary>
    private const float m_mouseThreshold = 2f;

    private Vector2 m_mousePosition;
    private UIController? m_controller;
    private KitKeys? m_keys;

    public enum DeviceType
    {
        Mouse = 0,
        Keyboard = 1,
        Joypad = 2,
        Unknown = 16,
    }

    public static DeviceType s_currentDevice { get; internal set; } = DeviceType.Unknown;

    /// <summary>A balance, not a flag: keys flow only while it is 0.</summary>
    public static int s_inputEnabled { get; private set; }

    /// <summary>Whether menus ignore keys and the gamepad. A popup above the loading panel can still be answered.</summary>
    public static bool IsBlocked =>
        PlaceholderAd.isShowing
        || (
            UIController.current is { isLoadingPanelUp: true } screen
                ? screen.popupAboveLoading is not { } popup || Ui.Selected?.IsWithin(popup) != true
                : s_inputEnabled != 0
        );

    /// <summary>Also dispatches the press's menu command, so it must be asked only once a frame for each control.</summary>
    public static bool GetKeyDown(Control key)
    {
        if (IsBlocked || !Controls.WentDown(key))
        {
            return false;
        }

        if (CommandOf(key) is not UICommand.None and var command)
        {
            App.ms_instance?.DispatchEvent(UIEvent.OnInputButton, command);
        }

        return true;
    }

    public static bool GetKey(Control key) => !IsBlocked && Controls.IsHeld(key);

    public static bool GetKeyUp(Control key) => !IsBlocked && Controls.WentUp(key);

    /// <param name="name">"Horizontal" or "Vertical".</param>
    public static float GetAxis(string name) =>
        name switch
        {
            _ when IsBlocked => 0f,
            "Horizontal" => AxisAlong(Vector2.UnitX),
            "Vertical" => AxisAlong(Vector2.UnitY),
            _ => 0f,
        };

    public void SwitchDevice(DeviceType device)
    {
        if (device != s_currentDevice)
        {
            Ui.FollowsMouse = device == DeviceType.Mouse;
            s_currentDevice = device;
            m_controller?.DispatchEvent(UIEvent.OnInputMethodChanged, device);
        }
    }

    public void OnInputEnabled(object?[] args) => s_inputEnabled += args.At<bool>(0) ? 1 : -1;

    protected override void OnStarted()
    {
        Ui.Keys = m_keys = new KitKeys(this);
        m_mousePosition = Controls.Pointer;
        s_inputEnabled = 0;
        m_controller = Node.GetAbove<UIController>();
        m_controller?.AddEventListener(UIEvent.OnInputEnabled, OnInputEnabled);
    }

    // The next scene may have no handler of its own, and must not inherit a block.
    protected override void OnDestroyed()
    {
        if (Ui.Keys == m_keys)
        {
            Ui.Keys = new MenuKeys();
            Ui.FollowsMouse = true;
            (s_inputEnabled, s_currentDevice) = (
                0,
                World.Current.IsQuitRequested ? DeviceType.Unknown : s_currentDevice
            );
        }
    }

    private static UICommand CommandOf(Control key) =>
        (key.Device, key.Code) switch
        {
            (Device.Keyboard, (int)Key.Return) or (Device.Gamepad, (int)PadControl.Start) => UICommand.Start,
            (Device.Keyboard, (int)Key.Escape) or (Device.Gamepad, (int)PadControl.East) => UICommand.Cancel,
            (Device.Gamepad, (int)PadControl.South) => UICommand.OK,
            (Device.Gamepad, (int)PadControl.LeftBumper) => UICommand.LeftBumper,
            (Device.Gamepad, (int)PadControl.RightBumper) => UICommand.RightBumper,
            _ => UICommand.None,
        };

    private static float AxisAlong(Vector2 axis)
    {
        var pad = Vector2.Dot(Controls.LeftStick + Controls.DPad, axis);
        var keys = Vector2.Dot(Controls.ArrowKeys, axis);
        var everything = Math.Clamp(pad + keys + Vector2.Dot(Controls.TappedHeading, axis), -1f, 1f);
        if (keys != 0f)
        {
            return MathF.CopySign(MathF.Max(MathF.Abs(everything), kHeldKeyDeflection), keys);
        }

        return s_currentDevice == DeviceType.Joypad ? pad : everything;
    }

    private static DeviceType? DeviceOfPresses()
    {
        var (pad, mouse, keyboard) = (false, false, false);
        foreach (var control in Controls.Pressed)
        {
            // The left stick is left out because it drifts.
            pad |= control is { Device: Device.Gamepad, Code: > (int)PadControl.LeftStickRight };
            mouse |= control.Device == Device.Mouse;
            keyboard |= control.Device == Device.Keyboard;
        }

        return (pad, mouse, keyboard) switch
        {
            (true, _, _) => DeviceType.Joypad,
            (_, true, _) => DeviceType.Mouse,
            (_, _, true) => DeviceType.Keyboard,
            _ => Controls.DPad != Vector2.Zero || Controls.RightStick.Length() >= 0.5f ? DeviceType.Joypad : null,
        };
    }

    private void PollForInputDevice()
    {
        var hasMoved = Vector2.DistanceSquared(Controls.Pointer, m_mousePosition) >= m_mouseThreshold;
        m_mousePosition = Controls.Pointer;
        SwitchDevice(hasMoved ? DeviceType.Mouse : DeviceOfPresses() ?? s_currentDevice);
    }

    /// <summary>The device is settled before the kit asks anything, so that the first press on another one counts.</summary>
    private sealed class KitKeys(UIInputHandler handler) : MenuKeys
    {
        public override bool WentDown(Control control) => GetKeyDown(control);

        public override bool Strikes(Key key) => !IsBlocked && Controls.Strikes(key);

        public override Vector2 Heading() => new(GetAxis("Horizontal"), GetAxis("Vertical"));

        public override void Poll() => handler.PollForInputDevice();
    }
}
