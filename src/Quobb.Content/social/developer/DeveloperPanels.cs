/*
 * Builds the developer's panel, the button that shows it and the popups that it opens, in plain
 * English without phrases. AddTo fills two columns: the left one starts an offline game from three
 * lists, the right one switches servers and opens the popups. Facts and Pager make those popups,
 * and the small helpers below them lay out the lines that all of them share. Clicks and changes go
 * by method name to the scripts or to the frontend controller.
 */
namespace Quobb.Content;

/// <summary>What "--developer" adds to the menus. Developers read English, so none of it is translated.</summary>
internal static class DeveloperPanels
{
    /// <summary>
    /// Two such columns with their margins of 24 fill 868 of the panel's 900, which leaves 32
    /// between them.
    /// </summary>
    private const float LineWidth = 410f;
    /// <summary>
    /// With a caption of 160 this makes 400 of a line's 410, so a wider control would run into its
    /// caption.
    /// </summary>
    private const float ControlWidth = 240f;

    /// <summary>A button, and the panel that it shows: the offline arena's launcher and the way to the other popups.</summary>
    public static Node AddTo(Node page, FrontendController screen)
    {
        var panel = page.Card(900f, 316f).Named("DebugPanel").Inactive();
        panel.CatchesPointer = true;
        // The button is a child of the page and not of the panel, which starts inactive and would
        // otherwise hide the button that shows it.
        var button = Plain(page, "Developer", Tone.Special, 130f).Pinned(Spot.TopLeft, 324f, Theme.Gap);
        button.Node.Add(new DeveloperButton { m_panel = panel.Node });

        var (left, right) = Halves(panel.Node);
        // The initialiser runs from top to bottom, so the lines are added as map, variant and
        // spawner, and the button comes under them because it is made afterwards.
        var launcher = panel.Node.Add(
            new PlayModeLocal
            {
                m_mapList = Line(left, "Map").DropDown("Maps", ControlWidth).Pinned(Spot.Right),
                m_variantList = Line(left, "Variant").DropDown("Variants", ControlWidth).Pinned(Spot.Right),
                m_spawnerList = Line(left, "Spawner").DropDown("Spawners", ControlWidth).Pinned(Spot.Right),
            }
        );
        Plain(left, "Play offline", Tone.Play).OnClick(launcher, nameof(launcher.OnPlay));

        Override(right, "Other backend", screen, nameof(screen.UseLocalQuobbServer));
        Override(right, "Other game pool", screen, nameof(screen.UseLocalServer));
        // The popups are arguments and so are built at once, along with the panel, not when a
        // button is first pressed.
        Plain(right, "Player and servers").Opens(Facts());
        Plain(right, "Offers").Opens(Pager("All offers", new DebugOffersPopup()));
        Plain(right, "Daily offers").Opens(Pager("Daily pool", new DebugDailyPopup()));
        return panel.Node;
    }

    private static void Override(Node lines, string caption, FrontendController screen, string method)
    {
        var toggle = Line(lines, caption).Switch(caption).Pinned(Spot.Right);
        // The toggle goes along as the callback's argument, so the controller's method can tell
        // which switch changed and how it stands.
        toggle.Changed.Add(new Callback(screen, method, toggle));
    }

    /// <summary>
    /// The left column only shows values, which the script writes into the labels kept here; the
    /// right one holds what the developer can change. The order of the assignments is the order of
    /// the lines.
    /// </summary>
    private static Node Facts()
    {
        var popup = new DebugPopup();
        var frame = Frame("Debug", 920f, 650f, popup);
        var (left, right) = Halves(frame.Page);
        (popup.m_userID, popup.m_language) = (Whole(left), Whole(left));
        popup.m_deviceVersion = Fact(left, "API level");
        (popup.m_coinValue, popup.m_clawValue) = (Fact(left, "Coins"), Fact(left, "Claws"));
        (popup.m_extraLifeValue, popup.m_skillValue) = (Fact(left, "Extra lives"), Fact(left, "Skill points"));
        (popup.m_rankValue, popup.m_seasonValue) = (Fact(left, "Rank"), Fact(left, "Season points"));

        popup.m_quobbOverride = Address(right, "Backend", popup, nameof(popup.SetQuobbServerOverrideURL));
        popup.m_tdcOverride = Address(right, "Game servers", popup, nameof(popup.SetTDCServerOverrideURL));
        popup.m_regionList = Line(right, "Region").DropDown("Regions", ControlWidth).Pinned(Spot.Right);
        popup.m_rarityList = Line(right, "Rarity").DropDown("Rarities", ControlWidth).Pinned(Spot.Right);
        // The script keeps the button's own caption, so that it can rewrite it. This relies on
        // Plain putting a Label beneath the face.
        popup.m_enableZKCP = Plain(right, "ZKCP").OnClick(popup, nameof(popup.ToggleZKCP)).Face().GetBelow<Label>()!;
        Plain(right, "Test the fader").OnClick(popup, nameof(popup.AutoFadeTest));
        return frame.Root;
    }

    /// <summary>
    /// Serves both lists: the daily popup is accepted as a DebugOffersPopup, so the same two shift
    /// methods and the same page label work for either.
    /// </summary>
    private static Node Pager(string title, DebugOffersPopup popup)
    {
        var frame = Frame(title, 520f, 280f, popup);
        var lines = frame.Page.Lines();
        var paging = Line(lines, "");
        paging.IconButton("Previous", Symbol.Left, size: 48f).Pinned(Spot.Left).OnClick(popup, nameof(popup.ShiftDown));
        popup.m_page = paging.Figure("Page: 0", Lettering.Figures.OnCream, 200f);
        paging.IconButton("Next", Symbol.Right, size: 48f).Pinned(Spot.Right).OnClick(popup, nameof(popup.ShiftUp));
        Plain(lines, "Test the fader").OnClick(popup, nameof(popup.AutoFadeTest));
        return frame.Root;
    }

    private static PopupFrame Frame(string title, float width, float height, UIPopup popup)
    {
        var frame = Kit.Popup(title, titleKey: "", width, height);
        frame.Scripted(popup);
        // The title is plain text and has no phrase. The label is written first, since it is
        // reached through the title component, and then that component is removed so that the
        // label alone remains.
        frame.Title.label!.Text = title;
        frame.Title.DestroyNow();
        return frame;
    }

    private static (Node Left, Node Right) Halves(Node page)
    {
        // The column takes its height from the page's widget, so the page must have one with its
        // size already set.
        Node Half(Vector2 side) =>
            page.Area("Half", LineWidth, page.Require<Widget>().Height).Pinned(side, 24f).Node.Lines(gap: 8f);
        return (Half(Spot.Left), Half(Spot.Right));
    }

    /// <summary>
    /// The caption goes to the left and the line itself is returned, for the caller to pin its
    /// control at the right.
    /// </summary>
    private static Node Line(Node lines, string caption)
    {
        var line = lines.Area($"{caption} line", LineWidth, Theme.FieldSize.Y).Node;
        line.Figure(caption, Lettering.Label.OnCream, 160f).Pinned(Spot.Left).Aligned(Spot.Left);
        return line;
    }

    /// <summary>
    /// For values too long to stand beside a caption: the caption is empty and the label takes the
    /// full width.
    /// </summary>
    private static Label Whole(Node lines) => Line(lines, "").Figure("", Lettering.Body, LineWidth).Verbatim();

    private static Label Fact(Node lines, string caption) =>
        Line(lines, caption).Figure("", Lettering.Body, ControlWidth).Pinned(Spot.Right).Aligned(Spot.Right);

    private static TextField Address(Node lines, string caption, DebugPopup popup, string method)
    {
        var field = Line(lines, caption).Field(caption, hintKey: "", ControlWidth).Pinned(Spot.Right);
        // Only Submitted is wired, so a half-typed address is not passed on.
        field.Submitted.Add(new Callback(popup, method));
        return field;
    }

    private static Button Plain(Node parent, string caption, Tone tone = Tone.Ordinary, float width = LineWidth)
    {
        var button = parent.BlankButton(caption, tone, Theme.SmallButtonSize with { X = width });
        // The caption keeps 12 clear on each side: in a full line it has 410 - 24 = 386.
        button.Face().Figure(caption, Lettering.Label, width - 24f).At(0f, 2f);
        return button;
    }
}
