namespace Quobb.Client;

/// <summary>Hears the ids that clips and states raise.</summary>
public interface IAnimationEventHandler : IMotionListener;

/// <summary>Passes the animation events of the puppet beside it on to whoever listens for their ids.</summary>
public sealed class AnimationEventHandler : Component, IAnimationEventHandler
{
    public const string Spawned = "OnSpawned";

    private readonly Dictionary<string, Action?> m_listeners = [];

    public void AddListener(string id, Action callback) =>
        m_listeners[id] = m_listeners.GetValueOrDefault(id) + callback;

    public void RemoveListener(string id, Action callback)
    {
        if (m_listeners.TryGetValue(id, out var listeners))
        {
            m_listeners[id] = listeners - callback;
        }
    }

    public void RemoveAllListeners(string id) => m_listeners.Remove(id);

    public void RemoveAllListeners() => m_listeners.Clear();

    public void OnAnimEvent(string id) => m_listeners.GetValueOrDefault(id)?.Invoke();
}
