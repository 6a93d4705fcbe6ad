/*
 * Extension methods that change a node in place and return that same node, so a whole tree can be
 * written as one nested expression. Nothing is copied, so a node kept in a variable shows later
 * changes too.
 */
namespace Quobb.Content;

/// <summary>Shorthand for describing trees. Each call gives its node back, so that calls chain.</summary>
internal static class NodeBuilding
{
    /// <summary>
    /// Components are added in the order of the arguments.
    /// </summary>
    public static Node With(this Node node, params ReadOnlySpan<Component> components)
    {
        foreach (var component in components)
        {
            node.Add(component);
        }

        return node;
    }

    /// <summary>
    /// Each child is moved under the node in the order given. A lazy sequence runs here, once, so
    /// its children are built at this moment.
    /// </summary>
    public static Node Holding(this Node node, params IEnumerable<Node> children)
    {
        foreach (var child in children)
        {
            child.SetParent(node);
        }

        return node;
    }

    public static Node At(this Node node, float x, float y, float z = 0f) => node.At(new Vector3(x, y, z));

    public static Node At(this Node node, Vector3 position)
    {
        node.LocalPosition = position;
        return node;
    }

    public static Node Turned(this Node node, float x, float y, float z)
    {
        node.LocalAngles = new Vector3(x, y, z);
        return node;
    }

    public static Node Scaled(this Node node, float scale)
    {
        node.LocalScale = new Vector3(scale);
        return node;
    }

    public static Node Inactive(this Node node)
    {
        node.Active = false;
        return node;
    }

    public static Node OnLayer(this Node node, Layers layer)
    {
        node.SetLayerBelow((int)layer);
        return node;
    }
}
