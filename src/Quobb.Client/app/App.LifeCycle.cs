namespace Quobb.Client;

public sealed partial class App
{
    protected override void OnCreated()
    {
        if (exists)
        {
            Node.DestroyNow();
            return;
        }

        ms_instance = this;
        Node.MakeLasting();
    }

    protected override void OnFrame() => m_stateMachine.Update();

    protected override void OnPhysicsStep() => m_stateMachine.PhysicsStep();

    protected override void OnLateFrame() => m_stateMachine.LateFrame();

    protected override void OnGuiPass() => m_stateMachine.OnGuiPass();
}
