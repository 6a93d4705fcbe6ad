/*
 * Rebuilds a value for another load context by finding the twin of its type and filling it member
 * by member. Carry picks the way to copy, and CopyFields, CarryArray and CarryList call it back
 * for their contents, so nested values cross too. ClientContext also uses CopyFields for captured
 * variables and TwinOf for code.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Quobb.Testing;

/// <summary>
/// Carries values between load contexts. Values of shared types pass as they are. The game's enums, structs, records,
/// arrays and lists are copied into their twins. Its live objects stay behind, and arrive as null.
/// </summary>
internal static class Crossing
{
    /// <summary>
    /// Reflection does not return a base type's private fields for a derived type, so each level is
    /// asked for its own.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static object? Carry(object? value, AssemblyLoadContext to)
    {
        if (value is null || !IsCopied(value.GetType()))
        {
            return value;
        }

        var type = value.GetType();
        return value switch
        {
            Enum => Enum.ToObject(TwinOf(type, to), value),
            Array array => CarryArray(array, to),
            IList list when type.GetConstructor([]) is not null => CarryList(list, to),
            _ when type.IsValueType || IsRecord(type) || IsClosure(type) => CopyFields(value, to),
            _ => null,
        };
    }

    public static object CopyFields(object value, AssemblyLoadContext to)
    {
        // No constructor runs, so types without a parameterless one work too. The loop then fills
        // the fields, from the value's own type up through its bases.
        var twin = RuntimeHelpers.GetUninitializedObject(TwinOf(value.GetType(), to));
        for (var type = value.GetType(); type is not null; type = type.BaseType)
        {
            var twinType = TwinOf(type, to);
            foreach (var field in type.GetFields(Declared))
            {
                twinType.GetField(field.Name, Declared)!.SetValue(twin, Carry(field.GetValue(value), to));
            }
        }

        return twin;
    }

    /// <summary>
    /// Metadata tokens match only between copies of the same build. Generics are taken apart first:
    /// a shared list of a game type keeps the shared list definition and gets the twin as its
    /// argument.
    /// </summary>
    public static Type TwinOf(Type type, AssemblyLoadContext context) =>
        type switch
        {
            _ when !IsCopied(type) => type,
            { IsArray: true } => TwinOf(type.GetElementType()!, context).MakeArrayType(),
            { IsConstructedGenericType: true } => TwinOf(type.GetGenericTypeDefinition(), context)
                .MakeGenericType([.. type.GetGenericArguments().Select(argument => TwinOf(argument, context))]),
            _ => context.LoadFromAssemblyName(type.Assembly.GetName()).ManifestModule.ResolveType(type.MetadataToken),
        };

    /// <summary>
    /// Looks into type arguments at any depth, so a shared generic that holds a game type is copied
    /// too.
    /// </summary>
    private static bool IsCopied(Type type) =>
        ClientContext.IsCopied(type.Assembly.GetName()) || type.GenericTypeArguments.Any(IsCopied);

    /// <summary>
    /// The compiler gives record classes this method. Record structs lack it, but pass as value
    /// types.
    /// </summary>
    private static bool IsRecord(Type type) => type.GetMethod("<Clone>$") is not null;

    private static bool IsClosure(Type type) => type.IsDefined(typeof(CompilerGeneratedAttribute));

    private static Array CarryArray(Array array, AssemblyLoadContext to)
    {
        // Length and single indices are used, so the array must have one dimension and start at
        // zero.
        var twin = Array.CreateInstanceFromArrayType(TwinOf(array.GetType(), to), array.Length);
        for (var i = 0; i < array.Length; i++)
        {
            twin.SetValue(Carry(array.GetValue(i), to), i);
        }

        return twin;
    }

    private static IList CarryList(IList list, AssemblyLoadContext to)
    {
        var twin = (IList)Activator.CreateInstance(TwinOf(list.GetType(), to))!;
        foreach (var item in list)
        {
            // An item that cannot cross is added as null, which keeps the count and positions.
            twin.Add(Carry(item, to));
        }

        return twin;
    }
}
