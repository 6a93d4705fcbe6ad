namespace Quobb.Client;

/// <summary>Gives a touch button a size and a place in centimetres, if the screen says how dense it is.</summary>
public sealed class ButtonDPI : Component
{
    [Wired]
    internal Widget? m_joypad;

    [Wired]
    internal Vector2 m_size = new(2f);

    [Wired]
    internal Vector2 m_position = new(2f);

    [Wired]
    internal ScaledChild[] m_scaledChildren = [];

    private float m_defaultSize = 110f;

    protected override void OnCreated()
    {
        if (ScreenDensity.UnitsPerCentimetre(Node.GetAbove<UiRoot>()) is not (> 0f and var units))
        {
            return;
        }

        m_joypad ??= Node.Require<Widget>();
        m_defaultSize = m_joypad.Width;
        m_joypad.Size = m_size * units;
        m_joypad.Node.LocalPosition = (m_position * units).WithZ(0f);
        foreach (var child in m_scaledChildren)
        {
            child.scale = child.transform.LocalScale.X;
            child.transform.LocalScale = new Vector3(child.scale * m_joypad.Width / m_defaultSize);
        }
    }

    /// <summary>A child that grows and shrinks with the button.</summary>
    [Content]
    public sealed class ScaledChild
    {
        public Node transform = null!;
        public float scale = 1f;
    }
}
