/*
 * Encodes to just what Begin produces for its type, having no fields.
 */
namespace Quobb.Client;

/// <summary>Answers the server's <see cref="QuitMsg"/>.</summary>
public sealed class QuitConfirmMsg : GameServerMsg
{
    public static byte FactoryKey() => (byte)Type.QuitConfirm;

    public override byte[] Encode() => Begin(Type.QuitConfirm).buffer;
}
