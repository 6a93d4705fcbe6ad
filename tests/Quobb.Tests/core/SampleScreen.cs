/*
 * Builds a two-page screen for tests and keeps in Deeds a list of what its buttons and popups did.
 * Show lays out the pages, spawns the node tree, makes the open screen the app's event dispatcher
 * and starts its state machine; from then on input reaches OnCommand. That method goes back on
 * Cancel and hands other commands to the current element. The popup methods each add a message
 * whose callbacks write to the same list.
 */
using Quobb.Art;
using Quobb.Content;

namespace Quobb.Tests;

/// <summary>A small screen of two pages and an uneven grid, which answers commands as the game's screens do.</summary>
internal sealed class SampleScreen : UIController
{
    /// <summary>
    /// The cast throws if the current controller is of another type, so use this only while the
    /// sample screen is the current one.
    /// </summary>
    public static SampleScreen Open => (SampleScreen)current!;

    /// <summary>What has been clicked and answered, in order.</summary>
    public List<string> Deeds { get; } = [];

    public static void Show()
    {
        var screen = Screens.Screen("Sample", new SampleScreen());
        screen.Layer("Ground").Surface(sprite: (Sprite?)null).Stretched().Tinted(Theme.DeepBlue);

        var main = screen.Page("MAIN", new MainPage()).Body();
        main.Button("Forward", CommonPopups.Yes, Tone.Play).At(0f, 90f).Preferred().Pushes("GRID");
        main.Button("Buy", CommonPopups.Ok, Tone.Buy).OnClick(screen, nameof(Buy));
        // The row lengths include an empty row and a short last one, so navigation has to cope
        // with gaps and with columns that end early.
        AddGrid(screen.Page("GRID", new UIPage()), [3, 0, 3, 2]);

        screen.Node.Spawn();
        App.instance.eventDispatcher = Open;
        Open.AddEventListener(UIEvent.OnInputButton, Open.OnCommand);
        Open.RunStateMachine();
    }

    public void Buy()
    {
        Deeds.Add("buy");
        OnShowLoading();
    }

    public void FinishLoading() => OnStopLoading();

    public void Tell(string name)
    {
        var popup = AddPopup<PopupMessage>(CommonPopups.Message)!;
        popup.Node.Name = name;
        popup.Setup("STR_BOOT_TIDECOURT", "STR_UI_SHARE_COPIED", "STR_UI_OK", () => Deeds.Add(name));
    }

    public void AskAbout(string name)
    {
        var popup = AddPopup<PopupMessage>(CommonPopups.Message)!;
        popup.Node.Name = name;
        popup.Setup(
            "STR_BOOT_TIDECOURT",
            "STR_NOTIFICATION_COIN_EARNING",
            "STR_UI_YES",
            "STR_UI_NO",
            () => Deeds.Add("yes"),
            () => Deeds.Add("no")
        );
    }

    protected override void OnBackButton() => Deeds.Add("quit");

    private static void AddGrid(UIPage page, int[] rowLengths)
    {
        var grid = page.Sliding("Cells", 400f, 0f).Cells(400f, 90f);
        grid.IsVertical = true;
        foreach (var (i, length) in rowLengths.Index())
        {
            var row = grid.Node.Row().Node;
            for (var j = 0; j < length; j++)
            {
                // Cells are named row.column from zero: the last is "3.1", and row 1 has a node
                // but no cells.
                row.IconButton($"{i}.{j}", Symbol.Star);
            }
        }

        grid.Navigated().m_extremities.left = page.BackButton().Preferred().Node;
        page.m_visibleGroup!.Add<GridFiller>();
    }

    private void OnCommand(object?[] args)
    {
        if (args.At<UICommand>(0) == UICommand.Cancel)
        {
            OnBack();
        }
        else
        {
            // With no current element the command is dropped.
            currentElement?.OnUIInput(args.At<UICommand>(0));
        }
    }

    /// <summary>Like the landing page, it turns Start into a click of its own.</summary>
    private sealed class MainPage : UIPage
    {
        public override void OnUIInput(UICommand command)
        {
            // The base method is not called, so commands other than Start do nothing here.
            if (command == UICommand.Start)
            {
                Ui.Click(Node.FindDeep("Buy")!);
            }
        }
    }

    private sealed class GridFiller : Component
    {
        protected override void OnStarted() => Node.GetBelow<UIGridNavigation>()!.SetupNavigation(focusLast: false);
    }
}
