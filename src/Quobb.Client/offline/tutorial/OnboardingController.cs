/*
 * Runs the tutorial as a list of named steps. RunStateMachine loads the level, registers one step
 * object per name and enters the first. A step reports its name to OnStateComplete, which enters
 * the next one or, after the last, pops the state and quits. OnQuit sets m_quitting, after which
 * further completions, pauses and quits are ignored.
 */
namespace Quobb.Client.LocalGameMode;

/// <summary>The tutorial: the offline arena, with a sequence of steps on top.</summary>
public sealed class OnboardingController : LocalGameController
{
    private const float kHealthFloor = 0.1f;

    /// <summary>The level's layout.</summary>
    [Wired]
    internal TextFile m_spawnConfig = null!;

    /// <summary>The class names of the steps, in order.</summary>
    [Wired]
    internal List<string> m_states = [];

    private bool m_quitting;

    public override void RunStateMachine()
    {
        var level = LoadLevel(m_spawnConfig.Text);
        var hud = World.Current.Scenes.Find<OnboardingHud>();
        EnableControls(false);
        base.RunStateMachine();
        Statistics.Event("ONBOARDING_STARTED", false, false);

        m_stateMachine = new StateMachine();
        foreach (var name in m_states)
        {
            // The name is both the key for SwitchState and what the step must report when it is
            // done.
            m_stateMachine.RegisterState(name, MakeStep(name), this, level, hud, new Action<string>(OnStateComplete));
        }

        if (m_states.Count > 0)
        {
            SwitchState(0);
        }

        SetPlayerMinHealth(kHealthFloor);
    }

    public void SwitchState(int index) => m_stateMachine!.SwitchState(m_states[index]);

    public void SetPlayerMinHealth(float minHealth) => player?.Require<LocalEntityInfo>().SetMinHealth(minHealth);

    public void StopPlayer()
    {
        if (player?.Get<FlatBody>() is { } body)
        {
            (body.Velocity, body.AngularVelocity) = (Vector2.Zero, 0f);
        }
    }

    public void OnStateComplete(string name)
    {
        // Finds the first match, so names must be unique: in A, B, A, C the second A would lead
        // back to B. An unknown name gives -1 and is ignored.
        var index = m_states.IndexOf(name);
        if (m_quitting || index < 0)
        {
            return;
        }

        if (index < m_states.Count - 1)
        {
            SwitchState(index + 1);
        }
        else
        {
            m_stateMachine!.Pop();
            // False marks the tutorial as completed, not left early.
            OnQuit([false]);
        }
    }

    public override void GetExitTaskParams(List<string> sceneParams) =>
        sceneParams.AddRange("ingame:OnboardingIngame", "ingameui:OnboardingHud");

    public override void PauseClock(bool pause, float delay)
    {
        if (!m_quitting)
        {
            base.PauseClock(pause, delay);
        }
    }

    /// <summary>Its argument tells whether the player left early. Either way the tutorial never comes back.</summary>
    public override void OnQuit(object?[] args)
    {
        if (m_quitting)
        {
            return;
        }

        Statistics.Event(args.At<bool>(0) ? "ONBOARDING_QUIT" : "ONBOARDING_COMPLETED", false, false);
        base.OnQuit(args);
        // Has to run before m_quitting is set, because the override of PauseClock ignores calls
        // after that and the clock would stay paused.
        PauseClock(false, 0f);
        App.instance.SetSaveKey(SaveKey.OnboardingFirstTime);
        (paused, m_quitting) = (true, true);
    }

    /// <summary>
    /// The class must be in the namespace of OnboardingState and in this assembly, and have a
    /// public constructor without parameters. Since RunStateMachine makes all the steps up front, a
    /// misspelt name fails at the start and not halfway through.
    /// </summary>
    private static OnboardingState MakeStep(string name) =>
        Type.GetType($"{typeof(OnboardingState).Namespace}.{name}") is { } type
        && Activator.CreateInstance(type) is OnboardingState step
            ? step
            : throw new InvalidOperationException($"The tutorial has no step \"{name}\".");
}
