/*
 * Draws the ordinary background on demand and bakes one more for each seasonal theme. The seasonal
 * ones share a texture name but lie in archives of their own, such as "loadingpicture.halloween".
 */
namespace Quobb.Content;

/// <summary>The loading screen's backgrounds. A seasonal theme without one of its own shows the ordinary one.</summary>
internal sealed class LoadingPictures : ContentModule
{
    private const string ArchiveBase = "loadingpicture";
    private const string TextureName = "LoadingPicture";

    public const string Address = $"{ArchiveBase}:{TextureName}";

    public static Texture Ordinary =>
        Draw("default", new(TextureName, (0x58DCF0, 0x1C96C0), (0xF2D9A1, 0x8CCCB8), ["Blue", "Ember", "Hermit"]));

    public override void Build(Bake bake)
    {
        void Add(string theme, Postcard picture) => bake.Asset($"{ArchiveBase}.{theme}", Draw(theme, picture));

        Add("halloween", new(TextureName, (0x9A5CF0, 0x38308C), (0xE8B890, 0x7868B0), ["Octo", "Demon", "Baron"]));
        Add("christmas", new(TextureName, (0xC4ECFF, 0x4C9CE0), (0xF4F8FF, 0xA4D0F0), ["Mitten", "Frost", "Ember"]));
    }

    /// <summary>
    /// The theme is part of the cache key, because all the pictures have the same texture name and
    /// would otherwise collide.
    /// </summary>
    private static Texture Draw(string theme, Postcard picture) => Made.Cached($"{TextureName}_{theme}", picture.Draw);
}
