using System.Collections;
using System.Runtime.InteropServices;

namespace Quobb.Engine;

/// <summary>Writes the blocks of one archive, and gathers the types and links that they use.</summary>
internal sealed class BlockWriter(string archive, ContentGraph graph)
{
    private readonly OrderedDictionary<Type, IndexType> _types = [];
    private readonly OrderedDictionary<Block, IndexLink> _links = [];
    private BinaryWriter _writer = BinaryWriter.Null;
    private Block? _block;

    public List<IndexType> Types => [.. _types.Values];

    public List<IndexLink> Links => [.. _links.Values];

    public MemoryStream Write(Block block)
    {
        var stream = new MemoryStream();
        (_block, _writer) = (block, new BinaryWriter(stream));
        switch (block.Value)
        {
            case Node root:
                WriteTree(root);
                break;
            case SceneDescription scene:
                _writer.Write(scene.Name);
                WriteAll(scene.Roots, WriteTree);
                break;
            default:
                WriteType(block.Value.GetType());
                break;
        }

        foreach (var holder in block.Holders)
        {
            WriteFields(holder);
        }

        return stream;
    }

    public int LinkTo(Block block)
    {
        var home = graph.AddressOf(block);
        _links.TryAdd(block, home.Archive == archive ? home with { Archive = "" } : home, out var index);
        return index;
    }

    private void WriteTree(Node node)
    {
        _writer.Write(node.Name);
        _writer.Write((byte)node.Layer);
        _writer.Write(node.Active);
        WritePlain(node.LocalPosition);
        WritePlain(node.LocalRotation);
        WritePlain(node.LocalScale);
        WriteAll<Component>([.. node.Components], component => WriteType(component.GetType()));
        WriteAll<Node>([.. node.Children], WriteTree);
    }

    private void WritePlain<T>(T value)
        where T : unmanaged => _writer.Write(MemoryMarshal.AsBytes<T>([value]));

    private void WriteAll<T>(IReadOnlyList<T> items, Action<T> write)
    {
        _writer.Write7BitEncodedInt(items.Count);
        foreach (var item in items)
        {
            write(item);
        }
    }

    private void WriteType(Type type)
    {
        if (!_types.ContainsKey(type))
        {
            _types.Add(type, new IndexType(type.FullName!, ContentTypes.FingerprintOf(type)));
        }

        _writer.Write7BitEncodedInt(_types.IndexOf(type));
    }

    private void WriteFields(object holder)
    {
        foreach (var field in ContentLayout.FieldsOf(holder.GetType()))
        {
            Write(field.Type, field.Storage.GetValue(holder));
        }
    }

    private void Write(Type declared, object? value)
    {
        switch (value)
        {
            case var _ when declared.IsValueType:
                WriteAs(declared, value);
                break;
            case null:
                WritePlain(ValueTag.Null);
                break;
            case Asset asset:
                WritePlain(ValueTag.Asset);
                _writer.Write7BitEncodedInt(LinkTo(graph.BlockOf(asset)));
                break;
            case SceneObject member:
                WriteMember(member);
                break;
            case var _ when ContentGraph.StoredType(declared, value) == declared:
                WritePlain(ValueTag.AsDeclared);
                WriteAs(declared, value);
                break;
            default:
                WritePlain(ValueTag.Typed);
                WriteType(value.GetType());
                WriteAs(value.GetType(), value);
                break;
        }
    }

    private void WriteMember(SceneObject member)
    {
        var (block, place) = graph.PlaceOf(member);
        WritePlain(block == _block ? ValueTag.OwnMember : ValueTag.ForeignMember);
        if (block != _block)
        {
            _writer.Write7BitEncodedInt(LinkTo(block));
        }

        _writer.Write7BitEncodedInt(place);
    }

    private void WriteAs(Type type, object? value)
    {
        var shape = ValueShape.Of(type);
        switch (shape.Kind)
        {
            case ValueKind.Plain:
                shape.Bytes!.Write(_writer, value!);
                break;
            case ValueKind.Optional:
                _writer.Write(value is not null);
                if (value is not null)
                {
                    Write(shape.Arguments[0], value);
                }

                break;
            case ValueKind.Text:
                _writer.Write((string)value!);
                break;
            case ValueKind.Record:
                WriteFields(value!);
                break;
            case ValueKind.Array when value is Array array && ValueShape.Of(shape.Arguments[0]).Bytes is { } plain:
                _writer.Write7BitEncodedInt(array.Length);
                plain.WriteAll(_writer, array);
                break;
            case ValueKind.Dictionary:
                WriteDictionary((IDictionary)value!, shape.Arguments);
                break;
            default:
                WriteAll([.. ((IEnumerable)value!).Cast<object?>()], item => Write(shape.Arguments[0], item));
                break;
        }
    }

    private void WriteDictionary(IDictionary dictionary, Type[] pair)
    {
        _writer.Write7BitEncodedInt(dictionary.Count);
        foreach (DictionaryEntry entry in dictionary)
        {
            Write(pair[0], entry.Key);
            Write(pair[1], entry.Value);
        }
    }
}
