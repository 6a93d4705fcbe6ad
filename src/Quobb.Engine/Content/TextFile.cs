namespace Quobb.Engine;

/// <summary>A text that is shipped as an asset, such as a table of translations.</summary>
public sealed class TextFile : Asset
{
    [Wired]
    public string Text { get; set; } = "";
}
