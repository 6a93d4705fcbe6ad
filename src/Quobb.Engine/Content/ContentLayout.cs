using System.Collections.Concurrent;
using System.Reflection;

namespace Quobb.Engine;

/// <summary>A member that is baked and copied: its storage, and the field or property that declares it.</summary>
public sealed record ContentField(FieldInfo Storage, MemberInfo Declaration)
{
    public string Name => Declaration.Name;
    public Type Type => Storage.FieldType;
}

/// <summary>Tells which fields of a type are content. Archives and template copying both go by it.</summary>
public static class ContentLayout
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, ContentField[]> Layouts = new();

    /// <summary>The content fields of a component, asset or record, base classes first.</summary>
    public static ContentField[] FieldsOf(Type type) => Layouts.GetOrAdd(type, Discover);

    /// <summary>Whether the type is a record marked with <see cref="ContentAttribute"/>, or derives from one.</summary>
    public static bool IsRecord(Type type) => type.IsDefined(typeof(ContentAttribute), inherit: true);

    private static ContentField[] Discover(Type type)
    {
        var takesAll = type.IsValueType || IsRecord(type);
        return
        [
            .. AllFields(type).Where(field => takesAll ? !Has<TransientAttribute>(field) : Has<WiredAttribute>(field)),
        ];
    }

    private static bool Has<TAttribute>(ContentField field) => field.Declaration.IsDefined(typeof(TAttribute), false);

    private static IEnumerable<ContentField> AllFields(Type? type)
    {
        if (type is null)
        {
            return [];
        }

        var own = type.GetFields(Declared).OrderBy(field => field.MetadataToken);
        return AllFields(type.BaseType).Concat(own.Select(field => new ContentField(field, DeclarationOf(field))));
    }

    private static MemberInfo DeclarationOf(FieldInfo field)
    {
        const string backingSuffix = ">k__BackingField";
        if (!field.Name.EndsWith(backingSuffix, StringComparison.Ordinal))
        {
            return field;
        }

        return field.DeclaringType!.GetProperty(field.Name[1..^backingSuffix.Length], Declared) ?? (MemberInfo)field;
    }
}
