/*
 * Takes its one text from the document, and falls back to "" when the document cannot be read or
 * holds no text.
 */
using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>A notice that is only a text.</summary>
public sealed class NotifyGenericMsg : NotifyBase
{
    [JsonProperty]
    public string message = "";

    public override string TextMessage => message;

    public static byte FactoryKey() => (byte)Type.Generic;

    public override bool Parse(byte[] document)
    {
        message = ParseBson<NotifyGenericMsg>(document)?.message ?? "";
        return true;
    }
}
