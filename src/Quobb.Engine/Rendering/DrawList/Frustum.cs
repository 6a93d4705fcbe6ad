/*
 * Takes six inward-facing planes from a view-projection matrix; a box wholly behind one is
 * rejected, though some unseen boxes near corners pass.
 */
using System.Runtime.CompilerServices;

namespace Quobb.Engine;

/// <summary>The six planes around what a projection sees.</summary>
public readonly struct Frustum
{
    private readonly Planes _planes;

    public Frustum(in Matrix4x4 viewProjection)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        _planes[0] = columns.W + columns.X;
        _planes[1] = columns.W - columns.X;
        _planes[2] = columns.W + columns.Y;
        _planes[3] = columns.W - columns.Y;
        // Depth runs from 0 to W, so the near plane is Z alone.
        _planes[4] = columns.Z;
        _planes[5] = columns.W - columns.Z;
    }

    public bool MaySee(in Bounds bounds)
    {
        var center = new Vector4(bounds.Center, 1f);
        var half = new Vector4(bounds.HalfSize, 0f);
        foreach (var plane in _planes)
        {
            // Tests the corner farthest inward. Only the sign matters, so planes need no
            // normalizing, and a default frustum's zeros reject nothing.
            if (Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), half) < 0f)
            {
                return false;
            }
        }

        return true;
    }

    [InlineArray(6)]
    private struct Planes
    {
        private Vector4 _first;
    }
}
