/*
 * Listens to the Destructable on its own node and shows either the main object or its replacement.
 * OnSetState swaps them silently, for the state that a prop starts with; OnTurnOff plays the
 * breaking effect first.
 */
namespace Quobb.Client;

/// <summary>Swaps a level's prop for its broken self.</summary>
public sealed class DestructableProp : Component
{
    [Wired]
    internal Node? m_mainObject;

    [Wired]
    internal Node? m_replacementObject;

    [Wired]
    [RefersTo(NameKind.Effect)]
    internal string m_VFX = "";

    [Wired]
    internal string m_VFXAttachPoint = "";

    /// <summary>-1 for the effect's own duration.</summary>
    [Wired]
    internal float m_VFXDuration = -1f;

    /// <summary>
    /// Keeps a second OnTurnOff from playing the effect again.
    /// </summary>
    private bool m_isOn = true;

    /// <summary>
    /// With no main object set, the component's own node is switched.
    /// </summary>
    public void OnSetState(bool on)
    {
        (m_mainObject ?? Node).Active = on;
        m_replacementObject?.Active = !on;
        m_isOn = on;
    }

    public void OnTurnOn() => OnSetState(true);

    public void OnTurnOff()
    {
        // Must be asked before OnSetState clears m_isOn. The effect hangs on the replacement, as
        // the main object is about to be hidden; with no replacement there is no effect.
        if (m_isOn && m_VFX.Length > 0 && m_replacementObject is not null)
        {
            VFXManager.instance?.Allocate(
                m_VFX,
                m_replacementObject,
                Crc32.Crc(m_VFXAttachPoint),
                lifeTime: m_VFXDuration
            );
        }

        OnSetState(false);
    }

    protected override void OnCreated()
    {
        // Hiding this object must not hide its replacement.
        if (m_replacementObject?.Parent == Node)
        {
            m_replacementObject.SetParent(Node.Parent, keepWorldPose: true);
        }

        if (Node.Get<Destructable>() is { } destructable)
        {
            destructable.onSetState += OnSetState;
            destructable.onTurnOn += OnTurnOn;
            destructable.onTurnOff += OnTurnOff;
        }
    }
}
