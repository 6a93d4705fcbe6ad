namespace Quobb.Engine;

/// <summary>Aims the sun's view at the ground that a camera sees.</summary>
internal static class ShadowFit
{
    private static readonly Plane Ground = new(Vector3.UnitZ, 0f);
    private static readonly Vector2[] Corners = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One];

    /// <summary>Below this, shadows are so long that every caster is kept.</summary>
    private const float LowestSun = 0.1f;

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

    /// <summary>Tells whether a caster's shadow may fall where a camera looks.</summary>
    /// <param name="Seen">What the camera sees.</param>
    /// <param name="Sunlight">The way that the light goes, down to the ground.</param>
    /// <param name="Ground">The deepest Z of the ground that the camera sees.</param>
    public readonly record struct Shade(Frustum Seen, Vector3 Sunlight, float Ground)
    {
        public bool MayFallInView(in Bounds caster)
        {
            if (Sunlight.Z < LowestSun)
            {
                return true;
            }

            // The caster's bounds are swept along the light to the ground. Up is -Z, so the top is the least Z, and it
            // is the part whose shadow falls farthest.
            var offset = Sunlight * ((MathF.Max(caster.Max.Z, Ground) - caster.Min.Z) / Sunlight.Z);
            return Seen.MaySee(caster.Include(new Bounds(caster.Min + offset, caster.Max + offset)));
        }
    }
}
