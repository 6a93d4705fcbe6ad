namespace Quobb.Client;

/// <summary>Tells a <see cref="UIGridNavigation"/> when the pointer or the selection comes to one of its cells.</summary>
public sealed class UIGridInteractable : Component, IHoverListener
{
    private Action<bool, UIGridInteractable, int, int>? m_onSelected;
    private int m_i;
    private int m_j;

    public void Setup(int i, int j, Action<bool, UIGridInteractable, int, int> onSelected) =>
        (m_i, m_j, m_onSelected) = (i, j, onSelected);

    public void OnHover(bool isOver) => m_onSelected?.Invoke(isOver, this, m_i, m_j);

    /// <summary>Reports at the end of the frame.</summary>
    public void OnSelected(bool isSelected) => StartRoutine(ReportLater(isSelected));

    private IEnumerator<Wait> ReportLater(bool isSelected)
    {
        yield return Wait.EndOfFrame;
        OnHover(isSelected);
    }
}
