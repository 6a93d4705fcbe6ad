namespace Quobb.Engine;

/// <summary>A named place in the scene tree, with a transform, ordered children and components.</summary>
public sealed partial class Node : SceneObject
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];

    /// <summary>Makes an empty node under the parent (a template, if the parent is one) or in the active scene.</summary>
    public Node(string name, Node? parent = null)
    {
        Name = name;
        Layer = parent?.Layer ?? 0;
        EnterUnder(parent);
    }

    private Node() { }

    public string Name { get; set; } = "";

    /// <summary>From 0 to 31. Cameras and physics queries choose layers by mask.</summary>
    public int Layer { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>The scene that holds the node; null for a template.</summary>
    public Scene? Scene { get; private set; }

    public override bool IsTemplate => Scene is null;

    public ListView<Node> Children => new(_children);

    public Node Root => Parent?.Root ?? this;

    /// <summary>The names from the root down, joined by "/".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The node's place among its siblings. Setting it clamps to the places there are.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
            {
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
                Scene?.NoteTreeChange();
            }
        }
    }

    private List<Node>? Siblings => Parent?._children ?? Scene?.RootList;

    /// <summary>Starts a description: a tree outside every scene, in which no hook runs.</summary>
    public static Node Template(string name) => new() { Name = name };

    public Node AddChild(string name) => new(name, this);

    /// <summary>Whether this is the given node or somewhere below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Puts this node and everything below it on a layer.</summary>
    public void SetLayerBelow(int layer)
    {
        Layer = layer;
        foreach (var child in _children)
        {
            child.SetLayerBelow(layer);
        }
    }

    /// <summary>Makes this the parent's last child, or a root for null.</summary>
    /// <param name="parent">A template for a template, and a node in a scene for a node in a scene.</param>
    /// <param name="keepWorldPose">Whether the node stays where it is in the world, or keeps its local values.</param>
    public void SetParent(Node? parent, bool keepWorldPose = false)
    {
        parent = parent.OrNull();
        if (parent == Parent || IsBeingDestroyed)
        {
            return;
        }

        if (parent is not null && (parent.IsWithin(this) || parent.IsTemplate != IsTemplate))
        {
            throw new InvalidOperationException($"'{Path}' cannot be put under '{parent.Path}'.");
        }

        Move(parent, parent?.Scene ?? Scene, keepWorldPose);
    }

    /// <summary>Makes this a root of the scene, where it stands in the world.</summary>
    public void MoveTo(Scene scene)
    {
        if (IsTemplate)
        {
            throw new InvalidOperationException($"'{Path}' is a template: spawn it.");
        }

        if (!IsBeingDestroyed)
        {
            Move(null, scene, keepWorldPose: true);
        }
    }

    /// <summary>Lets the node's whole tree outlive every scene.</summary>
    public void MakeLasting() => Root.MoveTo(World.Current.Scenes.Lasting);

    public override string ToString() => Path;

    private void Move(Node? parent, Scene? scene, bool keepWorldPose)
    {
        var (position, rotation, scale) = (Position, Rotation, Scale);
        var parentChanges = parent != Parent;
        Unlink();
        Link(parent, scene);
        if (keepWorldPose && parentChanges)
        {
            SetWorldPose(position, rotation, scale);
        }

        RefreshActive();
        if (parentChanges && !IsTemplate)
        {
            NotifyParentChanged();
        }
    }

    private void Link(Node? parent, Scene? scene)
    {
        Parent = parent;
        SetSceneBelow(scene);
        Siblings?.Add(this);
        scene?.NoteTreeChange();
        InvalidateTransform();
    }

    private void Unlink()
    {
        // Searched from the end, where the nodes that come and go tend to be.
        if (Siblings is { } siblings && siblings.LastIndexOf(this) is >= 0 and var index)
        {
            siblings.RemoveAt(index);
        }

        Parent = null;
        Scene?.NoteTreeChange();
    }

    private void SetSceneBelow(Scene? scene)
    {
        if (Scene == scene)
        {
            return;
        }

        Scene = scene;
        foreach (var child in _children)
        {
            child.SetSceneBelow(scene);
        }
    }
}
