namespace Quobb.Client;

/// <summary>What a server needs to know of a level. The bake writes one for each, as JSON.</summary>
public sealed class LevelPlan
{
    /// <summary>Of the disc around the origin on which the game is played.</summary>
    public float radius;

    public Circle[] obstacles = [];

    public Point[] spawnpoints = [];

    /// <summary>The ground's Z at each whole unit, row by row from (-reach, -reach). Above 0 it lies under water.</summary>
    public float[] depths = [];

    public int reach;

    /// <summary>Below the content folder.</summary>
    public static string PathOf(string level) => $"Services/Levels/{level}.json";

    public float DepthAt(Vector2 place)
    {
        var cell = Vector2.Clamp(Vector2.Round(place), new Vector2(-reach), new Vector2(reach)) + new Vector2(reach);
        return depths[((int)cell.Y * ((2 * reach) + 1)) + (int)cell.X];
    }

    public sealed class Circle
    {
        public float x;
        public float y;
        public float radius;

        /// <summary>The name of its <c>Destructable</c>; empty for what cannot be broken.</summary>
        public string name = "";
    }

    /// <summary>An exported <c>SpawnPoint</c>.</summary>
    public sealed class Point
    {
        public string type = "";
        public float[] position = [];
        public float radius;
        public float innerRadius;
    }
}
