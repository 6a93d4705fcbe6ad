namespace Quobb.Client;

/// <summary>Raises event ids and plays effects when its state begins, passes a point or ends.</summary>
public sealed class AnimationStateEventDispatcher : StateScript
{
    internal EventProperties[] m_events = [];
    internal VFXEventProperties[] m_vfx = [];

    [Transient]
    private readonly List<VFXLease<VFX>> m_persistentVFX = [];

    [Transient]
    private IAnimationEventHandler? m_animEventHandler;

    public enum EventTrigger
    {
        StateEnter = 0,
        StateUpdate = 1,
        StateExit = 2,
    }

    private int Count => m_events.Length + m_vfx.Length;

    public override void OnStateEntered(Puppet puppet, StatePlayback playback, int layer)
    {
        m_animEventHandler = puppet.Node.Get<IAnimationEventHandler>();
        for (var i = 0; i < Count; i++)
        {
            EntryAt(i).cycleTriggered = 0;
        }

        TriggerAll(EventTrigger.StateEnter, puppet);
    }

    // A loop's first pass is cycle 0, in which nothing fires.
    public override void OnStatePlaying(Puppet puppet, StatePlayback playback, int layer)
    {
        var time = playback.NormalisedTime;
        var (cycle, normalised) = playback.Loops ? ((int)MathF.Floor(time), time % 1f) : (1, Maths.Clamp01(time));
        for (var i = 0; i < Count; i++)
        {
            var entry = EntryAt(i);
            var missed = cycle - 1 - entry.cycleTriggered;
            if (
                entry.eventType == EventTrigger.StateUpdate
                && (missed > 0 || (missed == 0 && entry.animPlaybackTime <= normalised))
            )
            {
                entry.cycleTriggered = cycle;
                Trigger(entry, puppet);
            }
        }
    }

    public override void OnStateLeft(Puppet puppet, StatePlayback playback, int layer)
    {
        TriggerAll(EventTrigger.StateExit, puppet);
        m_persistentVFX.ForEach(static effect => effect.Free());
        m_persistentVFX.Clear();
    }

    private EventProperties EntryAt(int index) =>
        index < m_events.Length ? m_events[index] : m_vfx[index - m_events.Length];

    private void TriggerAll(EventTrigger moment, Puppet puppet)
    {
        for (var i = 0; i < Count; i++)
        {
            if (EntryAt(i).eventType == moment)
            {
                Trigger(EntryAt(i), puppet);
            }
        }
    }

    private void Trigger(EventProperties entry, Puppet puppet)
    {
        // Outside a live game there is no telling whose model it is, so it counts as the player's.
        if (entry.playerOnly && GameServer.serverModuleManager?.IsOfLocalPlayer(puppet.Node) == false)
        {
            return;
        }

        if (entry is not VFXEventProperties effect)
        {
            m_animEventHandler?.OnAnimEvent(entry.id);
        }
        else if (effect.Play(puppet.Node) is { } played && !effect.autoFree)
        {
            m_persistentVFX.Add(new(played));
        }
    }

    /// <summary>An id, and when to raise it.</summary>
    [Content]
    public class EventProperties
    {
        public string id = "";
        public EventTrigger eventType;
        public bool playerOnly;

        /// <summary>The fraction of a pass at which an update event fires.</summary>
        public float animPlaybackTime;

        [Transient]
        public int cycleTriggered;
    }

    /// <summary>An effect, named by the id, and where to play it.</summary>
    [Content]
    public sealed class VFXEventProperties : EventProperties
    {
        public bool attach = true;
        public string attachPoint = "";
        public Vector3 worldPosition;
        public bool autoFree = true;

        /// <summary>Its lifetime; without a positive one, the effect's own.</summary>
        public float duration = -1f;

        internal VFX? Play(Node model) =>
            attach
                ? VFXManager.instance?.Allocate(id, model, Crc32.Crc(attachPoint), autoFree, duration)
                : VFXManager.instance?.Allocate(id, worldPosition, autoFree, duration);
    }
}
