/*
 * Steers a tutorial game with keyboard, pad or mouse, choosing each move from what the game shows.
 * WakeUp dismisses the first popup, and PlayUntil then loops: it boosts in the step that asks for
 * it, taps when the game is paused or shows no arrow, and otherwise walks towards the arrow's
 * target. Keys and stick share one path through Steer, while the mouse clicks.
 */
using Quobb.Client.LocalGameMode;

namespace Quobb.Tests;

/// <summary>Plays the tutorial as a person would, with one device: it follows the arrow, and boosts when told to.</summary>
internal sealed class TutorialPlayer(Scenario scenario, GameClient game, Device device)
{
    /// <summary>
    /// Left, right, down, up: the same order as Stick and as the pushes in Steer, which are paired
    /// by position.
    /// </summary>
    private static readonly Control[] Keys = [Key.A, Key.D, Key.S, Key.W];

    private static readonly Control[] Stick =
    [
        PadControl.LeftStickLeft,
        PadControl.LeftStickRight,
        PadControl.LeftStickDown,
        PadControl.LeftStickUp,
    ];

    private static readonly Vector2 OpenSand = new(640f, 240f);

    /// <summary>The name of the current step without its prefix; empty once the tutorial is over.</summary>
    public string Step =>
        game.Ask(() =>
            World.Current.Scenes.Find<OnboardingController>()?.stateMachine?.currentState is OnboardingState step
                ? step.name[nameof(OnboardingState).Length..]
                : ""
        );

    private Control BoostControl => device == Device.Keyboard ? Key.Space : PadControl.South;

    /// <summary>Waits for the popup, and answers it.</summary>
    public void WakeUp()
    {
        game.WaitUntil(() => World.Current.Scenes.Find<TapToStartPopup>() != null);
        scenario.StepSeconds(2f);
        game.Look("welcome");
        Tap();
        game.WaitUntil(() => World.Current.Scenes.Find<TapToStartPopup>() == null, 3f);
    }

    /// <summary>Plays on until the condition holds.</summary>
    public void PlayUntil(Func<bool> isDone, float seconds = 60f)
    {
        var limit = scenario.Time.GetUtcNow().AddSeconds(seconds);
        while (!isDone())
        {
            // Each branch below lets game time pass, so a player that gets nowhere runs into this
            // limit instead of looping forever.
            Assert.True(scenario.Time.GetUtcNow() < limit, $"The player is stuck in the step \"{Step}\".");
            if (Step == "Boost")
            {
                Boost();
            }
            else if (game.Ask(() => Clock.Scale == 0f || World.Current.Scenes.Find<OnboardingHud>()?.pointedAt == null))
            {
                Tap();
                // Long enough that two taps in a row do not count as a double click.
                scenario.StepSeconds(0.6f);
            }
            else
            {
                FollowArrow();
            }
        }
    }

    private void Tap()
    {
        if (device == Device.Mouse)
        {
            game.ClickAt(OpenSand);
            return;
        }

        // Lets go of all directions, since no push is above the threshold.
        Steer(Vector2.Zero);
        game.Press(BoostControl);
    }

    private void Boost()
    {
        if (device == Device.Mouse)
        {
            game.ClickAt(OpenSand);
            // No wait between the two clicks, so they count as a double click.
            game.ClickAt(OpenSand);
            scenario.StepSeconds(1.2f);
            return;
        }

        game.Hold(BoostControl);
        scenario.StepSeconds(0.6f);
        game.Release(BoostControl);
    }

    private void FollowArrow()
    {
        var (way, pixel) = game.Ask(() =>
        {
            var from = World.Current.Scenes.Find<OnboardingController>()!.player!.Position;
            var offset = World.Current.Scenes.Find<OnboardingHud>()!.pointedAt!.Position - from;
            // The click lands at most 0.6 units from the crab towards the target, so a distant
            // target does not put it off the screen.
            return (offset.XY(), Camera.Main!.WorldToScreen(from + offset.WithZ(0f).Limited(0.6f)).XY());
        });

        if (device == Device.Mouse)
        {
            // Any quicker, and two clicks would be a boost.
            game.ClickAt(pixel);
            scenario.StepSeconds(0.52f);
        }
        else
        {
            Steer(way.Normalized());
            // Few steps, so that the direction is soon corrected.
            scenario.Step(6);
        }
    }

    private void Steer(Vector2 way)
    {
        float[] pushes = [-way.X, way.X, -way.Y, way.Y];
        foreach (var (control, push) in (device == Device.Keyboard ? Keys : Stick).Zip(pushes))
        {
            // Opposite pushes have opposite signs, so at most one of each pair is held. A way of
            // (0.6, 0.8) holds right and up: fully on keys, by 0.6 and 0.8 on the stick. Within
            // about 22 degrees of an axis only one direction is held.
            if (push > 0.38f)
            {
                game.Hold(control, device == Device.Keyboard ? 1f : push);
            }
            else
            {
                game.Release(control);
            }
        }
    }
}
