using Quobb.Client.LocalGameMode;

namespace Quobb.Content;

/// <summary>
/// The menu over a game that runs on: online, the player's standing and their quests; online and offline, the ways to
/// leave or resume.
/// </summary>
internal static class HudOptions
{
    /// <returns>The page's display of the collected letters.</returns>
    public static Grid AddTo(HUDController hud, HUDLeaderboardPanel panel)
    {
        var (page, frame) = AddMenu(
            hud,
            nameof(hud.ToggleOptions),
            new Vector2(620f, 580f),
            noteWidth: 520f,
            noteFromTop: 14f
        );
        panel.m_localPlayer2.Node.SetParent(frame.Page.Area("Standing").Pinned(Spot.Top, 0f, 58f).Node);

        HudQuests.AddProgress(page.Node, frame.Page);
        var buttons = frame.AddButtonRow();
        buttons.Button("EndSession", HudTexts.EndGame, Tone.Close).OnClick(hud, nameof(hud.OnEndSession));
        AddResume(buttons, hud, nameof(hud.ToggleOptions));
        return page.m_mobileLetterGrid = HudLetters.Word(frame.Page).Pinned(Spot.Bottom, 0f, 100f);
    }

    /// <summary>The offline game's menu, which has only the ways to leave or resume.</summary>
    public static void AddTo(LocalHud hud, Phrase leave)
    {
        var (_, frame) = AddMenu(
            hud,
            nameof(hud.ToggleOptions),
            new Vector2(580f, 300f),
            noteWidth: 500f,
            noteFromTop: 34f
        );
        var buttons = frame.AddButtonRow();
        buttons.Button("Leave", leave, Tone.Close).OnClick(hud, nameof(hud.OnEndSession));
        AddResume(buttons, hud, nameof(hud.ToggleOptions));
    }

    /// <summary>The menu's page and popup, with the note that the game runs on behind it.</summary>
    private static (HUDOptionsPage Page, PopupFrame Frame) AddMenu(
        UIController hud,
        string toggle,
        Vector2 size,
        float noteWidth,
        float noteFromTop
    )
    {
        var page = hud.Page("OPTIONS", new HUDOptionsPage());
        var frame = Kit.Popup("Menu", HudTexts.Menu, size.X, size.Y);
        page.m_mobile = frame.Root;
        frame.Root.SetParent(page.Body().Inactive());
        frame.AddCloseButton().OnClick(hud, toggle);
        frame.Page.Text(HudTexts.StillRunning, Lettering.Body, noteWidth).Pinned(Spot.Top, 0f, noteFromTop);
        return (page, frame);
    }

    private static void AddResume(Node buttons, UIController hud, string toggle) =>
        buttons.Button("Resume", HudTexts.Resume, Tone.Buy).OnClick(hud, toggle).Preferred();
}
