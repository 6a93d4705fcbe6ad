namespace Quobb.Client.LocalGameMode;

/// <summary>Applies the frame's hits late in the frame, in order. While the clock is stopped they wait.</summary>
public sealed class DamageManager : Component
{
    private readonly ObjectPool<Damage> m_damagePool = new(() => new Damage());
    private readonly Queue<Damage> m_active = [];

    public void Apply(Node? attacker, Node? target, float damage, DamageType type, Vector2 knockback)
    {
        var hit = m_damagePool.Allocate()!;
        (hit.attacker, hit.target, hit.damage, hit.type, hit.knockback) = (attacker, target, damage, type, knockback);
        m_active.Enqueue(hit);
    }

    protected override void OnLateFrame()
    {
        if (Maths.Nearly(Clock.Scale, 0f))
        {
            return;
        }

        while (m_active.TryDequeue(out var hit))
        {
            hit.Update();
            m_damagePool.Free(hit);
        }
    }
}
