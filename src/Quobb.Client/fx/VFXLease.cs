namespace Quobb.Client;

/// <summary>One use of an effect. Once that use is over it names nothing, although the object may be playing for someone else.</summary>
public readonly struct VFXLease<T>(T? m_effect)
    where T : VFX
{
    private readonly int m_use = m_effect?.timesAllocated ?? 0;

    public T? effect => m_effect is { isLive: true } && m_effect.timesAllocated == m_use ? m_effect : null;

    public void Free() => VFXManager.instance?.Free(effect);
}
