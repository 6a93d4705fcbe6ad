/*
 * Decides which types an archive may name, and describes their layout. Find turns a name into a
 * type, but only a basic one or one that passes IsContent in the given assemblies. CanStore asks
 * the same Find whether a type's name leads back to it, so what may be written and what can be
 * found follow one rule. FingerprintOf stands apart: it hashes a text of the fields that Describe
 * gathers through all nested types.
 */
using System.Collections.Concurrent;
using System.IO.Hashing;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;

namespace Quobb.Engine;

/// <summary>The only types that an archive may name: components, assets, records, enums and a few plain values.</summary>
internal sealed class ContentTypes(IEnumerable<Assembly> assemblies)
{
    private static readonly Type[] Basics =
    [
        typeof(bool),
        typeof(char),
        typeof(byte),
        typeof(short),
        typeof(ushort),
        typeof(int),
        typeof(uint),
        typeof(long),
        typeof(ulong),
        typeof(float),
        typeof(double),
        typeof(string),
        typeof(object),
        typeof(Vector2),
        typeof(Vector3),
        typeof(Vector4),
        typeof(Quaternion),
    ];

    /// <summary>
    /// Searched in this order, so the engine's type wins when a game has one of the same full name.
    /// </summary>
    private readonly Assembly[] _assemblies = [typeof(EngineAssembly).Assembly, .. assemblies];
    /// <summary>
    /// Both parts of the key matter: a List&lt;int&gt; can be made where a field declares it, but
    /// its name has characters that FindSingle refuses.
    /// </summary>
    private readonly ConcurrentDictionary<(Type Type, bool IsNamed), bool> _verdicts = new();

    /// <summary>Changes with the stored fields of the type, so that an archive made for other code is refused.</summary>
    public static uint FingerprintOf(Type type)
    {
        var text = new StringBuilder();
        Describe(type, text, []);
        return Crc32.HashToUInt32(Encoding.UTF8.GetBytes(text.ToString()));
    }

    public Type? Find(string name)
    {
        var isArray = name.EndsWith("[]", StringComparison.Ordinal);
        // Only one pair of brackets is taken off, so System.Int32[] is found, while
        // System.Int32[][] leaves brackets behind and gives null.
        var type = FindSingle(isArray ? name[..^2] : name);
        return isArray ? type?.MakeArrayType() : type;
    }

    /// <summary>Whether the reader could make the type, and find it when the archive has to name it.</summary>
    public bool CanStore(Type type, bool isNamed) =>
        _verdicts.GetOrAdd(
            (type, isNamed),
            key => CanMake(key.Type) && (!key.IsNamed || Find($"{key.Type}") == key.Type)
        );

    private static bool CanMake(Type type) =>
        !type.IsClass
        || type.IsArray
        || type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, []) is not null;

    private static bool IsContent(Type type) =>
        !type.ContainsGenericParameters
        && !type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false)
        && (
            type.IsAssignableTo(typeof(SceneObject))
            || type.IsAssignableTo(typeof(Asset))
            || ContentLayout.IsRecord(type)
            || type is { IsValueType: true, IsByRefLike: false } && ValueShape.Of(type).Kind == ValueKind.Plain
        );

    private static void Describe(Type type, StringBuilder text, HashSet<Type> seen)
    {
        // A type seen before adds nothing more, which also ends the recursion for a record that
        // can hold itself.
        if (type.IsPrimitive || !seen.Add(type))
        {
            return;
        }

        var shape = ValueShape.Of(type);
        // Collections and optionals add no fields of their own; their item types are described
        // through Arguments below.
        var isHolder = shape.Kind is ValueKind.Array or ValueKind.List or ValueKind.Dictionary or ValueKind.Optional;
        var fields = isHolder ? [] : ContentLayout.FieldsOf(type);
        foreach (var field in fields)
        {
            text.Append(field.Name).Append(':').Append(field.Type).Append(';');
        }

        foreach (var inner in fields.Select(field => field.Type).Concat(shape.Arguments))
        {
            // Types of kind Other, such as abstract classes, are left out, so a change to their
            // fields does not alter this fingerprint.
            if (ValueShape.Of(inner).Kind != ValueKind.Other)
            {
                Describe(inner, text, seen);
            }
        }
    }

    private Type? FindSingle(string name)
    {
        // Anything richer than a plain name could make the runtime load an assembly or build a type.
        if (name.Length == 0 || !name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '.' or '+' or '_'))
        {
            return null;
        }

        return Array.Find(Basics, type => type.FullName == name)
            ?? _assemblies.Select(assembly => assembly.GetType(name)).OfType<Type>().FirstOrDefault(IsContent);
    }
}
