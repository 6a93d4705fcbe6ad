/*
 * Reads an entity's identity when it is added and its changing state in later updates, and shows
 * both on an overlay made by the HUD. OnRemoteAdd settles whether this is the local player or a
 * boss, which decides the name's treatment and the kind of overlay. OnRemoteUpdate reads a whole
 * Status block first, then fills the bars, the local player's HUD and the visibility. There may be
 * no overlay, so each use checks for one.
 */
namespace Quobb.Client;

/// <summary>A replicated entity's name, health, boost and special power, and the overlay that shows them.</summary>
public sealed class EntityInfo : Component, ILevelExport
{
    private const int kCrab = 1;
    private const int kBoss = 2;
    private const int kRoruruzazBit = 1 << 15;

    [Wired]
    internal bool m_isBoss;

    private EntityOverlay? m_entityOverlay;
    private int m_type;
    private bool m_ishidden;
    private bool m_isLocalPlayer;

    /// <summary>What follows the entity on screen, while it has one.</summary>
    public EntityOverlay? entityOverlay
    {
        get => m_entityOverlay.OrNull();
        internal set => m_entityOverlay = value;
    }

    public bool IsLocalPlayer => m_isLocalPlayer;

    public bool isBoss => m_isBoss;

    public void OnRemoteAdd(DataBuffer buffer, float frameOffset)
    {
        var name = buffer.ReadString();
        var (maxHealth, health) = (buffer.ReadUShort(), buffer.ReadUShort());
        // Skips eight bytes that are not used here, to reach the type.
        buffer.Seek(sizeof(ushort) + sizeof(ushort) + sizeof(float), DataBuffer.SEEK.Current);
        m_type = buffer.ReadUShort();
        var rank = buffer.ReadUShort();
        buffer.ReadUShort();

        // The order matters: isBoss depends on the local player test, and the name and
        // CreateOverlay depend on both.
        m_isLocalPlayer = GameModule.current?.IsThePlayerObject(Node) ?? false;
        m_isBoss = !m_isLocalPlayer && m_type == kBoss;
        name = m_isBoss ? name.Localise() : BadWords.MaskIfWanted(name);
        // A repeated add would otherwise leave the earlier overlay on the screen.
        entityOverlay?.Node.Destroy();
        m_entityOverlay = CreateOverlay(name)?.Get<EntityOverlay>();
        if (entityOverlay is not { } overlay)
        {
            return;
        }

        overlay.name = name;
        overlay.EnableHealthBar(maxHealth != 0);
        // A maximum of 0 means no health bar, and must not become a divisor.
        if (maxHealth != 0)
        {
            overlay.health = (float)health / maxHealth;
        }

        overlay.boost = 0f;
        if (m_type == kCrab && !m_isLocalPlayer)
        {
            ShowRank(overlay, rank);
        }
    }

    public void OnRemoteUpdate(DataBuffer buffer, float frameOffset)
    {
        // Read before the overlay is checked, so that the buffer moves past the block even when
        // nothing can show it.
        var status = new Status(buffer);
        if (entityOverlay is not { } overlay)
        {
            return;
        }

        ShowBars(overlay, status);
        if (m_isLocalPlayer && HUDController.instance is { } hud)
        {
            hud.SetBoostPower(status.boost, status.maxBoost);
            hud.SetSpecialPower(status.specialPower, status.specialStart, status.specialEnd);
        }

        // Acts on changes only. The local player's overlay stays up while hidden, and other
        // entities lose theirs.
        if (status.isHidden != m_ishidden)
        {
            m_ishidden = status.isHidden;
            Node.Get<RenderVars>()?.SetInvisible(m_ishidden, m_isLocalPlayer);
            if (!m_isLocalPlayer)
            {
                ShowOverlay(!m_ishidden);
            }
        }
    }

    public void SetAsTarget(bool target)
    {
        if (entityOverlay is { showing: true } overlay)
        {
            overlay.Target(target);
        }
    }

    public void ShowOverlay(bool show)
    {
        // The mark can only be changed while the overlay shows, so it goes first.
        if (!show)
        {
            SetAsTarget(false);
        }

        entityOverlay?.Show(show);
    }

    protected override void OnDestroyed()
    {
        // The overlay has its own node, made by the HUD, so it is destroyed here along with the
        // entity.
        entityOverlay?.Node.Destroy();
        m_entityOverlay = null;
    }

    private static void ShowRank(EntityOverlay overlay, int index)
    {
        if (App.instance.gameDB.gameData.rankData.ranks is [_, ..] ladder)
        {
            // A rank beyond the ladder takes its last step: index 12 of 10 ranks gives ladder[9].
            // An empty ladder leaves the icon alone.
            var rank = ladder[Math.Min(index, ladder.Length - 1)];
            overlay.SetIcon(rank.iconSmallSpecial.Length > 0 ? rank.iconSmallSpecial : rank.iconSmall);
        }
    }

    private static void ShowBars(EntityOverlay overlay, in Status status)
    {
        overlay.EnableRoruruzazBar(status.isRoruruzaz, status.maxHealth != 0);
        // The fill goes to one bar or the other, by the flag. A maximum of 0 leaves the last fill
        // in place, for health and for boost.
        if (status.maxHealth != 0)
        {
            var fill = (float)status.health / status.maxHealth;
            if (status.isRoruruzaz)
            {
                overlay.roruruzaz = fill;
            }
            else
            {
                overlay.health = fill;
            }
        }

        if (status.maxBoost != 0)
        {
            overlay.boost = (float)status.boost / status.maxBoost;
        }

        overlay.specialPower = status.specialPower;
        overlay.RangedTarget(status.rangedTargets);
    }

    /// <summary>
    /// Picks the overlay by role, in order: the local player, then a boss, then others.
    /// DisableHealthbar is only asked about in the last case, so it does not take away a boss's
    /// overlay. Gives null without a HUD.
    /// </summary>
    private Node? CreateOverlay(string name)
    {
        if (HUDController.instance is not { } hud)
        {
            return null;
        }

        var follow = Node.Find("OverlayAnchor") ?? Node;
        if (m_isLocalPlayer)
        {
            hud.SetLocalPlayer(Node);
            hud.SetPlayerName(name);
            return hud.CreatePlayerOverlay(follow);
        }

        if (m_isBoss)
        {
            return hud.CreateBossOverlay(follow);
        }

        return Node.Get<DisableHealthbar>() is null ? hud.CreateEnemyOverlay(follow) : null;
    }

    /// <summary>One update block.</summary>
    private readonly struct Status
    {
        public readonly ushort maxHealth;
        public readonly ushort health;
        public readonly bool isRoruruzaz;
        public readonly ushort maxBoost;
        public readonly ushort boost;
        public readonly float specialPower;
        public readonly bool isHidden;
        public readonly ushort rangedTargets;
        public readonly double specialStart;
        public readonly double specialEnd;

        public Status(DataBuffer buffer)
        {
            // The reads follow the order of the message, so none can be moved or left out.
            maxHealth = buffer.ReadUShort();
            health = buffer.ReadUShort();
            var boostBits = buffer.ReadUShort();
            isRoruruzaz = (boostBits & kRoruruzazBit) != 0;
            // The top bit of the maximum boost is a flag, which leaves 15 bits for the number:
            // 0x8064 is the flag with a maximum of 100.
            maxBoost = (ushort)(boostBits & ~kRoruruzazBit);
            boost = buffer.ReadUShort();
            specialPower = buffer.ReadMeasure();
            isHidden = buffer.ReadByte() != 0;
            rangedTargets = buffer.ReadUShort();
            var hundredths = buffer.ReadUShort();
            // The start time is only sent with a length other than 0. A length of 250 ends 2.5
            // seconds after the start, and 0 makes both times 0.
            specialStart = hundredths == 0 ? 0 : buffer.ReadDouble();
            specialEnd = specialStart + (hundredths / 100f);
        }
    }
}
