namespace Quobb.Client;

/// <summary>How a currency that a video gives is shown: its icon, and the text keys of its name and description.</summary>
public sealed record CurrencyProperties(string key, string sprite, string loc, string desc);
