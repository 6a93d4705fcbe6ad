/*
 * Keeps the starting pose of each piece so that pooled debris can burst again and again. OnCreated
 * records the poses, and DoGib, called by OnEnabled or from outside, restores and throws the
 * pieces. ScaleDown shrinks them to 0, and GibEffect reads the scale to learn when the debris may
 * go back to its pool.
 */
namespace Quobb.Client;

/// <summary>Debris: throws its pieces apart when it is enabled, and shrinks them away at the end.</summary>
public sealed class Gibs : Component
{
    private const float UnderWaterGravity = 0.01f;
    private const float UnderWaterImpulse = 0.1f;
    private const float WidestThrow = 45f;

    /// <summary>Its children are the pieces, each with a <see cref="FreeBody"/>.</summary>
    [Wired]
    internal Node m_root = null!;

    [Wired]
    internal float m_forceMultiplier = 0.1f;

    [Wired]
    internal float m_torgueMultiplier = 0.2f;

    [Wired]
    internal bool m_gibOnEnable = true;

    [Wired]
    internal bool m_playCustomParticles;

    [Wired, RefersTo(NameKind.Effect)]
    internal string m_cusomParticles = "";

    private readonly Dictionary<FreeBody, InitialState> m_initialState = [];
    private float m_scale = 1f;
    private bool m_underWater;

    public float scale => m_scale;

    public void DoGib()
    {
        m_scale = 1f;
        // Set before the loop, because Throw reads it to choose gravity and strength.
        m_underWater = App.exists && App.instance.levelName == "Seabed";
        foreach (var (piece, state) in m_initialState)
        {
            (piece.Node.LocalPosition, piece.Node.LocalRotation, piece.Node.LocalScale) = state;
            Throw(piece);
        }

        if (m_playCustomParticles)
        {
            StartRoutine(PlayCustomParticles());
        }
    }

    public void ScaleDown(float duration)
    {
        // Debris that isn't running can't play the shrinking over time, so it goes to 0 at once
        // and doesn't hold up its return to the pool.
        if (IsRunning)
        {
            StartRoutine(Shrink(duration));
        }
        else
        {
            SetScale(0f);
        }
    }

    protected override void OnCreated()
    {
        foreach (var piece in m_root.Children)
        {
            m_initialState[piece.Require<FreeBody>()] = new InitialState(
                piece.LocalPosition,
                piece.LocalRotation,
                piece.LocalScale
            );
        }
    }

    protected override void OnEnabled()
    {
        if (m_gibOnEnable)
        {
            DoGib();
        }
    }

    protected override void OnFrame()
    {
        if (!m_underWater)
        {
            return;
        }

        foreach (var piece in m_initialState.Keys)
        {
            // Stands in for the gravity that Throw switches off under water: a hundredth of the
            // normal pull. The factor of mass makes heavy and light pieces sink alike.
            piece.AddForce(SolidPhysics.Current.Gravity * UnderWaterGravity * piece.Mass);
        }
    }

    private void Throw(FreeBody piece)
    {
        var up = -Vector3.UnitZ;
        // A random horizontal axis; tilting the up direction about it sends the piece to a random
        // side, at most 45 degrees from vertical. A fraction of 0.5 tilts it by 22.5 degrees.
        var tiltAxis = Vector3.UnitX.Rotated(Rotations.About(up, 360f * Dice.Fraction()));
        var push =
            up.Rotated(Rotations.About(tiltAxis, WidestThrow * Dice.Fraction()))
            * (m_underWater ? UnderWaterImpulse : 1f);
        (piece.Velocity, piece.AngularVelocity, piece.UsesGravity) = (Vector3.Zero, Vector3.Zero, !m_underWater);
        piece.AddImpulse(push * Dice.Fraction() * m_forceMultiplier);
        piece.AddSpinImpulse(push * Dice.Fraction() * m_torgueMultiplier);
    }

    private IEnumerator<Wait> PlayCustomParticles()
    {
        yield return Wait.Seconds(0.1f);
        VFXManager.instance?.Allocate(m_cusomParticles, Node.Position);
    }

    private IEnumerator<Wait> Shrink(float duration)
    {
        // With a duration of 1, the scale is 0.75 after a quarter of a second. A duration of 0
        // skips the loop, so nothing is divided by it.
        for (var start = Clock.Time; Clock.Time - start < duration; )
        {
            SetScale(1f - ((Clock.Time - start) / duration));
            yield return Wait.Frame;
        }

        // The last frame seldom falls exactly on the end, so the scale is set to exactly 0, as
        // CanReturnGibs needs.
        SetScale(0f);
    }

    private void SetScale(float newScale)
    {
        m_scale = newScale;
        foreach (var (piece, state) in m_initialState)
        {
            // Multiplies the recorded scale, not the current one, so that repeated calls don't
            // compound.
            piece.Node.LocalScale = state.localScale * newScale;
        }
    }

    private readonly record struct InitialState(Vector3 localPosition, Quaternion localRotation, Vector3 localScale);
}
