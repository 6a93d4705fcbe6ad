namespace Quobb.Client;

// What follows the entities on screen.
public sealed partial class HUDController
{
    [Wired]
    internal Node m_overlayContainer = null!;

    [Wired]
    internal Node m_playerOverlay = null!;

    [Wired]
    internal Node m_enemyOverlay = null!;

    [Wired]
    internal Node m_bossOverlay = null!;

    [Wired]
    internal Node m_pickupTimerPrefab = null!;

    [Wired]
    internal Node? m_buddyPointer;

    [Wired]
    internal Node? m_playerArrowPrefab;

    /// <summary>The buttons and panels that an off-screen pointer must not cover.</summary>
    [Wired]
    internal List<Node> m_pointersKeepClearOf = [];

    private HUDArrow? m_playerArrow;

    /// <param name="follow">The entity's "OverlayAnchor". The arrow goes on its parent.</param>
    public Node CreatePlayerOverlay(Node follow)
    {
        if (m_playerArrowPrefab is not null)
        {
            var entity = follow.Get<RenderVars>() is null ? follow.Parent ?? follow : follow;
            var arrow = m_playerArrowPrefab.Spawn(entity);
            entity.Get<RenderVars>()?.IgnoreMaterials(arrow);
            m_playerArrow = arrow.Require<HUDArrow>();
        }

        return CreateEntityOverlay(follow, m_playerOverlay);
    }

    public Node CreateEnemyOverlay(Node follow) => CreateEntityOverlay(follow, m_enemyOverlay);

    public Node CreateBossOverlay(Node follow) => CreateEntityOverlay(follow, m_bossOverlay);

    public Node CreatePickupOverlay(Node follow) => CreateEntityOverlay(follow, m_pickupTimerPrefab);

    /// <summary>The overlay follows by itself from then on. Its owner destroys it.</summary>
    public Node CreateEntityOverlay(Node follow, Node template)
    {
        var overlay = Ui.AddChild(m_overlayContainer, template);
        var anchor = overlay.Require<WorldAnchor>();
        anchor.Target = follow;
        anchor.Arrange();
        return overlay;
    }

    public Node? CreateBuddyPointer() =>
        m_buddyPointer is null ? null : Ui.AddChild(m_overlayContainer, m_buddyPointer);

    /// <summary>
    /// Slides a pointer's spot on the screen's edge out from under the HUD's buttons, the shortest way that stays on
    /// screen, since a pointer there would hide the very button the player reaches for.
    /// </summary>
    /// <param name="point">The pointer's middle, in the viewport's units from the bottom left.</param>
    /// <param name="halfSize">Half the pointer's size, in the same units.</param>
    public Vector2 KeptClearOfButtons(Vector2 point, Vector2 halfSize, Vector2 screenSize)
    {
        // A slide out of one box can land in its neighbour, as between the boost and the special.
        for (var pass = 0; pass <= m_pointersKeepClearOf.Count; pass++)
        {
            var moved = false;
            foreach (var node in m_pointersKeepClearOf)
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

    public void SetPlayerArrow(bool on, float angle, float distance)
    {
        var arrow = m_playerArrow.OrNull();
        if (on)
        {
            arrow?.SetAngle(angle);
            arrow?.SetDistance(distance);
        }

        arrow?.Show(on);
    }
}
