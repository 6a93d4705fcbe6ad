namespace Quobb.Engine;

/// <summary>Runs callbacks when its node is clicked. How it looks is up to a <see cref="ButtonLook"/>.</summary>
public class Button : Component, IClickListener, IPressListener, IHoverListener
{
    /// <summary>The button whose callbacks are running.</summary>
    public static Button? Current
    {
        get => World.Current.Ui.CurrentButton;
        protected set => World.Current.Ui.CurrentButton = value;
    }

    [Wired]
    public List<Callback> Clicked { get; init; } = [];

    /// <summary>While this is off the button is greyed and cannot be selected, but still stops the pointer.</summary>
    [Wired]
    public bool IsInteractive { get; set; } = true;

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    public virtual void OnClick()
    {
        if (IsInteractive && Current is null)
        {
            Current = this;
            Clicked.InvokeAll();
            Current = null;
        }
    }

    public virtual void OnPress(bool isDown) => IsPressed = isDown && Ui.CurrentPointer is not { IsPrimary: false };

    public void OnHover(bool isOver) => IsHovered = isOver;

    protected override void OnDisabled() => (IsHovered, IsPressed) = (false, false);
}
