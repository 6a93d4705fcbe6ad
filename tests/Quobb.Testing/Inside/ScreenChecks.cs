using System.Text.RegularExpressions;

namespace Quobb.Testing;

/// <summary>The faults of a screen that can be found without eyes.</summary>
internal static partial class ScreenChecks
{
    /// <summary>In pixels; outlines and rounding reach this far.</summary>
    private const float Slack = 4f;

    public static string[] Faults() =>
        [
            .. Sight.Shown.OfType<Label>().Where(label => label.Text.Length > 0).Select(FaultOf).OfType<string>(),
            .. Sight.Visible.Where(IsOutOfReach).Select(button => $"The button '{button.Node.Path}' cannot be hit."),
            .. StackedCloseButtons(),
            .. BubblesPointingAtNothing(),
            .. ListsCutWithoutMore(),
        ];

    /// <summary>
    /// In units of the 720-high screen, how far a bubble's point may stop short of what it points at: the hints keep
    /// about half this gap.
    /// </summary>
    private const float PointingReach = 16f;

    /// <summary>
    /// A speech bubble's point says "this one": past its tip, a little way on, there must be something that can be
    /// pressed, or the player looks for a control that is not there.
    /// </summary>
    private static IEnumerable<string> BubblesPointingAtNothing()
    {
        var controls = Sight
            .Visible.Where(widget => widget.Node.Get<Focusable>() is not null || IsPressable(widget))
            .Where(widget => widget.ScreenRect.Height < Host.Current.ScreenSize.Y - Slack)
            .ToList();
        foreach (var tail in Sight.Visible.Where(widget => widget.Node is { Name: "Tail", Parent.Name: "Bubble" }))
        {
            var bubble = tail.Node.Parent!;
            var from = bubble.Require<Widget>().ScreenRect.Center;
            var direction = Vector2.Normalize(tail.ScreenRect.Center - from);
            var reach = PointingReach * Host.Current.ScreenSize.Y / 720f;
            var halfDepth = Vector2.Dot(Vector2.Abs(direction), tail.ScreenRect.Size / 2f);
            var tip = tail.ScreenRect.Center + (direction * halfDepth);
            var isPointing = controls.Exists(control =>
                !Sight.Ancestry(control.Node).Contains(bubble) && Touches(control.ScreenRect, tip, direction, reach)
            );
            if (!isPointing)
            {
                yield return $"The bubble '{bubble.Path}' points at nothing that can be pressed, from {tip}.";
            }
        }
    }

    private static bool IsPressable(Widget widget) =>
        widget.CatchesPointer && widget.Node.Get<IClickListener>() is not null;

    private static bool Touches(Rect rect, Vector2 from, Vector2 direction, float reach)
    {
        for (var along = 0f; along <= reach; along += 2f)
        {
            if (rect.Contains(from + (direction * along)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A row of like things of which one is cut by the screen's edge, or by its window, must say that there are
    /// more: by a scroll bar that shows, or by a visible mark of more.
    /// </summary>
    private static IEnumerable<string> ListsCutWithoutMore()
    {
        var screen = Rect.FromCorners(Vector2.Zero, Host.Current.ScreenSize);
        var items = Sight.Visible.Where(widget => widget.Node.Get<Focusable>() is not null).ToList();
        foreach (var list in items.GroupBy(item => item.Node.Parent).Where(group => group.Key is not null))
        {
            var cut = list.Skip(1).Any() ? list.FirstOrDefault(item => IsCut(item, screen)) : null;
            if (cut is not null && !SaysThereIsMore(list.Key!))
            {
                yield return $"The list '{list.Key!.Path}' cuts '{cut.Node.Name}' at its edge and shows no sign of more.";
            }
        }
    }

    private static bool IsCut(Widget item, Rect screen)
    {
        var window = Grown(Sight.ClipOf(item).Intersect(screen));
        return window.Intersect(item.ScreenRect) != item.ScreenRect;
    }

    private static bool SaysThereIsMore(Node list) =>
        Sight
            .Ancestry(list)
            .Any(above =>
                above.Get<ScrollView>() is { Indicator: { } bar } && Sight.Shown.Contains(bar)
                || above.Get<MoreMarks>() is { IsShowing: true }
            );

    /// <summary>
    /// A popup over another shows two close buttons. One that covers the other exactly reads as one, and two apart
    /// read as two, but one that half hides the other looks like a smudge.
    /// </summary>
    private static IEnumerable<string> StackedCloseButtons()
    {
        var closes = Sight
            .Visible.Where(widget => widget.Node is { Name: "Close" } && widget.Node.Get<Button>() is not null)
            .ToList();
        foreach (var (index, lower) in closes.Index())
        {
            foreach (var upper in closes.Skip(index + 1))
            {
                var (below, above) = (lower.ScreenRect, upper.ScreenRect);
                // A popup that is still popping in, and so bigger or smaller, has not yet come to its place.
                var isAtRest = MathF.Abs(below.Width - above.Width) < 0.5f;
                var isApart = Vector2.Distance(below.Center, above.Center) > Slack;
                if (isAtRest && isApart && Grown(below).Overlaps(above))
                {
                    yield return $"The close buttons '{lower.Node.Path}' and '{upper.Node.Path}' lie half on each other, at {below.Center} and {above.Center}.";
                }
            }
        }
    }

    /// <summary>Three digits after a comma: a number grouped as another language groups it.</summary>
    [GeneratedRegex(@"\d,\d{3}\b")]
    private static partial Regex CommaGroups();

    /// <summary>Two that merely touch are as bad as two that overlap.</summary>
    private static Rect Grown(Rect rect) =>
        Rect.FromCorners(rect.Min - new Vector2(Slack), rect.Max + new Vector2(Slack));

    private static string? FaultOf(Label label)
    {
        if (label.Text.Contains("STR_", StringComparison.Ordinal))
        {
            return $"The label '{label.Node.Path}' shows the raw key '{label.Text}'.";
        }

        if (LocaliseNumbers.separator != "," && CommaGroups().IsMatch(label.Text))
        {
            return $"The label '{label.Node.Path}' ('{label.Text}') groups digits with a comma, where this language writes '{LocaliseNumbers.separator}'.";
        }

        var text = TextBox(label);
        if (IsCutByTheScreen(label, text))
        {
            return $"The label '{label.Node.Path}' ('{label.Text}') is cut by the screen's edge, at {text}.";
        }

        var frame = Sight
            .Upwards(label.Node.Parent)
            .FirstOrDefault(above => above is Image && above.ScreenRect.Contains(text.Center));
        var isTooWide = frame is not null && text.Width > frame.ScreenRect.Width + (2f * Slack);
        return isTooWide ? $"The label '{label.Node.Path}' ('{label.Text}') is wider than '{frame!.Node.Name}'." : null;
    }

    /// <summary>
    /// Part of it shows and part lies beyond the edge. Cutting by a scrolled list is no fault, nor is it for what
    /// follows something in the world, such as a crab's name or a damage number, which walks off the screen with it.
    /// </summary>
    private static bool IsCutByTheScreen(Label label, Rect text)
    {
        var screen = Rect.FromCorners(Vector2.Zero, Host.Current.ScreenSize);
        var isClippedSooner = Sight.ClipOf(label) != screen;
        var followsTheWorld = Sight.Ancestry(label.Node).Any(above => above.Get<WorldAnchor>() is not null);
        return !isClippedSooner && !followsTheWorld && text.Overlaps(screen) && Grown(screen).Intersect(text) != text;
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
