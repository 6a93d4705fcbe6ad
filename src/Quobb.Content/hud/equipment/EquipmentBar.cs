/*
 * Builds the three equipment slots and the multiplier dial, and stores every piece in one
 * HUDEquipment script. AddTo creates the script with its grid first, because the slots are then
 * added to that grid and send their clicks to the script. The lock tweens and the multiplier are
 * filled in last, from the finished widgets and the bar.
 */
namespace Quobb.Content;

/// <summary>The slots of what the player holds.</summary>
internal static class EquipmentBar
{
    private const float SlotSize = 72f;

    /// <summary>How far the bar reaches up from the foot of the screen.</summary>
    public const float Top = Theme.Gap + SlotSize;

    /// <summary>Adds the bar at the foot of the screen, and its script to the given node or else to the bar.</summary>
    public static HUDEquipment AddTo(Node parent, Node? owner = null)
    {
        var bar = parent.Area("Equipment", 3f * (SlotSize + 6f), SlotSize).Pinned(Spot.Bottom, 48f, Theme.Gap).Node;
        // HudControls.SwapButton looks for this script on the HUD's node, so the owner must be
        // that node wherever a swap button is built; without an owner the script sits on the bar.
        var equipment = (owner ?? bar).Add(
            new HUDEquipment
            {
                m_equipmentGrid = bar.Cells(SlotSize + 6f, SlotSize),
                m_pickupTweenTarget = bar,
                m_textureRenderCamera = ItemIcons.AddCamera(bar, SlotSize),
                m_weaponCameraPosition = ItemIcons.Positions(),
            }
        );
        equipment.m_equipmentWidgets =
        [
            Slot(equipment, "melee", "WeaponSword", nameof(equipment.OnToggleMelee)),
            Slot(equipment, "shield", "ShieldHero", nameof(equipment.OnToggleShield)),
            Slot(equipment, "ranged", "WeaponSquirter", nameof(equipment.OnToggleRanged)),
        ];
        // The indexes follow the order of the array above: 0 melee, 1 shield, 2 ranged. Reordering
        // the slots without these lines would bump the wrong lock.
        equipment.m_meleeWeaponLockTweener = equipment.m_equipmentWidgets[0].spriteLocked.Bump(1.8f);
        equipment.m_shieldLockTweener = equipment.m_equipmentWidgets[1].spriteLocked.Bump(1.8f);
        equipment.m_rangedWeaponLockTweener = equipment.m_equipmentWidgets[2].spriteLocked.Bump(1.8f);
        AddMultiplier(equipment, bar);
        return equipment;
    }

    /// <summary>
    /// The example is the key of the gear whose faded picture serves as the slot's hint; a key
    /// missing from GearDesign.All makes First throw.
    /// </summary>
    private static HUDEquipment.EquipmentWidget Slot(HUDEquipment equipment, string slot, string example, string method)
    {
        var button = equipment
            .m_equipmentGrid.Node.Pressable($"Slot {slot}", new Vector2(SlotSize), Theme.Sprite("Glass"))
            .PointerOnly()
            .OnClick(equipment, method);
        var face = button.Face();
        var widget = new HUDEquipment.EquipmentWidget
        {
            slot = slot,
            button = button,
            spriteSelected = face.Surface("Outline").Stretched(-1f).Tinted(Theme.Gold).Node,
            spriteHint = face.Icon(Theme.Picture(GearDesign.All.First(gear => gear.Key == example).Icon), 48f)
                .Tinted(Theme.SoftInk.WithAlpha(0.5f))
                .Node,
            texture = face.AddChild("Item").Add(new Image { Size = new Vector2(SlotSize) }).At(0f, 4f),
            durability = face.Figure("", Lettering.Label, 56f)
                .Named("Durability")
                .Aligned(Spot.Right)
                .Pinned(Spot.BottomRight, 6f, 2f),
            spriteLocked = face.Icon(Symbol.Lock, 26f).Pinned(Spot.TopLeft, -4f, -4f).Node,
            fx = face.Sparkles(Emitters.Mint),
        };
        widget.texture.Node.Bump();
        button.Node.Throb();
        return widget;
    }

    private static void AddMultiplier(HUDEquipment equipment, Node bar)
    {
        var (bed, filling) = bar.Dial(56f, Theme.Gold);
        equipment.m_multiplier = bed.Named("Multiplier").Pinned(Spot.TopRight, -34f, -40f).Node;
        // The "x" and the number share a row whose parts grow with their text, so they stay
        // together as the number gets longer, and the bump on the row scales both at once.
        var figures = bed.Node.Row(gap: 0f).Node;
        figures.Bump(1.6f);
        figures.Figure("x", Lettering.Small, 0f).Growing();
        equipment.m_multiplierLabel = figures.Figure("2", Lettering.Figures.In(Theme.Gold), 0f).Growing();
        (equipment.m_multiplierBar, equipment.m_multiplierParticles) = (filling, bed.Node.Sparkles(Emitters.Gold));
    }
}
