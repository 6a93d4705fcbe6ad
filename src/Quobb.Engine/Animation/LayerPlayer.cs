/*
 * Steps one layer through its states. Advance tells the scripts of a newly entered state, moves
 * the playheads on, raises the events that the current state passed and then tries the
 * transitions. Requests from the puppet and transitions both go through TryEnter, which swaps the
 * playheads at once but leaves the announcement to the next Advance. The rig then mixes Current
 * and Fading by Presence.
 */
namespace Quobb.Engine;

/// <summary>A state, and how far it has played.</summary>
internal record struct Playhead(MotionState State, NameId Id, float Time)
{
    /// <summary>
    /// Time counts passes through the motion, not seconds, and is not wrapped: 2.25 in a looping
    /// state is a quarter into the third pass.
    /// </summary>
    public readonly StatePlayback Playback => new(Id, Time, State.Length, State.Loops);

    /// <summary>The place within the motion.</summary>
    public readonly float Fraction => Maths.Clamp01(State.Loops ? Maths.Wrap(Time, 1f) : Time);
}

/// <summary>Runs one layer of one puppet: its time, transitions, events and scripts.</summary>
internal sealed class LayerPlayer
{
    private static readonly MotionState Nothing = new();

    private readonly MotionLayer _layer;
    private readonly NameId[] _stateIds;
    private readonly int _index;
    private Playhead _current;
    /// <summary>
    /// Its State is null until the first TryEnter, and is not read before then, because Presence is
    /// 1 while both fade times are 0.
    /// </summary>
    private Playhead _fading;
    private float _fadeSeconds;
    private float _fadeElapsed;

    /// <summary>The state that the scripts last heard of.</summary>
    private Playhead? _announced;
    private bool _hasJustEntered = true;

    /// <summary>
    /// Must not read parameters from the puppet, which is still preparing its layers: the read
    /// would start preparing them again without end.
    /// </summary>
    public LayerPlayer(Puppet puppet, MotionLayer layer, int index)
    {
        (Puppet, _layer, _index) = (puppet, layer, index);
        _stateIds = [.. layer.States.Select(state => (NameId)state.Name)];
        _current = layer.States is [var first, ..] ? new Playhead(first, first.Name, 0f) : new Playhead(Nothing, 0, 0f);
    }

    private enum Moment
    {
        Entered,
        Playing,
        Left,
    }

    public Puppet Puppet { get; }
    public bool IsAdditive => _layer.IsAdditive;
    public Playhead Current => _current;
    public Playhead Fading => _fading;
    public StatePlayback Playback => _current.Playback;

    /// <summary>The share of the current state in the pose; the rest is <see cref="Fading"/>.</summary>
    public float Presence => _fadeElapsed < _fadeSeconds ? _fadeElapsed / _fadeSeconds : 1f;

    public bool TryEnter(NameId id, float fadeSeconds, float time)
    {
        var index = Array.IndexOf(_stateIds, id);
        if (index < 0)
        {
            return false;
        }

        // When a fade is interrupted, whichever state shows more is the one to fade from.
        _fading = Presence < 0.5f ? _fading : _current;
        // A 0.4 s fade interrupted after 0.1 s has a Presence of 0.25, so the state already fading
        // stays the one to fade from.
        _current = new Playhead(_layer.States[index], id, time);
        (_fadeSeconds, _fadeElapsed, _hasJustEntered) = (fadeSeconds, 0f, true);
        return true;
    }

    public void Advance(float seconds)
    {
        var isFirstStep = Announce();
        var before = _current.Time;
        if (Presence < 1f)
        {
            _fading.Time += PassesIn(seconds, _fading.State);
            // The absolute value lets a fade finish while the puppet plays backwards.
            _fadeElapsed += MathF.Abs(seconds);
        }

        // A script may have asked for another state, which then starts with the next step.
        if (_hasJustEntered)
        {
            return;
        }

        _current.Time += PassesIn(seconds, _current.State);
        // Listeners and scripts may enter another state below, so the copy keeps the events and
        // calls about the state that was played.
        var played = _current;
        _announced = played;
        // Stepping back a little lets an event exactly at the starting time count as passed when
        // playing forwards; from 0, an event at 0 would otherwise be missed.
        RaiseEvents(played, isFirstStep ? before - 1e-6f : before);
        Tell(played, Moment.Playing);
        if (!_hasJustEntered && !TryTransitions(_layer.FromAnyState, true))
        {
            TryTransitions(_current.State.Transitions, false);
        }
    }

    /// <summary>
    /// Half a second of a 2 s motion at speed 1 is 0.25 passes. A speed parameter with neither a
    /// value nor a default reads as 0 and holds the state still.
    /// </summary>
    private float PassesIn(float seconds, MotionState state) =>
        seconds * state.Speed * (state.SpeedParameter is { } name ? Puppet.GetFloat(name) : 1f) / state.Length;

    private bool Announce()
    {
        if (!_hasJustEntered)
        {
            return false;
        }

        // The flag is cleared before the scripts are told, since one of them may call TryEnter,
        // and clearing it later would lose that state's announcement.
        var (left, entered) = (_announced, _current);
        (_announced, _hasJustEntered) = (entered, false);
        if (left is { } playhead)
        {
            Tell(playhead, Moment.Left);
        }

        Tell(entered, Moment.Entered);
        return true;
    }

    private void Tell(Playhead playhead, Moment moment)
    {
        for (var i = 0; i < Puppet.Scripts.Count; i++)
        {
            if (Puppet.Scripts[i] is var script && script.Layer == _index && script.State == playhead.State.Name)
            {
                Tell(script, playhead.Playback, moment);
            }
        }
    }

    private void Tell(StateScript script, StatePlayback playback, Moment moment)
    {
        switch (moment)
        {
            case Moment.Entered:
                script.OnStateEntered(Puppet, playback, _index);
                break;
            case Moment.Playing:
                script.OnStatePlaying(Puppet, playback, _index);
                break;
            default:
                script.OnStateLeft(Puppet, playback, _index);
                break;
        }
    }

    private void RaiseEvents(Playhead played, float before)
    {
        foreach (var (at, id) in played.State.Lead?.Events ?? [])
        {
            // In a loop, an event is passed when the whole passes since it change in number: for
            // one at 0.1, going from 0.95 to 1.15 takes the floor from 0 to 1. Otherwise Time has
            // to cross it.
            var isPassed = played.State.Loops
                ? MathF.Floor(before - at) != MathF.Floor(played.Time - at)
                : (before < at) != (played.Time < at);
            if (isPassed)
            {
                Raise(id);
            }
        }
    }

    private void Raise(string id)
    {
        foreach (var component in Puppet.Node.Components)
        {
            (component as IMotionListener)?.OnAnimEvent(id);
        }
    }

    private bool TryTransitions(MotionTransition[] transitions, bool isFromAnyState)
    {
        foreach (var transition in transitions)
        {
            if (IsOpen(transition, isFromAnyState) && TryEnter(transition.To, transition.Fade, 0f))
            {
                UseTriggers(transition);
                return true;
            }
        }

        return false;
    }

    private bool IsOpen(MotionTransition transition, bool isFromAnyState)
    {
        var hasTrigger = false;
        foreach (var condition in transition.Conditions)
        {
            if (!condition.HoldsFor(Puppet.ValueOf(condition.Parameter)))
            {
                return false;
            }

            hasTrigger |= condition.Test == MotionTest.Triggered;
        }

        // A condition that stays true would otherwise start its state afresh every frame.
        var wouldRepeat = isFromAnyState && !hasTrigger && transition.To == _current.State.Name;
        return !wouldRepeat && _current.Time >= transition.After;
    }

    /// <summary>
    /// The puppet's layers share its parameters, so a trigger used here is already gone when later
    /// layers step.
    /// </summary>
    private void UseTriggers(MotionTransition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            if (condition.Test == MotionTest.Triggered)
            {
                Puppet.ClearTrigger(condition.Parameter);
            }
        }
    }
}
