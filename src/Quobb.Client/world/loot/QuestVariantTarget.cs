namespace Quobb.Client;

/// <summary>Shows the variant of a thing that a quest asks for.</summary>
public sealed partial class QuestVariantTarget : Component
{
    [Wired]
    internal Node m_container = null!;

    public void SetVariant(string variant)
    {
        foreach (var child in m_container.Children)
        {
            child.Active = child.Name == variant;
        }
    }
}
