namespace Quobb.Client;

/// <summary>The tile at the end of the friends list, which adds a friend by id.</summary>
public sealed class FriendsAddWidget : Component
{
    [Wired]
    internal Button m_button = null!;

    public void Setup(Action onInput) => m_button.Clicked.Add(onInput);
}
