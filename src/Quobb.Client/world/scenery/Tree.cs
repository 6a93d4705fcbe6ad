/*
 * Swings the tree about its resting rotation, with a sway that dies away. OnStarted hangs a feeler
 * on the tree, whose TreeMovement calls Shake when the player runs in. Shake picks an axis and
 * sets the amount, and OnFrame wears that down.
 */
namespace Quobb.Client;

/// <summary>A tree that sways when the player runs into it, from medium quality on.</summary>
public sealed class Tree : Component
{
    private const int kLeastQuality = 2;
    private const float kReachBeyondTrunk = 0.1f;

    /// <summary>In radians a second.</summary>
    [Wired]
    internal float m_speed = 30f;

    [Wired]
    internal float m_duration = 1f;

    /// <summary>In degrees.</summary>
    [Wired]
    internal float m_shakeAmount = 1.5f;

    [Wired, RefersTo(NameKind.Effect)]
    internal string m_particlesToTrigger = "";

    [Wired]
    internal Vector3 m_particleOffset;

    private Quaternion m_startRotation = Quaternion.Identity;
    private Vector3 m_shakeAngle = Vector3.One;
    private float m_amount;
    private float m_tick;

    public void Shake()
    {
        // A random level axis: with Z at 0 the tree tips about it and does not spin.
        m_shakeAngle = Dice.InCircle().Normalized().WithZ(0f);
        (m_amount, m_tick) = (m_shakeAmount, m_shakeAmount / m_duration);
        if (m_particlesToTrigger.Length > 0)
        {
            VFXManager.instance?.Allocate(m_particlesToTrigger, Node.Position + m_particleOffset);
        }
    }

    protected override void OnStarted()
    {
        // Without the feeler no touch leads to Shake. The quality is asked only once, so a later
        // change does not reach this tree.
        if (App.instance.quality < kLeastQuality)
        {
            return;
        }

        m_startRotation = Node.LocalRotation;
        var feeler = new Node(nameof(TreeMovement), Node) { Layer = (int)Layers.TriggerZone };
        feeler.Add(new TreeMovement { tree = this });
        // Reaches a little past the trunk's own circle, which the node must have.
        feeler.Add(
            new SolidSphere
            {
                Radius = Node.Require<FlatCircle>().Radius + kReachBeyondTrunk,
                IsTrigger = true,
                Meets = (1 << (int)Layers.TriggerZone) | (1 << (int)Layers.InputCollider),
            }
        );
        feeler.Add(
            new FreeBody
            {
                UsesGravity = false,
                Drag = 1f,
                Frozen = FrozenAxes.Z | FrozenAxes.Rotation,
            }
        );
        feeler.Add(new SnapToGround { removeAfterSnap = true });
    }

    protected override void OnFrame()
    {
        if (m_amount > 0f)
        {
            // With the default values 1.5 degrees wear off in 1 s: after 0.5 s the sway is 0.75
            // degrees at most.
            m_amount = MathF.Max(m_amount - (Clock.Delta * m_tick), 0f);
            var degrees = m_amount * MathF.Sin(Clock.Time * m_speed);
            // On the last step the amount is 0, which puts the tree back at rest.
            Node.LocalRotation = m_startRotation * Rotations.FromAngles(m_shakeAngle * degrees);
        }
    }
}
