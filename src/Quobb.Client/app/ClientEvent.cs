namespace Quobb.Client;

/// <summary>What the menus ask of the client as a whole.</summary>
public enum ClientEvent
{
    /// <summary>Start again through the bootloader. The argument says why, for the log.</summary>
    OnRequestRestart = 0,
}
