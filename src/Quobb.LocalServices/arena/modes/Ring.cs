/*
 * The size is not stored but worked out from a start time and a duration, so those two, with both
 * end sizes, are all that clients need. Shrink sets them, Reset puts the ring back to its widest,
 * and Holds tests a crab against the size of the moment.
 */
namespace Quobb.LocalServices;

/// <summary>The ring of a royale. The client works out its size by itself, in whole seconds, and so does this.</summary>
public sealed class Ring() : Entity("TerminationArea")
{
    private const float Widest = (Ground.BusyRadius * 2f) + 12f;
    private const float Narrowest = 2f;

    private int _start;
    private float _seconds;

    /// <summary>
    /// With a start of 115 and 120 seconds, the ring is widest until 115, halfway at 175 and
    /// narrowest from 235 on. Zero seconds means a ring at rest, and is kept away from the
    /// division.
    /// </summary>
    public float Diameter =>
        _seconds > 0f
            ? float.Lerp(Widest, Narrowest, Math.Clamp(((long)Game.Now - _start) / _seconds, 0f, 1f))
            : Widest;

    internal override bool IsSeenFromAfar => true;

    public void Shrink(double start, float seconds) => (_start, _seconds) = ((int)start, seconds);

    internal void Reset() => Shrink(0, 0f);

    internal bool Holds(Crab crab) => crab.IsWithin(Diameter / 2f, Position);

    internal override void WriteAdd(Blocks blocks) => WriteRing(blocks);

    internal override void WriteState(Blocks blocks)
    {
        base.WriteState(blocks);
        WriteRing(blocks);
    }

    private void WriteRing(Blocks blocks) =>
        blocks
            .State(Block.TerminationArea)
            .F32(_seconds > 0f ? Narrowest : Widest)
            .F32(Widest)
            .F32(_seconds)
            .I32(_start);
}
