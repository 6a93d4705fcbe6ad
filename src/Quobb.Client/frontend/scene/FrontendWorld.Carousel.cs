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

    /// <summary>The way that the crabs face, in the axes of <see cref="m_crabSelectAnchor"/>: towards its camera.</summary>
    [Wired]
    internal Vector3 m_crabSelectFacing = -Vector3.UnitZ;

    /// <summary>The template of the dust that each crab kicks up.</summary>
    [Wired]
    internal Node m_walkParticles = null!;

    private readonly Dictionary<string, Node> m_crabCollection = [];
    private readonly List<FlatBody> m_crabBodies = [];
    private readonly List<ParticleEmitter> m_walkParticleList = [];
    private float m_stopWalkParticlesTimer = -1f;
    private Routine? m_movementRoutine;
    private int m_numCrabsInSelection;

    /// <summary>How far the rows have been slid along: the crabs stand this far along X from their slots.</summary>
    public float crabScroll => m_crabBodies.Count > 0 ? m_crabBodies[0].Node.LocalPosition.X : crabSelectStartX;

    /// <summary>Where every crab starts.</summary>
    private float crabSelectStartX => 1.5f * m_crabSelectSpacing.X;

    /// <summary>The first crab rests against this end; the last against the other.</summary>
    private float MinScroll => m_crabSelectSpacing.X;

    private float MaxScroll => 0.5f * m_crabSelectSpacing.X * (m_numCrabsInSelection - 2 - (m_numCrabsInSelection % 2));

    /// <returns>Null when there is no such template.</returns>
    public Node? SpawnCrabCollection(string key, uint templateId, int slot, float scale)
    {
        if (
            m_crabCollection.TryGetValue(key, out var known)
            || PrefabManager.instance.GetPrefab(templateId) is not { } template
        )
        {
            return known;
        }

        // The slots run towards -X, so the scene turns the carousel to show them from left to right.
        var anchor = m_crabSelectAnchor.AddChild($"anchor{slot}");
        anchor.LocalPosition =
            new Vector3(-slot * m_crabSelectSpacing.X, 0f, (slot % 2 == 1 ? 1f : -1f) * m_crabSelectSpacing.Y) / 2f;
        var crab = m_crabCollection[key] = Stand(template, anchor);
        crab.LocalRotation = Rotations.Facing(-Vector3.UnitY, m_crabSelectFacing);
        crab.LocalScale *= scale;
        crab.LocalPosition = new Vector3(crabSelectStartX, 0f, 0f);

        // The rows slide on bodies of their own, which nothing pushes and which never turn.
        var body = crab.GetOrAdd<FlatBody>();
        (body.Kind, body.Frozen, body.GravityScale, body.CanSleep) = (
            BodyKind.Kinematic,
            FrozenAxes.Y | FrozenAxes.Rotation,
            0f,
            false
        );
        m_crabBodies.Add(body);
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
        m_numCrabsInSelection++;
        return crab;
    }

    public Node? GetCollectionCrab(string key) => m_crabCollection.GetValueOrDefault(key);

    /// <summary>One step of a drag; a step of 0 ends it.</summary>
    public void ScrollCrabs(float pixelDelta, float pixelMultiplier)
    {
        var step = ToWorldDistance(pixelDelta * pixelMultiplier);
        var isMoving = false;
        foreach (var body in m_crabBodies)
        {
            isMoving |= Push(body, step, hasEnded: false);
        }

        foreach (var dust in m_walkParticleList)
        {
            if (isMoving && App.instance.quality >= 2)
            {
                dust.Play();
            }
            else
            {
                m_stopWalkParticlesTimer = kDustLingers;
            }
        }
    }

    /// <summary>Glides the rows along X, in place of any glide that is under way.</summary>
    public void MoveCrabs(float delta, bool pixelUnits)
    {
        m_movementRoutine?.Stop();
        m_movementRoutine = StartRoutine(CrabMovement(pixelUnits ? ToWorldDistance(delta) : delta));
    }

    public void CentreOnCrab(string key)
    {
        if (GetCollectionCrab(key) is { } crab)
        {
            MoveCrabs(-m_crabSelectAnchor.ToLocal(crab.Position).X, pixelUnits: false);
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

        foreach (var seat in gameData.hatData.hats.Values.Select(hat => hat.equippableAttachment).Distinct())
        {
            Clear(seats.GetAttachPoint(seat));
        }

        PutOnHat(seats, outfit.hat);
        crab.Get<RenderVars>()?.SetSkinMaterials(Crc32.Crc(outfit.skin));
        ShoeHelper.Attach(crab, outfit.shoes, frontend: true);
    }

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
        var (duration, previous) = (MathF.Abs(delta * kGlideSecondsPerUnit), 0f);
        if (App.instance.quality > 1)
        {
            m_walkParticleList.ForEach(static dust => dust.Play());
        }

        for (var time = 0f; time < duration; )
        {
            time = MathF.Min(time + Clock.Delta, duration);
            var value = delta * time / duration;
            foreach (var body in m_crabBodies)
            {
                Push(body, value - previous, hasEnded: time >= duration);
            }

            previous = value;
            yield return Wait.Frame;
        }

        m_crabBodies.ForEach(static body => body.Velocity = Vector2.Zero);
        m_stopWalkParticlesTimer = kDustLingers;
    }

    /// <summary>Sets a crab walking so that it covers the step in this frame, or stops it on the end that it reaches.</summary>
    /// <returns>Whether it walks.</returns>
    private bool Push(FlatBody body, float step, bool hasEnded)
    {
        var x = body.Node.LocalPosition.X;
        body.Node.GetBelow<WalkAnimator>()?.SetWalkX(kSidestep);
        if (x + step <= MinScroll || x + step >= MaxScroll || hasEnded)
        {
            body.Velocity = Vector2.Zero;
            if (x + step < MinScroll || x + step > MaxScroll)
            {
                body.Node.LocalPosition = new Vector3(MathF.Max(MathF.Min(x + step, MaxScroll), MinScroll), 0f, 0f);
            }

            return false;
        }

        var slot = body.Node.Parent!;
        var along = slot.ToWorld(new Vector3(step, 0f, 0f)) - slot.ToWorld(Vector3.Zero);
        body.Velocity = along.XY() / MathF.Max(Clock.Delta, 1e-4f);
        return step != 0f;
    }
}
