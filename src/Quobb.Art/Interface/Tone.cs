namespace Quobb.Art;

/// <summary>The colour families of buttons and bars.</summary>
public enum Tone
{
    /// <summary>Blue.</summary>
    Ordinary,

    /// <summary>Gold, for the one thing that a screen is for, and for experience.</summary>
    Play,

    /// <summary>Green, also for one's own health.</summary>
    Buy,

    /// <summary>Red, also for an enemy's health.</summary>
    Close,

    /// <summary>Violet, for videos and specials.</summary>
    Special,

    /// <summary>Grey.</summary>
    Quiet,

    /// <summary>A tile that carries ink text.</summary>
    Cream,

    /// <summary>For key caps, and for what the game tints as it runs.</summary>
    White,
}
