/*
 * Plays through the sample screen of a launched game with mouse, keyboard and gamepad, and checks
 * its pages, popups, loading panel and grid. The constructor starts the game and shows the screen.
 * The tests then send input, let the screen settle and read its state through Ask. What the
 * screen's buttons do is noted in Deeds, which TakeDeeds reads and empties, so a check sees only
 * what happened since the last one.
 */
namespace Quobb.Tests;

public sealed class MenuScenarios : Scenario
{
    private readonly GameClient _game;

    public MenuScenarios()
    {
        _game = LaunchWorkbench();
        _game.ConnectGamepad();
        _game.Run(() => SampleScreen.Show());
        Settle();
    }

    private string Page => _game.Ask(() => SampleScreen.Open.stateMachine!.currentState.name);

    /// <summary>
    /// The names are in the order of the container's children, so a popup opened later stands
    /// further right.
    /// </summary>
    private string Popups =>
        _game.Ask(() => string.Join(" ", SampleScreen.Open.m_popupContainer.Children.Select(popup => popup.Name)));

    [Fact]
    public void PagesAndPopupsAnswerEveryDevice()
    {
        (Action Forward, Action Back)[] devices =
        [
            (() => _game.Click("Forward"), () => _game.Click("Back")),
            (() => Press(Key.Up, Key.Return), () => Press(Key.Escape)),
            (() => Press(PadControl.South), () => Press(PadControl.East)),
        ];
        // Each round ends on MAIN, which is where the next device has to start.
        foreach (var (forward, back) in devices)
        {
            forward();
            Settle();
            Assert.Equal("GRID", Page);
            back();
            Settle();
            Assert.Equal("MAIN", Page);
        }

        Assert.Equal("", TakeDeeds());
        // MAIN has no page to go back to, so here Escape asks to quit.
        Press(Key.Escape);
        Assert.Equal("quit", TakeDeeds());

        _game.Run(() => SampleScreen.Open.Tell("notice"));
        Settle();
        _game.Look("message with one button");
        _game.Run(() => SampleScreen.Open.AskAbout("question"));
        Settle();
        _game.Look("message with two buttons");
        // The first Escape closes only the question on top and notes no deed. The second reaches
        // the notice beneath, whose closing is noted.
        Press(Key.Escape);
        Assert.Equal(("notice", ""), (Popups, TakeDeeds()));
        Press(Key.Escape);
        Assert.Equal(("", "notice"), (Popups, TakeDeeds()));

        _game.Run(() => SampleScreen.Open.AskAbout("question"));
        Settle();
        // The pad first moves the selection to the button that answers "no", then confirms it.
        Press(PadControl.DPadLeft, PadControl.South);
        Assert.Equal(("", "no"), (Popups, TakeDeeds()));
    }

    [Fact]
    public void OnlyAPopupAboveTheLoadingPanelCanBeAnswered()
    {
        // The place is looked up while the button is free, so that the later click can hit the
        // same point with the loading panel above it.
        var buy = _game.Locate("Buy");
        _game.Run(() => new Node("Shortcuts").Add<GamepadControls>());
        _game.ClickAt(buy);
        Assert.Equal("buy", TakeDeeds());

        _game.ClickAt(buy);
        // The first purchase put up the loading panel. None of these keys may now confirm, go back
        // or press a command button, nor may the second click buy again.
        Press(Key.Return, PadControl.South, Key.Escape, PadControl.East, PadControl.Start, PadControl.DPadUp);
        Assert.Equal(("MAIN", "PF_Popup_Loading", ""), (Page, Popups, TakeDeeds()));
        _game.Run(() => NativeUtility.ShowToastSuccess("Copied to the clipboard", NativeUtility.SHORT_TOAST, true));
        Settle();
        _game.Picture("loading panel and toast");

        Action[] answers = [() => _game.Click("OK"), () => Press(Key.Return), () => Press(PadControl.South)];
        foreach (var answer in answers)
        {
            // A message opened above the panel takes input as usual, and answering it must leave
            // the panel in place.
            _game.Run(() => SampleScreen.Open.Tell("error"));
            Settle();
            answer();
            Assert.Equal(("PF_Popup_Loading", "error"), (Popups, TakeDeeds()));
        }

        // Return is both a command and the kit's confirming key, and here both lead to the same button.
        foreach (var isSelectionShown in new[] { true, false })
        {
            // Each purchase brings the panel back, so it must be finished before the button can be
            // used again. A Return that counted twice would show as "buy buy".
            _game.Run(() => SampleScreen.Open.FinishLoading());
            Settle();
            _game.Run(() => Ui.ShowsSelection = isSelectionShown);
            Press(Key.Return);
            Assert.Equal("buy", TakeDeeds());
        }
    }

    [Fact]
    public void TheCommandButtonAnswersANoticeButClosesNoPopupFromUnderAnother()
    {
        _game.Run(() => new Node("Shortcuts").Add<GamepadControls>());
        _game.Run(() => SampleScreen.Open.Tell("notice"));
        _game.Run(() => SampleScreen.Open.AskAbout("question"));
        Settle();
        // The question on top is not one that Start answers, and the notice beneath it must not be
        // closed in its place. Once Escape has removed the question, Start does answer the notice.
        Press(PadControl.Start);
        Assert.Equal("notice question", Popups);

        Press(Key.Escape, PadControl.Start);
        Assert.Equal(("", "notice"), (Popups, TakeDeeds()));
    }

    [Fact]
    public void TheEndOfALoadingThatThisScreenNeverStartedLeavesTheKeysFree()
    {
        // No loading has begun here. Ending one all the same must not upset the blocking of input,
        // so the keys still lead to the grid.
        _game.Run(() => SampleScreen.Open.FinishLoading());
        Press(Key.Up, Key.Return);
        Settle();
        Assert.Equal("GRID", Page);
    }

    [Fact]
    public void AnUnevenGridIsWalkedOneStepToAPressAndRemembersItsCell()
    {
        Press(PadControl.South);
        Settle();
        (Control Press, string Reached)[] walk =
        [
            (PadControl.DPadRight, "0.0"),
            (Key.Right, "0.1"),
            (PadControl.LeftStickRight, "0.2"),
            (Key.Down, "2.2"),
            (PadControl.DPadDown, "3.1"),
            (Key.Up, "2.1"),
            (PadControl.DPadLeft, "2.0"),
            (Key.Left, "Back"),
            (PadControl.DPadRight, "2.0"),
        ];
        // Each step starts from the cell that the one before it reached. Down from 0.2 lands on
        // 2.2, so row 1 is passed over, and going right from Back returns to 2.0, the cell that
        // was left.
        foreach (var (press, reached) in walk)
        {
            // A stick passes through its in-between positions.
            _game.Hold(press, press == PadControl.LeftStickRight ? 0.55f : 1f);
            // There is no release between the two holds, so the stick's way from 0.55 to its full
            // value must count as one step, from 0.1 to 0.2.
            _game.Hold(press);
            Step(3);
            _game.Release(press);
            Assert.Equal(reached, _game.Selection);
        }

        _game.Look("uneven grid");
    }

    [Fact]
    public void EscapeCancelsACaptureWithoutGoingBackOrLeavingTheMenusBlocked()
    {
        _game.Click("Forward");
        _game.Run(() => new Node("Input").Add<QuobbInputHandler>());
        Settle();
        _game.Run(() => QuobbInputHandler.Instance!.StartKeyBinding("Boost"));
        // The capture takes this Escape: the page stays and nothing is stored. Only the next one
        // goes back, which also shows that the capture has ended.
        Press(Key.Escape);
        Assert.Equal("GRID", Page);
        Assert.False(_game.Ask(() => Preferences.Has("KEY_BINDING")));

        Press(Key.Escape);
        Assert.Equal("MAIN", Page);
    }

    private void Settle() => StepSeconds(0.5f);

    private void Press(params Control[] controls)
    {
        // The steps after each control let the game handle it before the next, so a list of
        // controls is a sequence and not a chord.
        foreach (var control in controls)
        {
            _game.Press(control);
            Step(3);
        }
    }

    private string TakeDeeds() =>
        _game.Ask(() =>
        {
            // Read and cleared in the same call to the game, so no deed can fall between the two.
            var deeds = string.Join(" ", SampleScreen.Open.Deeds);
            SampleScreen.Open.Deeds.Clear();
            return deeds;
        });
}
