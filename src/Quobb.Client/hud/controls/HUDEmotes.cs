namespace Quobb.Client;

/// <summary>The four emotes that the player can show, and the panel that offers them.</summary>
public sealed class HUDEmotes : Component
{
    private const string EMOTE_TRIGGER = "emote";

    [Wired]
    internal Node m_container = null!;

    [Wired]
    internal ScaleTween m_desktopScale = null!;

    [Wired]
    internal EmoteGroup? m_desktopEmotes;

    private bool m_showingEmotes;

    /// <summary>A slot for which there is no known emote is hidden.</summary>
    public void Init(List<uint>? activeEmotes)
    {
        if (activeEmotes is not { Count: > 0 })
        {
            return;
        }

        (m_container.Active, m_showingEmotes) = (false, false);
        foreach (var (index, button) in (m_desktopEmotes?.buttons ?? []).Index())
        {
            var icon =
                index < activeEmotes.Count ? App.instance.gameDB.gameData.emoteData.GetIcon(activeEmotes[index]) : null;
            button.Node.Active = !string.IsNullOrEmpty(icon);
            button.Node.FindDeep("Sprite_Emote")!.Require<Image>().SpriteName = icon ?? "";
            button.Clicked.Clear();
            button.Clicked.Add(() => OnDesktopEmotePressed(index + 1));
        }
    }

    public void OnShowDesktopEmotes()
    {
        m_showingEmotes = !m_showingEmotes;
        m_desktopScale.Node.Active = true;
        m_desktopScale.Restart(m_showingEmotes);
    }

    /// <summary>The end of the panel's tween. A closed panel must not catch the pointer.</summary>
    public void OnPanelSettled() => m_desktopScale.Node.Active = m_showingEmotes;

    /// <param name="slot">From 1.</param>
    public void OnDesktopEmotePressed(int slot)
    {
        OnMobileEmotePressed(slot);
        OnShowDesktopEmotes();
    }

    /// <param name="slot">From 1.</param>
    public void OnMobileEmotePressed(int slot) => HudGame.Trigger(EMOTE_TRIGGER, slot);

    /// <summary>One button for each slot.</summary>
    [Content]
    public sealed class EmoteGroup
    {
        public Button[] buttons = [];
    }
}
