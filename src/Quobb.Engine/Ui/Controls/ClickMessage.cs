namespace Quobb.Engine;

/// <summary>When clicked, calls a method by name on a node's components, with its own node as the argument.</summary>
public sealed class ClickMessage : Component, IClickListener
{
    /// <summary>Its own node when there is none.</summary>
    [Wired]
    public Node? Target { get; set; }

    [Wired]
    public string Method { get; set; } = "";

    public void OnClick() => (Target.OrNull() ?? Node).Send(Method, Node);
}
