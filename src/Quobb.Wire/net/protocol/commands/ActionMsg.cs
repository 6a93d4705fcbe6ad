/*
 * Sends a request as two ints behind the type byte, m_type and then m_action, but takes one int
 * back, so Parse replaces m_action and leaves m_type as SetAction last set it.
 */
namespace Quobb.Client;

/// <summary>A request that the server answers by sending its key back.</summary>
public sealed class ActionMsg : GameServerMsg
{
    private int m_type;
    private int m_action;

    public static byte FactoryKey() => (byte)Type.Action;

    public void SetAction(int type, int action) => (m_type, m_action) = (type, action);

    public override bool Parse(byte[] data)
    {
        m_action = BodyOf(data).ReadInt();
        return true;
    }

    public override byte[] Encode()
    {
        var message = Begin(Type.Action);
        message.Write(m_type);
        message.Write(m_action);
        return message.buffer;
    }

    public override object?[] Args() => [m_action];
}
