namespace Quobb.Client;

/// <summary>The row of something that a crab can put on and take off.</summary>
public abstract class UIFrontendEditWearable : UIFrontendEditRow
{
    [Wired]
    internal Button m_equipButton = null!;

    [Wired]
    internal Button m_unequipButton = null!;

    /// <param name="onSelected">Gets the row's id, or an empty one to take it off.</param>
    protected void Listen(Action<string> onSelected)
    {
        m_equipButton.Clicked.Add(() => onSelected(Id));
        m_unequipButton.Clicked.Add(() => onSelected(""));
    }

    /// <summary>The two buttons share one place, so a selection on either stays there.</summary>
    protected void ShowEquipped(bool owned, bool equipped)
    {
        var holdsSelection = Ui.Selected == m_equipButton.Node || Ui.Selected == m_unequipButton.Node;
        (m_equipButton.Node.Active, m_unequipButton.Node.Active) = (owned && !equipped, owned && equipped);
        if (holdsSelection && owned)
        {
            Ui.Selected = equipped ? m_unequipButton.Node : m_equipButton.Node;
        }
    }
}
