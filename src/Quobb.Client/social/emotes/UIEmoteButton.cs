/*
 * Shows the emote of a key and passes itself to OnPressed when clicked, so that a listener can
 * read Key or SlotID from it. Setup looks the key up in the game data and sets the icon and the
 * lock to match.
 */
namespace Quobb.Client;

/// <summary>One emote, in the list of all or in a slot.</summary>
public sealed class UIEmoteButton : Component
{
    public Action<UIEmoteButton>? OnPressed;

    [Wired]
    internal Node? m_Locked;

    [Wired]
    internal Node? m_New;

    public string Key { get; set; } = "";

    public int SlotID { get; set; }

    public EmoteData.Emote? Emote { get; set; }

    /// <summary>
    /// Kept once found; until then each use searches again.
    /// </summary>
    private Image? m_Sprite => field ??= Node.FindDeep("Sprite_Emote")?.Get<Image>();

    /// <summary>An empty or unknown key gives an empty slot.</summary>
    public void Setup(string key)
    {
        var database = App.instance.gameDB;
        (Key, Emote) = (key, database.gameData.emoteData.emotes.GetValueOrDefault(key));
        // Locked only when the emote is not unlocked for everyone and the player does not own it.
        // Without an emote the pattern fails, so an empty slot can still be pressed.
        Lock(Emote is { unlocked: false } && !database.userData.emotes.ContainsKey(key));
        m_Sprite?.Node.Active = Emote is not null;
        m_Sprite?.SpriteName = Emote?.icon ?? "";
    }

    public void Lock(bool locked)
    {
        m_Locked?.Active = locked;
        Node.Get<Button>()?.IsInteractive = !locked;
    }

    public void Slot(int slot) => SlotID = slot;

    public void IsNew() => m_New?.Active = true;

    public void OnButtonClicked() => OnPressed?.Invoke(this);
}
