namespace Quobb.Content;

/// <summary>The strip above every screen on which toasts slide in, with an icon for each kind of toast.</summary>
internal static class ToastStrip
{
    private const int AboveEverything = 10_000;

    public static Node Make()
    {
        var root = Kit.Root("Toasts", AboveEverything).Node;
        // Below the pages' top row, whose counters a page's title leaves no room beside, and over a popup's title, where
        // it hides none of the buttons that popups keep along their foot.
        var strip = root.Area("Strip").Pinned(Spot.Top, 0f, 132f).Tinted(Color.White.WithAlpha(0f)).Node;
        strip.Add(
            new FadeTween
            {
                To = 1f,
                Duration = 0.18f,
                Enabled = false,
            }
        );

        var plate = strip.Glass(560f, 64f).Node;
        plate.Add(
            new MoveTween
            {
                From = new Vector3(0f, 40f, 0f),
                Duration = 0.25f,
                Easing = Theme.Overshoot,
                Enabled = false,
            }
        );
        (Symbol Symbol, Color Color)[] kinds =
        [
            (Symbol.Info, Theme.Sky),
            (Symbol.Tick, Theme.Good),
            (Symbol.Alert, Theme.Bad),
        ];
        var message = plate.Figure("", Lettering.Label.OnGlass, 430f, 52f);
        message.HasMarkup = false;
        return root.With(
            new ToastPanel
            {
                m_message = message,
                m_icons =
                [
                    .. kinds.Select(kind =>
                        plate.Icon(kind.Symbol, 38f).Tinted(kind.Color).Pinned(Spot.Left, Theme.Gap).Inactive().Node
                    ),
                ],
                m_entrance = strip.Add<TweenTrigger>(),
            }
        );
    }
}
