/*
 * Shows how far the special attack and the boost are charged, counts down a running special, and
 * switches the weapon sprites. SetSpecialPower stores the special's time window and starts
 * RunSpecialTimer unless it is running already; the routine then redraws the remaining time each
 * frame. ShowFull reports only the moment of becoming full, so the ready sound and event come once
 * per charge. The sprites follow the equipment event that OnPlayerSpawned subscribes to.
 */
namespace Quobb.Client;

// The special attack, the boost and the weapon in use.
public sealed partial class HUDController
{
    private const float kSpecialVolume = 0.33f;

    private static readonly uint s_rangedSlot = Crc32.Crc("ranged");

    [Wired]
    internal List<SpecialObjects> m_boostObjects = [];

    [Wired]
    internal List<SpecialObjects> m_specialObjects = [];

    private double m_specialTimerStart;
    private double m_specialTimerEnd;
    /// <summary>
    /// Keeps a second timer routine from starting, since SetSpecialPower may be called again while
    /// the first is running.
    /// </summary>
    private bool m_specialTimerIsRunning;
    /// <summary>
    /// Counts the uses for the statistics sent by OnPlayerEndSession.
    /// </summary>
    private int m_specialsUsedCount;

    /// <param name="specialPower">From 0 to 1.</param>
    /// <param name="startTime">On the server's clock; equal to the end while no special runs.</param>
    /// <param name="endTime">On the server's clock.</param>
    public void SetSpecialPower(float specialPower, double startTime, double endTime)
    {
        (m_specialTimerStart, m_specialTimerEnd) = (startTime, endTime);
        if (startTime == endTime)
        {
            ShowSpecialTime(0f);
        }
        else if (!m_specialTimerIsRunning)
        {
            StartRoutine(RunSpecialTimer());
        }

        var hasFilled = false;
        foreach (var group in m_specialObjects)
        {
            group.specialPowerFill?.value = Maths.Clamp01(specialPower);
            // The compound assignment calls ShowFull for each group even once hasFilled is true; a
            // short-circuiting "or" would leave later groups out of date.
            hasFilled |= group.ShowFull(specialPower >= 1f);
        }

        // Kept outside the loop so that several displays filling together give one sound and one
        // event.
        if (hasFilled)
        {
            HudGame.Raise(InGameEvent.OnSpecialGained);
            PlaySFX("SpecialReady", -1, kSpecialVolume);
        }
    }

    public void SetBoostPower(ushort currentBoost, ushort maxBoost)
    {
        foreach (var group in m_boostObjects)
        {
            // The result is dropped, so a full boost changes its display without a sound or an
            // event.
            group.ShowFull(currentBoost == maxBoost);
        }
    }

    private IEnumerator<Wait> RunSpecialTimer()
    {
        m_specialTimerIsRunning = true;
        var length = m_specialTimerEnd - m_specialTimerStart;
        // The end is read again each frame, so a window changed by SetSpecialPower reaches the
        // running loop. The check on length keeps a reversed window from being drawn.
        while (length > 0.0 && m_specialTimerEnd > HudGame.serverTime)
        {
            // The share still to run: a window from 100 to 110 at server time 104 gives 0.6.
            ShowSpecialTime((float)((m_specialTimerEnd - HudGame.serverTime) / length));
            yield return Wait.Frame;
        }

        // The last frame drew a small remainder, so the display has to be emptied here.
        ShowSpecialTime(0f);
        m_specialTimerIsRunning = false;
    }

    private void ShowSpecialTime(float left)
    {
        foreach (var group in m_specialObjects)
        {
            group.specialPowerTimer?.Fill = left;
        }
    }

    private void OnSpecialTriggered(object?[] args)
    {
        PlaySFX("SpecialUse", -1, kSpecialVolume);
        m_specialsUsedCount++;
        HudGame.Raise(InGameEvent.OnSpecialTriggered);
    }

    /// <summary>
    /// Equipment belongs to the spawned node, so each new player node needs its own subscription.
    /// </summary>
    private void OnPlayerSpawned(object?[] args) =>
        args.At<Node>(0)?.Get<Equipment>()?.onEquipmentChanged += OnEquipmentChanged;

    private void OnEquipmentChanged(Equipment equipment)
    {
        var isRanged = equipment.IsSlotPrimary(s_rangedSlot);
        foreach (var entry in m_fireRangedButtonObjects)
        {
            (entry.meleeSprite.Active, entry.rangedSprite.Active) = (!isRanged, isRanged);
        }
    }

    /// <summary>One display of a power that charges.</summary>
    [Content]
    public sealed class SpecialObjects
    {
        public CatchupBar? specialPowerFill;

        /// <summary>Shows the time that a running special has left.</summary>
        public Image? specialPowerTimer;
        public Node specialPowerFillFX = null!;
        public Node? specialPowerTriggerFx;
        public Tweener? alphaTween;
        /// <summary>
        /// Starts true so that a first ShowFull(false) gets past the check below and puts the
        /// effects into their off state.
        /// </summary>
        public bool specialPowerFillFXTriggered = true;

        /// <returns>Whether it has just become full.</returns>
        internal bool ShowFull(bool isFull)
        {
            // Both the node and the flag must agree before the call is skipped. After a first
            // false, the calls true, true, false return true, false, false.
            if (isFull == specialPowerFillFX.Active && isFull == specialPowerFillFXTriggered)
            {
                return false;
            }

            specialPowerFillFX.Active = specialPowerFillFXTriggered = isFull;
            specialPowerTriggerFx?.Active = isFull;
            alphaTween?.Play(isFull);
            return isFull;
        }
    }
}
