namespace Quobb.Client;

/// <summary>The application state in which the boot scene's controller runs the boot sequence.</summary>
public sealed class Bootloader : State
{
    public const string kName = "Bootloader";

    private BootloaderController? m_bootloaderController;

    /// <summary>Tells the log why the game goes back through the boot, which may hide a failure otherwise unheard.</summary>
    public static void NoteReturn(string why) => Log.Info($"The game goes back through the boot: {why}.");

    public void SetBootloaderController(BootloaderController controller) => m_bootloaderController = controller;

    /// <summary>The boot scene must have been loaded.</summary>
    public override void OnEnter(State previous, object?[] args) => m_bootloaderController!.RunStateMachine();

    public override void OnExit(State next)
    {
        m_bootloaderController = null;
        Statistics.Event("OB_APP_BOOT_DONE", false, false);
    }
}
