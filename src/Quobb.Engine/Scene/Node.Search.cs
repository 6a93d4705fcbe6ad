namespace Quobb.Engine;

// Searches downwards go depth first in child order, and always include the node that they start from.
public sealed partial class Node
{
    /// <summary>The node at a "/"-separated path below this one, active or not.</summary>
    public Node? Find(ReadOnlySpan<char> path) => FindAmong(_children, path);

    /// <summary>The first node of that name at any depth below this one, active or not.</summary>
    public Node? FindDeep(string name)
    {
        foreach (var child in _children)
        {
            if ((child.Name == name ? child : child.FindDeep(name)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first matching component on this node or below it.</summary>
    public T? GetBelow<T>(bool includeInactive = false)
        where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < _children.Count; i++)
        {
            if (includeInactive || _children[i].Active)
            {
                found = _children[i].GetBelow<T>(includeInactive);
            }
        }

        return found;
    }

    public List<T> GetAllBelow<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectBelow(found, includeInactive);
        return found;
    }

    /// <summary>Appends the matching components on this node and below it to the list.</summary>
    public void CollectBelow<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        Collect(found);
        foreach (var child in _children)
        {
            if (includeInactive || child.Active)
            {
                child.CollectBelow(found, includeInactive);
            }
        }
    }

    /// <summary>The nearest matching component on this node or above it.</summary>
    public T? GetAbove<T>()
        where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>This node and all below it. It allocates, so it is not for the frame's path.</summary>
    public IEnumerable<Node> Tree() => _children.SelectMany(child => child.Tree()).Prepend(this);

    internal static Node? FindAmong(List<Node> nodes, ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var node in nodes)
        {
            if (name.SequenceEqual(node.Name) && (slash < 0 ? node : node.Find(path[(slash + 1)..])) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
