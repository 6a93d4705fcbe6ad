using System.Globalization;
using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>A text that is given a number, and shows the words for that much.</summary>
public sealed class UITextEffectParam : UITextEffect
{
    /// <summary>In rising order.</summary>
    [JsonProperty]
    internal List<KVP> m_text = [];

    /// <summary>The text of the first threshold that the value does not exceed; empty beyond the last.</summary>
    public string GetText(float value) => m_text.Find(entry => entry.param >= value)?.text ?? "";

    public override void SetText(string text) => base.SetText(InWords(text));

    public override void SetText(string text, params object[] args) => base.SetText(InWords(text), args);

    private string InWords(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var value) ? GetText(value) : text;

    /// <summary>The text for values up to a threshold.</summary>
    public sealed record KVP(int param, string text);
}
