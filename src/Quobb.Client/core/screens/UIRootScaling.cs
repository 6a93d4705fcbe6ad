/*
 * Picks a reference size once, on creation, and writes it to the UiRoot required on the same node.
 * An iPad model is tested first, then the Windows platform, and only then the list of settings, by
 * content variant.
 */
namespace Quobb.Client;

/// <summary>Gives the interface root on its node the reference size that suits the device.</summary>
public sealed class UIRootScaling : Component
{
    [Wired]
    internal List<Setting> m_settings = [];

    [Wired]
    internal Vector2 m_iPadSettings = new(960f, 800f);

    [Wired]
    internal Vector2 m_PCSettings = new(1920f, 1080f);

    protected override void OnCreated()
    {
        if (SizeForDevice() is { } size)
        {
            Node.Require<UiRoot>().ReferenceSize = Vector2.Truncate(size);
        }
    }

    private Vector2? SizeForDevice()
    {
        if (Host.Current.DeviceModel.StartsWith("iPad", StringComparison.Ordinal))
        {
            return m_iPadSettings;
        }

        if (BundleManager.GetPlatformName() == "Windows")
        {
            return m_PCSettings;
        }

        // The first entry for the variant wins. Without one the result is null, and the root keeps
        // the size it already had.
        var setting = m_settings.Find(setting => setting.variant == BundleVariant.GetVariantType());
        return setting is null ? null : new Vector2(setting.contentWidth, setting.contentHeight);
    }

    /// <summary>The size for one variant of the content.</summary>
    [Content]
    public sealed class Setting
    {
        public BundleVariant.Type variant;
        public int contentWidth = 960;
        public int contentHeight = 640;
    }
}
