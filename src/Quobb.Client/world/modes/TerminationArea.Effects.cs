/*
 * Spawns the ring's two ground effects, each on its own timer. UpdateEffects runs from OnFrame
 * after the radius has been brought up to date, and does nothing, timers included, without a main
 * camera and an effects manager. ScatterPoison tries random points of the view and keeps those
 * outside both ring and lobby, while RaiseDust walks the rim and keeps the places within the
 * visible box.
 */
namespace Quobb.Client;

// Poison on the ground outside the ring and dust along its rim, only where the player can see them.
public sealed partial class TerminationArea
{
    private const float kFullTurn = 6.283f;
    private const float kStepsPerUnit = 20f;

    /// <summary>Enough for a ring twice as wide as any level; a wider one gets its dust further apart.</summary>
    private const int kMostSteps = 4096;
    private const float kViewMargin = 2f;
    private const float kGroundReach = 100f;
    private const float kRayStart = -10f;

    [Wired, RefersTo(NameKind.Effect)]
    internal string m_groundVFX = "StatusPoison";

    [Wired]
    internal float m_groundVFXTimer = 1f;

    [Wired]
    internal int m_groundVFXCountMin = 3;

    [Wired]
    internal int m_groundVFXCountMax = 6;

    [Wired, RefersTo(NameKind.Effect)]
    internal string m_ringVFX = "DustDevilStatic";

    [Wired]
    internal float m_ringVFXTimer = 0.25f;

    private float m_groundVFXDelay;
    private float m_ringVFXDelay;

    /// <summary>
    /// A diameter of 10 gives 200 steps, about 0.16 units apart along the rim. The cap takes hold
    /// above 204.8.
    /// </summary>
    internal static int RimSteps(float radius) =>
        (int)Math.Clamp(MathF.Ceiling(radius * kStepsPerUnit), 0f, kMostSteps);

    /// <summary>
    /// Rounding up keeps at least one of any positive count: 3 becomes 1 at quality 0 and 2 at
    /// quality 2.
    /// </summary>
    private static int Thinned(int count) =>
        App.instance.quality switch
        {
            0 => (int)Math.Ceiling(count * 0.3),
            2 => (int)Math.Ceiling(count * 0.6),
            _ => count,
        };

    /// <summary>
    /// The margin shifts both axes, so the low corner needs a negative one. A ray that misses the
    /// ground yields the world origin, without the margin.
    /// </summary>
    private static Vector2 ViewCorner(Camera camera, Vector2 viewportPoint, float margin) =>
        Ground.Along(camera.ViewportRay(viewportPoint)) is { } hit ? hit.XY() + new Vector2(margin) : Vector2.Zero;

    private void UpdateEffects()
    {
        if (Camera.Main is not { } camera || VFXManager.instance is not { } effects)
        {
            return;
        }

        if (IsDue(ref m_groundVFXDelay, m_groundVFXTimer))
        {
            ScatterPoison(camera, effects);
        }

        if (IsDue(ref m_ringVFXDelay, m_ringVFXTimer))
        {
            RaiseDust(camera, effects);
        }
    }

    private void ScatterPoison(Camera camera, VFXManager effects)
    {
        for (var left = Thinned(Dice.Between(m_groundVFXCountMin, m_groundVFXCountMax)); left > 0; left--)
        {
            var ray = camera.ViewportRay(new Vector2(Dice.Fraction(), Dice.Fraction()));
            // A rejected point isn't tried again, so fewer patches appear the more of the view the
            // ring covers.
            if (Ground.Along(ray, kGroundReach) is { } point && !Contains(point) && !IsInLobby(point))
            {
                effects.Allocate(m_groundVFX, point, lifeTime: m_groundVFXTimer + Dice.Fraction());
            }
        }
    }

    private void RaiseDust(Camera camera, VFXManager effects)
    {
        var (low, high) = (
            ViewCorner(camera, Vector2.Zero, -kViewMargin),
            ViewCorner(camera, Vector2.One, kViewMargin)
        );
        var (center, steps) = (Node.Position.XY(), RimSteps(m_currentRadius));
        for (var step = 0; step < steps; step++)
        {
            // With zero steps the loop body doesn't run, so there is no division by zero here.
            var (sin, cos) = MathF.SinCos(step * kFullTurn / steps);
            var place = center + (new Vector2(cos, -sin) * m_currentRadius / 2f);
            var isSeen = place.X >= low.X && place.X <= high.X && place.Y >= low.Y && place.Y <= high.Y;
            if (isSeen && Ground.Below(place.WithZ(kRayStart)) is { } point)
            {
                effects.Allocate(m_ringVFX, point, lifeTime: m_ringVFXTimer * Dice.Between(0.9f, 1.1f));
            }
        }
    }
}
