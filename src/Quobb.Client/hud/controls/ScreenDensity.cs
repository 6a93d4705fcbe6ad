namespace Quobb.Client;

/// <summary>Turns centimetres of the screen into units of the interface.</summary>
internal static class ScreenDensity
{
    private const float kCentimetresPerInch = 2.54f;

    /// <returns>0 when the screen does not say how dense it is.</returns>
    public static float UnitsPerCentimetre(UiRoot? root)
    {
        var (pixels, screen) = (Host.Current.DotsPerInch / kCentimetresPerInch, Host.Current.ScreenSize);
        var scale = root is null ? Vector2.One : root.ReferenceSize / screen;
        return pixels * (screen.X < root?.ReferenceSize.X ? scale.X : scale.Y);
    }
}
