/*
 * Gives things that can be attacked their health, death, walking and turning, and writes that
 * state for clients. Damage goes through Hurt, which softens it, shoves the victim and calls Kill
 * at zero health; Kill marks the death and hands over to the subclass in OnDied. Move is one step
 * of walking: it blends velocity, applies Jostle and Confine, then calls Turn. The Write methods
 * report the results, with one-off animations gathered in Animation until ForgetEvents clears
 * them.
 */
namespace Quobb.LocalServices;

/// <summary>Something that can be attacked, and may walk.</summary>
public abstract class Actor(string template) : Entity(template)
{
    private const int KinematicAndAwake = 0b0011_1000;
    private const float CorpseSeconds = 1.2f;
    /// <summary>
    /// The share of the gap to the wanted velocity that one step closes. From rest towards 5, the
    /// speed is 2 and then 3.2.
    /// </summary>
    private const float Grip = 0.4f;
    /// <summary>
    /// In radians per second.
    /// </summary>
    private const float FastestTurn = 11f;

    private float _spin;
    private double _slowUntil;

    public string Name { get; init; } = "";

    public float Health { get; set; }

    public abstract float MaxHealth { get; }

    public bool IsAlive { get; private set; } = true;

    public uint Team { get; set; }

    public Vector2 Velocity { get; set; }

    public virtual float Radius => Scale * 0.42f;

    public virtual bool CanBeHurt => IsAlive && !IsGone;

    /// <summary>Its deaths, by which a client knows that its target is no longer the one that it chose.</summary>
    internal int Deaths { get; private set; }

    /// <summary>
    /// Damage without an attacker leaves this as it was; Revive clears it.
    /// </summary>
    internal Actor? LastAttacker { get; private set; }

    internal double LastHurt { get; private set; }

    internal double DiedAt { get; private set; }

    internal Vector2 Facing => Vector2.UnitY.Turned(Angle);

    /// <summary>
    /// A corpse stays for 1.2 seconds. Vanish sets DiedAt to 0 instead of the current time, so that
    /// it leaves none.
    /// </summary>
    internal override bool IsPresent => IsAlive || Game.Now < DiedAt + CorpseSeconds;

    private protected Wire Animation { get; } = new();

    /// <summary>1 is a player's crab and 2 a boss.</summary>
    protected virtual int Kind => 0;

    protected virtual int Rank => 0;

    protected virtual string LifeState =>
        IsAlive ? "None"
        : IsPresent ? "Gib"
        : "Hibernate";

    /// <summary>How much of a shove moves it.</summary>
    protected virtual float Lightness => 1f;

    public void Hurt(float damage, Actor? attacker)
    {
        if (!CanBeHurt)
        {
            return;
        }

        // Softening cannot bring a hit below 1.
        damage = MathF.Max(1f, Soften(damage, attacker));
        Health -= damage;
        (LastAttacker, LastHurt) = (attacker ?? LastAttacker, Game.Now);
        Animation.Trigger("DoHit");
        Blink(attacker is null ? "PoisonHighlight" : "DamageHighlight");
        if (this is Crab { Guest: not null } || attacker is Crab { Guest: not null })
        {
            Say(this is Crab { Guest: not null } ? "DamagePlayerText" : "DamageText", $"{(int)damage}");
        }

        if (attacker is not null)
        {
            // Pushes away from the attacker, harder the bigger it is: equal scales give 1.2, twice
            // the victim's scale 2.4, and the ratio's part stops at 4.
            Velocity += attacker.Position.Towards(Position) * Lightness * MathF.Min(1.2f * attacker.Scale / Scale, 4f);
        }

        if (Health <= 0f)
        {
            Kill(attacker);
        }
    }

    /// <summary>Kills it whatever protects it.</summary>
    public void Kill(Actor? killer = null)
    {
        // A second call does nothing, so a death is counted once. The fields are set before
        // OnDied, which therefore sees a dead actor.
        if (IsAlive)
        {
            (IsAlive, Health, Velocity, DiedAt, _spin) = (false, 0f, Vector2.Zero, Game.Now, 0f);
            Deaths++;
            OnDied(killer);
        }
    }

    /// <summary>The space between the two.</summary>
    internal float GapTo(Actor other) => Vector2.Distance(Position, other.Position) - Radius - other.Radius;

    internal void Slow() => _slowUntil = Game.Now + 0.3;

    internal override void WriteAdd(Blocks blocks)
    {
        blocks.State(Block.Body).U8(KinematicAndAwake).F32(0f).F32(0f).F32(0f);
        var info = blocks.State(Block.EntityInfo).Text(Name).U16((int)MaxHealth).U16((int)Health);
        info.U16(0).U16(0).F32(0f).U16(Kind).U16(Rank).U16(0);
        blocks.State(Block.RemoteAnimator);
    }

    internal override void WriteState(Blocks blocks)
    {
        base.WriteState(blocks);
        // Rounded up, so that a living actor with 0.3 health left is not shown at 0.
        WriteVitals(blocks.State(Block.EntityInfo).U16((int)MaxHealth).U16((int)MathF.Ceiling(Health)));
        // The top bit says alive and the other seven carry the deaths: alive after 3 deaths is
        // 0x83. Guest.Steer compares against the same seven bits.
        blocks.State(Block.Attackable).U8((IsAlive ? 0x80 : 0) | (Deaths & 0x7F));
        blocks.State(Block.RemoteAnimator).Play(LifeState, AnimatorCommands.LifeLayer).U8(0);

        // In eighths, so that a steady walk is no news.
        var stride = Vector2.Round((Velocity.Turned(-Angle) / 2f).Within(2f) * 2f) / 8f;
        // Adding 0 turns a negative zero into a plain one, so that standing still has a single
        // value.
        blocks.State(Block.RemoteAnimator).Ease("WalkX", stride.X + 0f).Ease("WalkY", stride.Y + 0f).U8(0);
    }

    internal override void WriteEvents(Blocks blocks)
    {
        base.WriteEvents(blocks);
        blocks.Commands(Block.RemoteAnimator, Animation);
    }

    internal override void ForgetEvents()
    {
        base.ForgetEvents();
        Animation.Clear();
    }

    protected override void OnEntered() => Revive();

    /// <summary>
    /// Deaths is left alone, since clients tell the new life from the old one by it.
    /// </summary>
    protected void Revive()
    {
        (IsAlive, Health, Velocity, LastAttacker) = (true, MaxHealth, Vector2.Zero, null);
        Animation.Play("Spawn", AnimatorCommands.MoveLayer);
    }

    /// <summary>Takes it out of sight at once, without a death.</summary>
    protected void Vanish() => (IsAlive, Velocity, DiedAt, _spin) = (false, Vector2.Zero, 0, 0f);

    protected void Halt() => (Velocity, _spin) = (Vector2.Zero, 0f);

    protected abstract void OnDied(Actor? killer);

    protected virtual float Soften(float damage, Actor? attacker) => damage;

    protected virtual Vector2 Confine(Vector2 place) => Game.Ground.Clear(place, Radius);

    protected void PlayAttack(string style) => Animation.SetInt("Attack", Crc16.Crc(style)).Trigger("AttackTrigger");

    /// <summary>Walks one step, and turns to the given direction or else to where it goes.</summary>
    protected void Move(Vector2 wanted, Vector2? look = null)
    {
        var pace = Game.Now < _slowUntil ? 0.45f : 1f;
        var velocity = Vector2.Lerp(Velocity, wanted * pace, Grip);
        var next = Confine(Position + (velocity * Game.StepSeconds) + Jostle());
        // Taken from the ground really covered, so an actor stopped by an obstacle loses its
        // speed. The cap keeps a large correction from becoming a fling.
        Velocity = ((next - Position) / Game.StepSeconds).Within(velocity.Length() + 1f);
        // Speeds below about 0.045 count as standing.
        Velocity = Velocity.LengthSquared() < 0.002f ? Vector2.Zero : Velocity;
        Position = next;
        Turn(look ?? wanted);
    }

    private protected virtual void WriteVitals(Wire wire) => wire.U16(0).U16(0).F32(0f).Flag(false).U16(0).U16(0);

    private protected override void WritePlace(Blocks blocks) =>
        blocks.State(Block.Body).Point(Position).F32(Angle).F32(Scale).Point(Velocity).F32(_spin).U8(KinematicAndAwake);

    private void Turn(Vector2 direction)
    {
        var left = direction == Vector2.Zero ? 0f : AngleTo(direction);
        // Closes 45% of the remaining angle per step, up to the fastest turn, and ignores less
        // than 0.01 radians to avoid trembling.
        var turn =
            MathF.Abs(left) < 0.01f
                ? 0f
                : Math.Clamp(left * 0.45f, -FastestTurn * Game.StepSeconds, FastestTurn * Game.StepSeconds);
        // Keeps the angle between minus and plus half a turn.
        Angle = MathF.IEEERemainder(Angle + turn, MathF.Tau);

        // The client carries the turn on until the next frame, by when it has slowed.
        _spin = turn * 0.55f / Game.StepSeconds;
    }

    /// <summary>
    /// Angle 0 points along positive Y, as in Facing. The remainder picks the shorter way round:
    /// from 3 to -3 radians is about +0.28, not -6.
    /// </summary>
    private float AngleTo(Vector2 direction) =>
        MathF.IEEERemainder(MathF.Atan2(-direction.X, direction.Y) - Angle, MathF.Tau);

    /// <summary>Its share of the way out of those that it overlaps. The smaller gives way.</summary>
    private Vector2 Jostle()
    {
        var push = Vector2.Zero;
        foreach (var other in Game.Actors)
        {
            if (other.IsWithin(3f, Position) && other != this && other.CanBeHurt && GapTo(other) is < 0f and var gap)
            {
                // The overlap is split by scale. Against a neighbour of scale 3, an actor of scale
                // 1 takes three quarters of it and the neighbour one quarter, before Lightness.
                push += other.Position.Towards(Position) * -gap * other.Scale / (other.Scale + Scale);
            }
        }

        return push * Lightness;
    }
}
