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

    /// <summary>Null until the handler has started.</summary>
    public ZadiZezadErarorIva? PlayerInput => m_PlayerInputActionSet;

    /// <summary>Binds the next press to the action, and blocks the menus until then. An unknown name does nothing.</summary>
    public void StartKeyBinding(string actionName)
    {
        if (
            PlayerInput is { Capturing: null } set
            && set.Actions.FirstOrDefault(each => each.Name == actionName) is { } action
        )
        {
            set.BeginCapture(action);
            AnnounceCapture(true);
        }
    }

    public void BindingFinished(InputAction action) => AnnounceCapture(false);

    protected override void OnCreated() => Instance = this;

    protected override void OnStarted()
    {
        m_PlayerInputActionSet = new ZadiZezadErarorIva();
        m_PlayerInputActionSet.CreateDefaultBindings();
    }

    protected override void OnDestroyed() => m_PlayerInputActionSet?.Detach();

    private static void AnnounceCapture(bool isCapturing)
    {
        OnBindingStateChange?.Invoke(isCapturing);
        UIController.current?.DispatchEvent(UIEvent.OnInputEnabled, !isCapturing);
    }
}
