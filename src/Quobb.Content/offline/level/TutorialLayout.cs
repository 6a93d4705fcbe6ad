using Quobb.Client.LocalGameMode;

namespace Quobb.Content;

/// <summary>
/// Where the tutorial's things appear. The food lies on open sand just above the star and the crab's first place, where
/// the crab stands when the eating begins, so that the crab and every piece are seen at once; the mango, which the view
/// opens on, lies near enough to the star that it need not come nearer to the crab; the hermit crab keeps to the side,
/// away from the arrow, which hangs over the piece nearest to the crab. The pieces lie close together, so that the rest
/// stay in sight wherever the crab eats one. The rest leads the player round the cove, and back to the middle for the
/// giant; a step whose first thing lies too far from the crab brings it nearer.
/// </summary>
internal static class TutorialLayout
{
    public static readonly Vector2 Marker = new(-0.1f, -0.3f);

    private static readonly (string Type, float X, float Y)[] Points =
    [
        ("Player", -1.7f, -0.3f),
        ("Mango", -0.35f, 0.05f),
        ("Banana", 0.3f, 0.2f),
        ("TunaCan", 0.25f, 0.7f),
        ("Coconut", -0.2f, 0.9f),
        ("Pineapple", -0.7f, 0.7f),
        ("Donut", -0.8f, 0.2f),
        ("HermitCrab", -1.3f, 0.6f),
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
