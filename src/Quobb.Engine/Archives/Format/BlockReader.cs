using System.Collections;

namespace Quobb.Engine;

/// <summary>Reads one block in two steps, so that blocks can refer to each other: its objects, then their fields.</summary>
internal sealed class BlockReader
{
    private const int MaxDepth = 100;

    private readonly ByteReader _bytes;
    private readonly Func<IndexLink, Block> _follow;

    public BlockReader(Archive archive, IndexBlock stored, ReadOnlyMemory<byte> bytes, Func<IndexLink, Block> follow)
    {
        Archive = archive;
        _bytes = new ByteReader(bytes);
        _follow = follow;
        Block = new Block(
            stored.Kind switch
            {
                EntryKind.Template => ReadTree(null, 0),
                EntryKind.Scene => new SceneDescription(_bytes.Text(), _bytes.List(() => ReadTree(null, 0))),
                _ => ReadAsset(),
            }
        );
    }

    public Archive Archive { get; }

    public Block Block { get; }

    public void ReadFields()
    {
        foreach (var holder in Block.Holders)
        {
            ReadFields(holder, 0);
        }
    }

    private Type ReadType() => Archive.TypeOf(_bytes.Pick(Archive.Index.Types));

    private T Create<T>()
    {
        var type = ReadType();
        ByteReader.Require(type.IsAssignableTo(typeof(T)), "An object is of the wrong type.");
        return (T)Activator.CreateInstance(type, nonPublic: true)!;
    }

    private Asset ReadAsset()
    {
        var asset = Create<Asset>();
        asset.IsFromArchive = true;
        return asset;
    }

    private Node ReadTree(Node? parent, int depth)
    {
        ByteReader.Require(depth < MaxDepth, "A tree is too deep.");
        var node = parent is null ? Node.Template(_bytes.Text()) : parent.AddChild(_bytes.Text());
        node.Layer = _bytes.Plain<byte>() % 32;
        node.Active = _bytes.Plain<byte>() != 0;
        node.LocalPosition = _bytes.Plain<Vector3>();
        node.LocalRotation = _bytes.Plain<Quaternion>();
        node.LocalScale = _bytes.Plain<Vector3>();
        for (var left = _bytes.Count(); left > 0; left--)
        {
            node.Add(Create<Component>());
        }

        for (var left = _bytes.Count(); left > 0; left--)
        {
            ReadTree(node, depth + 1);
        }

        return node;
    }

    private object ReadFields(object holder, int depth)
    {
        foreach (var field in ContentLayout.FieldsOf(holder.GetType()))
        {
            field.Storage.SetValue(holder, Read(field.Type, depth + 1));
        }

        return holder;
    }

    private object? Read(Type declared, int depth)
    {
        ByteReader.Require(depth < MaxDepth, "A value is nested too deeply.");
        if (declared.IsValueType)
        {
            return ReadAs(declared, depth);
        }

        var value = _bytes.Plain<ValueTag>() switch
        {
            ValueTag.Null => null,
            ValueTag.AsDeclared => ReadAs(declared, depth),
            ValueTag.Typed => ReadAs(ReadType(), depth),
            ValueTag.Asset => ReadLink().Value,
            ValueTag.OwnMember => _bytes.Pick(Block.Members),
            ValueTag.ForeignMember => _bytes.Pick(ReadLink().Members),
            _ => throw new InvalidDataException("A value is of no known kind."),
        };
        ByteReader.Require(value is null || declared.IsInstanceOfType(value), "A value does not fit its field.");
        return value;
    }

    private Block ReadLink() => _follow(_bytes.Pick(Archive.Index.Links));

    private object? ReadAs(Type type, int depth)
    {
        var shape = ValueShape.Of(type);
        return shape.Kind switch
        {
            ValueKind.Plain => shape.Bytes!.Read(_bytes.Take(shape.Bytes.Size)),
            ValueKind.Optional => _bytes.Plain<byte>() == 0 ? null : Read(shape.Arguments[0], depth + 1),
            ValueKind.Text => _bytes.Text(),
            ValueKind.Record => ReadFields(Activator.CreateInstance(type, nonPublic: true)!, depth),
            ValueKind.Array => ReadArray(shape.Arguments[0], depth),
            ValueKind.List => ReadList(type, shape.Arguments[0], depth),
            ValueKind.Dictionary => ReadDictionary(type, shape.Arguments, depth),
            _ => throw new InvalidDataException($"{type.Name} is not content."),
        };
    }

    private Array ReadArray(Type item, int depth)
    {
        var plain = ValueShape.Of(item).Bytes;
        var array = Array.CreateInstance(item, _bytes.Count(plain?.Size ?? 1));
        if (plain is not null)
        {
            _bytes.Take(array.Length * plain.Size).CopyTo(plain.Of(array));
            return array;
        }

        for (var i = 0; i < array.Length; i++)
        {
            array.SetValue(Read(item, depth + 1), i);
        }

        return array;
    }

    private IList ReadList(Type type, Type item, int depth)
    {
        var list = (IList)Activator.CreateInstance(type)!;
        for (var left = _bytes.Count(); left > 0; left--)
        {
            list.Add(Read(item, depth + 1));
        }

        return list;
    }

    private IDictionary ReadDictionary(Type type, Type[] pair, int depth)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        for (var left = _bytes.Count(); left > 0; left--)
        {
            dictionary.Add(Read(pair[0], depth + 1)!, Read(pair[1], depth + 1));
        }

        return dictionary;
    }
}
