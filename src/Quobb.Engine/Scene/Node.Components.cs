using System.Diagnostics.CodeAnalysis;

namespace Quobb.Engine;

public sealed partial class Node
{
    public ListView<Component> Components => new(_components);

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public Component Add(Type type) => Add((Component)Activator.CreateInstance(type, nonPublic: true)!);

    /// <summary>Adds a component whose fields are already set. In a scene, its creation hook runs at once.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        if (component.Node is not null)
        {
            throw new InvalidOperationException($"{component} already has a node.");
        }

        component.Node = this;
        _components.Add(component);
        if (IsDestroyed)
        {
            component.DestroyNow();
        }

        Scene?.NoteTreeChange();
        component.EnsureCreated();
        component.RefreshRunning();
        return component;
    }

    /// <summary>The first component of a class or interface on this node.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public Component? Get(Type type)
    {
        foreach (var component in _components)
        {
            if (type.IsInstanceOfType(component))
            {
                return component;
            }
        }

        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = Get<T>()) is not null;

    /// <summary>A component that content must have provided.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    public List<T> GetAll<T>()
        where T : class
    {
        var found = new List<T>();
        Collect(found);
        return found;
    }

    /// <summary>Appends this node's matching components to the list.</summary>
    public void Collect<T>(List<T> found)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }
    }

    /// <summary>Calls the method of that name on each of the node's components that has it.</summary>
    /// <returns>Whether any had it.</returns>
    public bool Send(string method, params object?[] arguments)
    {
        using var receivers = Scratch<Component>.Rent();
        Collect(receivers.Items);
        var wasReceived = false;
        foreach (var receiver in receivers)
        {
            wasReceived |= receiver.IsAlive() && NamedMethods.TryCall(receiver, method, arguments);
        }

        return wasReceived;
    }

    internal void Remove(Component component)
    {
        _components.Remove(component);
        Scene?.NoteTreeChange();
    }
}
