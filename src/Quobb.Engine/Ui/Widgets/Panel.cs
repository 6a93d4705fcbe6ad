namespace Quobb.Engine;

/// <summary>A group that can be lifted above its neighbours and can clip. Otherwise widgets are drawn in tree order.</summary>
public class Panel : Widget
{
    /// <summary>Above 0 it is lifted by so much over the panel that holds it, and out of any clip. Roots are ordered by it.</summary>
    [Wired]
    public int Depth { get; set; }

    /// <summary>Whether what lies outside its rectangle is hidden and cannot be hit.</summary>
    [Wired]
    public bool Clips { get; set; }

    /// <summary>Whether a clipping panel also hides what lies outside the ellipse inside its rectangle, as a round map needs.</summary>
    [Wired]
    public bool ClipsRound { get; set; }
}
