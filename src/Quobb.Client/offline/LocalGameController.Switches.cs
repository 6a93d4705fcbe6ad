namespace Quobb.Client.LocalGameMode;

// The switches for the clock and the controls, which the tutorial works.
public partial class LocalGameController
{
    private readonly Tween<float> m_timeScale = new();
    private Routine? m_timeRamp;

    /// <summary>Stops or restarts game time, at once or over so many real seconds.</summary>
    public virtual void PauseClock(bool pause, float delay)
    {
        m_timeRamp?.Stop();
        m_timeRamp = StartRoutine(RampTime(pause ? 0f : 1f, delay));
    }

    /// <summary>Runs the action after so much game time.</summary>
    public void Delay(Action action, float delay) => RunAfter(Wait.Seconds(delay), action);

    public void RunAfter(Wait moment, Action action)
    {
        StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return moment;
            action();
        }
    }

    /// <summary>Switches the keys, the gamepad and the on-screen stick. Taps go on working.</summary>
    public void EnableControls(bool enabled)
    {
        if (QuobbInputHandler.Instance is { } keys)
        {
            keys.ToggleInput(enabled);
            keys.Boost.Enabled = enabled && m_inputHandler.boostEnabled;
            InputAction[] onlineOnly =
            [
                keys.UseSpecial,
                keys.OpenMinimap,
                keys.BuddyUp,
                keys.LockWeapon,
                keys.LockShield,
            ];
            Array.ForEach(onlineOnly, action => action.Enabled = false);
        }

        World.Current.Scenes.Find<ScreenStick>(includeInactive: true)?.Enabled = enabled;
    }

    public void EnableDPadControls(bool enable) => m_inputHandler.EnableDPad(enable);

    public void EnableTouchControls(bool enable) => m_inputHandler.EnableTouch(enable);

    public void EnableBoostControls(bool enable) => m_inputHandler.EnableBoost(enable);

    // It counts real time, or it could never get away from a stopped clock.
    private IEnumerator<Wait> RampTime(float scale, float seconds)
    {
        m_timeScale.Start(Clock.Scale, scale, seconds, Maths.Lerp);
        while (m_timeScale.running)
        {
            Clock.Scale = m_timeScale.Update(Clock.UnscaledDelta);
            yield return Wait.Frame;
        }

        Clock.Scale = scale;
    }
}
