namespace Quobb.Client;

/// <summary>Tells tools that the field holds an archive's name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class BundleAttribute(bool ignoreVariants = false, bool showVariantBundlesOnly = false) : Attribute
{
    public bool ignoreVariants { get; } = ignoreVariants;

    public bool showVariantBundlesOnly { get; } = showVariantBundlesOnly;
}

/// <summary>Tells the bake that the field holds "archive:asset", and what that must be.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class BundleAssetAttribute(Type assetType) : Attribute
{
    public Type assetType { get; } = assetType;
}
