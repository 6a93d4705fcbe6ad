namespace Quobb.Engine;

/// <summary>While enabled, the scroll view above keeps in its centre the child of this node that holds the selection.</summary>
public sealed class CenterOnSelection : Component
{
    public void Recenter()
    {
        var child = Ui.Selected;
        while (child is not null && child.Parent != Node)
        {
            child = child.Parent;
        }

        if (child is not null)
        {
            Node.GetAbove<ScrollView>()?.CenterOn(child);
        }
    }
}
