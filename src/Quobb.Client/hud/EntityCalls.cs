/*
 * Gives entities a HUD, a minimap and overlays to call while nothing is displayed. Both static
 * instances are null, so callers have to check them before use, and the methods of the controller
 * and the minimap do nothing or return null. Only the overlay holds state, in properties that keep
 * what is written to them.
 */
namespace Quobb.Client;

// What entities ask of the HUD. Until the HUD has its scene there is no instance to ask.
public partial class HUDController
{
    public static HUDController? instance => null;

    public bool boostButton => false;

    public void SetLocalPlayer(Node? player) { }

    public void SetPlayerName(string name) { }

    public void SetPlayerArrow(bool on, float angle, float distance) { }

    public void SetBoostPower(ushort currentBoost, ushort maxBoost) { }

    public void SetSpecialPower(float specialPower, double startTime, double endTime) { }

    /// <summary>
    /// Like the other overlay creators it returns null, so a caller must manage without a node.
    /// </summary>
    public Node? CreatePlayerOverlay(Node follow) => null;

    public Node? CreateEnemyOverlay(Node follow) => null;

    public Node? CreateBossOverlay(Node follow) => null;

    public Node? CreatePickupOverlay(Node follow) => null;
}

public sealed partial class MiniMap
{
    public static MiniMap? instance => null;

    public void TrackObject(int icon, Node transform, float size) { }

    public void UntrackObject(Node transform) { }
}

public sealed partial class EntityOverlay
{
    public string name { get; set; } = "";

    /// <summary>
    /// Plain storage, as with the other values: nothing is clamped.
    /// </summary>
    public float health { get; set; }

    public float roruruzaz { get; set; }

    public float boost { get; set; }

    public float specialPower { get; set; }

    /// <summary>
    /// Show sets this; the private setter keeps other classes from doing so.
    /// </summary>
    public bool showing { get; private set; }

    public void Show(bool value) => showing = value;

    public void EnableHealthBar(bool enable) { }

    public void EnableRoruruzazBar(bool enable, bool hasHealthbar) { }

    public void Target(bool target) { }

    public void RangedTarget(ushort targets) { }

    public void SetIcon(string spriteName) { }

    public void Emote(uint id) { }
}
