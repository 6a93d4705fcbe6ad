/*
 * Runs the prize machine's show around one draw. StartGashaMachine flies the camera in and starts
 * the animation, TriggerGashaReward plays the reward, and StopGashaMachine clears up and flies
 * back. Both ways through TriggerGashaReward end in FinishGasha, which calls the caller back and
 * resets the state. Meanwhile WatchForGashaSkip looks on each frame for a press that cuts the show
 * short, by way of m_gachaState and m_skipGacha.
 */
namespace Quobb.Client;

// The prize machine's show. One draw starts it, triggers its reward and stops it.
public sealed partial class FrontendWorld
{
    private const string kMachineView = "GASHA_MACHINE";
    private const string kFinishedEvent = "AnimFinished";
    private const float kSkippingSpeed = 100f;
    private const float kPremiumPauseSeconds = 2f;

    private static readonly NameId m_gashaIdleTrigger = "Idle";
    private static readonly NameId m_gashaStartTrigger = "Start";
    private static readonly NameId m_gashaRewardTrigger = "GetReward";

    /// <summary>Its node carries the handler that hears "AnimFinished".</summary>
    [Wired]
    internal Puppet? m_gashaAnimator;

    [Wired]
    internal Node? m_gashaParticles;

    [Wired]
    internal Node? m_gashaFinishParticles;

    [Wired]
    internal Node? m_gashaCrownAnchor;

    private GachaState m_gachaState;
    private bool m_skipGacha;
    private bool m_isPremiumGasha;

    public enum GachaState
    {
        None = 0,
        Started = 1,
        RewardsReady = 2,
    }

    private AnimationEventHandler? machineEvents => m_gashaAnimator?.Node.Get<AnimationEventHandler>();

    public void StartGashaMachine(bool isPremium)
    {
        Fly(m_currentState, kMachineView);
        m_gashaParticles?.Active = isPremium;
        if (m_gashaCrownAnchor is { } anchor)
        {
            anchor.Active = isPremium;
            anchor.Get<ScaleTween>()?.Restart();
            var crown = gameData.entities.GetValueOrDefault("Crown")?.prefab ?? 0;
            // Each start adds a crown, which stays until StopGashaMachine clears the anchor.
            PrefabManager.instance.GetPrefab(crown)?.Spawn(anchor).SetLayerBelow((int)Layers.GuiCrabs);
        }

        m_gashaAnimator?.SetTrigger(m_gashaStartTrigger);
        (m_isPremiumGasha, m_skipGacha, m_gachaState) = (isPremium, false, GachaState.Started);
    }

    public void TriggerGashaReward(Action? onAnimFinished)
    {
        // After an early press the reward animation is left out. Without a handler its end could
        // never be heard, so the draw finishes at once then too.
        if (m_skipGacha || machineEvents is not { } events)
        {
            m_gashaFinishParticles?.Active = false;
            StartRoutine(FinishGasha(onAnimFinished));
            return;
        }

        m_gachaState = GachaState.RewardsReady;
        m_gashaAnimator?.SetTrigger(m_gashaRewardTrigger);
        // The listener stays until StopGashaMachine removes it. Without that call, the next draw's
        // event would run this callback again.
        events.AddListener(
            kFinishedEvent,
            () =>
            {
                m_gashaFinishParticles?.Active = m_gashaParticles is { IsActiveInTree: true };
                StartRoutine(FinishGasha(onAnimFinished));
            }
        );
    }

    public void StopGashaMachine()
    {
        machineEvents?.RemoveAllListeners(kFinishedEvent);
        Fly(kMachineView, m_currentState);
        m_gashaParticles?.Active = false;
        m_gashaFinishParticles?.Active = false;
        m_gashaCrownAnchor?.Active = false;
        Clear(m_gashaCrownAnchor);
        m_gashaAnimator?.SetTrigger(m_gashaIdleTrigger);
    }

    private IEnumerator<Wait> FinishGasha(Action? onAnimFinished)
    {
        if (m_isPremiumGasha)
        {
            // The length is settled on arrival here, so a press during the pause does not shorten
            // it.
            yield return Wait.Seconds(m_skipGacha ? 0f : kPremiumPauseSeconds);
        }

        onAnimFinished?.Invoke();
        (m_skipGacha, m_gachaState) = (false, GachaState.None);
        // Undoes the skipping speed, or the next show would run 100 times too fast.
        m_gashaAnimator?.Speed = 1f;
    }

    private void WatchForGashaSkip()
    {
        if (m_gachaState == GachaState.None || m_skipGacha)
        {
            return;
        }

        m_skipGacha = Controls.WentDown(MouseButton.Left) || Controls.Touches is [{ Phase: TouchPhase.Began }, ..];
        // A press before the rewards are ready only sets the flag, which TriggerGashaReward then
        // reads.
        if (m_skipGacha && m_gachaState == GachaState.RewardsReady)
        {
            m_gashaAnimator?.Speed = kSkippingSpeed;
        }
    }
}
