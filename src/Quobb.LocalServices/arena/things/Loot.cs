/*
 * Runs the life of an item on the ground: it flies in, lies there until a crab has stayed near
 * long enough to take it and, if it was thrown and perishes, rots away. Step decides this afresh
 * on each call and keeps the current taker and their progress in fields. WriteState and
 * WriteProgress turn the same fields into what clients show.
 */
namespace Quobb.LocalServices;

/// <summary>Something that lies on the ground until a crab takes it.</summary>
public abstract class Loot(string template) : Entity(template)
{
    private const float FlightSeconds = 0.55f;
    private const float DroppedLifetime = 40f;

    /// <summary>Seconds before it rots in which clients show it going, and no crab can take it.</summary>
    private const float DespawnSeconds = 0.6f;

    /// <summary>
    /// Null until ThrowFrom is called. Such an item never rots and never shows as arriving, and its
    /// own position is sent as the origin.
    /// </summary>
    private Vector2? _origin;
    private double _thrownAt;
    private Crab? _taker;
    private float _progress;

    public override float Scale => 0.6f;

    /// <summary>It rots after a while when it was dropped.</summary>
    protected virtual bool Perishes => true;

    internal virtual bool IsFor(Crab crab) => !crab.IsWild;

    internal void ThrowFrom(Vector2 origin, double now) => (_origin, _thrownAt) = (origin, now);

    internal override void Step()
    {
        if (IsRotten(afterSeconds: DroppedLifetime))
        {
            Remove();
        }

        var taker = Game.Now < _thrownAt + FlightSeconds || IsGone || IsGoing ? null : FindTaker();
        // Progress counts only while the same crab stays the taker; a change of taker or a step
        // without one starts it at 0. With the default of 0 seconds to take, 0 >= 0 lets the first
        // step that finds a taker hand it over.
        _progress = taker is not null && taker == _taker ? _progress + Game.StepSeconds : 0f;
        _taker = taker;
        if (taker is not null && _progress >= SecondsToTake(taker))
        {
            Remove();
            GiveTo(taker);
        }
    }

    internal override void WriteState(Blocks blocks)
    {
        base.WriteState(blocks);
        blocks.State(Block.Loot).F64(_thrownAt).Point(_origin ?? Position);
        blocks.State(Block.RemoteAnimator).SetInt("State", (int)Stage).U8(0);
    }

    protected abstract void GiveTo(Crab crab);

    protected virtual float SecondsToTake(Crab crab) => 0f;

    private protected void WriteProgress(Blocks blocks)
    {
        var wire = blocks.State(Block.Pickup).U16(_taker is null ? 0 : 1);
        if (_taker is not null)
        {
            // The divisor is at least one step, so an item that takes 0 seconds does not divide by
            // zero.
            wire.U32(_taker.Id).F32(_progress / MathF.Max(SecondsToTake(_taker), Game.StepSeconds));
        }
    }

    /// <summary>The values of the animator's "State", by which clients show it arrive and go.</summary>
    private enum AnimState
    {
        Spawn = 0,
        Idle = 1,
        Despawn = 2,
    }

    /// <summary>
    /// True from 39.4 seconds after the throw (40 - 0.6).
    /// </summary>
    private bool IsGoing => IsRotten(afterSeconds: DroppedLifetime - DespawnSeconds);

    private AnimState Stage =>
        IsGoing ? AnimState.Despawn
        : _origin is not null && Game.Now < _thrownAt + FlightSeconds ? AnimState.Spawn
        : AnimState.Idle;

    private bool IsRotten(float afterSeconds) => _origin is not null && Perishes && Game.Now > _thrownAt + afterSeconds;

    private Crab? FindTaker()
    {
        foreach (var crab in Game.Crabs)
        {
            // Both distances must hold, so the smaller rules. A radius of 1 with a magnet of 2
            // reaches (1 + 0.28) * 2 = 2.56, while a radius of 2 would reach 4.56 and is held to
            // 4.
            var isNear =
                IsWithin(4f, crab.Position) && IsWithin((crab.Radius + 0.28f) * crab.Perks.Magnet, crab.Position);
            if (isNear && crab.IsPlaying && IsFor(crab))
            {
                // The first match in the order of Game.Crabs wins, not the nearest.
                return crab;
            }
        }

        return null;
    }
}
