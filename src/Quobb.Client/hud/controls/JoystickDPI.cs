namespace Quobb.Client;

/// <summary>Gives the on-screen stick a size in centimetres, once the screen says how dense it is.</summary>
public sealed class JoystickDPI : Component
{
    [Wired]
    internal ScreenStick? m_joypad;

    [Wired]
    internal Vector2 m_ring = new(2f);

    [Wired]
    internal Vector2 m_knob = new(2f);

    [Wired]
    internal UiRoot? m_uiRoot;

    [Wired]
    internal bool m_useUIRootScale = true;

    private bool m_setDPI;

    protected override void OnFrame()
    {
        if (!m_setDPI && ScreenDensity.UnitsPerCentimetre(m_useUIRootScale ? m_uiRoot : null) is > 0f and var units)
        {
            m_joypad ??= Node.Require<ScreenStick>();
            m_joypad.Base.Require<Widget>().Size = m_ring * units;
            m_joypad.Knob.Require<Widget>().Size = m_knob * units;
            m_setDPI = true;
        }
    }
}
