/*
 * Holds three callbacks and a wired transition type, and a click runs the callback that fits the
 * type. UIPage hands its own PushState, PopState and SwitchState to the buttons below it when it
 * starts. A click does nothing while its callback is null.
 */
namespace Quobb.Client;

/// <summary>Turns a click into a page change of the page above it.</summary>
public sealed class UITransitionButton : Component, IClickListener
{
    [Wired]
    internal TransitionType m_type;

    [Wired]
    internal string m_stateName = "";

    private PushCallback? m_onPush;
    private PopCallback? m_onPop;
    private SwitchCallback? m_onSwitch;

    public delegate void PushCallback(string name, object?[] args);

    public delegate void PopCallback();

    public delegate void SwitchCallback(string name, object?[] args);

    public enum TransitionType
    {
        Push,
        Pop,
        Switch,
    }

    public void SetTransitionCallback(PushCallback? onPush, PopCallback? onPop, SwitchCallback? onSwitch) =>
        (m_onPush, m_onPop, m_onSwitch) = (onPush, onPop, onSwitch);

    public void OnClick()
    {
        switch (m_type)
        {
            case TransitionType.Push:
                // The button adds no arguments, so the page entered gets just the name of the
                // previous one.
                m_onPush?.Invoke(m_stateName, []);
                break;
            case TransitionType.Pop:
                m_onPop?.Invoke();
                break;
            case TransitionType.Switch:
                m_onSwitch?.Invoke(m_stateName, []);
                break;
        }
    }
}
