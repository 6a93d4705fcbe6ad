namespace Quobb.Engine;

/// <summary>A scene as it is stored: trees of templates that may refer to each other.</summary>
public sealed record SceneDescription(string Name, IReadOnlyList<Node> Roots);
