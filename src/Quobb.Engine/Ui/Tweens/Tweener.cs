namespace Quobb.Engine;

/// <summary>What a tween does at its end.</summary>
public enum TweenRepeat
{
    Once,
    Loop,
    BackAndForth,
}

/// <summary>Changes something over time, forwards or backwards. It plays while it is enabled, and disables itself at the end.</summary>
public abstract class Tweener : Component
{
    private float _delayLeft;

    [Wired]
    public float Duration { get; set; } = 0.3f;

    /// <summary>The seconds that pass before it leaves its start.</summary>
    [Wired]
    public float Delay { get; set; }

    /// <summary>Shapes the progress; it may overshoot.</summary>
    [Wired]
    public Curve Easing { get; set; } = Curve.Linear();

    [Wired]
    public TweenRepeat Repeat { get; set; }

    /// <summary>Tweens of one group are played together by a <see cref="TweenTrigger"/>.</summary>
    [Wired]
    public int Group { get; set; }

    [Wired]
    public bool UsesGameTime { get; set; }

    [Wired]
    public List<Callback> Finished { get; init; } = [];

    /// <summary>From 0 at the start to 1 at the end, before easing.</summary>
    public float Progress { get; private set; }

    public bool IsForward { get; private set; } = true;

    /// <summary>Goes on from where it is.</summary>
    public void Play(bool forward = true)
    {
        IsForward = forward;
        Enabled = true;
        ArmDelay();
        Sample(Progress);
    }

    /// <summary>Plays from the beginning of that direction.</summary>
    public void Restart(bool forward = true)
    {
        Progress = forward ? 0f : 1f;
        Play(forward);
    }

    /// <summary>Turns round: a tween at its start plays forwards.</summary>
    public void Reverse() => Play(Progress <= 0f || !IsForward);

    /// <summary>Jumps to the end of its direction, without running the callbacks.</summary>
    public void Finish()
    {
        Enabled = false;
        Sample(IsForward ? 1f : 0f, isFinished: true);
    }

    /// <summary>Shows the state at that progress.</summary>
    public void Sample(float progress, bool isFinished = false)
    {
        Progress = Maths.Clamp01(progress);
        Apply(Easing.At(Progress), isFinished);
    }

    /// <param name="factor">The eased progress.</param>
    /// <param name="isFinished">Whether this is the last call of a play.</param>
    protected abstract void Apply(float factor, bool isFinished);

    protected override void OnStarted()
    {
        ArmDelay();
        Sample(Progress);
    }

    protected override void OnFrame()
    {
        // Capped, so that the hitch of opening a screen does not swallow its entrance.
        var seconds = MathF.Min(UsesGameTime ? Clock.Delta : Clock.UnscaledDelta, 0.1f);
        _delayLeft -= seconds;
        if (_delayLeft <= 0f)
        {
            var step = Duration > 0f ? seconds / Duration : 1f;
            MoveTo(Progress + (IsForward ? step : -step));
        }
    }

    private void ArmDelay() => _delayLeft = IsForward && Progress <= 0f ? Delay : 0f;

    private void MoveTo(float progress)
    {
        if (IsForward ? progress < 1f : progress > 0f)
        {
            Sample(progress);
        }
        else if (Repeat == TweenRepeat.Once)
        {
            Finish();
            Finished.InvokeAll();
        }
        else
        {
            IsForward ^= Repeat == TweenRepeat.BackAndForth;
            Sample(Repeat == TweenRepeat.Loop ? Maths.Wrap(progress, 1f) : Maths.Bounce(progress, 1f));
        }
    }
}

/// <summary>A tween between two values.</summary>
public abstract class Tweener<T> : Tweener
    where T : struct
{
    [Wired]
    public T From { get; set; }

    [Wired]
    public T To { get; set; }
}
