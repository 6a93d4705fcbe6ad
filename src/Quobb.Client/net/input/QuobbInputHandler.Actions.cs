/*
 * Hands out the actions held by PlayerInput and, once a frame, turns fresh presses into HUD
 * commands: buddy up, minimap, weapon swap and the three locks. The HUD pieces are looked up on
 * first use through Known, while the lock toggles are wired. Movement, boost and special are only
 * exposed here, and GameModule reads them itself.
 */
namespace Quobb.Client;

// The actions, and the commands of the HUD that they stand for.
public sealed partial class QuobbInputHandler
{
    [Wired]
    internal Toggle? m_weaponLockToggle;

    [Wired]
    internal Toggle? m_shieldLockToggle;

    [Wired]
    internal Toggle? m_rangedLockToggle;

    /// <summary>
    /// Filled by Known when a command first needs them, so read them through it and not directly.
    /// </summary>
    private HUDController? m_hudController;
    private HUDEquipment? m_hudEquipment;
    private MiniMap? m_miniMap;

    public InputAction UseSpecial => PlayerInput.UseSpecial;
    public InputAction Boost => PlayerInput.Boost;
    public InputAction OpenMinimap => PlayerInput.OpenMinimap;
    public InputAction BuddyUp => PlayerInput.BuddyUp;
    public InputAction LockWeapon => PlayerInput.LockWeapon;
    public InputAction LockShield => PlayerInput.LockShield;
    public InputAction LockRanged => PlayerInput.LockRanged;
    public InputAction SwapWeapon => PlayerInput.SwapWeapon;
    public InputAxes Movement => PlayerInput.PlayerMovement;

    /// <summary>Whether a boost or movement control went down, even with the actions off. It counts as a tap.</summary>
    public static bool IsTapPressed => Instance?.PlayerInput.IsPlayControlPressed() == true;

    public void Reattach() => PlayerInput.ReattachToInputManager();

    public void ToggleInput(bool enabled) => PlayerInput.ToggleInput(enabled);

    /// <summary>
    /// The name must match exactly, case included. An unknown one throws here, whereas
    /// StartKeyBinding ignores it.
    /// </summary>
    public InputAction GetAction(string name) =>
        FindAction(name)
        ?? throw new ArgumentException($"[QuobbInputHandler.GetAction] Cannot locate action {name} when requested");

    public void TriggerBuddyUp() => Known(ref m_hudController)?.PressBuddyButton(Node);

    public void ToggleMinimap() => Known(ref m_miniMap)?.ToggleByShortcut();

    public void TriggerWeaponSwap() => Known(ref m_hudEquipment)?.OnSwapWeapon();

    protected override void OnFrame()
    {
        if (BuddyUp.WentDown)
        {
            TriggerBuddyUp();
        }

        if (OpenMinimap.WentDown)
        {
            ToggleMinimap();
        }

        if (SwapWeapon.WentDown)
        {
            TriggerWeaponSwap();
        }

        FlipOn(LockWeapon, m_weaponLockToggle);
        FlipOn(LockShield, m_shieldLockToggle);
        FlipOn(LockRanged, m_rangedLockToggle);
    }

    /// <summary>
    /// Keeps the piece found before, and searches the scenes again when OrNull gives nothing for
    /// it. While none is found, each call repeats the search and the command does nothing.
    /// </summary>
    private static T? Known<T>(ref T? piece)
        where T : Component => piece = piece.OrNull() ?? World.Current.Scenes.Find<T>();

    private static void FlipOn(InputAction action, Toggle? toggle)
    {
        // A toggle that is not active in the tree ignores its key, so a lock cannot change while
        // its control is hidden.
        if (action.WentDown && toggle.IsAlive() && toggle.Node.IsActiveInTree)
        {
            toggle.IsOn = !toggle.IsOn;
        }
    }

    private InputAction? FindAction(string name) => PlayerInput.Actions.FirstOrDefault(action => action.Name == name);
}
