namespace Quobb.Client;

/// <summary>A button that acts as it goes down, and also reports being let go.</summary>
public sealed class UIPressButton : Button
{
    /// <summary>The first argument of each is set to whether the button is down.</summary>
    [Wired]
    public List<Callback> onPress = [];

    public override void OnClick() { }

    public override void OnPress(bool isDown)
    {
        base.OnPress(isDown);
        if (Current is not null || !IsInteractive || Ui.CurrentPointer is { IsPrimary: false })
        {
            return;
        }

        Current = this;
        if (isDown)
        {
            Clicked.InvokeAll();
        }

        foreach (var callback in onPress.Where(callback => callback.Arguments.Length > 0))
        {
            callback.Arguments[0] = isDown;
        }

        onPress.InvokeAll();
        Current = null;
    }
}
