/*
 * Works out from the live widget tree of World.Current what can be seen, what can be read and
 * where a click would land. Shown tests state, size and opacity, Visible narrows that to what
 * clipping leaves, and the text queries read Visible. Reach starts from Shown instead, so that it
 * can scroll to a target that is clipped away. Nothing is kept between calls, so an answer holds
 * only until the interface next changes.
 */
namespace Quobb.Testing;

/// <summary>What a player can see of the interface, and where the pointer can reach it.</summary>
internal static class Sight
{
    /// <summary>
    /// Compared with the product of all alphas up the tree, not with the widget's own.
    /// </summary>
    private const float LeastOpacity = 0.3f;

    /// <summary>
    /// Offsets from a box's centre as fractions of its size, tried in this order. The edges lie at
    /// 0.5, so 0.3 stays inside.
    /// </summary>
    private static readonly Vector2[] Aims =
    [
        new(0f, 0f),
        new(-0.3f, 0f),
        new(0.3f, 0f),
        new(0f, 0.3f),
        new(0f, -0.3f),
    ];

    /// <summary>The widgets that are switched on and not faded out, even if they are scrolled out of view.</summary>
    public static IEnumerable<Widget> Shown =>
        World.Current.Ui.Roots.SelectMany(root => root.Node.GetAllBelow<Widget>()).Distinct().Where(IsShown);

    public static IEnumerable<Widget> Visible => Shown.Where(widget => ClipOf(widget).Overlaps(widget.ScreenRect));

    /// <summary>
    /// False both for a scene that is not open and for one whose roots are all inactive.
    /// </summary>
    public static bool ShowsScene(string name) =>
        World.Current.Scenes.Named(name)?.RootList.Exists(root => root.Active) == true;

    public static bool Sees(string target) => Visible.Any(widget => IsPartOf(widget, target));

    public static string[] Texts() =>
        [.. Visible.OfType<Label>().Select(label => label.Text).Where(text => text.Length > 0)];

    public static string TextOf(string target) =>
        Visible.OfType<Label>().FirstOrDefault(label => IsPartOf(label, target))?.Text ?? "";

    /// <summary>A point at which a click goes to the target. One that is out of view is scrolled to.</summary>
    public static Vector2? Reach(string target)
    {
        // Widgets that bear the name or text come before pointer catchers inside the target. The
        // sort is stable, so that order survives within each group, with those under a click
        // listener first. Anything under a button that is not interactive drops out.
        var candidates = Shown
            .Where(widget => Names(widget.Node, target) || Reads(widget, target))
            .Concat(Shown.Where(widget => widget.CatchesPointer && IsPartOf(widget, target)))
            .Where(widget => widget.Node.GetAbove<Button>() is not { IsInteractive: false })
            .OrderByDescending(widget => widget.Node.GetAbove<IClickListener>() is not null)
            .ToList();
        var point = candidates.Select(PointOn).FirstOrDefault(found => found is not null);
        // Only the first candidate is scrolled to, and the result is still null, so the caller has
        // to ask again.
        if (point is null && candidates is [var hidden, ..])
        {
            hidden.Node.GetAbove<ScrollView>()?.Reveal(hidden.Node);
        }

        return point;
    }

    /// <summary>A point at which the pointer stops at the widget, or at the nearest one above it that catches it.</summary>
    public static Vector2? PointOn(Widget widget)
    {
        var catcher = Upwards(widget.Node).FirstOrDefault(above => above.CatchesPointer);
        var box = widget.ScreenRect;
        // The cast to a nullable makes a miss on all five points give null, where a plain vector
        // would give (0, 0), a real place.
        return Aims.Select(aim => (Vector2?)(box.Center + (box.Size * aim)))
            .FirstOrDefault(point => catcher is not null && Ui.HitTest(point!.Value)?.Node == catcher.Node);
    }

    /// <summary>
    /// Starts with the whole screen and shrinks it by each clipping panel, including one on the
    /// widget's own node.
    /// </summary>
    public static Rect ClipOf(Widget widget) =>
        Upwards(widget.Node)
            .Where(above => above is Panel { Clips: true })
            .Aggregate(
                Rect.FromCorners(Vector2.Zero, Host.Current.ScreenSize),
                (clip, panel) => clip.Intersect(panel.ScreenRect)
            );

    public static IEnumerable<Widget> Upwards(Node? node) =>
        Ancestry(node).SelectMany(above => above.GetAll<Widget>()).Where(widget => widget.Enabled);

    public static string Describe()
    {
        var scenes = new List<Scene>([.. World.Current.Scenes.All]).Where(scene => ShowsScene(scene.Name));
        var reachable = Visible.Where(widget => widget.CatchesPointer && PointOn(widget) is not null);
        return $"scenes {string.Join(", ", scenes)}\n"
            + $"  can click: {string.Join(", ", reachable.Select(widget => widget.Node.Name))}\n"
            + $"  can read: {string.Join(" | ", Texts())}";
    }

    public static IEnumerable<Node> Ancestry(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            yield return node;
        }
    }

    private static bool IsShown(Widget widget)
    {
        var opacity = 1f;
        // A faded parent hides its children: alphas of 0.5 and 0.5 multiply to 0.25, which is
        // below the limit. Nodes without an enabled widget count as 1.
        for (var node = widget.Node; node is not null; node = node.Parent)
        {
            opacity *= node.Get<Widget>() is { Enabled: true } above ? above.Alpha : 1f;
        }

        return widget.IsRunning && opacity >= LeastOpacity && widget.ScreenRect.Height >= 1f;
    }

    private static bool IsPartOf(Widget widget, string target) =>
        Reads(widget, target) || Ancestry(widget.Node).Any(node => Names(node, target));

    private static bool Reads(Widget widget, string target) => widget is Label label && label.Text == Wording(target);

    /// <summary>
    /// A target may be a localisation key or the literal text, as an unknown key falls back to
    /// itself.
    /// </summary>
    private static string Wording(string target) => Localise.instance?.GetString(target) ?? target;

    /// <summary>Whether the target's last name is the node's, and its others are found above it in order.</summary>
    private static bool Names(Node? node, ReadOnlySpan<char> target)
    {
        // For "Shop/Buy" the node must be called "Buy", and some ancestor, not necessarily the
        // parent, "Shop".
        var slash = target.LastIndexOf('/');
        if (node is null || !target[(slash + 1)..].SequenceEqual(node.Name))
        {
            return false;
        }

        // A lambda cannot capture a span, hence the string.
        var above = slash < 0 ? null : target[..slash].ToString();
        return above is null || Ancestry(node.Parent).Any(ancestor => Names(ancestor, above));
    }
}
