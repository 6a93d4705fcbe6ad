namespace Quobb.Client;

/// <summary>The step by which keys move a slider.</summary>
public sealed class UIKeySliderButton : Component
{
    [Wired]
    internal float m_increment = 0.03f;
}
