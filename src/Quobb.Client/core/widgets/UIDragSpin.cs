namespace Quobb.Client;

/// <summary>Turns the spinners below a target as the player drags across this widget.</summary>
public sealed class UIDragSpin : DragTurner
{
    [Wired]
    internal Node? m_targetObject;

    private List<Rotor> m_spinComponents = [];

    protected override void Turn(float amount)
    {
        foreach (var spinner in m_spinComponents)
        {
            spinner.OrNull()?.Advance(amount * Clock.Delta);
        }
    }

    protected override void OnEnabled() => m_spinComponents = m_targetObject.OrNull()?.GetAllBelow<Rotor>() ?? [];
}
