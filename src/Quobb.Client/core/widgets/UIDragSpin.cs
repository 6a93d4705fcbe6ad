namespace Quobb.Client;

/// <summary>Turns the spinners below a target as the player drags across this widget.</summary>
public sealed class UIDragSpin : Component, IPressListener, IDragListener
{
    private const float kSlowestTimeScale = 0.01f;

    [Wired]
    public Vector3 scale = new(100f);

    [Wired]
    internal Node? m_targetObject;

    private List<Rotor> m_spinComponents = [];
    private Pointer? m_pressedBy;

    public void OnPress(bool isDown)
    {
        if (Ui.CurrentPointer is not { IsPrimary: true } pointer || Clock.Scale is > 0f and < kSlowestTimeScale)
        {
            return;
        }

        if (isDown)
        {
            m_pressedBy ??= pointer;
        }
        else if (m_pressedBy == pointer)
        {
            m_pressedBy = null;
        }
    }

    public void OnDrag(Vector2 pixels)
    {
        if (m_pressedBy is null || m_pressedBy != Ui.CurrentPointer)
        {
            return;
        }

        // Measured in half heights of the window, so that it feels the same at any size.
        var offset = pixels.X / (Host.Current.ScreenSize.Y / 2f) * scale.X;
        foreach (var spinner in m_spinComponents)
        {
            spinner.OrNull()?.Advance(-offset * Clock.Delta);
        }
    }

    protected override void OnEnabled() => m_spinComponents = m_targetObject.OrNull()?.GetAllBelow<Rotor>() ?? [];

    protected override void OnDisabled() => m_pressedBy = null;
}
