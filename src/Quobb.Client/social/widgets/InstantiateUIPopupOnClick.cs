/*
 * Waits m_delayTime seconds after a click, then hands the template to the UIController above this
 * node, or to the current one if none is found.
 */
namespace Quobb.Client;

/// <summary>Opens a new popup a moment after every click.</summary>
public sealed class InstantiateUIPopupOnClick : Component, IClickListener
{
    [Wired]
    internal Node m_popupTemplate = null!;

    [Wired]
    internal float m_delayTime;

    public void OnClick() => StartRoutine(OpenLater());

    private IEnumerator<Wait> OpenLater()
    {
        yield return Wait.Seconds(m_delayTime);
        (Node.GetAbove<UIController>() ?? UIController.current)?.AddPopup(m_popupTemplate);
    }
}
