namespace Quobb.Client;

/// <summary>Names, on a key cap, what an action is bound to on the device in use.</summary>
public sealed class HUDKeyHint : Component
{
    [Wired]
    internal Label m_label = null!;

    /// <summary>The special attack, or else the boost.</summary>
    [Wired]
    internal bool m_isSpecial;

    private Device? m_shownDevice;

    protected override void OnFrame()
    {
        var device =
            UIInputHandler.s_currentDevice == UIInputHandler.DeviceType.Joypad ? Device.Gamepad : Device.Keyboard;
        if (device != m_shownDevice && QuobbInputHandler.Instance?.PlayerInput is { } actions)
        {
            (m_shownDevice, m_label.Text) = (device, NameOn(device, m_isSpecial ? actions.UseSpecial : actions.Boost));
        }
    }

    private static string NameOn(Device device, InputAction action)
    {
        foreach (var binding in action.Bindings)
        {
            if (binding.Device == device)
            {
                return ControlNames.Of(binding).ToUpperInvariant();
            }
        }

        return "-";
    }
}
