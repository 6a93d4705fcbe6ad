/*
 * Plays, stops and tracks effects that arrive as commands in a byte stream. OnRemoteUpdate decodes
 * commands until a zero byte, takes each one's operands at once and queues it with the current
 * frame number. OnFrame later hands the queued steps to Run, which starts or stops the effect and
 * finishes text and sound ones. Stopping everything is the exception: it happens while the buffer
 * is being read. Effects that do not free themselves are held as leases by id until a stop command
 * or disabling releases them.
 */
namespace Quobb.Client;

/// <summary>
/// Lets the server start and stop effects, texts and sounds on an entity. They wait for the next frame, by when the
/// entity has its new place, bones and renderers.
/// </summary>
public sealed class RemoteEffects : Component
{
    /// <summary>
    /// These two flags share the head byte with the command, which sits in the six bits below them.
    /// A head of 0xC1 is 193: 193 % 64 gives 1, PLAY_EFFECT, with both attach and autoFree set.
    /// </summary>
    private const int kAttachBit = 0x40;
    private const int kAutoFreeBit = 0x80;
    private const int kLoopingBit = 1;
    private const int kSpatialBit = 2;

    /// <summary>
    /// Leases by effect id, oldest at the front. Only effects started without autoFree are entered
    /// here.
    /// </summary>
    private readonly Dictionary<uint, Queue<VFXLease<VFX>>> m_persistentParticleEffects = [];
    private readonly Queue<(long frame, Step step)> m_deferred = new();

    public enum Cmd
    {
        ENDBLOCK = 0,
        PLAY_EFFECT = 1,
        STOP_PERSISTENT_EFFECT = 2,
        PLAY_TEXT_EFFECT = 3,
        PLAY_HIGHLIGHT_EFFECT = 4,
        PLAY_SOUND_EFFECT = 5,
        STOP_ALL_EFFECTS = 6,
        /// <summary>
        /// The divisor that strips the flag bits from the head, so a command's value has to stay
        /// below it.
        /// </summary>
        MAX = 64,
    }

    public void OnRemoteAdd(DataBuffer buffer, float frameOffset) { }

    public void OnRemoteUpdate(DataBuffer buffer, float frameOffset)
    {
        // The whole byte must be zero to end the block; a zero command with a flag set does not
        // end it.
        while (buffer.ReadByte() is not 0 and var head)
        {
            var step = new Step((Cmd)(head % (int)Cmd.MAX), (head & kAttachBit) != 0, (head & kAutoFreeBit) != 0);
            // This command has no use for attaching, so its attach bit says instead that only the
            // held effects are to stop.
            if (step.command == Cmd.STOP_ALL_EFFECTS)
            {
                StopAll(onlyPersistent: step.attach);
            }
            else if (WithOperands(step, buffer) is { } whole && IsRunning)
            {
                m_deferred.Enqueue((Clock.Frame, whole));
            }
        }
    }

    protected override void OnFrame()
    {
        // Steps are queued in frame order, so the loop can stop at the first one stamped with the
        // current frame. A step queued in frame 10 runs in frame 11 at the earliest.
        while (m_deferred.TryPeek(out var next) && next.frame < Clock.Frame)
        {
            Run(m_deferred.Dequeue().step);
        }
    }

    protected override void OnDisabled()
    {
        StopAll(onlyPersistent: true);
        m_deferred.Clear();
    }

    /// <summary>
    /// The initialisers run in the order written, and that order is the layout of the stream, so
    /// they can't be rearranged freely. A command without a case yields null and consumes nothing,
    /// so a new command with operands needs its own case here.
    /// </summary>
    private static Step? WithOperands(Step step, DataBuffer buffer) =>
        step.command switch
        {
            Cmd.PLAY_EFFECT => step with
            {
                id = buffer.ReadUInt(),
                bone = buffer.ReadUInt(),
                point = buffer.ReadVector3(),
                duration = buffer.ReadMeasure(),
                scale = buffer.ReadMeasure(),
            },
            Cmd.STOP_PERSISTENT_EFFECT => step with { id = buffer.ReadUInt() },
            Cmd.PLAY_TEXT_EFFECT => step with { id = buffer.ReadUInt(), text = buffer.ReadString() },
            Cmd.PLAY_HIGHLIGHT_EFFECT => step with { id = buffer.ReadUInt(), attach = true, autoFree = true },
            Cmd.PLAY_SOUND_EFFECT => step with
            {
                soundGroup = buffer.ReadUInt(),
                bone = buffer.ReadUInt(),
                point = buffer.ReadVector3(),
                id = buffer.ReadUInt(),
                soundFlags = buffer.ReadByte(),
            },
            _ => null,
        };

    private void Run(in Step step)
    {
        if (step.command == Cmd.STOP_PERSISTENT_EFFECT)
        {
            StopOldest(step.id);
            return;
        }

        // The kind of effect that comes back decides what is left to do. With no effect, or one of
        // another kind, neither case applies.
        switch (PlayEffect(step))
        {
            case UITextEffect text when step.text.Length > 0:
                text.SetText(step.text);
                break;
            case SoundEffect sound when step.command == Cmd.PLAY_SOUND_EFFECT:
                var spatialBlend = (step.soundFlags & kSpatialBit) != 0 ? 1f : 0f;
                sound.PlayAudioClip(step.soundGroup, (step.soundFlags & kLoopingBit) != 0, spatialBlend);
                break;
        }
    }

    /// <summary>
    /// Returns null when there is no manager or it gives no effect; nothing is recorded then.
    /// </summary>
    private VFX? PlayEffect(in Step step)
    {
        var effect = step.attach
            ? VFXManager.instance?.Allocate(step.id, Node, step.bone, step.autoFree, step.duration, step.point)
            : VFXManager.instance?.Allocate(step.id, step.point, step.autoFree, step.duration);
        effect?.scale = step.scale;
        // An effect that frees itself needs no lease. The others are queued under their id, so the
        // same effect can be held several times.
        if (effect is not null && !step.autoFree)
        {
            if (!m_persistentParticleEffects.TryGetValue(step.id, out var started))
            {
                started = new Queue<VFXLease<VFX>>();
                m_persistentParticleEffects[step.id] = started;
            }

            started.Enqueue(new VFXLease<VFX>(effect));
        }

        return effect;
    }

    /// <summary>
    /// Each stop ends one start: after two starts of the same id, the first stop frees the earlier
    /// effect and the later one plays on. An id with nothing held is ignored.
    /// </summary>
    private void StopOldest(uint id)
    {
        if (m_persistentParticleEffects.TryGetValue(id, out var started) && started.TryDequeue(out var oldest))
        {
            oldest.Free();
        }
    }

    private void StopAll(bool onlyPersistent)
    {
        if (!onlyPersistent)
        {
            VFXManager.instance?.ClearEffects(Node);
            return;
        }

        // Emptied queues stay in the dictionary and are used again at the next start of that id.
        foreach (var started in m_persistentParticleEffects.Values)
        {
            while (started.TryDequeue(out var effect))
            {
                effect.Free();
            }
        }
    }

    /// <summary>
    /// A command with its flags and operands. The defaults of -1, 1 and empty text serve commands
    /// that don't carry those operands; they are set by the primary constructor, so default(Step)
    /// would have a scale of 0 and null text.
    /// </summary>
    private readonly record struct Step(Cmd command, bool attach, bool autoFree)
    {
        public uint id { get; init; }

        public uint bone { get; init; }

        public Vector3 point { get; init; }

        public float duration { get; init; } = -1f;

        public float scale { get; init; } = 1f;

        public string text { get; init; } = "";

        public uint soundGroup { get; init; }

        public byte soundFlags { get; init; }
    }
}
