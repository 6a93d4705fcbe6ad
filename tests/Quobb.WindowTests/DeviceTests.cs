/*
 * Checks that real input and sound pass between SDL and the engine. The mouse and key tests let an
 * outside program act on the studio's window, the gamepad test attaches a virtual joystick, and
 * the sound test has SDL write to a file in place of a device. Input shows in Controls or in a
 * callback after the studio has run frames, so each test sends first, steps next and asserts last.
 */
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quobb.Tests;

[Collection("Screen")]
public sealed class DeviceTests
{
    /// <summary>
    /// Waits until the window is visible. The commands chained after it act on the window found,
    /// which %1 names.
    /// </summary>
    private const string FindWindow = "search --sync --onlyvisible --name \"Quobb studio\"";

    [Fact]
    public void TwentyQuickClicksAreTwentyClicks()
    {
        using var studio = new Studio();
        var target = new Node("Screen").Add<UiRoot>().Node.AddChild("Target");
        // The widget's place counts up from the centre, the pointer's down from the top left. In a
        // window of 1280 by 720 both meet: 640 + 300 = 940 and 360 - 200 = 160.
        target.LocalPosition = new Vector3(300f, 200f, 0f);
        target.Add(new Widget { CatchesPointer = true });
        var clicks = 0;
        target.Add<Button>().Clicked.Add(new Callback(() => clicks++));
        studio.Step();

        // No frame runs meanwhile, so all of them reach the game at once.
        Programs.Drive($"{FindWindow} mousemove --window %1 940 160 click --repeat 20 --delay 1 1 sleep 0.2");
        studio.Run(2f);

        Assert.Equal(20, clicks);
    }

    [Fact]
    public void KeysAndTextArrive()
    {
        using var studio = new Studio();
        studio.Host.IsTyping = true;
        Programs.Drive($"{FindWindow} windowfocus --sync sleep 0.2");
        studio.Step();

        // Both keys are sent before the one step, so both presses and the text "W7" must arrive
        // within the same frame.
        Programs.Drive("key --delay 30 shift+w 7 sleep 0.2");
        studio.Step();

        Assert.True(Controls.WentDown(Key.W) && Controls.WentDown(Key.Digit7));
        Assert.Equal("W7", Controls.TypedText);
    }

    [Fact]
    public unsafe void AGamepadComesSteersAndGoes()
    {
        // Lets joystick events through while the window has no focus, which this test never asks
        // for.
        SDL_SetHint(SDL_HINT_JOYSTICK_ALLOW_BACKGROUND_EVENTS, "1");
        using var studio = new Studio();
        var description = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            naxes = 6,
            nbuttons = 15,
        };
        var id = SDL_AttachVirtualJoystick(&description);
        studio.Run(0.1f);

        // SDL's vertical stick axis is negative upwards, so the smallest value is a full push up
        // and must read as +Y.
        SDL_SetJoystickVirtualAxis(
            SDL_GetJoystickFromID(id),
            (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY,
            short.MinValue
        );
        SDL_SetJoystickVirtualButton(SDL_GetJoystickFromID(id), (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, true);
        studio.Run(0.1f);
        Assert.Equal((Vector2.UnitY, true), (Controls.LeftStick, Controls.IsHeld(PadControl.South)));

        // The pad goes while its stick is pushed and its button is down. No release is sent, so
        // the engine has to clear both itself.
        SDL_DetachVirtualJoystick(id);
        studio.Run(0.1f);
        Assert.Equal((Vector2.Zero, false), (Controls.LeftStick, Controls.IsHeld(PadControl.South)));
    }

    [Fact]
    public void ManyLoudSoundsReachTheDeviceWithoutClipping()
    {
        using var folder = new TempFolder();
        var capture = Path.Combine(folder.Path, "sound.raw");
        // The override priority beats a driver named in the environment. The hint must stand
        // before the studio opens its device, and is reset right after so that later studios
        // choose as usual.
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "disk", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, capture);
        using (var studio = new Studio())
        {
            SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
            // One second of a tone that peaks at 30000 of 32767, about 0.92. Five of them in step
            // would add up to about 4.6 if nothing held them back.
            var tone = new SoundClip
            {
                Samples = [.. Enumerable.Range(0, Mixer.SampleRate).Select(i => (short)(30_000 * Math.Sin(i / 16.0)))],
            };
            for (var i = 0; i < 5; i++)
            {
                new Node("Tone").Add(new Speaker { Clip = tone, Loops = true }).Play();
            }

            studio.Step();
            // Waits for SampleRate more floats of four bytes each. No frame is stepped meanwhile,
            // so the sound has to keep flowing without the game loop.
            var enough = new FileInfo(capture).Length + (Mixer.SampleRate * 4);
            Assert.True(SpinWait.SpinUntil(() => new FileInfo(capture).Length > enough, Programs.Patience));
        }

        var samples = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(capture)).ToArray();
        // A peak under 1 shows that nothing clipped, and one over 0.5 that the tones were really
        // heard. The file is read after the studio has closed.
        Assert.InRange(samples.Max(MathF.Abs), 0.5f, 0.99f);
    }
}
