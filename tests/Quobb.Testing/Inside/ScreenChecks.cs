namespace Quobb.Testing;

/// <summary>The faults of a screen that can be found without eyes.</summary>
internal static class ScreenChecks
{
    /// <summary>In pixels; outlines and rounding reach this far.</summary>
    private const float Slack = 4f;

    public static string[] Faults() =>
        [
            .. Sight.Shown.OfType<Label>().Where(label => label.Text.Length > 0).Select(FaultOf).OfType<string>(),
            .. Sight.Visible.Where(IsOutOfReach).Select(button => $"The button '{button.Node.Path}' cannot be hit."),
        ];

    private static string? FaultOf(Label label)
    {
        if (label.Text.Contains("STR_", StringComparison.Ordinal))
        {
            return $"The label '{label.Node.Path}' shows the raw key '{label.Text}'.";
        }

        var text = TextBox(label);
        var frame = Sight
            .Upwards(label.Node.Parent)
            .FirstOrDefault(above => above is Image && above.ScreenRect.Contains(text.Center));
        var isTooWide = frame is not null && text.Width > frame.ScreenRect.Width + (2f * Slack);
        return isTooWide ? $"The label '{label.Node.Path}' ('{label.Text}') is wider than '{frame!.Node.Name}'." : null;
    }

    private static Rect TextBox(Label label)
    {
        var size = label.TextSize * Vector2.Abs(label.Node.Scale.XY());
        var corner = label.ScreenRect.Min + ((label.ScreenRect.Size - size) * label.Alignment);
        return Rect.FromCorners(corner, corner + size);
    }

    /// <summary>Being under a popup, or partly scrolled away, is no fault.</summary>
    private static bool IsOutOfReach(Widget widget)
    {
        if (
            widget.Node.Get<Button>() is not { IsRunning: true, IsInteractive: true }
            || widget.Node.Get<Widget>() != widget
        )
        {
            return false;
        }

        var ui = World.Current.Ui;
        var place = ui.HitAreas.FindIndex(area => area.Widget.Node == widget.Node);
        var isExcused =
            (place >= 0 && place < ui.FirstReachable) || !Sight.ClipOf(widget).Contains(widget.ScreenRect.Center);
        var isBackdrop = widget.ScreenRect.Height >= Host.Current.ScreenSize.Y - Slack;
        return !isExcused && !isBackdrop && (place < 0 || Sight.PointOn(widget) is null);
    }
}
