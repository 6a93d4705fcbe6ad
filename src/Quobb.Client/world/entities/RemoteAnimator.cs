/*
 * Decodes animation commands from the server, applies them to a Puppet and raises each one for
 * listeners on this component. OnRemoteUpdate splits a message into commands and Obey carries them
 * out. Damped floats wait in m_dampedFloats, where OnFrame moves them on until they arrive.
 * Without a puppet, commands are still read and raised, but damped values stand still.
 */
namespace Quobb.Client;

/// <summary>Lets the server drive an entity's animation, and raises each command for the entity's other components.</summary>
public sealed class RemoteAnimator : Component, IEventDispatcher<RemoteAnimator.Cmd>, ILevelExport
{
    [Wired]
    internal Puppet? m_animator;

    /// <summary>
    /// By parameter id, so a new damped command for a parameter replaces its earlier target.
    /// </summary>
    private readonly OrderedDictionary<int, DampingFloat> m_dampedFloats = [];
    private readonly EventDispatcher<Cmd> m_eventDispatcher = new();

    public enum Cmd
    {
        ENDBLOCK = 0,
        PLAYANIM = 1,
        SETBOOL = 2,
        SETINT = 3,
        SETFLOAT = 4,
        SETTRIGGER = 5,
        RESETTRIGGER = 6,
        SETFLOAT_DAMPING = 7,

        /// <summary>Raised for each step of a damped value. It is never sent.</summary>
        FLOAT_DAMPING = 8,
    }

    public Puppet? animator => m_animator.OrNull();

    public void AddEventListener(Cmd eventID, EventListener listener) =>
        m_eventDispatcher.AddEventListener(eventID, listener);

    public void RemoveEventListener(Cmd eventID, EventListener listener) =>
        m_eventDispatcher.RemoveEventListener(eventID, listener);

    public bool HasEvent(Cmd eventID) => m_eventDispatcher.HasEvent(eventID);

    public void DispatchEvent(Cmd eventID, params object?[] args) => m_eventDispatcher.DispatchEvent(eventID, args);

    public void OnRemoteAdd(DataBuffer buffer, float frameOffset) => FindAnimator();

    public void OnRemoteUpdate(DataBuffer buffer, float frameOffset)
    {
        // A head byte of 0 ends the message. Otherwise its low four bits are the command and its
        // high four a small argument: 0x21 plays an animation on layer 2, and 0x12 sets a bool to
        // true.
        while (buffer.ReadByte() is not 0 and var head)
        {
            // The range leaves out FLOAT_DAMPING, which is only raised locally.
            if ((Cmd)(head & 0x0F) is >= Cmd.PLAYANIM and <= Cmd.SETFLOAT_DAMPING and var command)
            {
                Obey(command, nibble: head >> 4, id: buffer.ReadInt(), buffer);
            }
        }
    }

    protected override void OnCreated() => FindAnimator();

    protected override void OnFrame()
    {
        if (animator is not { } puppet)
        {
            return;
        }

        for (var i = 0; i < m_dampedFloats.Count; i++)
        {
            if (Damp(puppet, m_dampedFloats.GetAt(i).Value))
            {
                // Removal moves the next entry into this slot, so the index steps back to keep it
                // from being skipped.
                m_dampedFloats.RemoveAt(i--);
            }
        }
    }

    /// <summary>
    /// Keeps a wired or already found puppet, so the call on adding only searches again if creation
    /// found none.
    /// </summary>
    private void FindAnimator() => m_animator ??= Node.GetBelow<Puppet>();

    private void Obey(Cmd command, int nibble, int id, DataBuffer buffer)
    {
        switch (command)
        {
            case Cmd.PLAYANIM:
                // The comparison is false without an animator, and for a layer that it lacks.
                // Listeners hear of the command either way.
                if (nibble < animator?.LayerCount)
                {
                    animator.Play(id, layer: nibble);
                }

                ListenersOf(command)?.DispatchEvent(command, id, nibble);
                return;
            case Cmd.SETINT:
                // Read into a local first: inside the null-conditional call the read would be
                // skipped without an animator, and the next command would start at the wrong byte.
                var whole = buffer.ReadInt();
                animator?.SetInt(id, whole);
                ListenersOf(command)?.DispatchEvent(command, id, whole);
                return;
            case Cmd.SETFLOAT:
                SetFloat(id, buffer.ReadMeasure());
                return;
            case Cmd.SETFLOAT_DAMPING:
                // The target value comes first in the message, then the damping. Nothing moves
                // until OnFrame.
                var damped = m_dampedFloats[id] = new DampingFloat(id, buffer.ReadMeasure(), buffer.ReadMeasure());
                ListenersOf(command)?.DispatchEvent(command, id, damped.value, damped.damping);
                return;
            case Cmd.SETBOOL:
                animator?.SetBool(id, nibble != 0);
                break;
            case Cmd.SETTRIGGER:
                animator?.SetTrigger(id);
                break;
            case Cmd.RESETTRIGGER:
                animator?.ClearTrigger(id);
                break;
        }

        ListenersOf(command)?.DispatchEvent(command, id);
    }

    private void SetFloat(int id, float value)
    {
        animator?.SetFloat(id, value);
        ListenersOf(Cmd.SETFLOAT)?.DispatchEvent(Cmd.SETFLOAT, id, value);
    }

    /// <returns>Whether the value has arrived.</returns>
    private bool Damp(Puppet puppet, DampingFloat damped)
    {
        puppet.SetFloat(damped.param, damped.value, damped.damping, Clock.Delta);
        ListenersOf(Cmd.FLOAT_DAMPING)
            ?.DispatchEvent(Cmd.FLOAT_DAMPING, damped.param, damped.value, damped.damping, Clock.Delta);
        var hasArrived = Maths.Nearly(puppet.GetFloat(damped.param), damped.value);
        if (hasArrived)
        {
            // Nearly there counts as arrived, so the exact value is set to close the gap.
            // Listeners get a last SETFLOAT after the FLOAT_DAMPING steps.
            SetFloat(damped.param, damped.value);
        }

        return hasArrived;
    }

    /// <summary>Null when nobody listens, so that the arguments are not even boxed.</summary>
    private EventDispatcher<Cmd>? ListenersOf(Cmd command) => HasEvent(command) ? m_eventDispatcher : null;

    private readonly record struct DampingFloat(int param, float value, float damping);
}
