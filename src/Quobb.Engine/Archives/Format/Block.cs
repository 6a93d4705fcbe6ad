namespace Quobb.Engine;

/// <summary>What is stored and loaded as a whole: one asset, one template or one scene.</summary>
/// <param name="value">The asset, the template's root or the scene's description.</param>
internal sealed class Block(object value)
{
    public object Value => value;

    /// <summary>Its nodes in tree order, each followed by its components. References go by place in this list.</summary>
    public IReadOnlyList<SceneObject> Members { get; } =
    [.. RootsOf(value).SelectMany(root => root.Tree()).SelectMany(WithComponents)];

    /// <summary>The objects whose wired fields are stored.</summary>
    public IEnumerable<object> Holders => value is Asset ? [value] : Members.OfType<Component>();

    public EntryKind Kind =>
        value switch
        {
            Node => EntryKind.Template,
            SceneDescription => EntryKind.Scene,
            _ => EntryKind.Asset,
        };

    public string Name =>
        value switch
        {
            Node node => node.Name,
            SceneDescription scene => scene.Name,
            _ => ((Asset)value).Name,
        };

    public static IReadOnlyList<Node> RootsOf(object value) =>
        value switch
        {
            Node root => [root],
            SceneDescription scene => scene.Roots,
            _ => [],
        };

    private static IEnumerable<SceneObject> WithComponents(Node node)
    {
        yield return node;
        foreach (var component in node.Components)
        {
            yield return component;
        }
    }
}
