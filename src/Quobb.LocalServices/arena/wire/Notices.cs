/*
 * Builds the notices that clients show, each as a small BSON document inside a PlayerGlobalNotify
 * message. Every public method picks a kind and a code and fills in the fields of that kind, then
 * Encode adds the common fields and frames the result. The field names are keys of the document,
 * so renaming one changes what is sent.
 */
using Newtonsoft.Json.Linq;
using Code = Quobb.Client.NotificationMsg.EvCode;
using Kind = Quobb.Client.NotifyBase.Type;

namespace Quobb.LocalServices;

/// <summary>Encodes the five kinds of notice. Unsigned values are written as 64-bit, since BSON has none.</summary>
public static class Notices
{
    public static byte[] Text(Code code, string message) => Encode(Kind.Generic, code, new() { ["message"] = message });

    /// <summary>
    /// A notice about one player leaves the second id at 0, but the key is still written.
    /// </summary>
    public static byte[] Players(Code code, uint first, uint second = 0) =>
        Encode(Kind.Player, code, new() { ["id1"] = (long)first, ["id2"] = (long)second });

    public static byte[] Boss(Code code, string name, uint player = 0) =>
        Encode(Kind.Boss, code, new() { ["id1"] = (long)player, ["message"] = name });

    /// <summary>A text effect above the receiver's own crab.</summary>
    public static byte[] Cry(string effect, string text = "") =>
        Encode(
            Kind.TextVFX,
            Code.PlayerTextFx,
            new()
            {
                ["id1"] = (long)Crc32.Crc(effect),
                ["id2"] = 1L,
                ["message"] = text,
            }
        );

    public static byte[] Round(RoundState state, double endsAt, string message, uint red, uint blue) =>
        Encode(
            Kind.TeamEvent,
            Code.GameEventUpdate,
            new()
            {
                ["state"] = (int)state,
                ["timestamp"] = endsAt,
                ["message"] = message,
                ["redscore"] = (long)red,
                ["bluescore"] = (long)blue,
            }
        );

    private static byte[] Encode(Kind kind, Code code, JObject fields)
    {
        // The object passed in is changed here, so each caller hands over a new one. The kind is
        // sent twice: in the document and as the byte ahead of it.
        fields["type"] = (int)kind;
        fields["code"] = (int)code;
        var document = Documents.ToBson(fields);
        var wire = Wire.Message(GameServerMsg.Type.PlayerGlobalNotify).U8((int)kind);
        // The length goes before the document, so a reader can tell where it ends before parsing
        // it.
        return wire.I32(document.Length).Raw(document).ToArray();
    }
}
