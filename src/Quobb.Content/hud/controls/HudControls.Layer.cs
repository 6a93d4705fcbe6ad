namespace Quobb.Content;

// Where the HUD puts its controls.
internal static partial class HudControls
{
    /// <summary>The touch controls, the buttons of the player's own crab, and the hints that first point to them.</summary>
    public static void AddTo(HUDController hud, Node main)
    {
        hud.m_touchControls = main.AddChild("TouchControls");
        (hud.m_joystickControl, hud.m_arrowControl) = (
            HudControls.Stick(hud.m_touchControls),
            HudControls.Stick(hud.m_touchControls, Symbol.Pointer)
        );
        hud.m_optionsButton = main.IconButton("Options", Symbol.Menu, size: 50f)
            .PointerOnly()
            .Pinned(Spot.TopLeft, 14f, 13f)
            .OnClick(hud, nameof(hud.ToggleOptions))
            .Node;

        var own = hud.m_weaponsGroupMobile = main.Area("Own").Stretched().Node;
        var equipment = EquipmentBar.AddTo(own, owner: hud.Node);
        HudCounters.AddTo(hud, main, own);
        hud.Node.Add<HUDSpecialAttackButton>();
        hud.m_fireRangedButtonObjects.Add(HudControls.SwapButton(hud, own));
        hud.m_leftHandedControls = HudControls.Buttons(hud, main, isAtRight: true);
        hud.m_rightHandedControls = HudControls.Buttons(hud, main, isAtRight: false);

        // Beside the small map. The whole map, when it opens, takes its place, and on a narrow screen there is no room
        // beside that one between the growth and the weapons, so it makes way until the map shuts.
        var social = own.Area("Social", 50f, 50f)
            .Pinned(Spot.BottomLeft, HudMap.SmallSize + 20f, Theme.Gap)
            .Node.With(new GivesWay { Source = hud.m_map.Require<MiniMap>().m_bigMap });
        HudControls.Emotes(hud, hud.m_socialContainer = social);
        hud.buddyButton = BuddyPieces.AddButton(hud, social.Area("Buddy", 50f, 50f).At(62f, 0f).Node);
        hud.m_pointersKeepClearOf.AddRange([
            hud.m_map,
            hud.m_optionsButton,
            equipment.m_pickupTweenTarget,
            social,
            social.Find("Buddy")!,
        ]);

        var slots = Array.ConvertAll(equipment.m_equipmentWidgets, widget => widget.button.Node);
        hud.Node.Add(
            new HUDOnboarding
            {
                m_weaponLock = own.Bubble(HudTexts.SwapHint, 280f, 52f)
                    .Plate.Pinned(Spot.Bottom, 48f, 112f)
                    .PoppingIn()
                    .Inactive()
                    .Node,
                m_specialPC = hud
                    .m_leftHandedControls.Bubble(HudTexts.SpecialHint, 170f, 68f)
                    .Plate.Pinned(Spot.BottomRight, 125f, 158f)
                    .PoppingIn()
                    .Inactive()
                    .Node,
                m_weaponSlot = slots[0],
                m_shieldSlot = slots[1],
                m_rangedSlot = slots[2],
            }
        );
    }
}
