/*
 * Carries what the Router writes back; Json is encoded as UTF-8 through Text, while Bson passes
 * its bytes on unchanged.
 */
using System.Text;

namespace Quobb.LocalServices;

/// <summary>A status and a body.</summary>
public sealed record ServiceReply(int Status, byte[] Body)
{
    /// <summary>
    /// Still sent, as a 200 without a body, whereas a null reply makes the Router write nothing.
    /// </summary>
    public static ServiceReply Empty { get; } = new(200, []);

    public static ServiceReply NotFound { get; } = new(404, []);

    public static ServiceReply Bytes(byte[] body) => new(200, body);

    public static ServiceReply Text(string text, int status = 200) => new(status, Encoding.UTF8.GetBytes(text));

    public static ServiceReply Json(object document) => Text(Documents.ToJson(document));

    public static ServiceReply Bson(object document) => Bytes(Documents.ToBson(document));
}
