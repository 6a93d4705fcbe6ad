namespace Quobb.Client;

/// <summary>Closes the popup that it is in, a moment after a click.</summary>
public sealed class CloseUIPopupOnClick : Component, IClickListener
{
    [Wired]
    internal float m_delayTime;

    public void OnClick() => StartRoutine(CloseLater());

    private IEnumerator<Wait> CloseLater()
    {
        yield return Wait.Seconds(m_delayTime);
        Node.GetAbove<UIPopup>()?.Close();
    }
}
