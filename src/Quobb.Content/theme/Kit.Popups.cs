namespace Quobb.Content;

/// <summary>The parts of a popup's template.</summary>
/// <param name="Root">As big as the screen; the popup's script goes here.</param>
/// <param name="Window">The blue frame, for what sits on its head or overhangs it.</param>
/// <param name="Page">The cream page, for the content.</param>
/// <param name="Title">On the frame's head.</param>
internal sealed record PopupFrame(Node Root, Node Window, Node Page, LocaliseLabel Title)
{
    /// <summary>The picture on the frame's head, when it has one.</summary>
    public Image? Emblem { get; init; }

    /// <summary>The room on the page.</summary>
    public Vector2 PageSize => Page.Require<Widget>().Size;

    /// <summary>A row for tabs that stand on the page's top edge, at its right.</summary>
    public Node AddTabs(float marginRight = 70f) =>
        Window.Row(gap: 8f).Named("Tabs").Pinned(Spot.TopRight, marginRight, Kit.HeadHeight - 22f).Node;

    /// <summary>A row for buttons along the foot of the page.</summary>
    public Node AddButtonRow(string name = "Buttons") =>
        Page.Row(gap: 2f * Theme.Gap).Named(name).Pinned(Spot.Bottom, 0f, 56f).Node;

    /// <summary>The red button on the frame's corner.</summary>
    public Button AddCloseButton(string name = "Close") =>
        Window.IconButton(name, Symbol.Close, Tone.Close).Pinned(Spot.TopRight, -12f, -14f);
}

internal static partial class Kit
{
    /// <summary>The part of a popup's frame above its page.</summary>
    public const float HeadHeight = 80f;

    /// <summary>A dimmed backdrop and a framed page that pops up. At most 920 by 660 fits every window.</summary>
    public static PopupFrame Popup(string name, string titleKey, float width, float height, Sprite? icon = null)
    {
        var root = Overlay(name).With(new PlayAudioOnShow { m_sfx = Theme.PopupSound });
        var window = root.Surface("Frame", width, height).Named("Window").At(0f, -6f).PoppingIn().Node;
        var page = window.Surface("Page").Stretched(new Insets(14f, 22f, 14f, HeadHeight)).Node;
        var title = window.Text(titleKey, Lettering.Title, width - (icon is null ? 140f : 200f)).Named("Title");
        if (icon is null)
        {
            return new PopupFrame(root, window, page, title.Pinned(Spot.Top, 0f, 14f));
        }

        var emblem = window.Icon(icon, 112f).Named("Emblem").Pinned(Spot.TopLeft, 8f, -24f);
        return new PopupFrame(root, window, page, title.Pinned(Spot.TopLeft, 130f, 14f).Aligned(Spot.Left))
        {
            Emblem = emblem,
        };
    }

    /// <summary>A template as big as the screen that keeps pointer and keys from all below it, dimmed unless told not to.</summary>
    public static Node Overlay(string name, bool dims = true)
    {
        var root = Template(name).FullScreen().Node;
        root.Backdrop(dims ? Theme.Dimming : Color.Clear);
        return root;
    }

    /// <summary>Covers the screen, and keeps pointer and keys from all that is drawn before it.</summary>
    public static Image Backdrop(this Node parent, Color color)
    {
        var backdrop = parent.Surface(sprite: (Sprite?)null).Named("Backdrop").FullScreen().Tinted(color);
        backdrop.CatchesPointer = true;
        backdrop.Node.With(
            new FocusFence(),
            new FadeTween
            {
                To = color.A > 0f ? 1f : 0f,
                Duration = 0.15f,
                Group = DecorationGroup,
            }
        );
        return backdrop;
    }
}
