/*
 * Builds and sends trigger messages made of a message type, a kind byte, a key and an optional
 * argument. A static Send creates the fitting object, and SendTrigger passes the result of Encode
 * to the game server. Encode takes the kind from Type and the argument from WriteArgs, which the
 * subclasses override. TriggerMsg holds such an object and calls Encode itself.
 */
namespace Quobb.Client;

/// <summary>Sends a one-shot command, named by its CRC-32. Each subclass adds one kind of argument.</summary>
public class TriggerMessage
{
    protected virtual byte Type => 0;

    public static void Send(uint key) => new TriggerMessage().SendTrigger(key);

    /// <summary>
    /// Key 7 with the whole number 5 is written as the Trigger type, 1, 7, 5; a plain trigger ends
    /// after the key.
    /// </summary>
    internal byte[] Encode(uint key)
    {
        var message = new DataBuffer();
        message.Write((byte)GameServerMsg.Type.Trigger);
        message.Write(Type);
        message.Write(key);
        WriteArgs(message);
        return message.buffer;
    }

    /// <summary>
    /// Without a GameServer instance, nothing is encoded or sent.
    /// </summary>
    protected internal void SendTrigger(uint key) => GameServer.instance?.Send(Encode(key));

    protected virtual void WriteArgs(DataBuffer message) { }
}

/// <summary>A trigger with a whole number.</summary>
public sealed class TriggerIntMessage(int m_int) : TriggerMessage
{
    protected override byte Type => 1;

    public static void Send(uint key, int value) => new TriggerIntMessage(value).SendTrigger(key);

    protected override void WriteArgs(DataBuffer message) => message.Write(m_int);
}

/// <summary>A trigger with a text.</summary>
public sealed class TriggerStringMessage(string m_string) : TriggerMessage
{
    protected override byte Type => 2;

    public static void Send(uint key, string value) => new TriggerStringMessage(value).SendTrigger(key);

    protected override void WriteArgs(DataBuffer message) => message.Write(m_string);
}

/// <summary>A trigger with a vector.</summary>
public sealed class TriggerVecMessage(Vector3 m_vector3) : TriggerMessage
{
    protected override byte Type => 3;

    public static void Send(uint key, float x, float y, float z) =>
        new TriggerVecMessage(new Vector3(x, y, z)).SendTrigger(key);

    protected override void WriteArgs(DataBuffer message) => message.Write(m_vector3);
}
