namespace Quobb.Engine;

/// <summary>Plays the tweens of one group, when asked or when its node is clicked.</summary>
public sealed class TweenTrigger : Component, IClickListener
{
    private readonly List<Tweener> _playing = [];

    /// <summary>Whose tweens are played; its own node when there is none.</summary>
    [Wired]
    public Node? Target { get; set; }

    [Wired]
    public int Group { get; set; }

    [Wired]
    public bool IncludesChildren { get; set; } = true;

    /// <summary>Whether playing forwards plays the tweens backwards.</summary>
    [Wired]
    public bool IsReversed { get; set; }

    /// <summary>Whether each play starts from the beginning.</summary>
    [Wired]
    public bool Restarts { get; set; }

    [Wired]
    public bool PlaysOnClick { get; set; }

    /// <summary>Run when all the tweens of a play have ended.</summary>
    [Wired]
    public List<Callback> Finished { get; init; } = [];

    public void Play(bool forward = true)
    {
        var target = Target ?? Node;
        _playing.Clear();
        target.CollectBelow(_playing);
        _playing.RemoveAll(tween => tween.Group != Group || (!IncludesChildren && tween.Node != target));
        foreach (var tween in _playing)
        {
            if (Restarts)
            {
                tween.Restart(forward != IsReversed);
            }
            else
            {
                tween.Play(forward != IsReversed);
            }
        }
    }

    public void OnClick()
    {
        if (PlaysOnClick)
        {
            Play();
        }
    }

    protected override void OnLateFrame()
    {
        if (_playing.Count > 0 && !_playing.Exists(static tween => tween.IsRunning))
        {
            _playing.Clear();
            Finished.InvokeAll();
        }
    }
}
