namespace Quobb.Content;

/// <summary>What "--developer" adds to the menus. Developers read English, so none of it is translated.</summary>
internal static class DeveloperPanels
{
    private const float LineWidth = 410f;
    private const float ControlWidth = 240f;

    /// <summary>The launcher of the offline arena, and the way to the other developer popups.</summary>
    public static Node Launcher(FrontendController screen)
    {
        var frame = Frame("Developer", 920f, 440f, new UIPopup());
        var lines = Halves(frame);
        var launcher = frame.Page.Add(
            new PlayModeLocal
            {
                m_mapList = Line(lines.Left, "Map").DropDown("Maps", ControlWidth).Pinned(Spot.Right),
                m_variantList = Line(lines.Left, "Variant").DropDown("Variants", ControlWidth).Pinned(Spot.Right),
                m_spawnerList = Line(lines.Left, "Spawner").DropDown("Spawners", ControlWidth).Pinned(Spot.Right),
            }
        );
        Plain(lines.Left, "Play offline", Tone.Play).OnClick(launcher, nameof(launcher.OnPlay));
        Plain(lines.Right, "Player and servers").Opens(Facts());
        Plain(lines.Right, "Offers").Opens(Pager("All offers", new DebugOffersPopup()));
        Plain(lines.Right, "Daily offers").Opens(Pager("Daily pool", new DebugDailyPopup()));
        return frame.Root;
    }

    private static Node Facts()
    {
        var popup = new DebugPopup();
        var frame = Frame("Debug", 920f, 650f, popup);
        var (left, right) = Halves(frame);
        (popup.m_userID, popup.m_language) = (Whole(left), Whole(left));
        popup.m_deviceVersion = Fact(left, "API level");
        (popup.m_coinValue, popup.m_clawValue) = (Fact(left, "Coins"), Fact(left, "Claws"));
        (popup.m_extraLifeValue, popup.m_skillValue) = (Fact(left, "Extra lives"), Fact(left, "Skill points"));
        (popup.m_rankValue, popup.m_seasonValue) = (Fact(left, "Rank"), Fact(left, "Season points"));

        popup.m_quobbOverride = Address(right, "Backend", popup, nameof(popup.SetQuobbServerOverrideURL));
        popup.m_tdcOverride = Address(right, "Game servers", popup, nameof(popup.SetTDCServerOverrideURL));
        popup.m_regionList = Line(right, "Region").DropDown("Regions", ControlWidth).Pinned(Spot.Right);
        popup.m_rarityList = Line(right, "Rarity").DropDown("Rarities", ControlWidth).Pinned(Spot.Right);
        popup.m_enableZKCP = Plain(right, "ZKCP").OnClick(popup, nameof(popup.ToggleZKCP)).Face().GetBelow<Label>()!;
        Plain(right, "Test the fader").OnClick(popup, nameof(popup.AutoFadeTest));
        return frame.Root;
    }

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
        frame.Title.Node.Require<Label>().Text = title;
        return frame;
    }

    private static (Node Left, Node Right) Halves(PopupFrame frame)
    {
        Node Half(Vector2 side) => frame.Page.Area("Half", LineWidth, frame.PageSize.Y).Pinned(side, 24f).Node.Lines(gap: 8f);
        return (Half(Spot.Left), Half(Spot.Right));
    }

    private static Node Line(Node lines, string caption)
    {
        var line = lines.Area($"{caption} line", LineWidth, Theme.FieldSize.Y).Node;
        line.Figure(caption, Lettering.Label.OnCream, 160f).Pinned(Spot.Left).Aligned(Spot.Left);
        return line;
    }

    private static Label Whole(Node lines) => Line(lines, "").Figure("", Lettering.Body, LineWidth).Verbatim();

    private static Label Fact(Node lines, string caption) =>
        Line(lines, caption).Figure("", Lettering.Body, ControlWidth).Pinned(Spot.Right).Aligned(Spot.Right);

    private static TextField Address(Node lines, string caption, DebugPopup popup, string method)
    {
        var field = Line(lines, caption).Field(caption, hintKey: "", ControlWidth).Pinned(Spot.Right);
        field.Submitted.Add(new Callback(popup, method));
        return field;
    }

    private static Button Plain(Node parent, string caption, Tone tone = Tone.Ordinary, float width = LineWidth)
    {
        var button = parent.BlankButton(caption, tone, Theme.SmallButtonSize with { X = width });
        button.Face().Figure(caption, Lettering.Label, width - 24f).At(0f, 2f);
        return button;
    }
}
