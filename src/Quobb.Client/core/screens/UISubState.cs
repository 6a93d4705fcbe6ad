/*
 * Joins a page to the state machine: the page's requests go to the machine, and the machine's
 * hooks come back as page calls. The page sees being covered as an exit and being uncovered as an
 * enter.
 */
namespace Quobb.Client;

/// <summary>A page as a state of its screen's machine.</summary>
public sealed class UISubState(UIPage m_uiPage) : State
{
    public UIPage uiPage => m_uiPage;

    public override void OnCreate(object?[] args)
    {
        // Reads the machine, so Join must have run; RegisterState calls it before this hook.
        m_uiPage.OnPushState += stateMachine.Push;
        m_uiPage.OnPopState += stateMachine.Pop;
        m_uiPage.OnSwitchState += stateMachine.SwitchState;
        m_uiPage.OnCreate(args);
        m_uiPage.SetVisible(false);
    }

    public override void OnEnter(State previous, object?[] args)
    {
        m_uiPage.OnEnter([previous.name, .. args]);
        m_uiPage.GetStateChangeListener().OrNull()?.OnStateChanged(previous.name, name);
    }

    public override void OnExit(State next) => m_uiPage.OnExit();

    public override void OnPush(State next) => m_uiPage.OnExit();

    public override void OnPop(State previous) => OnEnter(previous, []);
}
