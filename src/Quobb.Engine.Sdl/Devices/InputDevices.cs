/*
 * Empties SDL's event queue into a World each time Pump is called. Each event is offered in turn
 * to the handlers for the window, the keyboard, the pointer and the gamepads, which switch on its
 * type and ignore what is not theirs. Window events change the world itself; the others go to its
 * InputQueue, where a key or button is 1 while down and 0 when released. The set of gamepads keeps
 * which are connected, and the window gives the size that positions are scaled by.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Quobb.Engine.Sdl;

/// <summary>Turns SDL's events into the world's input.</summary>
internal sealed unsafe class InputDevices : IDisposable
{
    private const float DeadZone = 0.2f;

    private readonly GlWindow _window;
    private readonly HashSet<SDL_JoystickID> _gamepads = [];

    public InputDevices(GlWindow window)
    {
        _window = window;
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
    }

    public void Pump(World world)
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            TakeWindowEvent(next.Type, world);
            TakeKeyboardEvent(next, world.Input);
            TakePointerEvent(next, world.Input);
            TakeGamepadEvent(next, world.Input);
        }
    }

    public void Dispose() => SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    private static void TakeWindowEvent(SDL_EventType type, World world)
    {
        switch (type)
        {
            case SDL_EVENT_QUIT:
                world.RequestQuit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                world.HasFocus = type == SDL_EVENT_WINDOW_FOCUS_GAINED;
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                // Only minimizing pauses the world; being restored or maximized both end the
                // pause.
                world.IsPaused = type == SDL_EVENT_WINDOW_MINIMIZED;
                break;
        }
    }

    private static void TakeKeyboardEvent(SDL_Event next, InputQueue input)
    {
        switch (next.Type)
        {
            // Repeats of a held key are taken here first, or the next case would set the key to 1
            // again.
            case SDL_EVENT_KEY_DOWN when next.key.repeat:
                input.Repeat(ControlNames.KeyOf(next.key.scancode));
                break;
            case SDL_EVENT_KEY_DOWN
            or SDL_EVENT_KEY_UP when ControlNames.KeyOf(next.key.scancode) is not Key.None and var key:
                input.SetValue(key, next.key.down ? 1f : 0f);
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.Type(next.text.GetText() ?? "");
                break;
        }
    }

    /// <summary>
    /// Both ends are set at every event, so a stick that swings from left to right has its left
    /// control updated as well. The opposite end gets the value negated: at -0.6 it is measured
    /// from 0.6.
    /// </summary>
    private static void MoveAxis(InputQueue input, SDL_GamepadAxis axis, float value)
    {
        var (negative, positive) = ControlNames.EndsOf(axis);
        input.SetValue(positive, Maths.Fraction(DeadZone, 1f, value));
        if (negative is { } opposite)
        {
            input.SetValue(opposite, Maths.Fraction(DeadZone, 1f, -value));
        }
    }

    private void TakePointerEvent(SDL_Event next, InputQueue input)
    {
        switch (next.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                input.MovePointer(ToPixels(next.motion.x, next.motion.y));
                break;
            // The pointer is moved to the event's own position before the value is set, so that
            // the click counts where it happened.
            case SDL_EVENT_MOUSE_BUTTON_DOWN
            or SDL_EVENT_MOUSE_BUTTON_UP when ControlNames.ButtonOf(next.button.Button) is { } button:
                input.MovePointer(ToPixels(next.button.x, next.button.y));
                input.SetValue(button, next.button.down ? 1f : 0f);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.Scroll(next.wheel.y);
                break;
            case SDL_EVENT_FINGER_DOWN:
                input.Touch(TouchOf(next.tfinger, TouchPhase.Began));
                break;
            case SDL_EVENT_FINGER_MOTION:
                input.Touch(TouchOf(next.tfinger, TouchPhase.Moved));
                break;
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                input.Touch(TouchOf(next.tfinger, TouchPhase.Ended));
                break;
        }
    }

    private void TakeGamepadEvent(SDL_Event next, InputQueue input)
    {
        switch (next.Type)
        {
            // Add is false for a gamepad already in the set, so each is opened and counted once.
            // SDL sends button and axis events only for an opened gamepad.
            case SDL_EVENT_GAMEPAD_ADDED when _gamepads.Add(next.gdevice.which):
                SDL_OpenGamepad(next.gdevice.which);
                input.SetGamepadCount(_gamepads.Count);
                break;
            case SDL_EVENT_GAMEPAD_REMOVED when _gamepads.Remove(next.gdevice.which):
                // The set holds only ids, so the open gamepad is looked up by its id.
                SDL_CloseGamepad(SDL_GetGamepadFromID(next.gdevice.which));
                input.SetGamepadCount(_gamepads.Count);
                break;
            case SDL_EVENT_GAMEPAD_BUTTON_DOWN
            or SDL_EVENT_GAMEPAD_BUTTON_UP when ControlNames.ControlOf(next.gbutton.Button) is { } control:
                input.SetValue(control, next.gbutton.down ? 1f : 0f);
                break;
            case SDL_EVENT_GAMEPAD_AXIS_MOTION:
                // The raw value runs from -32768 to 32767, so one end comes to exactly 1 and the
                // other to a hair below -1.
                MoveAxis(input, next.gaxis.Axis, next.gaxis.value / (float)short.MaxValue);
                break;
        }
    }

    /// <summary>
    /// SDL measures in window units from the top, the engine in pixels from the bottom. At density
    /// 2 and a height of 1440 pixels, a y of 100 becomes 1440 - 200 = 1240.
    /// </summary>
    private Vector2 ToPixels(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(_window.Handle);
        return new Vector2(x * density, _window.PixelSize.Y - (y * density));
    }

    /// <summary>
    /// Finger positions are fractions of the window, so they need its pixel size but no density: y
    /// 0.25 in a height of 1440 becomes 1080.
    /// </summary>
    private Touch TouchOf(SDL_TouchFingerEvent finger, TouchPhase phase) =>
        new((int)finger.fingerID, phase, new Vector2(finger.x, 1f - finger.y) * _window.PixelSize);
}
