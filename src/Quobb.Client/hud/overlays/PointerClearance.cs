namespace Quobb.Client;

/// <summary>Where a pointer at the screen's edge may stand.</summary>
public static class PointerClearance
{
    /// <summary>
    /// Slides a pointer's spot on the screen's edge out from under buttons and panels, the shortest way that stays on
    /// screen, since a pointer there would hide the very button the player reaches for.
    /// </summary>
    /// <param name="point">The pointer's middle, in the viewport's units from the bottom left.</param>
    /// <param name="halfSize">Half the pointer's size, in the same units.</param>
    /// <param name="keepClearOf">The nodes whose widgets it keeps clear of, while they show.</param>
    public static Vector2 KeptClear(Vector2 point, Vector2 halfSize, Vector2 screenSize, List<Node> keepClearOf)
    {
        // A slide out of one box can land in its neighbour, as between the boost and the special.
        for (var pass = 0; pass <= keepClearOf.Count; pass++)
        {
            var moved = false;
            foreach (var node in keepClearOf)
            {
                if (node.IsActiveInTree && node.Get<Widget>() is { } widget)
                {
                    var box = widget.ScreenRect;
                    var clear = OutOf(
                        point,
                        (box.Min / screenSize) - halfSize,
                        (box.Max / screenSize) + halfSize,
                        halfSize
                    );
                    (moved, point) = (moved || clear != point, clear);
                }
            }

            if (!moved)
            {
                break;
            }
        }

        return point;
    }

    private static Vector2 OutOf(Vector2 point, Vector2 min, Vector2 max, Vector2 halfSize)
    {
        if (point.X <= min.X || point.X >= max.X || point.Y <= min.Y || point.Y >= max.Y)
        {
            return point;
        }

        // It slides along the edge that it sits on, and leaves the edge only when the box fills it.
        var (best, shortest) = (point, float.MaxValue);
        if (IsNear(point.Y, halfSize.Y) || IsNear(point.Y, 1f - halfSize.Y))
        {
            Nearer(point, point with { X = min.X }, halfSize, ref best, ref shortest);
            Nearer(point, point with { X = max.X }, halfSize, ref best, ref shortest);
        }

        if (IsNear(point.X, halfSize.X) || IsNear(point.X, 1f - halfSize.X))
        {
            Nearer(point, point with { Y = min.Y }, halfSize, ref best, ref shortest);
            Nearer(point, point with { Y = max.Y }, halfSize, ref best, ref shortest);
        }

        if (best == point)
        {
            Nearer(point, point with { X = min.X }, halfSize, ref best, ref shortest);
            Nearer(point, point with { X = max.X }, halfSize, ref best, ref shortest);
            Nearer(point, point with { Y = min.Y }, halfSize, ref best, ref shortest);
            Nearer(point, point with { Y = max.Y }, halfSize, ref best, ref shortest);
        }

        return best;
    }

    private static bool IsNear(float value, float edge) => MathF.Abs(value - edge) < 0.001f;

    private static void Nearer(Vector2 point, Vector2 exit, Vector2 halfSize, ref Vector2 best, ref float shortest)
    {
        var isOnScreen =
            exit.X >= halfSize.X && exit.X <= 1f - halfSize.X && exit.Y >= halfSize.Y && exit.Y <= 1f - halfSize.Y;
        if (isOnScreen && Vector2.Distance(exit, point) < shortest)
        {
            (best, shortest) = (exit, Vector2.Distance(exit, point));
        }
    }
}
