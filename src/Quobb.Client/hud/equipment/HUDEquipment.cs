/*
 * Mirrors the local player's Equipment in a row of slot widgets. OnCreated sets up textures, slot
 * ids and listeners; OnPlayerSpawned then subscribes to the player's equipment, and each change
 * goes through OnEquipmentChanged, which refreshes the widgets, photographs new items and may hide
 * the multiplier. News of scores, locks, repairs and multipliers arrives separately, through
 * OnPlayerGlobalNotify. The button handlers send triggers and leave the widgets alone, so the bar
 * changes only when the equipment reports back. The slots share one camera and one render texture,
 * so pictures are taken one at a time and copied out.
 */
using System.Runtime.InteropServices;

namespace Quobb.Client;

/// <summary>The bar of what the local player holds, with its wear and the weapon's score multiplier.</summary>
public sealed partial class HUDEquipment : Component
{
    private const string SWAP_WEAPON = "swapWeapon";
    private const string TOGGLE_SHIELD = "toggleShield";
    private const string TOGGLE_MELEE = "toggleMelee";
    private const string TOGGLE_RANGED = "toggleRanged";
    private const float kSwapPause = 0.5f;
    /// <summary>
    /// These are places in m_equipmentWidgets, which therefore needs the melee slot first, the
    /// ranged slot third and at least three entries.
    /// </summary>
    private const int kMeleeWidget = 0;
    private const int kRangedWidget = 2;

    private static readonly uint SCORE_GAIN = Crc32.Crc("ScoreGainText");
    private static readonly uint SHIELD_CRC = Crc32.Crc("shield");

    [Wired]
    internal Grid m_equipmentGrid = null!;

    [Wired]
    internal EquipmentWidget[] m_equipmentWidgets = [];

    /// <summary>Sees only the layer "RenderToTexture", and is enabled only while it takes an item's picture.</summary>
    [Wired]
    internal Camera m_textureRenderCamera = null!;

    /// <summary>The side of an item's picture in pixels.</summary>
    [Wired]
    internal int m_textureSize = 128;

    /// <summary>Where the camera stands to frame each item, by the item's template.</summary>
    [Wired]
    internal WeaponCameraPosition[] m_weaponCameraPosition = [];

    [Wired]
    internal Node m_multiplier = null!;

    [Wired]
    internal Label m_multiplierLabel = null!;

    [Wired]
    internal ParticleEmitter m_multiplierParticles = null!;

    [Wired]
    internal Image m_multiplierBar = null!;

    [Wired]
    internal Tweener? m_rangedWeaponLockTweener;

    [Wired]
    internal Tweener? m_meleeWeaponLockTweener;

    [Wired]
    internal Tweener? m_shieldLockTweener;

    [Wired]
    internal Node m_pickupTweenTarget = null!;

    private readonly GameListeners m_listeners = new();
    /// <summary>
    /// Keyed by the checksum of the lower-case template name, which has to equal the prefab id that
    /// Equipment reports. Of two entries with the same name, the later one wins.
    /// </summary>
    private readonly Dictionary<uint, WeaponCameraPosition> m_cameraPositions = [];

    /// <summary>Transparent white for every pixel, as textures keep it: multiplied by its alpha.</summary>
    private uint[] m_resetColorArray = [];
    private CameraTexture m_renderTexture = null!;
    private RenderVars? m_localRenderVars;
    private int m_previousMultiplier = 1;
    /// <summary>
    /// Starts full, so that the first swap needs no wait.
    /// </summary>
    private float m_weaponSwapTimer = kSwapPause;

    /// <summary>Whether slots have locks, as under the old pick-up rules.</summary>
    private bool m_alternateLock;

    /// <param name="args">The local player's object.</param>
    public void OnPlayerSpawned(params object?[] args)
    {
        m_localRenderVars = args.At<Node>(0)?.Get<RenderVars>();
        if (args.At<Node>(0)?.Get<Equipment>() is { } equipment)
        {
            // Removing first keeps a repeated spawn of the same object from subscribing twice,
            // which would handle each change twice.
            equipment.onEquipmentChanged -= OnEquipmentChanged;
            equipment.onEquipmentChanged += OnEquipmentChanged;
        }
    }

    public void OnEquipmentChanged(Equipment equipment)
    {
        foreach (var widget in m_equipmentWidgets)
        {
            // Read before the call below overwrites it, so that the tween plays when the slot
            // becomes primary and not on each change while it stays so.
            var wasPrimary = widget.primary;
            equipment.GetSlotEquipment(
                widget.slotID,
                out var prefabID,
                out var equippable,
                out widget.durabilityCount,
                out _,
                out widget.primary,
                out widget.locked,
                out _
            );
            ShowSlot(widget);
            if (widget.primary && !wasPrimary)
            {
                widget.texture.Node.Get<ScaleTween>()?.Restart();
            }

            // A picture is taken only when the item differs from the last one photographed. A slot
            // without an item keeps its old picture and id, so the same item coming back needs no
            // new one.
            if (equippable is not null && widget.currentPrefabID != prefabID)
            {
                RenderToTexture(widget, prefabID, equippable.Node);
                widget.currentPrefabID = prefabID;
            }
        }

        // Comes after the loop because it compares both weapon slots, which must be up to date by
        // then.
        CheckHideMultiplier();
    }

    public void OnSwapWeapon()
    {
        // A press within half a second of the last swap is dropped, as is one made while there is
        // no server module manager.
        if (m_weaponSwapTimer >= kSwapPause && GameServer.serverModuleManager is not null)
        {
            m_weaponSwapTimer = 0f;
            HudGame.Trigger(SWAP_WEAPON);
            // HUDOnboarding ends its weapon hint for good on this event.
            HudGame.Raise(InGameEvent.OnEquipmentSwapped);
        }
    }

    public void OnToggleShield()
    {
        if (m_alternateLock)
        {
            HudGame.Trigger(TOGGLE_SHIELD);
        }
    }

    public void OnToggleMelee() => ToggleWeapon(TOGGLE_MELEE);

    public void OnToggleRanged() => ToggleWeapon(TOGGLE_RANGED);

    // Set up at once, because the bar is hidden until play starts and the player spawns before that.
    protected override void OnCreated()
    {
        m_listeners.Add(InGameEvent.OnPlayerSpawned, OnPlayerSpawned);
        m_listeners.Add(GameServerMsg.Type.PlayerGlobalNotify, OnPlayerGlobalNotify);
        m_alternateLock = App.ms_instance is { LegacyPickupEnabled: true };
        m_multiplier.Active = false;
        // Must come before the loop, whose textures take their size from the render texture.
        PrepareRendering();
        foreach (var (index, widget) in m_equipmentWidgets.Index())
        {
            widget.slotID = Crc32.Crc(widget.slot);
            (widget.button.Node.Active, widget.spriteLocked.Active) = (false, false);
            (widget.spriteSelected.Active, widget.spriteHint.Active) = (index == 0, true);
            widget.texture.Texture = new Texture
            {
                Name = $"Equipment {widget.slot}",
                Width = m_renderTexture.Width,
                Height = m_renderTexture.Height,
                Pixels = new byte[m_renderTexture.Width * m_renderTexture.Height * 4],
            };
            widget.currentPrefabID = 0;
        }

        foreach (var place in m_weaponCameraPosition)
        {
            m_cameraPositions[Crc32.Crc(place.name.ToLowerInvariant())] = place;
        }
    }

    protected override void OnFrame() => m_weaponSwapTimer = MathF.Min(m_weaponSwapTimer + Clock.Delta, kSwapPause);

    protected override void OnDestroyed() => m_listeners.RemoveAll();

    private void PrepareRendering()
    {
        // Transparent white, once multiplied by its alpha, is all zeros.
        m_resetColorArray = new uint[m_textureSize * m_textureSize];
        Array.Fill(m_resetColorArray, Color.Clear.Pack());
        m_renderTexture = new CameraTexture
        {
            Name = "Equipment icons",
            Width = m_textureSize,
            Height = m_textureSize,
        };
        m_textureRenderCamera.Target = m_renderTexture;
    }

    private void ShowSlot(EquipmentWidget widget)
    {
        // Compared before the label takes the new count: going from 3 to 10 plays the effect,
        // going from 10 to 9 does not.
        var hasGained = widget.durabilityCount > widget.durability.Number;
        widget.button.Node.Active = true;
        // A count above 0 shows the item with its number, -1 shows the item alone, and 0 shows the
        // hint in place of both.
        widget.durability.Node.Active = widget.durabilityCount > 0;
        widget.durability.Number = widget.durabilityCount;
        widget.texture.Node.Active = widget.isFilled;
        widget.spriteHint.Active = widget.durabilityCount == 0;
        // The shield is not marked as selected even when its slot reports that it is primary.
        widget.spriteSelected.Active = widget.primary && widget.slotID != SHIELD_CRC;
        widget.spriteLocked.Active = widget.isFilled && widget.locked && m_alternateLock;
        if (hasGained)
        {
            widget.fx.BurstUnlessPlaying();
        }
    }

    /// <summary>Takes a picture of the item's own model for the slot, from where its table entry says.</summary>
    private void RenderToTexture(EquipmentWidget widget, uint prefabID, Node item)
    {
        // Keeps everything else out of the picture. Afterwards the item and all below it go to the
        // Default layer, whatever layer they were on before.
        item.SetLayer((int)Layers.RenderToTexture, recursively: true);
        // An invisible player's item would be photographed with its ghost look, so that is set to
        // 0 for the picture and put back to the player's own amount at the end.
        var hidden = m_localRenderVars is { isInvisible: true } ? m_localRenderVars : null;
        if (hidden is not null)
        {
            SetGhost(item, 0f);
        }

        var camera = m_textureRenderCamera.Node;
        camera.Active = true;
        var parent = camera.Parent;
        // The clip planes follow the scale of the attachment point: a scale of 2 gives 0.5 to 4,
        // and an item under no attachment point counts as 1.
        var scale = item.GetAbove<AttachmentPoint>()?.Node.LocalScale.X ?? 1f;
        // An item without an entry is taken from where the camera already stands, with the clip
        // planes as they were last set.
        if (m_cameraPositions.TryGetValue(prefabID, out var place))
        {
            camera.SetParent(item);
            (m_textureRenderCamera.Near, m_textureRenderCamera.Far) = (0.25f * scale, 2f * scale);
            (camera.LocalPosition, camera.LocalAngles, camera.LocalScale) = (
                place.position,
                place.rotation,
                Vector3.One
            );
        }

        m_textureRenderCamera.Render();
        var icon = widget.texture.Texture!;
        // The icon's buffer must hold m_textureSize squared times 4 bytes, which is 65,536 for a
        // side of 128. CopyTo throws if it is shorter, so the sizes set in OnCreated and
        // PrepareRendering have to change together.
        MemoryMarshal.AsBytes(m_resetColorArray.AsSpan()).CopyTo(icon.Pixels);
        // Each slot needs its own copy, because the next picture is drawn into the same render
        // texture.
        m_renderTexture.CopyTo(icon);

        camera.Active = false;
        // Takes the camera off the item, so that it does not stay tied to something that can be
        // dropped or destroyed.
        camera.SetParent(parent);
        item.SetLayer((int)Layers.Default, recursively: true);
        if (hidden is not null)
        {
            SetGhost(item, hidden.invisibleAmount);
        }
    }

    /// <summary>Sets how see-through the ghost look leaves the item, where that look is on.</summary>
    private static void SetGhost(Node item, float ghost)
    {
        foreach (var renderer in item.GetAllBelow<Renderer>(includeInactive: true))
        {
            // The "or" belongs to the type pattern, so the material test applies to both kinds of
            // renderer. One without a material, or whose material lacks the ghost property, is
            // left alone.
            if (renderer is ModelRenderer or SkinnedRenderer && renderer.Material?.Has(Material.Ghost) == true)
            {
                renderer.Material.Set(Material.Ghost, ghost);
            }
        }
    }

    private void ToggleWeapon(string trigger)
    {
        // With locks, each weapon has its own trigger; without them, both buttons mean the same
        // swap and share its pause.
        if (m_alternateLock)
        {
            HudGame.Trigger(trigger);
        }
        else
        {
            OnSwapWeapon();
        }
    }

    private void OnPlayerGlobalNotify(object?[] args)
    {
        // PlayerID1 and PlayerID2 carry different things for each reason: the points scored, the
        // lock flag and the kind, or the slot and the packed multiplier. A score of 0 shows
        // nothing.
        switch (args.At<NotifyBase>(1))
        {
            case { reason: NotificationMsg.EvCode.PlayerScore, PlayerID1: not 0 } score
                when HudGame.player is { } player:
                VFXManager
                    .instance?.Allocate<UITextEffect>(SCORE_GAIN, player)
                    ?.SetText(((int)score.PlayerID1).Figures());
                break;
            case { reason: NotificationMsg.EvCode.PlayerEquip } equip:
                OnEquipNotice(isLock: equip.PlayerID1 == 0, kind: equip.PlayerID2);
                break;
            case { reason: NotificationMsg.EvCode.PlayerMultiplier } multiplier:
                OnUpdateMultiplier(multiplier.PlayerID1, multiplier.PlayerID2);
                break;
        }
    }

    private void OnEquipNotice(bool isLock, uint kind)
    {
        // The order is the numbering that the message uses: 0 for the shield, 1 for melee, 2 for
        // ranged. Kinds 3 and 4 are repairs, and they play whatever the lock flag says.
        ReadOnlySpan<Tweener?> locks = [m_shieldLockTweener, m_meleeWeaponLockTweener, m_rangedWeaponLockTweener];
        if (kind < locks.Length && isLock && m_alternateLock)
        {
            locks[(int)kind]?.Restart();
        }
        else if (kind is 3 or 4)
        {
            RepairCollectEffect(kind == 3 ? "RepairGet" : "RepairGetRanged");
        }
    }

    private void RepairCollectEffect(string name) => HudGame.FlyTo(m_pickupTweenTarget, name);

    /// <param name="slotId">The slot that it belongs to.</param>
    /// <param name="raw">The multiplier in the lowest byte, and the progress to the next one in the byte above.</param>
    private void OnUpdateMultiplier(uint slotId, uint raw)
    {
        // The cast keeps only the lowest byte: a raw value of 0x8003 gives a multiplier of 3 and a
        // bar of 128 / 255, about half full.
        var multiplier = (byte)raw;
        var isWeapon =
            slotId == m_equipmentWidgets[kMeleeWidget].slotID || slotId == m_equipmentWidgets[kRangedWidget].slotID;
        m_multiplier.Active = isWeapon && multiplier > 1;
        if (multiplier > 1)
        {
            (m_multiplierLabel.Text, m_multiplierBar.Fill) = ($"{multiplier}", (byte)(raw >> 8) / 255f);
        }

        // Plays only when the number changes while it is shown, so progress at the same multiplier
        // just moves the bar.
        if (m_multiplier.Active && multiplier != m_previousMultiplier)
        {
            m_multiplierParticles.Burst();
            m_multiplier.GetBelow<ScaleTween>()?.Restart();
        }

        m_previousMultiplier = multiplier;
    }

    /// <summary>
    /// Can hide the multiplier but never show it, since &amp;= keeps a false. It hides when the
    /// primary weapon is at 0 or when both weapons are: melee as primary at 0 hides it even with 5
    /// left on ranged. A durability of -1 does not count as empty.
    /// </summary>
    private void CheckHideMultiplier()
    {
        var weapons = (m_equipmentWidgets[kMeleeWidget], m_equipmentWidgets[kRangedWidget]);
        m_multiplier.Active &=
            weapons
                is not (

                    ({ primary: true, durabilityCount: 0 }, _)
                    or
                    (_, { primary: true, durabilityCount: 0 })
                    or
                    ({ durabilityCount: 0 }, { durabilityCount: 0 })
                );
    }
}
