namespace Quobb.Client;

/// <summary>One row of a machine's odds.</summary>
public sealed class GashaOddsWidget : Component
{
    [Wired]
    internal Image m_icon = null!;

    [Wired]
    internal LocaliseLabel m_title = null!;

    [Wired]
    internal LocaliseLabel m_description = null!;

    /// <summary>The share is written with at most two decimals, as the language in force writes them.</summary>
    public void Setup(string title, string icon, float percentage)
    {
        m_title.SetKey(title);
        m_description.SetArgs(title, new DecimalFigure(percentage, MostDecimals: 2));
        m_icon.SpriteName = icon;
    }
}
