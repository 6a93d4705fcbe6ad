namespace Quobb.Client;

/// <summary>A button that shows one emote, locked unless the player has it.</summary>
public sealed class UIEmoteButton : Component
{
    [Wired]
    internal Node m_Locked = null!;

    [Wired]
    internal Node m_New = null!;

    [Wired]
    internal Image m_Sprite = null!;

    public event Action<UIEmoteButton>? OnPressed;

    public string Key { get; set; } = "";

    public int SlotID { get; set; }

    public EmoteData.Emote? Emote { get; set; }

    /// <summary>An empty or unknown key gives an empty slot.</summary>
    public void Setup(string key)
    {
        var database = App.instance.gameDB;
        (Key, Emote) = (key, database.gameData.emoteData.emotes.GetValueOrDefault(key));
        Lock(Emote is { unlocked: false } && !database.userData.emotes.ContainsKey(key));
        m_Sprite.Node.Active = Emote is not null;
        m_Sprite.SpriteName = Emote?.icon ?? "";
    }

    public void Slot(int slot) => SlotID = slot;

    public void Lock(bool locked) => (m_Locked.Active, Node.Require<Button>().IsInteractive) = (locked, !locked);

    public void IsNew() => m_New.Active = true;

    public void OnButtonClicked() => OnPressed?.Invoke(this);
}
