namespace Quobb.Client;

/// <summary>What the menus ask of the client as a whole.</summary>
public enum ClientEvent
{
    /// <summary>Start again through the bootloader.</summary>
    OnRequestRestart = 0,
}
