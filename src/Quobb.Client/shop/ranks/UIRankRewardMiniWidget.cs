/*
 * Keeps the points and the amount last set, and writes them to labels that each setter also makes
 * visible, so a number hidden earlier returns when it is set again.
 */
namespace Quobb.Client;

/// <summary>Marks a reward along a rank's bar, with the points that reach it and its amount.</summary>
public sealed class UIRankRewardMiniWidget : Component
{
    [Wired]
    internal Label m_pointsLabel = null!;

    [Wired]
    internal Node? m_pointsSprite;

    [Wired]
    internal Node? m_pointsSprite2;

    [Wired]
    internal Label m_amountLabel = null!;

    public int points { get; private set; }

    public int amount { get; private set; }

    public void SetPoints(int value)
    {
        m_pointsLabel.Number = points = value;
        m_pointsLabel.Node.Active = true;
    }

    public void SetAmount(int value)
    {
        amount = value;
        m_amountLabel.ShowFigures("X", value);
        m_amountLabel.Node.Active = true;
    }

    public void HideAmount() => m_amountLabel.Node.Active = false;

    /// <summary>
    /// Hides the label together with whichever of the two sprites is wired; the value in points is
    /// kept.
    /// </summary>
    public void HidePoints()
    {
        m_pointsLabel.Node.Active = false;
        m_pointsSprite?.Active = false;
        m_pointsSprite2?.Active = false;
    }
}
