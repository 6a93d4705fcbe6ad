namespace Quobb.Client.LocalGameMode;

/// <summary>One step of the tutorial. Q skips it.</summary>
public abstract class OnboardingState : State
{
    /// <summary>
    /// How far from the player's crab the thing that a step opens on may lie. The camera shows that thing in the middle
    /// of the screen, and the message covers the top, so the crab is in that first view only when it is this near.
    /// </summary>
    private const float kFirstViewReach = 0.8f;

    private Action<string>? m_onComplete;

    public LocalLevel level { get; private set; } = null!;
    public OnboardingHud hud { get; private set; } = null!;
    public OnboardingController controller { get; private set; } = null!;

    protected static GameCamera gameCamera => GameCamera.main!;

    /// <summary>The tutorial's player cannot die.</summary>
    protected Node player => controller.player!;

    public override void OnCreate(object?[] args)
    {
        (controller, level) = (args.At<OnboardingController>(0)!, args.At<LocalLevel>(1)!);
        (hud, m_onComplete) = (args.At<OnboardingHud>(2)!, args.At<Action<string>>(3));
    }

    public sealed override void OnUpdate()
    {
        if (Controls.WentDown(Key.Q))
        {
            OnComplete();
        }
        else
        {
            OnStep();
        }
    }

    /// <summary>A click, a touch, or a press of anything that boosts or steers.</summary>
    protected static bool WaitForTap()
    {
        foreach (var touch in Controls.Touches)
        {
            if (touch.Phase == TouchPhase.Began)
            {
                return true;
            }
        }

        return Controls.WentDown(MouseButton.Left) || QuobbInputHandler.IsTapPressed;
    }

    protected static void Report(string analyticsEvent) => Statistics.Event(analyticsEvent, false, false);

    /// <summary>The step's own work in a frame in which it is not skipped.</summary>
    protected virtual void OnStep() { }

    protected void OnComplete() => m_onComplete?.Invoke(name);

    protected void EnableControls(bool enabled) => controller.EnableControls(enabled);

    /// <summary>Stops the clock and takes the controls away, so that the player can read.</summary>
    protected void Freeze()
    {
        EnableControls(false);
        hud.OnShowDPad(false);
        controller.PauseClock(true, 0f);
    }

    /// <summary>Restarts the clock, and brings the camera back to the player.</summary>
    protected void Resume()
    {
        controller.PauseClock(false, 0f);
        FocusCamera(player);
    }

    protected Node Spawn(string key, string spawnPoint) => level.SpawnEntity(key, respawnable: false, spawnPoint)!;

    /// <summary>
    /// How far the thing that a step opens on must move to lie within the first view's reach of the player's crab:
    /// nothing when it already does, else along the way towards the crab. Between the steps the player walks freely, so
    /// the crab may stand anywhere when a step opens.
    /// </summary>
    protected Vector3 IntoTheFirstView(Node thing)
    {
        var offset = (thing.Position - player.Position).WithZ(0f);
        return offset.Limited(kFirstViewReach) - offset;
    }

    protected void PlaySound(string sound) => controller.DispatchEvent(UIEvent.OnSFX, sound);

    /// <summary>Has the camera follow the target and, for so much game time, move at another pace.</summary>
    protected void FocusCamera(Node target, bool snap = false, float timeScale = 1f, float timeScaleDuration = 0f)
    {
        gameCamera.SetMainTarget(target.GetOrAdd<CameraTarget>(), snap);
        if (!Maths.Nearly(timeScaleDuration, 0f))
        {
            gameCamera.TimeScale(timeScale);
            controller.Delay(() => gameCamera.TimeScale(1f), timeScaleDuration);
        }
    }

    protected void OnEndOfFrame(Action action) => controller.RunAfter(Wait.EndOfFrame, action);

    /// <summary>Plays a state of the entity's first layer in real time, so that it shows while the clock is stopped.</summary>
    protected void SampleAnimation(Node entity, string animation, Action? onComplete = null) =>
        controller.StartRoutine(Sample(entity.GetBelow<Puppet>()!, animation, onComplete));

    private static IEnumerator<Wait> Sample(Puppet puppet, NameId animation, Action? onComplete)
    {
        puppet.Play(animation, 0);
        yield return Wait.Frame;
        while (puppet.IsAlive() && puppet.StateOf(0) is { NormalisedTime: < 1f } playback && playback.Is(animation))
        {
            puppet.Advance(Clock.UnscaledDelta);
            yield return Wait.Frame;
        }

        if (puppet.IsAlive())
        {
            onComplete?.Invoke();
        }
    }
}
