/*
 * Gives pets their link to an owner, and helpers for firing, sizing and steering. SetParent has to
 * come before the first physics step, because OnPhysicsStep destroys the pet when the owner or its
 * animator is missing, and otherwise runs the subclass's StateUpdate. Subclasses move through
 * Chase and OnInputDirection, which pass speed and direction to the PetMachine on the same node.
 * FireProjectile starts m_abilityTimer, which keeps IsAbilityReady true for a while after a shot.
 */
namespace Quobb.Client;

/// <summary>What all pets do: keep an eye on their crab, take its size and fire when they are told to.</summary>
public abstract class PetAI : Component, IFlatContactListener
{
    protected const int kActionLayer = 1;
    protected const int kLifeLayer = 3;

    protected static readonly NameId m_noneNameHash = "None";
    protected static readonly NameId m_hibernateNameHash = "Hibernate";
    protected static readonly NameId m_attackNameHash = "Attack";

    private const float kShotSeconds = 0.5f;
    private const float kStayAfterShot = 1.5f;
    private const float kRayStart = -20f;
    private const float kArrivalSpread = 0.2f;

    private static readonly NameId m_deadNameHash = "Dead";
    private static readonly NameId m_gibNameHash = "Gib";

    [Wired]
    internal bool m_flyOffWhenAbilityOnCooldown = true;

    [Wired, RefersTo(NameKind.Effect)]
    internal string m_attackSFX = "";

    /// <summary>The squared distance at which it gives up following, and comes back by other means.</summary>
    [Wired]
    internal float m_distToTeleport = 10f;

    [Wired]
    internal float m_changeDirectionTimeMin = 1f;

    [Wired]
    internal float m_changeDirectionTimeMax = 5f;

    [Wired]
    internal float m_speed = 1f;

    [Wired]
    internal float m_maxSpeed = 2f;

    private protected PetMachine m_machine = null!;
    private protected Node m_parent = null!;
    private protected Puppet m_parentAnimator = null!;
    private protected Puppet? m_animator;
    private protected Node? m_projectile;
    private protected State m_state;

    private bool m_abilityReady;
    private float m_abilityTimer;
    private float m_positionTimer;

    public enum State
    {
        Burrowed,
        Active,
        Teleport,
    }

    public State state => m_state;

    protected static float LocalPlayerScale => GameModule.current?.player.OrNull()?.LocalScale.X ?? 1f;

    /// <summary>
    /// Reads the owner's animator unguarded, so use it within StateUpdate, where the owner has been
    /// checked.
    /// </summary>
    protected bool IsOwnerAbout => m_parentAnimator.StateOf(kLifeLayer).Is(m_noneNameHash);

    /// <summary>
    /// Not the opposite of IsOwnerAbout: in any other life state both are false, and the pet
    /// neither arrives nor leaves on this account.
    /// </summary>
    protected bool IsOwnerOut =>
        m_parentAnimator.StateOf(kLifeLayer).Id is var life
        && (life == m_deadNameHash || life == m_hibernateNameHash || life == m_gibNameHash);

    /// <summary>The pet reads its crab's state from the animator that the server drives, and goes without one.</summary>
    public void SetParent(Node? owner) =>
        (m_parent, m_parentAnimator) = (owner!, owner?.Get<RemoteAnimator>()?.animator!);

    public void SetScalar(float scalar) => m_machine.SetScalar(scalar);

    public void SetReady(bool isReady) => m_abilityReady = isReady;

    public virtual void OnInputDirection(Vector2 direction) => m_machine.OnInputDirection(direction);

    /// <summary>
    /// A pet that ignores cooldowns is ready at all times. Others need the flag from SetReady, or a
    /// shot fired less than 1.5 seconds ago.
    /// </summary>
    public virtual bool IsAbilityReady() => !m_flyOffWhenAbilityOnCooldown || m_abilityReady || m_abilityTimer > 0f;

    public void FireProjectile(float x, float y, uint templateId)
    {
        if (PrefabManager.instance.GetPrefab(templateId) is not { } template)
        {
            return;
        }

        var shot = template.Spawn(Node.Position, Quaternion.Identity);
        if (shot.TryGet<PetProjectile>(out var projectile))
        {
            // The shot needs ground at its target. Where there is none it is removed, and the call
            // ends before the timer and the sound start.
            if (Ground.Below(new Vector3(x, y, kRayStart)) is not { } target)
            {
                shot.Destroy();
                return;
            }

            projectile.SetTarget(target, kShotSeconds);
            (m_abilityTimer, m_projectile) = (kStayAfterShot, shot);
        }

        if (m_attackSFX.Length > 0)
        {
            VFXManager.instance?.Allocate(m_attackSFX, Node);
        }
    }

    /// <summary>
    /// Turns the pet directly away from the point it touched.
    /// </summary>
    public void OnFlatCollision(FlatCollision collision) => OnInputDirection(Node.Position.XY() - collision.Point);

    protected override void OnCreated() =>
        (m_machine, m_animator) = (Node.Require<PetMachine>(), Node.GetBelow<Puppet>());

    /// <summary>
    /// An override must call this, or the time allowed after a shot never runs out.
    /// </summary>
    protected override void OnFrame() => m_abilityTimer = MathF.Max(m_abilityTimer - Clock.Delta, 0f);

    protected override void OnPhysicsStep()
    {
        if (m_parent.IsAlive() && m_parentAnimator.IsAlive())
        {
            StateUpdate();
        }
        else
        {
            Node.Destroy();
        }
    }

    /// <summary>One physics step, while the owner exists.</summary>
    protected abstract void StateUpdate();

    protected void ArriveAtOwner()
    {
        Node.Position = m_parent.Position + (Dice.InSphere() * kArrivalSpread);
        m_state = State.Active;
    }

    /// <summary>A giant's pet is kept small enough not to fill a small player's screen.</summary>
    protected void MatchSize() => m_machine.SetSize(MathF.Min(m_parent.LocalScale.X, LocalPlayerScale));

    /// <summary>Counts down one step, and starts again when the time is up.</summary>
    protected bool IsTimeForNewPlace()
    {
        // Takes off one physics step, so call it once per step. The timer starts at zero, which
        // makes the first call ask for a new place at once.
        m_positionTimer -= Clock.PhysicsStep;
        if (m_positionTimer >= 0f)
        {
            return false;
        }

        m_positionTimer = Dice.Between(m_changeDirectionTimeMin, m_changeDirectionTimeMax);
        return true;
    }

    /// <summary>Heads for a place, the faster the further off it is.</summary>
    protected void Chase(Vector2 goal, float eagerness)
    {
        var direction = goal - Node.Position.XY();
        // Speed grows with the squared distance up to m_maxSpeed: with an eagerness of 1 and a
        // limit of 2, a goal 0.5 units away gives 0.25, and one 3 units away gives 2 instead of 9.
        m_machine.SetSpeed(MathF.Min(eagerness * direction.LengthSquared(), m_maxSpeed));
        OnInputDirection(direction);
    }
}
