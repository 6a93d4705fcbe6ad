namespace Quobb.Client;

/// <summary>Layer and search shortcuts on nodes.</summary>
public static class SceneObjectExtensions
{
    public static void SetLayer(this Node node, int layer, bool recursively)
    {
        node.Layer = layer;
        if (recursively)
        {
            node.SetLayerBelow(layer);
        }
    }

    public static void SetLayer(this Node node, string layerName, bool recursively) =>
        node.SetLayer((int)Enum.Parse<Layers>(layerName), recursively);

    /// <summary>A child by name or path; when searching recursively, below any descendant, nearest levels first.</summary>
    public static Node? Find(this Node node, string name, bool recursively) =>
        recursively ? FindRecursively(node, name) : node.Find(name);

    private static Node? FindRecursively(Node node, string name)
    {
        var found = node.Find(name);
        for (var i = 0; found is null && i < node.Children.Count; i++)
        {
            found = FindRecursively(node.Children[i], name);
        }

        return found;
    }
}
