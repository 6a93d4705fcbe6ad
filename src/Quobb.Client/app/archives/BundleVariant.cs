/*
 * Maps an archive's plain name and the current quality type to a suffixed name, so that "props"
 * can become "props.hd". The lookup is built by Resolve from the wired list when the component
 * becomes the instance. The static methods forward to that instance; while there is none, names
 * come back unchanged, the type reads as SD and SetType does nothing.
 */
namespace Quobb.Client;

/// <summary>Turns an archive's plain name into the name of its build for this device.</summary>
public sealed class BundleVariant : LastingInstance<BundleVariant>
{
    [Wired]
    internal Type m_editorVariant = Type.HD;

    [Wired]
    internal Bundle[] m_bundleVariants = [];

    private readonly Dictionary<string, Dictionary<Type, string>> m_variants = [];
    private Type m_type = Type.SD;

    public enum Type
    {
        SD,
        HD,
    }

    private static BundleVariant? Live => exists ? instance : null;

    public static void SetType(Type type) => Live?.SetVariantType(type);

    public static Type GetVariantType() => Live?.m_type ?? Type.SD;

    public static string BundleNameWithVariant(string name) => Live?.FullBundleName(name) ?? name;

    public static bool IsPlatformVariant(string text) => text is "sd" or "hd";

    public void SetVariantType(Type type) => m_type = type;

    /// <summary>
    /// A name with no entry, or with an entry that lacks the current type, comes back as it was
    /// given.
    /// </summary>
    public string FullBundleName(string name) =>
        m_variants.GetValueOrDefault(name)?.GetValueOrDefault(m_type) is { } suffix ? $"{name}.{suffix}" : name;

    public void Resolve()
    {
        m_variants.Clear();
        foreach (var bundle in m_bundleVariants)
        {
            // A later entry of the same name replaces the earlier one whole, but one type listed
            // twice within an entry makes ToDictionary throw.
            m_variants[bundle.name] = bundle.variants.ToDictionary(variant => variant.type, variant => variant.variant);
        }
    }

    protected override void OnBecameInstance() => Resolve();

    [Content]
    public sealed class Variant
    {
        public Type type;

        [Variant]
        public string variant = "";
    }

    [Content]
    public sealed class Bundle
    {
        public string name = "";
        public Variant[] variants = [];
    }

    /// <summary>Tells tools that the field holds a variant's suffix.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class VariantAttribute : Attribute;
}
