namespace Quobb.Engine;

/// <summary>A switch. In a group, turning one on turns the others off.</summary>
public sealed class Toggle : Component, IClickListener
{
    [Wired]
    private bool _isOn;

    [Wired]
    public List<Callback> Changed { get; init; } = [];

    /// <summary>The toggles below this node that name it too are one group.</summary>
    [Wired]
    public Node? Group { get; set; }

    /// <summary>Whether a click may turn off the one of a group that is on.</summary>
    [Wired]
    public bool AllowsNone { get; set; }

    [Wired]
    public Node? ShownWhenOn { get; set; }

    [Wired]
    public Node? ShownWhenOff { get; set; }

    /// <summary>Changing it runs the callbacks.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (value != _isOn)
            {
                SetQuietly(value);
                Changed.InvokeAll();
            }
        }
    }

    /// <summary>Sets it without running its callbacks.</summary>
    public void SetQuietly(bool isOn)
    {
        foreach (var other in isOn ? Group?.GetAllBelow<Toggle>(includeInactive: true) ?? [] : [])
        {
            other.IsOn &= other == this || other.Group != Group;
        }

        _isOn = isOn;
        Show();
    }

    public void OnClick()
    {
        if (Node.Get<Button>() is not { IsInteractive: false })
        {
            IsOn = !IsOn || (Group is not null && !AllowsNone);
        }
    }

    protected override void OnCreated() => Show();

    private void Show()
    {
        ShownWhenOn?.Active = _isOn;
        ShownWhenOff?.Active = !_isOn;
    }
}
