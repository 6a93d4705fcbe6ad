namespace Quobb.Client;

/// <summary>Names, on a key cap, what an action is bound to on the device in use.</summary>
public sealed class HUDKeyHint : Component
{
    [Wired]
    internal Label m_label = null!;

    /// <summary>The name of the action in the player's bindings.</summary>
    [Wired]
    internal string m_action = "Boost";

    private Device? m_shownDevice;

    protected override void OnEnabled()
    {
        Localise.instance?.onLanguageChanged += OnLanguageChanged;
        QuobbInputHandler.OnBindingStateChange += OnBindingStateChange;
    }

    protected override void OnDisabled()
    {
        Localise.instance?.onLanguageChanged -= OnLanguageChanged;
        QuobbInputHandler.OnBindingStateChange -= OnBindingStateChange;
    }

    protected override void OnFrame()
    {
        var device =
            UIInputHandler.s_currentDevice == UIInputHandler.DeviceType.Joypad ? Device.Gamepad : Device.Keyboard;
        if (device != m_shownDevice && QuobbInputHandler.Instance is { } input)
        {
            (m_shownDevice, m_label.Text) = (device, NameOn(device, input.GetAction(m_action)));
        }
    }

    /// <summary>The first control of the action on that device, named as the options name it; "-" for none.</summary>
    public static string NameOn(Device device, InputAction action)
    {
        foreach (var binding in action.Bindings)
        {
            if (binding.Device == device)
            {
                return ControlNames.Of(binding);
            }
        }

        return "-";
    }

    // The in-game menu's options can rename a key or bind another while the cap is shown.
    private void OnLanguageChanged(string language) => m_shownDevice = null;

    private void OnBindingStateChange(bool isAnyListening) => m_shownDevice = null;
}
