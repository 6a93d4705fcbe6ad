using System.Globalization;

namespace Quobb.Client.LocalGameMode;

/// <summary>The kind of a hit. The offline arena treats both alike.</summary>
public enum DamageType
{
    Hit = 0,
    Stun = 1,
}

/// <summary>A hit that waits for the end of the frame.</summary>
public sealed class Damage
{
    public Node? attacker;
    public Node? target;
    public float damage;
    public DamageType type;
    public Vector2 knockback;

    private const float kEffectSeconds = 2f;

    private static readonly uint HIGHLIGHT = Crc32.Crc("DamageHighlight");
    private static readonly uint TEXTEFFECT = Crc32.Crc("DamagePlayerText");

    private readonly Result m_result = new();

    public enum Response
    {
        NoDamage = 0,
        Blocked = 1,
        Stunned = 2,
        Damaged = 3,
        Killed = 4,
    }

    /// <summary>Shows the hit, and tells the target and then the attacker of it.</summary>
    public void Update()
    {
        // An earlier hit of the same frame may have killed the target, which must not give its loot twice.
        if (damage <= 0f || !target.IsAlive() || target.Get<POI>() is { isTargetable: false })
        {
            return;
        }

        Show(target);
        var (victim, striker) = (target.Require<Broadcaster>(), attacker.OrNull());
        victim.DispatchEvent(LocalGameEvent.OnAttacked, damage, m_result, striker, type, knockback);
        if (m_result.response == Response.Killed)
        {
            victim.DispatchEvent(LocalGameEvent.OnKilled, target, striker);
        }

        striker?.Get<Broadcaster>()?.DispatchEvent(LocalGameEvent.OnSuccessfulAttack, m_result.response);
    }

    private void Show(Node victim)
    {
        VFXManager.instance?.Allocate(HIGHLIGHT, victim, lifeTime: kEffectSeconds);
        VFXManager
            .instance?.Allocate<UITextEffect>(TEXTEFFECT, victim, lifeTime: kEffectSeconds)
            ?.SetText(MathF.Floor(damage + 0.5f).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Where a listener of the target reports what the hit did.</summary>
    public sealed class Result
    {
        public Response response;
    }
}
