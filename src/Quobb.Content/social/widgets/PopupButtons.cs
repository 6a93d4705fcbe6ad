namespace Quobb.Content;

/// <summary>Buttons that open popups.</summary>
internal static class PopupButtons
{
    /// <summary>Has a button open a popup of its own.</summary>
    public static Button Opens(this Button button, Node popup)
    {
        button.Node.Add(new InstantiateUIPopupOnClick { m_popupTemplate = popup });
        return button;
    }
}
