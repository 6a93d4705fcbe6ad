namespace Quobb.Content;

/// <summary>The HUD's menu while a game runs on: the player's standing, their quests, and the ways to leave or resume.</summary>
internal static class HudOptions
{
    /// <returns>The page's display of the collected letters.</returns>
    public static Grid AddTo(HUDController hud, HUDLeaderboardPanel panel)
    {
        var page = hud.Page("OPTIONS", new HUDOptionsPage());
        var frame = Kit.Popup("Menu", HudTexts.Menu, 620f, 580f);
        frame.Root.SetParent(page.Body().Inactive());
        frame.AddCloseButton().OnClick(hud, nameof(hud.ToggleOptions));
        frame.Page.Text(HudTexts.StillRunning, Lettering.Body, 520f).Pinned(Spot.Top, 0f, 14f);
        panel.m_localPlayer2.Node.SetParent(frame.Page.Area("Standing").Pinned(Spot.Top, 0f, 58f).Node);

        var quests = frame.Page.Cells(HudQuests.CardSize.X + 12f, HudQuests.CardSize.Y + 10f, perRow: 2).At(0f, 36f);
        page.Node.Add(new HUDQuestProgress { m_questGrid = quests, m_questWidget = HudQuests.Card });
        var buttons = frame.AddButtonRow();
        buttons.Button("EndSession", HudTexts.EndGame, Tone.Close).OnClick(hud, nameof(hud.OnEndSession));
        buttons.Button("Resume", HudTexts.Resume, Tone.Buy).OnClick(hud, nameof(hud.ToggleOptions)).Preferred();
        page.m_mobile = frame.Root;
        return page.m_mobileLetterGrid = HudLetters.Word(frame.Page).Pinned(Spot.Bottom, 0f, 100f);
    }
}
