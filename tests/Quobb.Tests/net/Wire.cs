/*
 * Builds server messages as byte arrays for tests to feed to a client. All the builders end in
 * Bytes, which appends its fields in order to one DataBuffer. They nest: Block makes a component's
 * bytes, Added and Updated wrap blocks into an entity, and Frame wraps entities into a message.
 */
using Msg = Quobb.Client.GameServerMsg.Type;

namespace Quobb.Tests;

/// <summary>Writes what a server would send. Each value goes out at the width of its type.</summary>
internal static class Wire
{
    public const ushort Body = RemoteComponentMapper.kBodyKey;
    public const byte Simulated = 0x30;

    public static byte[] Bytes(params object[] fields)
    {
        var buffer = new DataBuffer();
        foreach (var field in fields)
        {
            switch (field)
            {
                case byte[] bytes:
                    buffer.WriteData(bytes);
                    break;
                case Msg type:
                    buffer.Write((byte)type);
                    break;
                default:
                    // The overload is picked by the field's runtime type, so the type of a literal
                    // decides the layout: 0u, 0f and (byte)0 go out differently. A null field
                    // throws here.
                    typeof(DataBuffer).GetMethod("Write", [field.GetType()])!.Invoke(buffer, [field]);
                    break;
            }
        }

        buffer.Trim();
        return buffer.buffer;
    }

    /// <summary>One component's key and block.</summary>
    public static byte[] Block<T>(params object[] fields) => Bytes(Crc16.Crc(typeof(T).Name), Bytes(fields));

    public static byte[] Moving(float x, float speedX, float angle = 0f, float spin = 0f) =>
        Bytes(Body, x, 0f, angle, 1f, speedX, 0f, spin, Simulated);

    public static byte[] Added(uint id, uint template, params byte[][] blocks) =>
        Bytes([id, template, (byte)blocks.Length, .. blocks]);

    public static byte[] Updated(uint id, params byte[][] blocks) => Bytes([id, (byte)blocks.Length, .. blocks]);

    /// <summary>
    /// The three counts must stand in the same order as the lists behind them.
    /// </summary>
    public static byte[] Frame(uint[] gone, byte[][] added, byte[][] updated, double time = 0) =>
        Bytes([
            Msg.Frame,
            time,
            (ushort)gone.Length,
            (ushort)added.Length,
            (ushort)updated.Length,
            0u,
            .. gone.Cast<object>(),
            .. added,
            .. updated,
        ]);
}
