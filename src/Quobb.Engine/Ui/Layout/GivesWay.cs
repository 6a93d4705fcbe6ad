namespace Quobb.Engine;

/// <summary>
/// Hides its node's widget, and with it all below, while another widget covers its middle, as a button beside a panel
/// that can grow over it; it shows again when the other has shrunk away. At no alpha it cannot be hit either.
/// </summary>
public sealed class GivesWay : Layout
{
    [Wired]
    public Widget Source { get; set; } = null!;

    public override void Arrange()
    {
        if (Node.Get<Widget>() is not { } own)
        {
            return;
        }

        var isCovered = Source.Node.IsActiveInTree && Source.ScreenRect.Contains(own.ScreenRect.Center);
        own.Alpha = isCovered ? 0f : 1f;
    }
}
