namespace Quobb.Client;

/// <summary>Is told whenever a page becomes current.</summary>
public abstract class UIStateChangeListener : Component
{
    public abstract void OnStateChanged(string previousName, string newName);
}
