namespace Quobb.Client;

/// <summary>Owns the player's actions, and runs the capture of a new binding.</summary>
public sealed partial class QuobbInputHandler : Component
{
    private ZadiZezadErarorIva? m_PlayerInputActionSet;

    public delegate void dBindingStateChange(bool state);

    /// <summary>Raised with true when a capture starts and with false when it ends.</summary>
    public static event dBindingStateChange? OnBindingStateChange;

    public static QuobbInputHandler? Instance
    {
        get => field.OrNull();
        private set;
    }

    public static bool Initialised => Instance is not null;

    /// <summary>Made when it is first needed, because others may ask before the handler has started.</summary>
    public ZadiZezadErarorIva PlayerInput => m_PlayerInputActionSet ??= CreateActions();

    /// <summary>Binds the next press to the action, and blocks the menus until then. An unknown name does nothing.</summary>
    public void StartKeyBinding(string actionName)
    {
        if (PlayerInput.Capturing is null && FindAction(actionName) is { } action)
        {
            PlayerInput.BeginCapture(action);
            AnnounceCapture(true);
        }
    }

    public void BindingFinished(InputAction action) => AnnounceCapture(false);

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed() => m_PlayerInputActionSet?.Detach();

    private static ZadiZezadErarorIva CreateActions()
    {
        var actions = new ZadiZezadErarorIva();
        actions.CreateDefaultBindings();
        return actions;
    }

    private static void AnnounceCapture(bool isCapturing)
    {
        OnBindingStateChange?.Invoke(isCapturing);
        UIController.current?.DispatchEvent(UIEvent.OnInputEnabled, !isCapturing);
    }
}
