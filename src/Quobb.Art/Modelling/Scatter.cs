namespace Quobb.Art;

/// <summary>Irregular numbers that depend only on their arguments, so that every bake gives the same art.</summary>
public static class Scatter
{
    /// <summary>A number from -1 to 1.</summary>
    public static float Signed(int seed, int index)
    {
        var bits = unchecked(((uint)seed * 0x9E3779B1u) + ((uint)index * 0x85EBCA77u) + 0x165667B1u);
        bits = unchecked((bits ^ (bits >> 15)) * 0x2C1B3C6Du);
        bits = unchecked((bits ^ (bits >> 12)) * 0x297A2D39u);
        return ((bits >> 8) / (float)(1 << 23)) - 1f;
    }

    public static Vector3 InCube(int seed, int index) =>
        new(Signed(seed, index * 3), Signed(seed, (index * 3) + 1), Signed(seed, (index * 3) + 2));
}
