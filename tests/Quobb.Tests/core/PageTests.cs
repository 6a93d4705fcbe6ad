/*
 * Checks the pages and popups of a UIController in a bare world, with two pages, MAIN and SHOP,
 * and a container for popups. RecordingPage writes each hook it hears to Heard, with its
 * arguments. The constructor runs the state machine until MAIN is entered, so its list begins with
 * "enter (none)" in each test.
 */
namespace Quobb.Tests;

public sealed class PageTests : WorldTest
{
    private readonly UIController _screen;
    private readonly RecordingPage _main;
    private readonly RecordingPage _shop;

    public PageTests()
    {
        var root = new Node("Screen");
        _screen = root.Add(new UIController { m_popupContainer = root.AddChild("Popups") });
        _main = root.AddChild("Main").Add(new RecordingPage { m_name = "MAIN" });
        _shop = root.AddChild("Shop").Add(new RecordingPage { m_name = "SHOP" });
        _screen.RunStateMachine();
        Step(4);
    }

    [Fact]
    public void APageHearsWhereItCameFromAndAChangeRightAfterAnotherIsDropped()
    {
        _main.PushState("SHOP", 7);
        // No step has passed since the push, so this change is dropped and SHOP stays.
        _shop.PopState();
        Assert.Same(_shop, _screen.currentElement);

        // With time standing still, steps alone must be enough to allow the next change, so that
        // OnBack works here.
        Clock.Scale = 0f;
        Step(4);
        _screen.OnBack();
        Assert.Equal(["enter (none)", "exit", "enter SHOP"], _main.Heard);
        // The name of the page before comes first among the arguments, followed by those given to
        // PushState.
        Assert.Equal(["enter MAIN 7", "exit"], _shop.Heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APageThatGoesAwayLetsGoOfTheLock(bool isDestroyed)
    {
        // The tween takes the lock that holds back page changes. If the page kept it when
        // destroyed or switched off, the switch below would be dropped.
        _shop.PlayPageTween(true);
        if (isDestroyed)
        {
            _shop.Node.DestroyNow();
        }
        else
        {
            _shop.Node.Active = false;
        }

        _main.SwitchState("MAIN");
        Assert.Equal("enter MAIN", _main.Heard[^1]);
    }

    /// <summary>
    /// With one call a second over 3.5 seconds, a count of 2 gives two calls, and a count of 0
    /// gives only the one made at once. The endless one runs at 0, 1, 2 and 3 seconds, and the 3
    /// seconds after the page's exit add none.
    /// </summary>
    [Theory]
    [InlineData(2, false, 2)]
    [InlineData(0, true, 1)]
    [InlineData(UIPage.kForever, true, 4)]
    public void TimedUpdatesRunUntilTheirCountOrThePagesExit(int count, bool atOnce, int expected)
    {
        var calls = 0;
        _main.EverySecond(() => calls++, count, atOnce);
        StepSeconds(3.5f);
        _main.PushState("SHOP");
        StepSeconds(3f);
        Assert.Equal(expected, calls);
    }

    [Fact]
    public void AClosedPopupLeavesTheStackAtOnceAndIsReportedOnce()
    {
        var template = Node.Template("Popup");
        template.Add<UIPopup>();
        var lower = _screen.AddPopup<UIPopup>(template);
        var upper = _screen.AddPopup<UIPopup>(template)!;
        upper.Close();
        // The second call must do nothing: neither the lower popup may close nor a second report
        // be sent.
        upper.Close();
        Assert.Same(lower, _screen.currentElement);

        Step();
        // The first entry, from the constructor, is skipped. The number with "closed" is that of
        // the popups still open.
        Assert.Equal(["opened 1", "opened 2", "closed 1"], _main.Heard[1..]);
    }

    [Theory]
    [InlineData("Reward", 0)]
    [InlineData("OPTIONS", 1)]
    public void TheCommandButtonClosesAnyPopupButTheOptions(string name, int left)
    {
        // The popups of both cases differ only in their name, so it alone decides whether the
        // button closes them.
        var template = Node.Template(name);
        template.Add<UIPopup>();
        _screen.AddPopup(template);
        new Node("Shortcuts").Add<GamepadControls>();
        World.Input.Tap(PadControl.Back);
        Step();
        Assert.Equal(left, _screen.numActivePopups);
    }

    private sealed class RecordingPage : UIPage
    {
        public List<string> Heard { get; } = [];

        public void EverySecond(Action action, int count, bool atOnce) =>
            StartCustomUpdate(1, action, 1f, count, atOnce);

        public override void OnEnter(object?[] args)
        {
            base.OnEnter(args);
            Heard.Add($"enter {string.Join(" ", args)}");
        }

        public override void OnExit()
        {
            base.OnExit();
            Heard.Add("exit");
        }

        public override void OnPopupOpened(UIPopup? popup, int numActive) => Heard.Add($"opened {numActive}");

        public override void OnPopupClosed(UIPopup popup, int numActive) => Heard.Add($"closed {numActive}");
    }
}
