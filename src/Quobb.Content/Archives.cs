namespace Quobb.Content;

/// <summary>The archives that the game opens by name. A module may name others; docs/content.md tells them apart.</summary>
internal static class Archives
{
    public const string BuiltIn = ArchiveSet.BuiltInName;
    public const string Global = "global";
    public const string Localisation = "localisation";
    public const string LoadingScreen = "loadingscreen";
    public const string Shared = "shared";
    public const string Frontend = "frontend";
    public const string FrontendUi = "frontendui";
    public const string InGame = "ingame";
    public const string InGameUi = "ingameui";
    public const string Maps = "maps";
    public const string MapMaterials = "maps_materials";
    public const string MapMaterialsUltraLow = "maps_materials_ultralow";

    /// <summary>These are baked even when they are empty.</summary>
    public static readonly string[] Standard =
    [
        BuiltIn,
        Global,
        Localisation,
        LoadingScreen,
        Shared,
        Frontend,
        FrontendUi,
        InGame,
        InGameUi,
        Maps,
        App.levelShared,
        MapMaterials,
        MapMaterialsUltraLow,
    ];
}
