namespace Quobb.Client;

/// <summary>Shows the one character that a letter pick-up stands for.</summary>
public sealed class Letter : Component
{
    /// <summary>Its children are the letters' models, each named by its character.</summary>
    [Wired]
    internal Node? m_letterParent;

    public void EnableLetter(uint letter)
    {
        if (m_letterParent is null)
        {
            return;
        }

        foreach (var model in m_letterParent.Children)
        {
            model.Active = model.Name is [var only] && only == (char)letter;
        }
    }

    public void OnRemoteAdd(DataBuffer buffer, float frameOffset) { }

    public void OnRemoteUpdate(DataBuffer buffer, float frameOffset) => EnableLetter(buffer.ReadByte());
}
