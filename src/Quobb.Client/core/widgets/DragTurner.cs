namespace Quobb.Client;

/// <summary>A widget that turns something as one pointer drags across it.</summary>
public abstract class DragTurner : Component, IPressListener, IDragListener
{
    private const float kSlowestTimeScale = 0.01f;

    [Wired]
    public Vector3 scale = new(100f);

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
        Turn(-pixels.X / (Host.Current.ScreenSize.Y / 2f) * scale.X);
    }

    protected abstract void Turn(float amount);

    protected override void OnDisabled() => m_pressedBy = null;
}
