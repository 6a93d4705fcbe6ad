using System.Globalization;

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

    public void Setup(string title, string icon, float percentage)
    {
        m_title.SetKey(title);
        m_description.SetArgs(title, percentage.ToString("0.##", CultureInfo.InvariantCulture));
        m_icon.SpriteName = icon;
    }
}
