namespace Quobb.Engine;

/// <summary>Trees of nodes that are loaded and unloaded together.</summary>
public sealed class Scene
{
    private readonly SceneSet _owner;

    internal Scene(string name, SceneSet owner)
    {
        Name = name;
        _owner = owner;
    }

    public string Name { get; }

    public bool IsOpen { get; internal set; } = true;

    public ListView<Node> Roots => new(RootList);

    internal List<Node> RootList { get; } = [];

    /// <summary>The node at a "/"-separated path that starts with a root's name, active or not.</summary>
    public Node? Find(ReadOnlySpan<char> path) => Node.FindAmong(RootList, path);

    /// <summary>Appends the scene's matching components to the list, in tree order.</summary>
    public void Collect<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var root in RootList)
        {
            if (includeInactive || root.Active)
            {
                root.CollectBelow(found, includeInactive);
            }
        }
    }

    public override string ToString() => Name;

    internal void NoteTreeChange() => _owner.TreeVersion++;
}
