namespace Quobb.Content;

/// <summary>Builds screens, pages and popups: the theme's pieces, wired to the screen framework.</summary>
internal static class Screens
{
    private const int PageTweenGroup = 1;
    private const float EntranceSeconds = 0.3f;

    /// <summary>A scene root that holds the controller, its input, and the container of its popups.</summary>
    public static T Screen<T>(string name, T controller, int depth = 0)
        where T : UIController
    {
        var root = Kit.Root(name, depth);
        root.Node.With(
            new UIRootScaling { m_PCSettings = root.ReferenceSize },
            controller,
            new UIInputHandler(),
            new CustomInputCamera()
        );
        root.Node.Area("Pages").Stretched();
        controller.m_popupContainer = root.Node.Area("Popups").Stretched().Node;
        controller.m_loadingPrefab = CommonPopups.Loading;
        return controller;
    }

    /// <summary>A full-screen layer above the pages added so far and below all popups, for what no page owns.</summary>
    public static Node Layer(this UIController screen, string name) =>
        screen.Node.Find("Pages")!.Area(name).Stretched().Node;

    /// <summary>Adds a page, which fades in. Its pieces go on its <see cref="Body"/>.</summary>
    public static T Page<T>(this UIController screen, string name, T page)
        where T : UIPage
    {
        var node = screen.Layer(name).With(page, new TweenTrigger { Group = PageTweenGroup, Restarts = true });
        (page.m_name, page.m_tweenGroup) = (name, PageTweenGroup);
        page.m_visibleGroup = node.Area("Body").Stretched().Node;
        page.m_visibleGroup.Add(
            new FadeTween
            {
                To = 1f,
                Duration = EntranceSeconds / 2f,
                Group = PageTweenGroup,
                Enabled = false,
            }
        );
        return page;
    }

    /// <summary>
    /// An empty page of the name that the screen starts on, for a screen whose pieces all lie on layers: its state
    /// machine needs a page to enter.
    /// </summary>
    public static UIPage StartingPage(this UIController screen) => screen.Page(screen.m_defaultState, new UIPage());

    /// <summary>What shows while the page is current. It is as big as the screen.</summary>
    public static Node Body(this UIPage page) => page.m_visibleGroup!;

    /// <summary>A full-screen part of a page that slides in from so far away, and out again. Pin pieces to it.</summary>
    public static Node Sliding(this UIPage page, string name, float fromX, float fromY)
    {
        var slide = new MoveTween
        {
            From = new Vector3(fromX, fromY, 0f),
            Duration = EntranceSeconds,
            Easing = Theme.Overshoot,
            Group = PageTweenGroup,
            Enabled = false,
        };

        // The tween moves a bare node, because an anchor would put its own node back every frame.
        var mover = page.Body().AddChild(name).With(slide);
        var frame = mover.Area("Frame");
        frame.Node.Add(new SizeFollower { Source = page.Body().Require<Widget>() }).Arrange();
        return frame.Node;
    }

    public static Button Pushes(this Button button, string page) =>
        button.Transition(UITransitionButton.TransitionType.Push, page);

    public static Button SwitchesTo(this Button button, string page) =>
        button.Transition(UITransitionButton.TransitionType.Switch, page);

    public static Button Pops(this Button button) => button.Transition(UITransitionButton.TransitionType.Pop, "");

    /// <summary>The button at a page's top left that goes back.</summary>
    public static Button BackButton(this UIPage page) =>
        page.Body().IconButton("Back", Symbol.Back, Tone.Close).Pinned(Spot.TopLeft, Theme.Gap, Theme.Gap).Pops();

    /// <summary>Gives a popup's frame its script and the red button that closes it.</summary>
    public static T Scripted<T>(this PopupFrame frame, T popup, bool hasCloseButton = true)
        where T : UIPopup
    {
        frame.Root.Add(popup);
        if (hasCloseButton)
        {
            frame.AddCloseButton().Closes(popup);
        }

        return popup;
    }

    public static Button Closes(this Button button, UIPopup popup) => button.OnClick(popup, nameof(UIPopup.Close));

    /// <summary>Has keys and the gamepad walk a grid that the game fills.</summary>
    public static UIGridNavigation Navigated(this Grid grid)
    {
        var scrollView = grid.Node.GetAbove<ScrollView>();
        return grid
            .Node.With(new CenterOnSelection())
            .Add(new UIGridNavigation { m_grid = grid.Node, m_scrollView = scrollView });
    }

    private static Button Transition(this Button button, UITransitionButton.TransitionType type, string page)
    {
        button.Node.Add(new UITransitionButton { m_type = type, m_stateName = page });
        return button;
    }
}
