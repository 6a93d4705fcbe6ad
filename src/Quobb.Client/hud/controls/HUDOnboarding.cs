/*
 * Listens for game events and keeps each of two hints available until the player has done what it
 * teaches. OnStarted registers listeners only for a hint whose key is absent from Preferences;
 * doing the action writes that key and drops the hint's listeners, so it does not come back while
 * the key is kept. The weapon hint is a lock node plus a pulse of two slots, which OnFrame ends.
 * The two listener sets are separate, so finishing one lesson leaves the other running.
 */
namespace Quobb.Client;

/// <summary>Shows once how to swap weapons, and once how to use the special attack.</summary>
public sealed class HUDOnboarding : Component
{
    public const string kWeaponOnboardingKey = "OnboardingPopup_WeaponSwap";
    public const string kSpecialOnboardingKey = "OnboardingPopup_Special";

    private const int kWeaponOnboardingSessions = 0;
    private const float kPulseSeconds = 20f;

    [Wired]
    internal Node? m_weaponLock;

    [Wired]
    internal Node? m_specialPC;

    [Wired]
    internal Node m_weaponSlot = null!;

    [Wired]
    internal Node m_shieldSlot = null!;

    [Wired]
    internal Node m_rangedSlot = null!;

    private readonly GameListeners m_weaponListeners = new();
    private readonly GameListeners m_specialListeners = new();
    private bool m_isActive;
    private bool m_pulsing;
    private float m_pulseTimer;

    protected override void OnStarted()
    {
        if (
            App.ms_instance
                is { LegacyPickupEnabled: false, gameDB.userData.player.sessionsStarted: >= kWeaponOnboardingSessions }
            && !Preferences.Has(kWeaponOnboardingKey)
        )
        {
            m_weaponListeners.Add(InGameEvent.OnEquipmentUpdated, OnEquipmentUpdated);
            m_weaponListeners.Add(InGameEvent.OnEquipmentSwapped, OnEquipmentSwapped);
        }

        if (!Preferences.Has(kSpecialOnboardingKey) && BundleManager.GetPlatformName() == "Windows")
        {
            // Stays registered after the first gain, so the hint comes back with each gain until
            // the special has been triggered once.
            m_specialListeners.Add(InGameEvent.OnSpecialGained, _ => m_specialPC?.Active = true);
            m_specialListeners.Add(InGameEvent.OnSpecialTriggered, OnSpecialTriggered);
        }
    }

    protected override void OnFrame()
    {
        if (m_isActive && !m_weaponSlot.IsActiveInTree && !m_shieldSlot.IsActiveInTree && !m_rangedSlot.IsActiveInTree)
        {
            ShowWeaponHint(false);
        }

        m_pulseTimer -= Clock.Delta;
        if (m_pulsing && m_pulseTimer <= 0f)
        {
            PulseSlots(false);
        }
    }

    protected override void OnDestroyed()
    {
        m_weaponListeners.RemoveAll();
        m_specialListeners.RemoveAll();
    }

    private static void Remember(string key, GameListeners listeners)
    {
        Preferences.SetInt(key, 1);
        Preferences.Save();
        listeners.RemoveAll();
    }

    private static bool Holds(Equipment equipment, string slot) =>
        equipment.GetSlotEquipment(Crc32.Crc(slot), out _, out var item, out _, out _, out _, out _, out _)
        && item is not null;

    private void OnEquipmentUpdated(object?[] args)
    {
        // Only the local player's own equipment counts, and both weapons must be held, since with
        // one there is nothing to swap.
        if (
            HudGame.player is { } player
            && args.At<Node>(0) == player
            && player.Get<Equipment>() is { } equipment
            && Holds(equipment, "ranged")
            && Holds(equipment, "melee")
        )
        {
            ShowWeaponHint(true);
        }
    }

    private void OnEquipmentSwapped(object?[] args)
    {
        // The order matters: ShowWeaponHint starts the pulse even when it hides the hint, so the
        // pulse has to be stopped after it.
        ShowWeaponHint(false);
        PulseSlots(false);
        Remember(kWeaponOnboardingKey, m_weaponListeners);
    }

    private void OnSpecialTriggered(object?[] args)
    {
        m_specialPC?.Active = false;
        Remember(kSpecialOnboardingKey, m_specialListeners);
    }

    private void ShowWeaponHint(bool show)
    {
        if (m_weaponLock is not null)
        {
            m_isActive = m_weaponLock.Active = show;
            // A pulse that is running keeps its remaining time, so repeated equipment updates do
            // not stretch it past 20 seconds. Once it has ended, the next call starts a full one.
            m_pulseTimer = m_pulsing ? m_pulseTimer : kPulseSeconds;
            PulseSlots(true);
        }
    }

    private void PulseSlots(bool pulse)
    {
        m_pulsing = pulse;
        m_weaponSlot.Pulse(pulse);
        m_rangedSlot.Pulse(pulse);
    }
}
