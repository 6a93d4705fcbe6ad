namespace Quobb.Engine;

/// <summary>Makes a control swell under the mouse, dip when pressed, wear a ring when selected and grey when it is off.</summary>
public sealed class ButtonLook : Component, IClickListener
{
    private const float Stiffness = 900f;
    private const float Damping = 32f;

    private float _scale = 1f;
    private float _speed;

    /// <summary>What swells and dips: a child, so that the area that can be hit stays put.</summary>
    [Wired]
    public Node Face { get; set; } = null!;

    [Wired]
    public Widget? SelectionRing { get; set; }

    /// <summary>Shown under the mouse.</summary>
    [Wired]
    public Widget? HoverGlow { get; set; }

    /// <summary>Shown while the button is not interactive.</summary>
    [Wired]
    public Widget? DisabledCover { get; set; }

    [Wired]
    public float HoverScale { get; set; } = 1.05f;

    [Wired]
    public float PressScale { get; set; } = 0.93f;

    // A key has no press and release to show, so its click gives the spring a kick.
    public void OnClick() => _scale = Node.Get<Button>() is { IsInteractive: false } ? _scale : PressScale;

    protected override void OnEnabled()
    {
        (_scale, _speed) = (1f, 0f);
        Show(seconds: 0f, fade: 1f);
    }

    protected override void OnLateFrame()
    {
        var seconds = MathF.Min(Clock.UnscaledDelta, 1f / 30f);
        Show(seconds, seconds * 12f);
    }

    private static void Fade(Widget? widget, bool isShown, float step) =>
        widget?.Alpha = Maths.Approach(widget.Alpha, isShown ? 1f : 0f, step);

    private void Show(float seconds, float fade)
    {
        var button = Node.Get<Button>();
        var isOn = button is not { IsInteractive: false };
        var isSelected = Ui.ShowsSelection && Ui.Selected == Node;
        var isHovered = isOn && (isSelected || Ui.Hovered == Node);
        Fade(SelectionRing, isSelected, fade);
        Fade(HoverGlow, isHovered && button is not { IsPressed: true }, fade);
        Fade(DisabledCover, !isOn, fade);

        var goal = isOn && button is { IsPressed: true } ? PressScale : (isHovered ? HoverScale : 1f);
        _speed += (((goal - _scale) * Stiffness) - (_speed * Damping)) * seconds;
        _scale += _speed * seconds;
        Face.LocalScale = new Vector3(_scale);
    }
}
