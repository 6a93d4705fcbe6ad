namespace Quobb.Client;

/// <summary>Flies a dropped item's model from where it appeared to where the item lies.</summary>
public sealed class TweenLoot : ArcTween
{
    /// <summary>An item that is older than this when it is first seen has long since landed.</summary>
    private const double OldestInFlight = 3;

    private static readonly Vector2 m_to = Vector2.Zero;

    /// <summary>The item's root.</summary>
    [Wired]
    internal Node? m_parent;

    private Loot? m_loot;
    private Vector2 m_from;

    /// <summary>The flight always ends at the item, so the position is not used.</summary>
    public static TweenLoot Begin(Node node, float duration, Vector3 position, bool? worldSpace = null)
    {
        var tween = node.GetOrAdd<TweenLoot>();
        tween.worldSpace = worldSpace ?? tween.worldSpace;
        tween.Begin(duration);
        return tween;
    }

    public override void SetCurrentValueToStart() => value = m_from.WithZ(m_posAnimCurve.At(0f));

    public override void SetCurrentValueToEnd() => value = m_to.WithZ(m_posAnimCurve.At(1f));

    protected override void OnCreated() => Duration *= Dice.Between(0.5f, 1.5f);

    protected override void Apply(float factor, bool isFinished)
    {
        m_loot ??= m_parent?.Get<Loot>();
        if (m_parent is null || m_loot is not { spawnedTime: not 0 })
        {
            return;
        }

        if (GameServer.instance?.clock.serverTime - m_loot.spawnedTime > OldestInFlight)
        {
            SetCurrentValueToEnd();
            return;
        }

        m_from = m_parent.ToLocal(m_loot.worldPosition.WithZ(0f)).XY();
        var depth = m_parent.Scale.Z;
        value = Vector2.Lerp(m_from, m_to, factor).WithZ(depth > 0f ? m_posAnimCurve.At(factor) / depth : 0f);
    }
}
