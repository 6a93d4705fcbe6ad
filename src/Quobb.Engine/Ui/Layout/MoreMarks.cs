namespace Quobb.Engine;

/// <summary>
/// The marks at the ends of a list that goes on past its view, such as arrows, each shown while there is more that
/// way. Put it on the node that holds the list's items.
/// </summary>
public sealed class MoreMarks : Component
{
    /// <summary>Towards the list's start.</summary>
    [Wired]
    public Node? Before { get; set; }

    /// <summary>Towards the list's end.</summary>
    [Wired]
    public Node? After { get; set; }

    /// <summary>Whether a mark says that there is more.</summary>
    public bool IsShowing => Before?.IsActiveInTree == true || After?.IsActiveInTree == true;

    public void Show(bool before, bool after)
    {
        Before?.Active = before;
        After?.Active = after;
    }
}
