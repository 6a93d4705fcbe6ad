namespace Quobb.Client;

/// <summary>Where keys and the gamepad enter one page of the options from the controls around it.</summary>
public sealed class OptionsPopupSteamGrid : Component
{
    [Wired]
    internal Node? controlsDown;

    [Wired]
    internal Node? graphicsDown;

    [Wired]
    internal Node? audioDown;

    [Wired]
    internal Node? linkLeft;

    [Wired]
    internal Node? creditLeft;

    [Wired]
    internal Node? supportLeft;

    [Wired]
    internal Node? flagLeftSideUp;

    [Wired]
    internal Node? flagRightSideUp;
}
