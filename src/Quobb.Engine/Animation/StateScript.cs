namespace Quobb.Engine;

/// <summary>What a layer is playing.</summary>
/// <param name="Id">The hash of the state's name.</param>
/// <param name="NormalisedTime">Passes since the state began. It goes on growing, also when the state does not loop.</param>
/// <param name="Length">The seconds of one pass.</param>
/// <param name="Loops">Whether the state starts again at its end.</param>
public readonly record struct StatePlayback(NameId Id, float NormalisedTime, float Length, bool Loops)
{
    public bool Is(NameId state) => Id == state;
}

/// <summary>Code that runs with one state. Every copy of a <see cref="Puppet"/> has its own copy of it.</summary>
[Content]
public abstract class StateScript
{
    public int Layer { get; init; }
    public string State { get; init; } = "";

    public virtual void OnStateEntered(Puppet puppet, StatePlayback playback, int layer) { }

    /// <summary>Runs every frame while the state plays.</summary>
    public virtual void OnStatePlaying(Puppet puppet, StatePlayback playback, int layer) { }

    public virtual void OnStateLeft(Puppet puppet, StatePlayback playback, int layer) { }
}
