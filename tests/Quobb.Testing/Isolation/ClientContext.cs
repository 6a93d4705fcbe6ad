using System.Reflection;
using System.Runtime.Loader;

namespace Quobb.Testing;

/// <summary>
/// A copy of the game's assemblies, with statics of its own. Libraries are shared. It is not collectible, because
/// collectible code is compiled fully before it first runs, which is far slower.
/// </summary>
internal sealed class ClientContext(string name) : AssemblyLoadContext(name)
{
    public static bool IsCopied(AssemblyName assembly) => assembly.Name!.StartsWith("Quobb.", StringComparison.Ordinal);

    /// <summary>The same code in this context's copy of its assembly, with copies of the values that it captured.</summary>
    public Func<object?> Import(Delegate code)
    {
        var type = Crossing.TwinOf(code.Method.DeclaringType!, this);
        var method = (MethodInfo)type.GetMemberWithSameMetadataDefinitionAs(TwinDefinition(code.Method, type));
        method = method.IsGenericMethodDefinition ? Closed(method, code.Method) : method;
        var target = code.Target is null ? null : Crossing.CopyFields(code.Target, this);
        return () => method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    protected override Assembly? Load(AssemblyName assemblyName) =>
        IsCopied(assemblyName)
            ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, $"{assemblyName.Name}.dll"))
            : null;

    private static MethodBase TwinDefinition(MethodInfo method, Type twin) =>
        twin.Module.ResolveMethod(method.MetadataToken)!;

    private MethodInfo Closed(MethodInfo twin, MethodInfo original) =>
        twin.MakeGenericMethod([.. original.GetGenericArguments().Select(type => Crossing.TwinOf(type, this))]);
}
