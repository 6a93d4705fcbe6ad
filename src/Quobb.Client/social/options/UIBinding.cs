namespace Quobb.Client;

/// <summary>Shows the key and the gamepad button of one action, and starts choosing others.</summary>
public sealed class UIBinding : Component
{
    [Wired]
    internal string m_bindingActionName = "";

    [Wired]
    internal Label? m_kbLabel;

    [Wired]
    internal Label? m_gpLabel;

    public static string ToFriendlyName(string name) => ControlNames.PadName(name);

    public void StartKeyBinding() => QuobbInputHandler.Instance?.StartKeyBinding(m_bindingActionName);

    protected override void OnStarted() => Refresh(false);

    protected override void OnEnabled()
    {
        QuobbInputHandler.OnBindingStateChange += Refresh;
        Localise.instance?.onLanguageChanged += OnLanguageChanged;
        Refresh(false);
    }

    protected override void OnDisabled()
    {
        QuobbInputHandler.OnBindingStateChange -= Refresh;
        Localise.instance?.onLanguageChanged -= OnLanguageChanged;
    }

    // Keys whose names are words are named in the new language while the options stay open.
    private void OnLanguageChanged(string language) => Refresh(false);

    private void Refresh(bool isAnyListening)
    {
        if (QuobbInputHandler.Instance is not { } input)
        {
            return;
        }

        var action = input.GetAction(m_bindingActionName);
        var isListening = input.PlayerInput.Capturing == action;

        // Another action may have taken its only key.
        m_gpLabel?.Text = "-";
        var keys = new List<string>();
        foreach (var control in action.Bindings)
        {
            if (control.Device == Device.Gamepad)
            {
                m_gpLabel?.Text = isListening ? "..." : ToFriendlyName(control.Name);
            }
            else if (control.Device == Device.Keyboard)
            {
                keys.Add(ControlNames.Of(control));
            }
        }

        // Every key is named, in the player's language, since any of them does the action.
        m_kbLabel?.Text = isListening ? "..." : KeysText(keys);
    }

    private static string KeysText(List<string> keys) => keys.Count == 0 ? "-" : string.Join(" ", keys);
}
