namespace Quobb.Engine;

public sealed partial class Node
{
    /// <summary>The node's own switch. Switching it off stops the routines of everything below.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                RefreshActive();
            }
        }
    } = true;

    /// <summary>Whether the node is in a scene and it and everything above it is active.</summary>
    public bool IsActiveInTree { get; private set; }

    /// <summary>
    /// Copies this tree, with its inner references remapped, under the parent or into the active scene. The copy keeps
    /// the local transform.
    /// </summary>
    public Node Spawn(Node? parent = null)
    {
        var copy = CopyAsTemplate();
        copy.EnterUnder(parent);
        return copy;
    }

    /// <summary>Copies this tree to a place in the world, which it has before any of its hooks runs.</summary>
    public Node Spawn(Vector3 position, Quaternion rotation, Node? parent = null)
    {
        var copy = CopyAsTemplate();
        copy.LocalPosition = parent?.ToLocal(position) ?? position;
        copy.LocalRotation = parent is null ? rotation : Quaternion.Inverse(parent.Rotation) * rotation;
        copy.EnterUnder(parent);
        return copy;
    }

    /// <summary>A copy outside every scene, to change before it is spawned or baked.</summary>
    public Node CopyAsTemplate() => new TreeCopier().Copy(this);

    /// <summary>Destroys every child at the end of the frame.</summary>
    public void DestroyChildren()
    {
        for (var i = _children.Count - 1; i >= 0; i--)
        {
            _children[i].Destroy();
        }
    }

    public override void DestroyNow()
    {
        if (IsBeingDestroyed)
        {
            return;
        }

        Doom();
        IsBeingDestroyed = true;
        RefreshActive();
        using (var components = SnapshotComponents())
        {
            foreach (var component in components)
            {
                component.RunDestroyHooks();
            }
        }

        MarkDestroyed();
        Unlink();
    }

    /// <summary>Brings trees that belong nowhere into a scene: all are placed, then all created, then all enabled.</summary>
    internal static void Enter(ReadOnlySpan<Node> roots, Node? parent, Scene? scene)
    {
        foreach (var root in roots)
        {
            root.Link(parent, scene);
            root.UpdateActiveFlags();
        }

        if (scene is null)
        {
            return;
        }

        using var components = Scratch<Component>.Rent();
        foreach (var root in roots)
        {
            root.CollectBelow(components.Items, includeInactive: true);
        }

        foreach (var component in components)
        {
            component.EnsureCreated();
        }

        RefreshAll(components);
    }

    internal void EnterUnder(Node? parent)
    {
        parent = parent.OrNull();
        Enter([this], parent, parent is null ? World.Current.Scenes.Active : parent.Scene);
    }

    internal override void Doom()
    {
        base.Doom();
        foreach (var component in _components)
        {
            component.Doom();
        }
    }

    private static void RefreshAll(Scratch<Component> components)
    {
        foreach (var component in components)
        {
            component.RefreshRunning();
            if (!component.Node.IsActiveInTree)
            {
                component.StopAllRoutines();
            }
        }
    }

    // All flags are settled before any hook runs, so that a hook sees a consistent tree.
    private void RefreshActive()
    {
        if (UpdateActiveFlags())
        {
            Scene?.NoteTreeChange();
            using var components = SnapshotComponents();
            RefreshAll(components);
        }
    }

    private bool UpdateActiveFlags()
    {
        var isActive = Active && !IsBeingDestroyed && (Parent?.IsActiveInTree ?? !IsTemplate);
        if (isActive == IsActiveInTree)
        {
            return false;
        }

        IsActiveInTree = isActive;
        foreach (var child in _children)
        {
            child.UpdateActiveFlags();
        }

        return true;
    }

    private void NotifyParentChanged()
    {
        using var components = SnapshotComponents();
        foreach (var component in components)
        {
            component.NotifyParentChanged();
        }
    }

    private void MarkDestroyed()
    {
        IsDoomed = IsBeingDestroyed = IsDestroyed = true;
        foreach (var component in Components)
        {
            // Does nothing, except for a component that another's destroy hook has just added.
            component.RunDestroyHooks();
            component.MarkDestroyed();
        }

        foreach (var child in Children)
        {
            child.MarkDestroyed();
        }
    }

    /// <summary>The components of this tree as they are now; hooks may change the tree while they are walked.</summary>
    private Scratch<Component> SnapshotComponents()
    {
        var components = Scratch<Component>.Rent();
        CollectBelow(components.Items, includeInactive: true);
        return components;
    }
}
