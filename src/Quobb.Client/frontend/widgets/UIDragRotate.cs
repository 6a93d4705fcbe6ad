namespace Quobb.Client;

/// <summary>Turns the crab on the stage as the player drags across this widget.</summary>
public sealed class UIDragRotate : DragTurner
{
    protected override void Turn(float amount) => FrontendWorld.instance?.RotateCrab(0f, amount, 0f);
}
