/*
 * Builds the arrow that points to a buddy and the round buttons for finding and leaving one.
 * Pointer makes a template that HudScene gives to the controller; AddButton stacks three states on
 * one spot and hands them to HUDBuddyButton, which works with their roots and timers.
 */
namespace Quobb.Content;

/// <summary>The HUD's buddy buttons, and the pointer to a buddy who is off screen.</summary>
internal static class BuddyPieces
{
    private const float DialSize = 58f;

    public static Node Pointer()
    {
        var root = Kit.Template("BuddyPointer").Node;
        // The disc and its sign sit off centre in this area, so turning it swings them round the
        // middle, while the picture, name and health bar hang from the root and stay upright.
        var arrow = root.Area("Arrow", 150f, 150f);
        arrow.Node.Surface("Circle", 38f, 38f).Tinted(Theme.Ink).At(0f, 52f);
        arrow.Node.Icon(Symbol.Up, 30f).Tinted(Theme.Good).At(0f, 53f);
        root.Picture("GUI_Icon_Upgrade_Health", 28f).At(0f, 18f);
        return root.With(
            new BuddyPointer
            {
                widget = arrow,
                label = root.Figure("", Lettering.Small, 84f).Verbatim().At(0f, -4f),
                healthBar = root.HealthBar(Tone.Buy, 60f).At(0f, -22f),
            }
        );
    }

    public static HUDBuddyButton AddButton(HUDController hud, Node place)
    {
        var group = place.Area("Buttons", DialSize, DialSize).Inactive().Node;
        (Node Root, Image Timer) State(string name, Symbol symbol, Tone tone, string? method)
        {
            // The button is 58 - 14 = 44 wide, which leaves a ring of 7 for the timer to show
            // around it.
            var (bed, timer) = group.Dial(DialSize, Theme.Gold, fill: 1f);
            var button = bed.Node.DiscButton(name, Theme.Sprite(symbol), tone, DialSize - 14f).PointerOnly();
            // Courting passes null: it only shows the wait, and a click on it sends nothing.
            if (method is not null)
            {
                button.Node.Add(new ClickMessage { Target = hud.Node, Method = method });
            }

            return (bed.Node, timer);
        }

        // Only this state starts active inside the hidden group.
        var start = State("FindBuddy", Symbol.Friends, Tone.Ordinary, nameof(hud.BeginCourtingPressed));
        var courting = State("Courting", Symbol.Search, Tone.Play, null);
        var dump = State("LeaveBuddy", Symbol.Exit, Tone.Close, nameof(hud.DumpBuddyPressed));
        var settings = new HUDBuddyButton.Settings
        {
            root = group,
            startCourtingButton = start.Root,
            startCourtingTimer = start.Timer,
            courtingButton = courting.Root.Inactive(),
            courtingTimer = courting.Timer,
            dumpButton = dump.Root.Inactive(),
            dumpTimer = dump.Timer,
        };
        return place.Add(new HUDBuddyButton { m_settings = [settings] });
    }
}
