namespace Quobb.Engine;

/// <summary>Aims the sun's view at the ground that a camera sees.</summary>
internal static class ShadowFit
{
    private static readonly Plane Ground = new(Vector3.UnitZ, 0f);
    private static readonly Vector2[] Corners = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One];

    /// <summary>The ground lies at most this far below the plane of play, on the deepest sea bed.</summary>
    private const float DeepestGround = 2.5f;

    /// <summary>Below this, shadows are so long that every caster is kept.</summary>
    private const float LowestSun = 0.1f;

    /// <summary>Whether a caster's shadow may fall where a camera looks.</summary>
    /// <param name="sunlight">The way that the light goes, down to the ground.</param>
    public static bool MayShade(in Frustum seen, in Bounds caster, Vector3 sunlight)
    {
        if (sunlight.Z < LowestSun)
        {
            return true;
        }

        // The caster's bounds are swept along the light to the ground. Up is -Z, so the top is the least Z, and it is
        // the part whose shadow falls farthest.
        var drop = MathF.Max(caster.Max.Z, 0f) + DeepestGround - caster.Min.Z;
        var offset = sunlight * (drop / sunlight.Z);
        return seen.MaySee(caster.Include(new Bounds(caster.Min + offset, caster.Max + offset)));
    }

    public static Matrix4x4 Projection(Camera camera, Sun sun, int mapSize)
    {
        var seen = Bounds.Empty;
        foreach (var corner in Corners)
        {
            var ray = camera.ViewportRay(corner);
            var distance = ray.Hits(Ground, out var toGround) ? MathF.Min(toGround, sun.ShadowReach) : sun.ShadowReach;
            seen = seen.Include(ray.PointAt(distance).WithZ(0f));
        }

        // The size grows in steps and the centre moves by whole pixels of the map, so that edges do not crawl.
        var radius = MathF.Pow(1.1f, MathF.Ceiling(MathF.Log(MathF.Max(seen.HalfSize.Length(), 0.1f), 1.1f)));
        var pixel = 2f * radius / mapSize;
        var toLight = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(sun.Node.Rotation));
        var center = Vector3.Round(Vector3.Transform(seen.Center, toLight) / pixel) * pixel;
        var box = Matrix4x4.CreateOrthographicLeftHanded(2f * radius, 2f * radius, -3f * radius, 3f * radius);
        return toLight * Matrix4x4.CreateTranslation(-center) * box;
    }
}
