using Quobb.Client.LocalGameMode;

namespace Quobb.Content;

/// <summary>Where the tutorial's things appear. It leads the player once round the cove, and back to the middle for the giant.</summary>
internal static class TutorialLayout
{
    public static readonly Vector2 Marker = new(-0.1f, -0.3f);

    private static readonly (string Type, float X, float Y)[] Points =
    [
        ("Player", -1.7f, -0.3f),
        ("Mango", 0.9f, 1.5f),
        ("Banana", 1.6f, 1.2f),
        ("TunaCan", 1.5f, 2f),
        ("Coconut", 0.7f, 2.2f),
        ("Pineapple", 0.1f, 1.8f),
        ("Donut", 0.3f, 1.05f),
        ("HermitCrab", -0.5f, 1.3f),
        ("RainbowNPC", -1.2f, 0f),
        ("BrownNPC", -0.3f, -0.5f),
        ("CrateDrop", -0.2f, -1.8f),
        ("Stick", 0.6f, -1.7f),
        ("TurtleShell", -1f, -1.7f),
        ("GiantMudNPC", -0.5f, 0.6f),
    ];

    public static string Json =>
        Documents.ToJson(
            new LocalLevel
            {
                spawnpoints =
                [
                    .. Points.Select(point => new LocalLevel.Spawner
                    {
                        type = point.Type,
                        position = [point.X, point.Y, 0f],
                    }),
                ],
            }
        );
}
