namespace Quobb.Client;

/// <summary>A token that shows one letter.</summary>
public sealed partial class Letter : Component
{
    [Wired]
    internal Node m_letterParent = null!;

    public void EnableLetter(uint letter)
    {
        foreach (var child in m_letterParent.Children)
        {
            child.Active = child.Name is [var name] && name == (char)letter;
        }
    }
}
