/*
 * Unpacks a header that joins a flag and a count, then that many letters, each a byte followed by
 * an int.
 */
namespace Quobb.Client;

/// <summary>The letters that the player has collected.</summary>
public sealed class PlayerLetterMsg : GameServerMsg
{
    private const uint kCompletionBit = 1u << 31;

    public bool triggerCompletion;
    public Dictionary<char, int> collectedLetters = [];

    public static byte FactoryKey() => (byte)Type.PlayerLetters;

    public override bool Parse(byte[] data)
    {
        var body = BodyOf(data);
        var header = body.ReadUInt();
        // The top bit is the flag and the other 31 the count: 0x80000003 means completion and
        // three letters.
        triggerCompletion = (header & kCompletionBit) != 0;
        for (var left = header & ~kCompletionBit; left > 0; left--)
        {
            // A repeated letter, such as the zeros read past the end, drops the message.
            if (!collectedLetters.TryAdd((char)body.ReadByte(), body.ReadInt()))
            {
                return false;
            }
        }

        return true;
    }

    public override object?[] Args() => [triggerCompletion, collectedLetters];
}
