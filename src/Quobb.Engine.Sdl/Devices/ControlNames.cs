/*
 * Translates SDL's scancodes, mouse buttons, gamepad buttons and gamepad axes into the engine's
 * own names, through switch expressions that hold no state. InputDevices calls them while it
 * handles SDL's events and passes the result on to the world's input. What has no counterpart
 * comes back as Key.None from KeyOf and as null from ButtonOf and ControlOf, which lets the caller
 * drop the event. EndsOf has no such answer: every axis gets a positive control, and a null
 * negative one tells the caller that there is no opposite end to set.
 */
using SDL;
using static SDL.SDL_GamepadAxis;
using static SDL.SDL_GamepadButton;
using static SDL.SDL_Scancode;

namespace Quobb.Engine.Sdl;

/// <summary>The engine's names for SDL's keys, buttons and axes.</summary>
internal static class ControlNames
{
    /// <summary>
    /// The four ranges are mapped by offset, so Key must keep its letters, digits 1 to 9, function
    /// keys and pad digits in unbroken runs in SDL's order: SDL_SCANCODE_C lies 2 after A and
    /// becomes Key.A + 2. Zero follows nine in SDL's numbering, so both zeros have arms of their
    /// own. A scancode tells the key's place on the board, not the letter printed on it: the key
    /// marked A on a French keyboard gives Key.Q.
    /// </summary>
    public static Key KeyOf(SDL_Scancode code) =>
        code switch
        {
            >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Key.A + (code - SDL_SCANCODE_A),
            >= SDL_SCANCODE_1 and <= SDL_SCANCODE_9 => Key.Digit1 + (code - SDL_SCANCODE_1),
            >= SDL_SCANCODE_F1 and <= SDL_SCANCODE_F12 => Key.F1 + (code - SDL_SCANCODE_F1),
            >= SDL_SCANCODE_KP_1 and <= SDL_SCANCODE_KP_9 => Key.Pad1 + (code - SDL_SCANCODE_KP_1),
            SDL_SCANCODE_LSHIFT => Key.LeftShift,
            SDL_SCANCODE_LALT => Key.LeftAlt,
            SDL_SCANCODE_LGUI => Key.LeftCommand,
            SDL_SCANCODE_LCTRL => Key.LeftControl,
            SDL_SCANCODE_RSHIFT => Key.RightShift,
            SDL_SCANCODE_RALT => Key.RightAlt,
            SDL_SCANCODE_RGUI => Key.RightCommand,
            SDL_SCANCODE_RCTRL => Key.RightControl,
            SDL_SCANCODE_0 => Key.Digit0,
            SDL_SCANCODE_KP_0 => Key.Pad0,
            SDL_SCANCODE_KP_ENTER => Key.PadEnter,
            SDL_SCANCODE_GRAVE => Key.Backquote,
            SDL_SCANCODE_EQUALS => Key.Equal,
            SDL_SCANCODE_APOSTROPHE => Key.Quote,
            SDL_SCANCODE_ESCAPE => Key.Escape,
            SDL_SCANCODE_MINUS => Key.Minus,
            SDL_SCANCODE_BACKSPACE => Key.Backspace,
            SDL_SCANCODE_TAB => Key.Tab,
            SDL_SCANCODE_LEFTBRACKET => Key.LeftBracket,
            SDL_SCANCODE_RIGHTBRACKET => Key.RightBracket,
            SDL_SCANCODE_BACKSLASH => Key.Backslash,
            SDL_SCANCODE_SEMICOLON => Key.Semicolon,
            SDL_SCANCODE_RETURN => Key.Return,
            SDL_SCANCODE_COMMA => Key.Comma,
            SDL_SCANCODE_PERIOD => Key.Period,
            SDL_SCANCODE_SLASH => Key.Slash,
            SDL_SCANCODE_SPACE => Key.Space,
            SDL_SCANCODE_INSERT => Key.Insert,
            SDL_SCANCODE_DELETE => Key.Delete,
            SDL_SCANCODE_HOME => Key.Home,
            SDL_SCANCODE_END => Key.End,
            SDL_SCANCODE_PAGEUP => Key.PageUp,
            SDL_SCANCODE_PAGEDOWN => Key.PageDown,
            SDL_SCANCODE_LEFT => Key.Left,
            SDL_SCANCODE_RIGHT => Key.Right,
            SDL_SCANCODE_UP => Key.Up,
            SDL_SCANCODE_DOWN => Key.Down,
            _ => Key.None,
        };

    /// <summary>
    /// A button beyond these five, such as a sixth on a mouse, gives null. The pattern in
    /// InputDevices then fails to match, and the event neither moves the pointer nor sets a value.
    /// </summary>
    public static MouseButton? ButtonOf(SDLButton button) =>
        button switch
        {
            SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
            SDLButton.SDL_BUTTON_X1 => MouseButton.Back,
            SDLButton.SDL_BUTTON_X2 => MouseButton.Forward,
            _ => null,
        };

    /// <summary>
    /// The four face buttons go by their place on the pad, not by the letter on them, so the lowest
    /// is South on any make. A button without an arm, such as the guide button, gives null and is
    /// dropped by the caller. The triggers are missing here because SDL reports them as axes, which
    /// EndsOf names.
    /// </summary>
    public static PadControl? ControlOf(SDL_GamepadButton button) =>
        button switch
        {
            SDL_GAMEPAD_BUTTON_SOUTH => PadControl.South,
            SDL_GAMEPAD_BUTTON_EAST => PadControl.East,
            SDL_GAMEPAD_BUTTON_WEST => PadControl.West,
            SDL_GAMEPAD_BUTTON_NORTH => PadControl.North,
            SDL_GAMEPAD_BUTTON_BACK => PadControl.Back,
            SDL_GAMEPAD_BUTTON_START => PadControl.Start,
            SDL_GAMEPAD_BUTTON_LEFT_STICK => PadControl.LeftStickButton,
            SDL_GAMEPAD_BUTTON_RIGHT_STICK => PadControl.RightStickButton,
            SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => PadControl.LeftBumper,
            SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => PadControl.RightBumper,
            SDL_GAMEPAD_BUTTON_DPAD_UP => PadControl.DPadUp,
            SDL_GAMEPAD_BUTTON_DPAD_DOWN => PadControl.DPadDown,
            SDL_GAMEPAD_BUTTON_DPAD_LEFT => PadControl.DPadLeft,
            SDL_GAMEPAD_BUTTON_DPAD_RIGHT => PadControl.DPadRight,
            _ => null,
        };

    /// <summary>The controls at an axis's two ends. SDL's Y runs downwards, and a trigger has one end.</summary>
    public static (PadControl? Negative, PadControl Positive) EndsOf(SDL_GamepadAxis axis) =>
        axis switch
        {
            SDL_GAMEPAD_AXIS_LEFTX => (PadControl.LeftStickLeft, PadControl.LeftStickRight),
            SDL_GAMEPAD_AXIS_LEFTY => (PadControl.LeftStickUp, PadControl.LeftStickDown),
            SDL_GAMEPAD_AXIS_RIGHTX => (PadControl.RightStickLeft, PadControl.RightStickRight),
            SDL_GAMEPAD_AXIS_RIGHTY => (PadControl.RightStickUp, PadControl.RightStickDown),
            SDL_GAMEPAD_AXIS_LEFT_TRIGGER => (null, PadControl.LeftTrigger),
            _ => (null, PadControl.RightTrigger),
        };
}
