namespace Quobb.Client;

// These only mark places for those who make levels, and do nothing in a game.

/// <summary>Marks a region of the ambience.</summary>
public sealed class AudioRegionDrawer : Component;

/// <summary>Marks an outline.</summary>
public sealed class PolygonDrawer : Component;

/// <summary>Marks poisoned water.</summary>
public sealed class ToxicWaterPreview : Component;

/// <summary>Marks a stand-in for a rock's shadow.</summary>
public sealed class RockShadowProx : Component;

/// <summary>Marks what crabs cannot pass.</summary>
public sealed class LevelBlocker : Component;

/// <summary>Marks an object whose children an export keeps.</summary>
public sealed class LevelKeepChildren : Component;

/// <summary>Marks the quality from which an object is part of its level.</summary>
public sealed class QualityFilter : Component
{
    [Wired]
    public Level minLevel = Level.Low;

    public enum Level
    {
        UltraLow,
        Low,
        Medium,
        High,
    }
}

/// <summary>Takes the development overlay that it belongs to out of the game.</summary>
public sealed class DebugHelper : Component
{
    protected override void OnCreated() => Node.Destroy();
}

/// <summary>The settings with which a level is exported.</summary>
public sealed class LevelEditorSettings : Component
{
    [Wired]
    public string[] assetBundles = ["maps"];

    [Wired]
    public bool createTiles = true;

    [Wired]
    public float tileSize = 2f;

    [Wired]
    public bool createCollison = true;

    [Wired]
    public float collisionGridSize = 0.05f;

    [Wired]
    public float waterLevel;

    [Wired]
    public float crabMaxStepHeight = 0.05f;

    [Wired]
    public float crabMaxSlop = 45f;

    [Wired]
    public float miniMapScaleMod = 1f;

    [Wired]
    public Node? cameraFilter;
}
