namespace Quobb.Client;

/// <summary>The node layers that have a meaning in the game.</summary>
public enum Layers
{
    /// <summary>The ground, and everything without a layer of its own.</summary>
    Default = 0,

    /// <summary>What taps, ground rays and the search for targets pass through.</summary>
    IgnoreRaycast = 2,
    UI = 5,
    TriggerZone = 8,
    CameraTrigger = 9,

    /// <summary>Roofs, which fade while they hide the player.</summary>
    Fader = 10,

    /// <summary>What stands on the 3-D stages of the menus.</summary>
    GuiCrabs = 11,

    /// <summary>Loose pieces, which must not be taken for the ground.</summary>
    Debris = 12,

    /// <summary>The regions in which a track of the ambience is heard.</summary>
    Ambience = 24,

    /// <summary>What a tap can choose as a target.</summary>
    InputCollider = 27,

    /// <summary>An item while its picture is taken for the equipment bar.</summary>
    RenderToTexture = 28,
}
