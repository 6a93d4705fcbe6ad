namespace Quobb.Client;

/// <summary>The interface's named colours: those of the rarities and of the ranks. The newest table counts.</summary>
public sealed class UIColours : Component
{
    private static UIColourPair[] s_colors = [];

    [Wired]
    internal UIColourPair[] m_uiColors = [];

    /// <summary>White when the table lacks the key.</summary>
    public static Color GetColour(string key) => GetColour(Crc32.Crc(key));

    public static Color GetColour(int crc) => GetColour((uint)crc);

    public static Color GetColour(uint crc) => Array.Find(s_colors, pair => pair.Crc == crc)?.Color ?? Color.White;

    /// <summary>Has a label name a rarity, in its colour.</summary>
    public static void ShowCategory(LocaliseLabel? label, int category)
    {
        label?.SetKey(category);
        label?.label?.Color = GetColour(category);
    }

    protected override void OnCreated() => s_colors = m_uiColors;
}

/// <summary>A named colour.</summary>
[Content]
public sealed class UIColourPair
{
    public string Key = "";
    public Color Color;

    public uint Crc => Crc32.Crc(Key);
}
