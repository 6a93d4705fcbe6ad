/*
 * Duplicates node trees in two passes that share one map from each original node or component to
 * its copy. CopyShape builds the nodes and components and fills the map; then CopyFields walks
 * each component's fields, and CopyValue treats each value by its runtime type. A reference to a
 * scene object is swapped through the map, so it may point into another root. CopyOf answers from
 * the same map afterwards.
 */
using System.Collections;
using System.Collections.Concurrent;

namespace Quobb.Engine;

/// <summary>Copies trees as templates. References inside the trees point at the copies; all others are kept.</summary>
internal sealed class TreeCopier
{
    private static readonly ConcurrentDictionary<Type, Kind> Kinds = new();

    private readonly Dictionary<SceneObject, SceneObject> _copies = new(ReferenceEqualityComparer.Instance);

    private enum Kind
    {
        Shared,
        SceneObject,
        Record,
        Array,
        List,
        Dictionary,
    }

    public Node Copy(Node root) => Copy([root])[0];

    public Node[] Copy(IReadOnlyList<Node> roots)
    {
        var copies = new Node[roots.Count];
        for (var i = 0; i < copies.Length; i++)
        {
            copies[i] = CopyShape(roots[i], Node.Template(roots[i].Name));
        }

        // Fields come second, when everything that they can point at exists.
        foreach (var (original, copy) in _copies)
        {
            // Nodes got their values in CopyShape. Nothing in this loop may add to the map, which
            // is being enumerated.
            if (original is Component)
            {
                CopyFields(original, copy);
            }
        }

        return copies;
    }

    public T CopyOf<T>(T original)
        where T : SceneObject => (T)_copies.GetValueOrDefault(original, original);

    private static Kind KindOf(Type type) => Kinds.GetOrAdd(type, Classify);

    private static Kind Classify(Type type)
    {
        var generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        // The first match wins. A struct of two floats is Shared, while one with a float and a
        // list of ints is a Record, since its list needs a copy of its own.
        return type switch
        {
            _ when type.IsAssignableTo(typeof(SceneObject)) => Kind.SceneObject,
            { IsArray: true } => Kind.Array,
            _ when generic == typeof(List<>) => Kind.List,
            _ when generic == typeof(Dictionary<,>) => Kind.Dictionary,
            { IsValueType: true } => IsPlain(type) ? Kind.Shared : Kind.Record,
            _ => ContentLayout.IsRecord(type) ? Kind.Record : Kind.Shared,
        };
    }

    /// <summary>Whether no value of the type can hold anything that needs remapping or a copy of its own.</summary>
    private static bool IsPlain(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type.IsAssignableTo(typeof(Asset)))
        {
            return true;
        }

        return type.IsValueType && Array.TrueForAll(ContentLayout.FieldsOf(type), field => IsPlain(field.Type));
    }

    /// <summary>
    /// The caller makes the copy, as a template for a root or under its parent for a child. A node
    /// reached twice, such as a root that also lies below another root, makes the map's Add throw.
    /// </summary>
    private Node CopyShape(Node original, Node copy)
    {
        _copies.Add(original, copy);
        copy.Layer = original.Layer;
        copy.Active = original.Active;
        copy.LocalPosition = original.LocalPosition;
        copy.LocalRotation = original.LocalRotation;
        copy.LocalScale = original.LocalScale;
        foreach (var component in original.Components)
        {
            _copies.Add(component, copy.Add(component.GetType()));
        }

        foreach (var child in original.Children)
        {
            CopyShape(child, copy.AddChild(child.Name));
        }

        return copy;
    }

    /// <summary>
    /// Both are objects so that a struct stays in one box: SetValue changes that box, and the
    /// caller stores what is returned.
    /// </summary>
    private object CopyFields(object original, object copy)
    {
        foreach (var field in ContentLayout.FieldsOf(original.GetType()))
        {
            field.Storage.SetValue(copy, CopyValue(field.Storage.GetValue(original)));
        }

        return copy;
    }

    /// <summary>
    /// Only scene objects go through the map, so a list that two fields share becomes two lists.
    /// </summary>
    private object? CopyValue(object? value) =>
        value is null
            ? null
            : KindOf(value.GetType()) switch
            {
                Kind.SceneObject => CopyOf((SceneObject)value),
                Kind.Record => CopyFields(value, NewLike(value)),
                Kind.Array => CopyArray((Array)value),
                Kind.List => CopyList((IList)value),
                Kind.Dictionary => CopyDictionary((IDictionary)value),
                _ => value,
            };

    /// <summary>
    /// A private parameterless constructor will do; a class without any makes this throw.
    /// </summary>
    private static object NewLike(object value) => Activator.CreateInstance(value.GetType(), nonPublic: true)!;

    private Array CopyArray(Array original)
    {
        var copy = (Array)original.Clone();
        var elementType = original.GetType().GetElementType()!;
        // Clone is enough for an int[]. Arrays of references take the loop whatever their element
        // type's kind, since an item's runtime type may differ from it.
        if (!elementType.IsValueType || KindOf(elementType) != Kind.Shared)
        {
            for (var i = 0; i < copy.Length; i++)
            {
                copy.SetValue(CopyValue(original.GetValue(i)), i);
            }
        }

        return copy;
    }

    private IList CopyList(IList original)
    {
        var copy = (IList)NewLike(original);
        foreach (var item in original)
        {
            copy.Add(CopyValue(item));
        }

        return copy;
    }

    private IDictionary CopyDictionary(IDictionary original)
    {
        var copy = (IDictionary)NewLike(original);
        foreach (DictionaryEntry entry in original)
        {
            // Keys are copied too, so an entry keyed by a node inside the trees ends up keyed by
            // that node's copy.
            copy.Add(CopyValue(entry.Key)!, CopyValue(entry.Value));
        }

        return copy;
    }
}
