namespace Quobb.Client;

/// <summary>Draws the server's markers on the minimap.</summary>
public sealed partial class MapRadar : Component
{
    /// <summary>One thing on the map.</summary>
    public sealed class Marker
    {
        public int icon;
        public float size = 0.5f;
        public bool showGlobally = true;
        public Vector2 position;
    }
}
