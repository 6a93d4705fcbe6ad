namespace Quobb.Client;

/// <summary>A named one-shot command with at most one argument, as a message that can be kept and encoded later.</summary>
public sealed class TriggerMsg : GameServerMsg
{
    private TriggerMessage m_form = new();
    private uint m_trigger;

    public static byte FactoryKey() => (byte)Type.Trigger;

    public void Set(uint key) => (m_trigger, m_form) = (key, new TriggerMessage());

    public void Set(uint key, int value) => (m_trigger, m_form) = (key, new TriggerIntMessage(value));

    public void Set(uint key, string value) => (m_trigger, m_form) = (key, new TriggerStringMessage(value));

    public void Set(uint key, Vector3 value) => (m_trigger, m_form) = (key, new TriggerVecMessage(value));

    public override byte[] Encode() => m_form.Encode(m_trigger);
}
