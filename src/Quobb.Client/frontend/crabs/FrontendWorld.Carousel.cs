/*
 * Spawns crabs on fixed anchors below one parent and slides them all by a single scroll value,
 * moving each crab within its anchor. UIFrontendCrabs spawns one crab a frame, with slots counted
 * up from 0, and asks for dresses to be refreshed when its page is entered. Drags, glides and
 * centring on a crab all end in Slide, which clamps the scroll, shifts the crabs and starts their
 * dust. The same scroll places crabs that spawn later, so they line up with those already
 * standing.
 */
namespace Quobb.Client;

// The whole collection in two staggered rows, which the player slides sideways.
public sealed partial class FrontendWorld
{
    private const float kDragDepth = 3f;
    private const float kGlideSecondsPerUnit = 0.25f;
    private const float kDustLingers = 0.2f;
    private const float kSidestep = 0.3f;

    /// <summary>Between neighbours in a row, and between the rows.</summary>
    [Wired]
    internal Vector2 m_crabSelectSpacing = new(1.4f, 1.6f);

    [Wired]
    internal Node m_crabSelectAnchor = null!;

    /// <summary>The template of the dust that each crab kicks up.</summary>
    [Wired]
    internal Node m_walkParticles = null!;

    private readonly Dictionary<string, Node> m_crabCollection = [];
    private readonly List<ParticleEmitter> m_walkParticleList = [];
    /// <summary>
    /// Seconds until the dust stops. It is zero or less while there is nothing to stop, so the
    /// emitters are stopped once after each slide.
    /// </summary>
    private float m_stopWalkParticlesTimer = -1f;
    private Routine? m_movementRoutine;
    /// <summary>
    /// Null until the first Slide. Until then crabScroll gives one and a half spacings, 2.1 at the
    /// default 1.4.
    /// </summary>
    private float? m_scroll;

    /// <summary>How far the rows have been slid to the left.</summary>
    public float crabScroll => m_scroll ?? (1.5f * m_crabSelectSpacing.X);

    /// <returns>Null when there is no such template.</returns>
    public Node? SpawnCrabCollection(string key, uint templateId, int slot, float scale)
    {
        // A known key returns its crab unchanged, whatever slot or scale is passed; a missing
        // template leaves known null.
        if (
            m_crabCollection.TryGetValue(key, out var known)
            || PrefabManager.instance.GetPrefab(templateId) is not { } template
        )
        {
            return known;
        }

        var anchor = m_crabSelectAnchor.AddChild($"anchor{slot}");
        // The division halves both axes, and odd slots take the other row. At the default spacing
        // slot 0 stands at (0, 0, -0.8), slot 1 at (0.7, 0, 0.8) and slot 2 at (1.4, 0, -0.8), so
        // neighbours in a row are 1.4 apart.
        anchor.LocalPosition =
            new Vector3(slot * m_crabSelectSpacing.X, 0f, (slot % 2 == 1 ? 1f : -1f) * m_crabSelectSpacing.Y) / 2f;
        var crab = m_crabCollection[key] = Stand(template, anchor);
        crab.LocalScale *= scale;
        crab.LocalPosition = new Vector3(-crabScroll, 0f, 0f);
        // A random starting phase keeps the crabs from idling in step.
        crab.GetBelow<Puppet>()?.FadeTo("Idle", 0f, normalisedTime: Dice.Fraction());
        if (
            App.instance.quality > 1
            && (m_overrideWalkParticles.OrNull() ?? m_walkParticles)
                .Spawn(crab)
                .GetBelow<ParticleEmitter>(includeInactive: true)
                is { } dust
        )
        {
            dust.Node.Active = true;
            dust.Node.SetLayerBelow(crab.Layer);
            dust.Stop();
            m_walkParticleList.Add(dust);
        }

        Dress(key, crab);
        return crab;
    }

    public Node? GetCollectionCrab(string key) => m_crabCollection.GetValueOrDefault(key);

    /// <summary>One step of a drag.</summary>
    public void ScrollCrabs(float pixelDelta, float pixelMultiplier) =>
        Slide(ToWorldDistance(pixelDelta) * pixelMultiplier);

    /// <summary>Glides the rows to the left, in place of any glide that is under way.</summary>
    public void MoveCrabs(float delta, bool pixelUnits)
    {
        m_movementRoutine?.Stop();
        m_movementRoutine = StartRoutine(CrabMovement(pixelUnits ? ToWorldDistance(delta) : delta));
    }

    public void CentreOnCrab(string key)
    {
        if (GetCollectionCrab(key) is { } crab)
        {
            // The crab's offset from the anchor is the distance to glide. Slot 6 at scroll 2.1 is
            // 4.2 - 2.1 = 2.1 away, and ends at the middle unless Slide's limits stop it sooner.
            MoveCrabs(m_crabSelectAnchor.ToLocal(crab.Position).X, pixelUnits: false);
        }
    }

    /// <summary>Dresses every crab as the profile has it.</summary>
    public void RefreshCrabCollectHats()
    {
        foreach (var (key, crab) in m_crabCollection)
        {
            Dress(key, crab);
        }
    }

    partial void UpdateWalkDust()
    {
        if (m_stopWalkParticlesTimer > 0f && (m_stopWalkParticlesTimer -= Clock.Delta) <= 0f)
        {
            m_walkParticleList.ForEach(static dust => dust.Stop());
        }
    }

    private static void Dress(string key, Node crab)
    {
        if (
            crab.Get<AttachmentPoint>() is not { } seats
            || App.instance.gameDB.userData.crabs.GetValueOrDefault(key) is not { } outfit
        )
        {
            return;
        }

        // The previous hat may have sat on another seat, so each seat that some hat uses is
        // cleared first.
        foreach (var seat in gameData.hatData.hats.Values.Select(hat => hat.equippableAttachment).Distinct())
        {
            Clear(seats.GetAttachPoint(seat));
        }

        var level = App.instance.gameDB.userData.hats.GetValueOrDefault(outfit.hat);
        if (
            gameData.hatData.hats.TryGetValue(outfit.hat, out var worn)
            && PrefabManager.instance.GetPrefab(worn.PrefabAt(level)) is { } template
        )
        {
            seats.Attach(worn.equippableAttachment, template).SetLayerBelow((int)Layers.GuiCrabs);
        }

        crab.Get<RenderVars>()?.SetSkinMaterials(Crc32.Crc(outfit.skin));
        ShoeHelper.Attach(crab, outfit.shoes, frontend: true);
    }

    /// <summary>
    /// A distance has no sign, so the sign of the pixels is put back to keep the direction.
    /// </summary>
    private float ToWorldDistance(float pixels) =>
        MathF.CopySign(
            Vector3.Distance(
                m_camera.ScreenToWorld(new Vector3(pixels, 0f, kDragDepth)),
                m_camera.ScreenToWorld(new Vector3(0f, 0f, kDragDepth))
            ),
            pixels
        );

    private IEnumerator<Wait> CrabMovement(float delta)
    {
        // Runs at 4 units a second, and the last step is cut to what is left, so the steps add up
        // to delta.
        for (var left = MathF.Abs(delta); left > 0f; left -= Clock.Delta / kGlideSecondsPerUnit)
        {
            Slide(MathF.CopySign(MathF.Min(Clock.Delta / kGlideSecondsPerUnit, left), delta));
            yield return Wait.Frame;
        }
    }

    private void Slide(float step)
    {
        var (before, count) = (crabScroll, m_crabCollection.Count);
        // Ten crabs at spacing 1.4 give 5.6, nine give 4.2. With fewer than four this falls below
        // one spacing, and the lower limit, applied last, wins.
        var furthest = 0.5f * m_crabSelectSpacing.X * (count - 2 - (count % 2));
        m_scroll = MathF.Max(MathF.Min(before + step, furthest), m_crabSelectSpacing.X);
        if (m_scroll == before)
        {
            return;
        }

        foreach (var crab in m_crabCollection.Values)
        {
            crab.LocalPosition = new Vector3(-crabScroll, 0f, 0f);
            crab.Get<WalkAnimator>()?.SetWalkX(kSidestep);
        }

        m_stopWalkParticlesTimer = kDustLingers;
        foreach (var dust in m_walkParticleList)
        {
            // Slide runs on each step of a movement, so only emitters at rest are started.
            if (!dust.IsEmitting && App.instance.quality > 1)
            {
                dust.Play();
            }
        }
    }
}
