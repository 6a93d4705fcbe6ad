/*
 * The mode calls Contest once a step, which derives the state afresh from the teams under the
 * flag, moves the capture's progress and answers whether the owner scores. Raise does the counting
 * up and hands the flag over. The state, owner and progress also choose the map icon or travel to
 * the clients through WriteArea, both when the flag is added and with each state.
 */
namespace Quobb.LocalServices;

/// <summary>A flag, which a team takes by standing under it alone.</summary>
public sealed class CaptureArea() : Entity("DominationArea")
{
    public const float Diameter = 5f;

    private const float CaptureSeconds = 4f;
    private const float TickSeconds = 2.5f;

    private Capture _state;
    private uint _capturer;
    private float _progress;
    private uint _ticks;

    private enum Capture
    {
        Idle,
        Capturing,
        Contesting,
    }

    public uint Owner { get; private set; }

    /// <summary>
    /// Three icons for a quiet flag, then the same three for one that is being captured or
    /// contested: a blue flag under capture is 3 + 2 = 5 past the first.
    /// </summary>
    public override int Icon =>
        MapIcons.FirstArea
        + (_state == Capture.Idle ? 0 : 3)
        + (
            Owner == Teams.Red ? 1
            : Owner == Teams.Blue ? 2
            : 0
        );

    internal override bool IsSeenFromAfar => true;

    internal List<Crab> Occupants() =>
        Game.Crabs.FindAll(crab => crab.IsPlaying && IsWithin(Diameter / 2f, crab.Position));

    /// <summary>
    /// The tick count is left alone and runs on across rounds.
    /// </summary>
    internal void Reset() => (_state, Owner, _capturer, _progress) = (Capture.Idle, 0, 0, 0f);

    /// <summary>Plays one step, and tells whether the owner scores in it.</summary>
    internal bool Contest()
    {
        List<uint> teams = [.. Occupants().Select(crab => crab.Team).Distinct()];
        // Two teams or more block each other. The owner alone, or nobody at all, leaves the flag
        // idle.
        _state =
            teams.Count > 1 ? Capture.Contesting
            : teams.Count == 1 && teams[0] != Owner ? Capture.Capturing
            : Capture.Idle;
        if (_state == Capture.Capturing)
        {
            Raise(teams[0]);
        }
        else
        {
            // Progress drains as fast as it grew, also during a contest, so a team that is
            // interrupted briefly does not start from nothing.
            _progress = MathF.Max(0f, _progress - Game.StepSeconds);
        }

        // An idle flag scores for its owner even with nobody under it. Raise may just have set the
        // state to Idle, so a new owner can score in the very step of the capture.
        var scores = _state == Capture.Idle && Owner != 0 && Game.Every(TickSeconds);
        _ticks += scores ? 1u : 0u;
        return scores;
    }

    internal override void WriteAdd(Blocks blocks) => WriteArea(blocks);

    internal override void WriteState(Blocks blocks)
    {
        base.WriteState(blocks);
        WriteArea(blocks);
    }

    private void Raise(uint team)
    {
        // Only the team that raised last builds on what is left; another one starts from zero.
        _progress = (team == _capturer ? _progress : 0f) + Game.StepSeconds;
        _capturer = team;
        if (_progress >= CaptureSeconds)
        {
            (Owner, _state, _progress) = (team, Capture.Idle, 0f);
            // Capturing means that a single team is present, so all who are paid here belong to
            // it.
            Occupants().ForEach(crab => crab.Earn(150));
        }
    }

    private void WriteArea(Blocks blocks)
    {
        var wire = blocks.State(Block.DominationArea).F32(Diameter).I32((int)_state).U32(Owner).U32(_capturer);
        wire.F32(_progress).F32(CaptureSeconds).U32(_ticks);
    }
}
