/*
 * Gathers the controls through its setters, then writes them in one go: five fixed bytes, a table
 * of vectors and a table of ints, each table ended by 255.
 */
namespace Quobb.Client;

/// <summary>The state of the player's controls.</summary>
public sealed class InputMsg : GameServerMsg
{
    /// <summary>
    /// Stands where the next key would, so 255 cannot serve as a key in either table.
    /// </summary>
    private const byte kEndOfTable = 255;

    private readonly byte[] m_dpadX = new byte[2];
    private readonly byte[] m_dpadY = new byte[2];
    private readonly OrderedDictionary<byte, Vector3> m_vectors = [];
    private readonly OrderedDictionary<byte, uint> m_ints = [];
    private byte m_buttons;

    public static byte FactoryKey() => (byte)Type.Input;

    /// <summary>
    /// Takes index 0 or 1. Axes are clamped to -1..1, so -1, 0 and 1 travel as 0, 127 and 254.
    /// </summary>
    public void SetDPad(int index, float x, float y) => (m_dpadX[index], m_dpadY[index]) = (Quantised(x), Quantised(y));

    /// <summary>
    /// Adds a bit and clears none, so indexes 0 and 2 together give 5; the byte has room for 0 to
    /// 7.
    /// </summary>
    public void SetButton(int index) => m_buttons |= (byte)(1 << index);

    public void SendInt(byte key, uint value) => m_ints[key] = value;

    public void SetVector(byte key, float x, float y, float z) => m_vectors[key] = new Vector3(x, y, z);

    public override byte[] Encode()
    {
        var message = Begin(Type.Input);
        message.WriteData([m_dpadX[0], m_dpadY[0], m_dpadX[1], m_dpadY[1], m_buttons]);
        foreach (var (key, vector) in m_vectors)
        {
            message.Write(key);
            message.Write(vector);
        }

        message.Write(kEndOfTable);
        foreach (var (key, value) in m_ints)
        {
            message.Write(key);
            message.Write(value);
        }

        message.Write(kEndOfTable);
        return message.buffer;
    }

    /// <summary>0 to 254, so that 127 is exactly the centre.</summary>
    private static byte Quantised(float axis) => (byte)Math.Round((double)(Maths.Clamp01((axis + 1f) * 0.5f) * 254f));
}
