namespace Quobb.Engine;

/// <summary>Animates the nodes below it by playing the states of a <see cref="MotionGraph"/>.</summary>
public sealed class Puppet : Component
{
    /// <summary>A damped parameter this near its target has arrived.</summary>
    private const float Arrival = 1e-4f;

    // A double holds every float and every 32-bit integer exactly.
    private readonly Dictionary<NameId, double> _parameters = [];
    private LayerPlayer[]? _layers;
    private Rig? _rig;

    [Wired]
    public MotionGraph? Graph
    {
        get;
        set
        {
            field = value;
            _layers = null;
        }
    }

    [Wired]
    public List<StateScript> Scripts { get; init; } = [];

    /// <summary>Multiplies time; below 0 it plays backwards.</summary>
    [Wired]
    public float Speed { get; set; } = 1f;

    /// <summary>Whether it plays on while the game clock is slowed or stopped.</summary>
    [Wired]
    public bool UsesUnscaledTime { get; set; }

    public int LayerCount => Graph?.Layers.Length ?? 0;

    private LayerPlayer[] Layers => _layers ?? Prepare();

    /// <summary>Jumps to a state. Its scripts hear of it when the puppet next advances.</summary>
    /// <param name="state">The state to play.</param>
    /// <param name="layer">Below 0, the first layer that has the state.</param>
    /// <param name="normalisedTime">Where in the state to start.</param>
    /// <returns>Whether there is such a state.</returns>
    public bool Play(NameId state, int layer = -1, float normalisedTime = 0f) =>
        FadeTo(state, 0f, layer, normalisedTime);

    /// <summary>As <see cref="Play"/>, with a cross-fade of so many seconds.</summary>
    public bool FadeTo(NameId state, float seconds, int layer = -1, float normalisedTime = 0f)
    {
        for (var i = 0; i < Layers.Length; i++)
        {
            if ((layer < 0 || layer == i) && Layers[i].TryEnter(state, seconds, normalisedTime))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>What a layer is playing or fading to; empty for a layer that is not there.</summary>
    public StatePlayback StateOf(int layer) => (uint)layer < Layers.Length ? Layers[layer].Playback : default;

    public T? GetScript<T>()
        where T : StateScript => (T?)Scripts.Find(script => script is T);

    public float GetFloat(NameId parameter) => (float)ValueOf(parameter);

    public int GetInt(NameId parameter) => (int)ValueOf(parameter);

    public bool GetBool(NameId parameter) => ValueOf(parameter) != 0;

    public void SetFloat(NameId parameter, float value) => _parameters[parameter] = float.IsFinite(value) ? value : 0f;

    public void SetInt(NameId parameter, int value) => _parameters[parameter] = value;

    public void SetBool(NameId parameter, bool value) => _parameters[parameter] = value ? 1 : 0;

    /// <summary>Sets a parameter until a transition uses it.</summary>
    public void SetTrigger(NameId parameter) => SetBool(parameter, true);

    public void ClearTrigger(NameId parameter) => SetBool(parameter, false);

    /// <summary>Moves a parameter towards a target, most of the way in every <paramref name="dampingTime"/>.</summary>
    public void SetFloat(NameId parameter, float target, float dampingTime, float seconds)
    {
        var gap = dampingTime > 0f ? (GetFloat(parameter) - target) * MathF.Exp(-seconds / dampingTime) : 0f;
        SetFloat(parameter, MathF.Abs(gap) < Arrival * MathF.Max(1f, MathF.Abs(target)) ? target : target + gap);
    }

    /// <summary>Plays on by so many seconds and poses the nodes. The world does this every frame.</summary>
    public void Advance(float seconds)
    {
        var layers = Layers;
        foreach (var layer in layers)
        {
            layer.Advance(seconds * Speed);
        }

        _rig!.Pose(layers);
    }

    internal double ValueOf(NameId parameter)
    {
        _ = Layers;
        return _parameters.GetValueOrDefault(parameter);
    }

    protected override void OnAnimate() => Advance(UsesUnscaledTime ? Clock.UnscaledDelta : Clock.Delta);

    private LayerPlayer[] Prepare()
    {
        _rig ??= new Rig(Node);
        foreach (var (name, value) in Graph?.Defaults ?? [])
        {
            _parameters.TryAdd(name, value);
        }

        return _layers = [.. (Graph?.Layers ?? []).Select((layer, index) => new LayerPlayer(this, layer, index))];
    }
}
